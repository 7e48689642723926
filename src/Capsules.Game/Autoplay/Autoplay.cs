using System.Diagnostics;
using System.Globalization;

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
    /// <summary>
    /// Simulated time allowed for feeding until every thrown capsule is eaten; a long feed meets the capsule runner,
    /// first out at 300 s.
    /// </summary>
    const float FeedSecondsLimit = 600f;

    public static int Run(AutoplayOptions options) => HeadlessGame.Guard(options.DataDirectory, () => Run(options, Console.Out));

    public static int Run(AutoplayOptions options, TextWriter output)
    {
        using var host = HeadlessGame.Open(options.DataDirectory, options.Seed, options.Language);

        var watch = Stopwatch.StartNew();
        var player = new ScriptedPlayer(host);
        int made = player.Start() ? player.Play(options.Plays, options.Plays * SecondsPerPlayLimit) : 0;
        var fed = options.Feed > 0 && made >= options.Plays ? player.Feed(options.Feed, FeedSecondsLimit) : default;
        watch.Stop();
        host.RaiseQuit();

        output.WriteLine($"plays: {made}");
        if (options.Feed > 0)
        {
            output.WriteLine($"thrown: {fed.Thrown}");
            output.WriteLine($"eaten: {fed.Eaten}");
            output.WriteLine($"creature_level: {fed.CreatureLevel}");
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"sim_seconds: {host.Time.UnscaledTime:0.00}"));
        output.WriteLine($"wall_ms: {watch.ElapsedMilliseconds}");
        foreach (var e in host.Errors) Console.Error.WriteLine($"error: {e.Message}");
        return made >= options.Plays && fed.Thrown >= options.Feed && host.Log.ErrorCount == 0 ? 0 : 1;
    }
}
