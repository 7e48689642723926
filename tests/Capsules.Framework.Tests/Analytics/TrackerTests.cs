/*
 * Checks what the tracker sends to the analytics SDK at start-up and for ad, custom and user
 * events. The constructor puts a recording SDK and a recording bridge in place before the tracker
 * is first used, and the bridge supplies the configuration text and the device checksum. Each test
 * then compares the SDK's recorded lines in order. Tests of single events clear that list after
 * fetching the plugin, so start-up calls don't count.
 */
using Capsules.Engine;
using Capsules.Framework.Analytics;
using Capsules.Framework.Core;
using Capsules.Framework.Tests.Doubles;

namespace Capsules.Framework.Tests.Analytics;

public class TrackerTests
{
    readonly AndroidHost android = new();
    readonly RecordingSdk sdk = new();
    RecordingBridge bridge => android.Bridge;
    HeadlessHost host => android.Headless;

    public TrackerTests()
    {
        android.Services.Analytics = sdk;
        // The lower-case "analyticsappid" still has to be found, so key lookup can't depend on
        // case.
        bridge.Answers["readTextFileFromAssets"] = "{\"analyticsappid\":\"APP\",\"AnalyticsChannelID\":\"chan\"}";
        bridge.Answers["getDeviceCRC"] = "c0ffee";
    }

    [Fact]
    public void On_android_the_start_up_opens_one_session_with_the_configured_ids_and_an_anonymous_account()
    {
        RuvuravoSystem.InitAllSystem();
        // InitAllSystem has already started the tracker; this extra Init must not open a second
        // session, which the exact list below would show.
        RuvuravoTrackerMgr.Instance.Init();
        host.Step(2);

        // Order matters here: error reporting, then the session, then the account. The user id is
        // "android" followed by the device's "c0ffee".
        Assert.Equal(new[] { "SetExceptionReportEnabled True", "SessionStarted APP chan", "OnRegister androidc0ffee ANONYMOUS anonymous" }, sdk.Calls);
        Assert.Equal("TDConf.json", bridge.Calls.Single(c => c.Method == "readTextFileFromAssets").Args[1]);
        Assert.Equal("RuvuravoTrackerMgr", RuvuravoTrackerMgr.Instance.GameObject.Name);
        Assert.Equal("chan", RuvuravoTrackerMgr.Instance.GetChannelID());
        Assert.True(host.Log.Contains("Load QConfigFile... ok"));
        Assert.Equal("androidc0ffee", ((RuvuravoTrackerTD)RuvuravoTrackerMgr.Instance.GetPlugin()).UserId);
    }

    /// <summary>
    /// A failed video has a parameter of its own with the value 1, whereas a failed interstitial or
    /// banner sends its success parameter with 0. The undefined kind 7 sends nothing.
    /// </summary>
    [Theory]
    [InlineData(ADAnalyticsType.VIDEO, true, "Track adevent video ad_video_show_success=1")]
    [InlineData(ADAnalyticsType.VIDEO, false, "Track adevent video ad_video_show_fail=1")]
    [InlineData(ADAnalyticsType.INST, true, "Track adevent inst ad_inst_show_success=1")]
    [InlineData(ADAnalyticsType.INST, false, "Track adevent inst ad_inst_show_success=0")]
    [InlineData(ADAnalyticsType.BANNER, false, "Track adevent banner ad_banner_show_success=0")]
    [InlineData((ADAnalyticsType)7, true, null)]
    public void Each_ad_impression_sends_one_event_named_by_its_kind(ADAnalyticsType type, bool success, string? expected)
    {
        var plugin = RuvuravoTrackerMgr.Instance.GetPlugin();
        sdk.Calls.Clear();
        plugin.OnRecordAdEvent(type, success);
        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, sdk.Calls);
    }

    [Fact]
    public void Custom_events_carry_their_type_and_name_as_the_parameter_key()
    {
        var plugin = RuvuravoTrackerMgr.Instance.GetPlugin();
        sdk.Calls.Clear();
        plugin.OnRecordEvent("shop", "open", 3);
        // Type "shop" and name "open" are sent separately and also joined with an underscore as
        // the parameter key, here with the value 3.
        Assert.Equal(new[] { "Track shop open shop_open=3" }, sdk.Calls);
    }

    /// <summary>
    /// Null stands for a file that can't be read, since the bridge answers null once the entry is
    /// removed; the other two are text that doesn't parse.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("not json")]
    [InlineData("{\"AnalyticsAppID\": }")]
    public void A_missing_or_broken_configuration_starts_the_session_without_ids(string? config)
    {
        if (config == null) bridge.Answers.Remove("readTextFileFromAssets");
        else bridge.Answers["readTextFileFromAssets"] = config;
        RuvuravoSystem.InitAllSystem();

        Assert.Contains(host.Log.Entries, e => e.Message == "Load QConfigFile... failed" && e.Level == LogLevel.Warning);
        Assert.False(host.Log.Contains("Load QConfigFile... ok"));
        // A bad configuration costs the ids but not the session, and it is logged as a warning,
        // not an error.
        Assert.Contains("SessionStarted null null", sdk.Calls);
        Assert.Null(RuvuravoTrackerMgr.Instance.GetChannelID());
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Off_android_nothing_is_sent_and_the_channel_is_the_editions_default()
    {
        android.Services.Platform = PlatformKind.Desktop;
        // Added by hand before any system start-up, to show that the default channel doesn't
        // depend on initialisation.
        var early = new GameObject("probe").AddComponent<RuvuravoTrackerTD>();
        Assert.Equal("ostrel8", early.GetChannelID());

        RuvuravoSystem.InitAllSystem();
        host.Step(2);
        var plugin = RuvuravoTrackerMgr.Instance.GetPlugin();
        // Off Android these calls must be dropped without an exception and reach neither the SDK
        // nor the bridge.
        plugin.OnRecordAdEvent(ADAnalyticsType.VIDEO, true);
        plugin.RecordUser();

        Assert.Empty(sdk.Calls);
        Assert.Empty(bridge.Calls);
        Assert.Equal("ostrel8", RuvuravoTrackerMgr.Instance.GetChannelID());
    }
}
