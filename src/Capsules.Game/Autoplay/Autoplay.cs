using System.Diagnostics;
using System.Globalization;
using Capsules.Engine;
using Capsules.Game.Scenes;
using Capsules.Game.Ui;

namespace Capsules.Game.Autoplay;

/// <summary>
/// Plays the game by itself on simulated time: a fresh host on the given data folder, the "Play" scene, and the
/// scripted player making the asked number of counted plays. Prints the plays made, the simulated seconds and
/// the wall-clock milliseconds; the exit code is 0 only when every play was made and the log holds no error.
/// </summary>
public static class Autoplay
{
    /// <summary>Simulated time allowed per play before the run is given up.</summary>
    const float SecondsPerPlayLimit = 120f;

    public static int Run(AutoplayOptions options)
    {
        try
        {
            return Run(options, Console.Out);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            Console.Error.WriteLine($"capsules: the data folder {options.DataDirectory} cannot be used: {e.Message}");
            return 1;
        }
    }

    public static int Run(AutoplayOptions options, TextWriter output)
    {
        Directory.CreateDirectory(options.DataDirectory);
        var platform = new HeadlessPlatform
        {
            DataDirectory = options.DataDirectory,
            CacheDirectory = Path.Combine(options.DataDirectory, "cache"),
            IsNetworkReachable = false,
        };
        var settings = new SqliteSettings(Path.Combine(options.DataDirectory, SqliteSettings.FileName));
        using var host = new HeadlessHost(options.Seed, settings, platform: platform);
        if (options.Language is { } language) LocalizeManager.PinLanguage(host.Host, language);
        GameScenes.Register(host.Host);

        var watch = Stopwatch.StartNew();
        var player = new ScriptedPlayer(host);
        int made = player.Start() ? player.Play(options.Plays, options.Plays * SecondsPerPlayLimit) : 0;
        watch.Stop();
        host.RaiseQuit();

        output.WriteLine($"plays: {made}");
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"sim_seconds: {host.Time.UnscaledTime:0.00}"));
        output.WriteLine($"wall_ms: {watch.ElapsedMilliseconds}");
        foreach (var e in host.Errors) Console.Error.WriteLine($"error: {e.Message}");
        return made >= options.Plays && host.Log.ErrorCount == 0 ? 0 : 1;
    }
}
