using System.Globalization;
using Capsules.Engine;
using Capsules.Game.Autoplay;
using Capsules.Game.Scenes;

namespace Capsules.Game.Showcase;

/// <summary>What a screen opened without a window runs with.</summary>
public sealed record ShowRunOptions(string Screen, string DataDirectory, int Seed, SystemLanguage? Language, int Frames);

/// <summary>
/// Opens a screen without a window, on simulated time: "Play" on the data folder, the taps of
/// <see cref="ShowScreen"/>, then the asked frames more. Prints whether the screen opened and what the taps and
/// any share said; the exit code is 0 only when it opened and the log holds no error.
/// </summary>
public static class ShowRun
{
    const float SecondsToOpen = 60f;

    public static int Run(ShowRunOptions options, TextWriter output) => HeadlessGame.Guard(options.DataDirectory, () =>
    {
        using var host = HeadlessGame.Open(options.DataDirectory, options.Seed, options.Language);
        host.LoadScene(PlayScene.Name);
        var show = ShowScreen.Open(host.Host, options.Screen);
        host.RunUntil(() => show.IsOpen || show.Failed, SecondsToOpen);
        host.Step(options.Frames);
        host.RaiseQuit();

        output.WriteLine($"show: {options.Screen} {(show.IsOpen ? "open" : "not open")}");
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"sim_seconds: {host.Time.UnscaledTime:0.00}"));
        foreach (var line in host.Log.Entries)
            if (line.Message.StartsWith("Show:", StringComparison.Ordinal) || line.Message.StartsWith("Share:", StringComparison.Ordinal))
                output.WriteLine(line.Message);
        foreach (var e in host.Errors) Console.Error.WriteLine($"error: {e.Message}");
        return show.IsOpen && host.Log.ErrorCount == 0 ? 0 : 1;
    });
}
