/*
 * Checks the static ZTCoreUtils calls against an Android host whose bridge records each call
 * instead of making it. A test sets canned answers or the failure switch on the bridge, calls
 * ZTCoreUtils, then looks at the returned value, the recorded target, method and arguments, or the
 * log. Settings, log and bridge all come from the one AndroidHost, so it has to exist before
 * ZTCoreUtils is called.
 */
using Capsules.Engine;
using Capsules.Framework.Bridge;
using Capsules.Framework.Core;
using Capsules.Framework.Tests.Doubles;
using Capsules.Framework.Utils;

namespace Capsules.Framework.Tests.Utils;

public class CoreUtilsTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts with its
    /// own host and recorded calls.
    /// </summary>
    readonly AndroidHost android = new();
    RecordingBridge bridge => android.Bridge;
    FrameworkServices services => android.Services;
    Log log => android.Log;

    /// <summary>
    /// Read from the settings rather than written out, so the expected call target follows the
    /// configuration.
    /// </summary>
    string UtilityClass => services.Settings.Get("utilityClass");

    [Theory]
    [InlineData(null, "desc http://x")]
    [InlineData("", "desc http://x")]
    [InlineData("Title", "【Title】\ndesc http://x")]
    public void SocialShare_formats_the_text_and_passes_the_activity_and_picture(string? title, string text)
    {
        // A null and an empty title both give the bare text: no brackets and no line break in
        // front.
        ZTCoreUtils.SocialShare(title, "desc", "http://x", "/tmp/shot.png");
        var call = Assert.Single(bridge.Calls);
        Assert.Equal((UtilityClass, "openShareDialog"), (call.Target, call.Method));
        Assert.Equal(new object?[] { bridge.Activity, text, "/tmp/shot.png" }, call.Args);
    }

    [Fact]
    public void Answers_of_the_host_are_returned_as_they_come()
    {
        // Answers are keyed by the name of the host method, not by the C# method that calls it.
        bridge.Answers["readTextFileFromAssets"] = "{}";
        bridge.Answers["getAppVersion"] = "1.2";
        bridge.Answers["isDebugVersion"] = true;
        bridge.Answers["joinQQGroup"] = true;
        Assert.Equal("{}", ZTCoreUtils.ReadTextFileFromAssets("TDConf.json"));
        Assert.Equal("1.2", ZTCoreUtils.GetAppVersion());
        Assert.True(ZTCoreUtils.IsDebugVersion());
        Assert.True(ZTCoreUtils.JoinQQGroup());
        Assert.Equal(new object?[] { bridge.Activity, "TDConf.json" }, bridge.Calls[0].Args);
        // The group call was made last, hence ^1, and it goes to the target "activity" instead of
        // the utility class.
        Assert.Equal(("activity", "joinQQGroup"), (bridge.Calls[^1].Target, bridge.Calls[^1].Method));
    }

    [Fact]
    public void A_failing_host_gives_the_fallbacks_to_reading_calls_and_passes_failures_of_the_others_on()
    {
        bridge.Fails = true;
        Assert.Equal("", ZTCoreUtils.ReadTextFileFromAssets("missing.json"));
        Assert.Equal("", ZTCoreUtils.EncodeBase64("a"));
        Assert.Equal("", ZTCoreUtils.DecodeBase64("YQ=="));
        Assert.Equal("unknown", ZTCoreUtils.GetDeviceCRC());
        Assert.Equal("unknown", ZTCoreUtils.GetAppName());
        Assert.Equal("unknown", ZTCoreUtils.GetAppVersion());
        Assert.False(ZTCoreUtils.IsDebugVersion());
        Assert.False(ZTCoreUtils.JoinQQGroup());
        // Nothing to assert: the test fails here if the alert lets the bridge's exception through.
        ZTCoreUtils.ShowAlertDialog("t", "d");
        Assert.True(log.Contains("[ZTCoreUtils] getDeviceCRC failed: host down", LogLevel.Warning));

        Assert.Throws<HostBridgeException>(() => ZTCoreUtils.SocialShare("", "d", "u", ""));
        Assert.Throws<HostBridgeException>(() => ZTCoreUtils.IsAppOnDevice("com.example"));
        Assert.Throws<HostBridgeException>(ZTCoreUtils.ExecApplicationQuit);
    }

    [Fact]
    public void In_the_editor_an_alert_only_logs_the_title_in_brackets_before_the_text()
    {
        // Set after the host is built, so the platform has to be looked up at the time of the
        // call.
        services.Platform = PlatformKind.Editor;
        ZTCoreUtils.ShowAlertDialog("No video", "Try later");
        Assert.True(log.Contains("[No video]Try later", LogLevel.Warning));
        Assert.Empty(bridge.Calls);
    }

    /// <summary>
    /// The non-ASCII case also pins the text encoding, since other bytes would give another hash.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("カプセル", "41a223d324caaeeda8d8777ad3333569")]
    public void GetMD5Hash_gives_32_lower_case_hex_digits(string text, string expected) =>
        Assert.Equal(expected, ZTCoreUtils.GetMD5Hash(text));
}
