/*
 * Checks what HostFactory.Create builds from parsed options and a fake environment: the language,
 * the folders, the log file and the settings store. Each test works under its own temporary root,
 * created when xUnit constructs the class and deleted recursively by Dispose. The settings and the
 * log file live inside that root, so each test closes both in a finally block before the folder
 * goes.
 */
using Capsules.Desktop.CommandLine;
using Capsules.Desktop.Diagnostics;
using Capsules.Desktop.Hosting;
using Capsules.Engine;

namespace Capsules.Desktop.Tests.Hosting;

/// <summary>The command line and the environment as the built host sees them, on folders of a temporary directory.</summary>
public sealed class HostFactoryTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("capsules-host-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData("", "ja_JP.UTF-8", SystemLanguage.Japanese, "xdg-data/capsules", "home/.cache/capsules", "home/.local/state/capsules")]
    [InlineData("--lang zh", "ja_JP.UTF-8", SystemLanguage.ChineseSimplified, "xdg-data/capsules", "home/.cache/capsules", "home/.local/state/capsules")]
    [InlineData("--lang ja", "zh_CN.UTF-8", SystemLanguage.Japanese, "xdg-data/capsules", "home/.cache/capsules", "home/.local/state/capsules")]
    [InlineData("--data-dir {root}/play", "zh_CN.UTF-8", SystemLanguage.ChineseSimplified, "play", "play/cache", "play")]
    [InlineData("--data-dir {root}/play --lang ja", "en_US.UTF-8", SystemLanguage.Japanese, "play", "play/cache", "play")]
    public void Language_and_folders_come_from_the_command_line_before_the_environment(
        string args, string lang, SystemLanguage language, string data, string cache, string logs)
    {
        // Attribute arguments must be constants, so {root} is filled in here with the path made at
        // run time. RemoveEmptyEntries turns the empty first case into no arguments rather than
        // one empty argument.
        var options = DesktopOptions.Parse(args.Replace("{root}", root).Split(' ', StringSplitOptions.RemoveEmptyEntries), out _)!;
        // XDG_CACHE_HOME and XDG_STATE_HOME stay unset, so cache and log are expected under HOME
        // while the data folder follows XDG_DATA_HOME. With --data-dir all three move under that
        // one folder.
        var env = FakeEnvironment.Of("HOME", Path.Combine(root, "home"), "XDG_DATA_HOME", Path.Combine(root, "xdg-data"), "LANG", lang);

        var host = HostFactory.Create(options, env, out var platform, out var logFile);
        try
        {
            Assert.Equal(language, platform.SystemLanguage);
            Assert.Equal(Path.Combine(root, data), platform.DataDirectory);
            Assert.Equal(Path.Combine(root, cache), platform.CacheDirectory);
            Assert.True(File.Exists(Path.Combine(root, logs, FileLogSink.FileName)));
            Assert.True(Directory.Exists(Path.Combine(root, cache)));
            Assert.Equal(0, host.Log.ErrorCount);
        }
        finally
        {
            (host.Settings as IDisposable)?.Dispose();
            logFile?.Dispose();
        }
    }

    [Fact]
    public void A_damaged_settings_file_is_kept_aside_and_said_in_the_log_file_written_from_the_first_line()
    {
        var data = Path.Combine(root, "play");
        Directory.CreateDirectory(data);
        // Plain text has no SQLite header, so it cannot be opened as a database. Its first words
        // identify the kept copy below.
        File.WriteAllText(Path.Combine(data, SqliteSettings.FileName), "this was never a database, only a damaged file");
        var options = DesktopOptions.Parse(new[] { "--data-dir", data }, out _)!;

        var host = HostFactory.Create(options, FakeEnvironment.Of("HOME", Path.Combine(root, "home")), out _, out var logFile);
        try
        {
            var kept = host.Settings.RecoveredFrom;
            Assert.NotNull(kept);
            Assert.StartsWith("this was never", File.ReadAllText(kept));
            host.Settings.SetInt("totalPlayCount", 3);
            host.Frame(0.016f);
        }
        finally
        {
            (host.Settings as IDisposable)?.Dispose();
            logFile?.Dispose();
        }
        // Logged while the host was built, before the log file was open.
        Assert.Contains(host.Settings.RecoveredFrom!, File.ReadAllText(Path.Combine(data, FileLogSink.FileName)));
        // Opened only after the first store is disposed, so the 3 must come from the file and not
        // from memory.
        using var again = new SqliteSettings(Path.Combine(data, SqliteSettings.FileName));
        Assert.Equal(3, again.GetInt("totalPlayCount"));
    }
}
