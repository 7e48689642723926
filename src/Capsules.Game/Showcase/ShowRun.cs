using System.Globalization;
using Capsules.Engine;
using Capsules.Game.Scenes;
using Capsules.Game.Ui;

namespace Capsules.Game.Showcase;

/// <summary>
/// Opens a screen without a window, on simulated time: a fresh host on the data folder, "Play", the taps of
/// <see cref="ShowScreen"/>, then <c>frames</c> more frames. Prints whether the screen opened and what it shows;
/// the exit code is 0 only when it opened and the log holds no error.
/// </summary>
public static class ShowRun
{
    const float SecondsToOpen = 60f;

    public static int Run(string screen, string dataDirectory, int seed, SystemLanguage? language, int frames, TextWriter output)
    {
        Directory.CreateDirectory(dataDirectory);
        var platform = new HeadlessPlatform
        {
            DataDirectory = dataDirectory,
            CacheDirectory = Path.Combine(dataDirectory, "cache"),
            IsNetworkReachable = false,
        };
        var settings = new SqliteSettings(Path.Combine(dataDirectory, SqliteSettings.FileName));
        using var host = new HeadlessHost(seed, settings, platform: platform);
        if (language is { } pinned) LocalizeManager.PinLanguage(host.Host, pinned);
        GameScenes.Register(host.Host);
        host.LoadScene(PlayScene.Name);
        var show = ShowScreen.Open(host.Host, screen);
        host.RunUntil(() => show.IsOpen || show.Failed, SecondsToOpen);
        host.Step(frames);
        host.RaiseQuit();

        output.WriteLine($"show: {screen} {(show.IsOpen ? "open" : "not open")}");
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"sim_seconds: {host.Time.UnscaledTime:0.00}"));
        foreach (var line in host.Log.Entries.Where(e => e.Message.StartsWith("Show:") || e.Message.StartsWith("Share:")))
            output.WriteLine(line.Message);
        foreach (var e in host.Errors) Console.Error.WriteLine($"error: {e.Message}");
        return show.IsOpen && host.Log.ErrorCount == 0 ? 0 : 1;
    }
}
