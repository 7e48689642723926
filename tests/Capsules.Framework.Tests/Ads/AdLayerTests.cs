/*
 * Checks which plugin the ad manager hands out for each ad kind, what that plugin sends to the ad
 * SDK, and how the SDK's messages come back as callbacks or as a pause of the game. Each test runs
 * in a fresh instance with its own AndroidHost, whose RecordingBridge takes the place of the SDK.
 * Replies are simulated by sending engine messages to the object that receives them. Tests that
 * build their own HeadlessHost make it the current one, so the manager's Instance then belongs to
 * that host.
 */
using Capsules.Engine;
using Capsules.Framework.Ads;
using Capsules.Framework.Core;
using Capsules.Framework.Tests.Doubles;

namespace Capsules.Framework.Tests.Ads;

public sealed class AdLayerTests
{
    readonly AndroidHost android = new();

    /// <summary>
    /// The bridge's Activity doubles as the SDK object: RecordingBridge files calls on that very
    /// reference under "activity", which is what SdkCalls looks for. Without this answer
    /// GetInstance would yield null.
    /// </summary>
    public AdLayerTests() => android.Bridge.Answers["GetInstance"] = android.Bridge.Activity;

    /// <summary>
    /// Static calls are recorded under their class name, so this filter leaves just the calls made
    /// on the SDK object.
    /// </summary>
    List<(string Method, object?[] Args)> SdkCalls => android.Bridge.Calls.Where(c => c.Target == "activity").Select(c => (c.Method, c.Args)).ToList();

    [Fact]
    public void In_a_development_run_every_kind_uses_the_stub_which_reports_a_video_shown_at_once()
    {
        android.Services.Platform = PlatformKind.Editor;
        var plugin = RuvuravoAdMgr.Instance.GetRewardPlugin();
        Assert.IsType<RuvuravoAdPCStub>(plugin);
        Assert.True(plugin.IsVideoAdAvaliable());
        int shown = 0;
        // The stub runs the success callback inside the call, so the count is already 1 on the
        // next line, with no message sent and no frame stepped.
        plugin.ShowRewardAd(() => shown++, () => Assert.Fail("no failure"));
        Assert.Equal(1, shown);
        Assert.Empty(android.Bridge.Calls);
    }

    [Fact]
    public void On_a_device_the_configuration_chooses_per_kind_and_the_manager_starts_once_on_its_named_object()
    {
        using var content = new TempContent();
        // NONE is set for video alone, so the reward plugin falls back to the stub while banner
        // and interstitial still get the SDK plugin.
        content.Write("resources/ZTAdConfigData.json", "{\"AndroidVideoPlatform\":\"NONE\"}");
        content.Write("resources/AndroidConfig/ZTADLocalData.json", "{\"ztad.banner\":\"b-1\"}");
        var h = new HeadlessHost(platform: new HeadlessPlatform { ContentDirectory = content.Root });
        var services = FrameworkServices.For(h.Host);
        var bridge = new RecordingBridge();
        bridge.Answers["GetInstance"] = bridge.Activity;
        (services.Bridge, services.Platform) = (bridge, PlatformKind.Android);

        var manager = RuvuravoAdMgr.Instance;
        manager.Init();
        // The repeated call must not send a second "initialize", which the single recorded call
        // below proves.
        manager.Init();
        Assert.Equal("RuvuravoAdMgr", manager.GameObject.Name);
        Assert.IsType<RuvuravoZTADSDKAndroid>(manager.GetBannerPlugin());
        Assert.IsType<RuvuravoZTADSDKAndroid>(manager.GetInstPlugin());
        Assert.IsType<RuvuravoAdPCStub>(manager.GetRewardPlugin());
        Assert.Single(bridge.Calls, c => c.Method == "initialize");
        // The id is stored as "ztad.banner" and asked for in capitals, so the lookup ignores case;
        // an id that isn't configured gives null.
        Assert.Equal("b-1", RuvuravoAdMgr.GetConfig()!.GetAdConfigureID("ZTAD.BANNER"));
        Assert.Null(RuvuravoAdMgr.GetConfig()!.GetAdConfigureID("ztad.video"));
    }

    [Fact]
    public void Without_a_configuration_the_stub_serves_and_says_so()
    {
        // The content directory is left empty, so even on Android the manager has no configuration
        // to choose by.
        using var content = new TempContent();
        var h = new HeadlessHost(platform: new HeadlessPlatform { ContentDirectory = content.Root });
        FrameworkServices.For(h.Host).Platform = PlatformKind.Android;
        Assert.IsType<RuvuravoAdPCStub>(RuvuravoAdMgr.Instance.GetInstPlugin());
        Assert.Contains(h.Log.Entries, e => e.Level == LogLevel.Warning && e.Message == "Ad config ScriptableZTADConfig not found");
    }

    /// <summary>
    /// 48 is passed on as it is; 0 and 87 both reach the SDK as 87.
    /// </summary>
    [Theory]
    [InlineData(48, 48)]
    [InlineData(0, 87)]
    [InlineData(87, 87)]
    public void The_banner_goes_to_the_top_only_for_gravity_48(int asked, int sent)
    {
        RuvuravoAdMgr.Instance.GetBannerPlugin().SetBannerLayout(asked, 320, 50);
        Assert.Equal(("setBannerLayoutGravity", sent), SdkCalls.Select(c => (c.Method, (int)c.Args[0]!)).Single());
    }

    [Fact]
    public void A_close_message_runs_only_the_callback_of_the_last_show_and_a_failure_the_last_failure()
    {
        var plugin = RuvuravoAdMgr.Instance.GetRewardPlugin();
        var ran = new List<string>();
        plugin.ShowRewardAd(() => ran.Add("first"), () => ran.Add("first failed"));
        // Each show replaces both stored callbacks, so the first pair must not run any more.
        plugin.ShowRewardAd(() => ran.Add("second"), () => ran.Add("second failed"));
        Assert.Equal(new[] { "showVideoAd", "showVideoAd" }, SdkCalls.Select(c => c.Method));
        var sdk = android.Headless.Host.Scenes.Find("ZTADSDK")!;
        android.Headless.Host.Messages.Send(sdk, "onADCloseCallback", "");
        // The close message leaves the failure callback in place: a failure sent after it still
        // runs "second failed".
        android.Headless.Host.Messages.Send(sdk, "onShowFailedCallback", "");
        Assert.Equal(new[] { "second", "second failed" }, ran);
    }

    [Fact]
    public void A_failure_before_any_show_only_logs()
    {
        // Taking the instance creates the receiver without any show, so no callbacks are stored
        // when the messages arrive.
        var sdk = ZTADSDK.Instance;
        android.Headless.Host.Messages.Send(sdk.GameObject, "onShowFailedCallback", "");
        android.Headless.Host.Messages.Send(sdk.GameObject, "onADCloseCallback", "");
        Assert.Contains(android.Log.Entries, e => e.Message == "onShowFailedCallback - failAction is null");
        Assert.Contains(android.Log.Entries, e => e.Message == "onADCloseCallback");
        Assert.Same(sdk, ZTADSDK.Instance);
    }

    [Fact]
    public void The_sdks_pause_messages_stop_game_time_and_start_it_again()
    {
        var host = android.Headless.Host;
        RuvuravoAdMgr.Instance.Init();
        // A scale other than 1 shows that going live restores the remembered value instead of
        // resetting it to normal speed.
        host.Time.TimeScale = 0.5f;
        host.Messages.Send("RuvuravoAdMgr", "SEND_GAME_PAUSE", null);
        Assert.Equal((0f, true), (host.Time.TimeScale, RuvuravoSystem.IsGamePause));
        host.Messages.Send("RuvuravoAdMgr", "SEND_GAME_LIVE", null);
        Assert.Equal((0.5f, false), (host.Time.TimeScale, RuvuravoSystem.IsGamePause));
    }
}
