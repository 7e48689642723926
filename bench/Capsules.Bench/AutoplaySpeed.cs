/*
 * Runs a fixed batch of headless plays in a throwaway directory and reads the speed back out of
 * the text report that the autoplay writes.
 */
using System.Globalization;
using Capsules.Game.Autoplay;

namespace Capsules.Bench;

/// <summary>Simulated seconds the headless player gets through per wall-clock second, over 2,000 plays.</summary>
public static class AutoplaySpeed
{
    const int Plays = 2000;

    public static double Measure()
    {
        var data = Directory.CreateTempSubdirectory("capsules-bench-");
        try
        {
            var output = new StringWriter(CultureInfo.InvariantCulture);
            if (Autoplay.Run(new AutoplayOptions(Plays, data.FullName, AutoplayOptions.DefaultSeed, null), output) != 0)
                throw new InvalidOperationException("The autoplay did not make its plays: " + output);
            double sim = Figure(output.ToString(), "sim_seconds"), wallMs = Figure(output.ToString(), "wall_ms");
            // The wall figure is in milliseconds: 36,000 simulated seconds in 2,000 ms give 36,000
            // / 2 = 18,000.
            return sim / (wallMs / 1000.0);
        }
        finally { data.Delete(recursive: true); }
    }

    static double Figure(string output, string name)
    {
        // The first matching line wins, and the trim also drops a carriage return left by the
        // split. A missing figure throws, so it can't pass for a zero.
        foreach (var line in output.Split('\n'))
            if (line.StartsWith(name + ": ", StringComparison.Ordinal))
                return double.Parse(line.AsSpan(name.Length + 2).Trim(), CultureInfo.InvariantCulture);
        throw new InvalidOperationException($"The autoplay printed no {name}.");
    }
}
