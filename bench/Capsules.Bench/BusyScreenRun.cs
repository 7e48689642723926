using System.Diagnostics;
using Capsules.Engine;
using Capsules.Game.Autoplay;
using Capsules.Game.Scenes;
using Capsules.Game.Showcase;

namespace Capsules.Bench;

/// <summary>
/// A busy screen as --show opens it (the reveal's confetti, the collection gliding, the field at night, the book),
/// its frames timed while it is busy with the draw list built as the window builds it. The busy part lasts about a
/// second, so the screen is opened afresh several times; the first opening only warms the code up.
/// </summary>
public static class BusyScreenRun
{
    const int Openings = 8, FramesPerOpening = 60;

    public readonly record struct Figures(double MedianMilliseconds, long BytesPerFrame);

    /// <param name="settleFrames">Frames let pass after the opening, for a screen whose busy state lasts (the field's night).</param>
    public static Figures Measure(string screen, int settleFrames)
    {
        var times = new List<double>((Openings - 1) * FramesPerOpening);
        long bytes = 0;
        for (int opening = 0; opening < Openings; opening++)
        {
            var data = Directory.CreateTempSubdirectory("capsules-bench-");
            try
            {
                using var host = HeadlessGame.Open(data.FullName, seed: 1, language: null);
                host.Host.Graphics.DrawListWanted = true;
                host.LoadScene(PlayScene.Name);
                var show = ShowScreen.Open(host.Host, screen);
                if (!host.RunUntil(() => show.IsOpen || show.Failed, 60f) || show.Failed)
                    throw new InvalidOperationException($"The {screen} screen did not open.");
                host.Step(1 + settleFrames); // the frame that answers the opening taps, and the settling
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < FramesPerOpening; i++)
                {
                    long start = Stopwatch.GetTimestamp();
                    host.Step();
                    if (opening > 0) times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                }
                if (opening > 0) bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                host.RaiseQuit();
            }
            finally { data.Delete(recursive: true); }
        }
        times.Sort();
        return new Figures(times[times.Count / 2], bytes / ((Openings - 1) * FramesPerOpening));
    }
}
