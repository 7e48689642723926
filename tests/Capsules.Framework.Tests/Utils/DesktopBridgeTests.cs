/*
 * Runs ZTCoreUtils against the desktop bridge, with a headless host and a temporary data
 * directory. The constructor builds the host and then its services, and the static calls reach the
 * bridge through those services. Tests swap the presenters or the bridge on the services to steer
 * where a call ends up. Results are read from return values, the host's log, the presenter's list
 * or files in the data directory.
 */
using Capsules.Engine;
using Capsules.Framework.Bridge;
using Capsules.Framework.Core;
using Capsules.Framework.Utils;

namespace Capsules.Framework.Tests.Utils;

public sealed class DesktopBridgeTests : IDisposable
{
    /// <summary>
    /// A directory of its own for each test, because the device checksum may write a file there;
    /// Dispose deletes it with its contents.
    /// </summary>
    readonly string dataDir = Directory.CreateTempSubdirectory("capsules-bridge-").FullName;
    readonly HeadlessHost host;
    readonly FrameworkServices services;

    public DesktopBridgeTests()
    {
        host = new HeadlessHost(platform: new HeadlessPlatform { DataDirectory = dataDir });
        services = FrameworkServices.For(host.Host);
    }

    public void Dispose() => Directory.Delete(dataDir, true);

    /// <summary>
    /// One object plays both roles, so alerts and shares land in a single list that also keeps
    /// their order.
    /// </summary>
    sealed class RecordingPresenter : IAlertPresenter, ISharePresenter
    {
        public readonly List<string> Shown = new();
        public void ShowAlert(string title, string message) => Shown.Add($"alert {title}|{message}");
        public void Share(string text, string imagePath) => Shown.Add($"share {text}|{imagePath}");
    }

    [Fact]
    public void Alerts_and_shares_reach_the_games_presenters_and_are_logged_until_it_has_them()
    {
        // No presenter is set yet, so the alert shows up in the log only.
        ZTCoreUtils.ShowAlertDialog("タイトル", "本文");
        Assert.True(host.Log.Contains("Alert: タイトル / 本文"));

        var presenter = new RecordingPresenter();
        services.AlertPresenter = presenter;
        services.SharePresenter = presenter;
        ZTCoreUtils.ShowAlertDialog("t", "d");
        ZTCoreUtils.SocialShare("T", "d", "u", "/tmp/p.png");
        Assert.Equal(new[] { "alert t|d", "share 【T】\nd u|/tmp/p.png" }, presenter.Shown);
    }

    [Fact]
    public void Asset_files_are_read_from_the_shipped_assets_folder_only()
    {
        Assert.Contains("AnalyticsChannelID", ZTCoreUtils.ReadTextFileFromAssets("TDConf.json"));
        Assert.Equal("", ZTCoreUtils.ReadTextFileFromAssets("no-such-file.json"));
    }

    /// <summary>
    /// In the second path "sub/.." cancels out and the remaining ".." climbs above the assets
    /// folder, so looking only at the start of the path would miss it. The others try backslashes,
    /// a rooted path and an empty name.
    /// </summary>
    [Theory]
    [InlineData("../config/framework.json")]
    [InlineData("sub/../../config/framework.json")]
    [InlineData("..\\config\\framework.json")]
    [InlineData("/etc/hostname")]
    [InlineData("")]
    public void Asset_paths_that_leave_the_assets_folder_are_refused(string fileName)
    {
        // The refusal reaches the caller as a plain empty string, so the log is checked for the
        // warning naming the bridge method.
        Assert.Equal("", ZTCoreUtils.ReadTextFileFromAssets(fileName));
        Assert.True(host.Log.Contains("readTextFileFromAssets failed", LogLevel.Warning));
    }

    [Fact]
    public void The_device_checksum_is_stable_and_does_not_reveal_the_machine_id()
    {
        var machineId = Path.Combine(dataDir, "machine-id");
        File.WriteAllText(machineId, "0123456789abcdef0123456789abcdef\n");
        services.Bridge = new DesktopHostBridge(host.Host, services, machineId);
        var crc = ZTCoreUtils.GetDeviceCRC();
        Assert.Matches("^[0-9a-f]{16}$", crc);
        // A slice of the id such as "0123456789abcdef" would pass the pattern above but fail here.
        Assert.DoesNotContain(crc, "0123456789abcdef0123456789abcdef");
        Assert.Equal(crc, ZTCoreUtils.GetDeviceCRC());

        // Without a machine id, one is made once and kept in the data directory.
        services.Bridge = new DesktopHostBridge(host.Host, services, Path.Combine(dataDir, "none"));
        var generated = ZTCoreUtils.GetDeviceCRC();
        Assert.NotEqual(crc, generated);
        Assert.True(File.Exists(Path.Combine(dataDir, DeviceChecksum.GeneratedIdFile)));
        // A new bridge over the same missing path has nothing in memory, so an equal checksum must
        // come from the id kept on disk.
        services.Bridge = new DesktopHostBridge(host.Host, services, Path.Combine(dataDir, "none"));
        Assert.Equal(generated, ZTCoreUtils.GetDeviceCRC());
    }

    [Fact]
    public void The_other_calls_answer_as_the_host_does()
    {
        Assert.Equal("Capsules", ZTCoreUtils.GetAppName());
        Assert.Matches(@"^\d+\.\d+", ZTCoreUtils.GetAppVersion());
        Assert.Equal("44Kr44OX44K744Or", ZTCoreUtils.EncodeBase64("カプセル"));
        Assert.Equal("カプセル", ZTCoreUtils.DecodeBase64("44Kr44OX44K744Or"));
        // Spaces and "!" are outside the Base64 alphabet; the failed decoding gives an empty
        // string instead of an exception.
        Assert.Equal("", ZTCoreUtils.DecodeBase64("not base64!"));
        Assert.False(ZTCoreUtils.IsAppOnDevice("com.example.game"));
        Assert.False(ZTCoreUtils.JoinQQGroup());

        // Quitting only raises a request on the headless host, so the test run goes on.
        ZTCoreUtils.ExecApplicationQuit();
        Assert.True(host.Host.QuitRequested);
    }
}
