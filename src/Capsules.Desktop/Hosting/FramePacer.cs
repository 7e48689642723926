using System.Diagnostics;

namespace Capsules.Desktop.Hosting;

/// <summary>
/// A ceiling on the frame rate for when vertical sync does not hold the loop back (software GL, a
/// virtual display, drivers that ignore it); with sync working the ceiling is never reached.
/// </summary>
internal sealed class FramePacer
{
    const int MaximumFramesPerSecond = 240;
    static readonly long MinimumTicks = Stopwatch.Frequency / MaximumFramesPerSecond;
    long last;

    /// <summary>Called once a frame: sleeps away what is left of the shortest allowed frame.</summary>
    public void Pace()
    {
        long now = Stopwatch.GetTimestamp();
        long early = last + MinimumTicks - now;
        if (early > 0)
        {
            Thread.Sleep(Stopwatch.GetElapsedTime(0, early));
            now = Stopwatch.GetTimestamp();
        }
        last = now;
    }
}
