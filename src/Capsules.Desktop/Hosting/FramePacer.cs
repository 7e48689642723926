using System.Diagnostics;

namespace Capsules.Desktop.Hosting;

/// <summary>
/// A ceiling on the frame rate at the display's refresh rate, for when vertical sync does not hold the loop
/// back (software GL, a virtual display, drivers that ignore it); with sync working the ceiling is never reached.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>The rate assumed when the display does not tell its own.</summary>
    public const int DefaultRefreshRate = 60;

    long minimumTicks = Stopwatch.Frequency / DefaultRefreshRate;
    long last;

    /// <summary>Follows the display the window is on; a rate of zero or less (unknown) means the default.</summary>
    public void SetRefreshRate(int framesPerSecond) =>
        minimumTicks = Stopwatch.Frequency / (framesPerSecond > 0 ? framesPerSecond : DefaultRefreshRate);

    /// <summary>Called once a frame: sleeps away what is left of the shortest allowed frame.</summary>
    public void Pace()
    {
        long now = Stopwatch.GetTimestamp();
        long early = last + minimumTicks - now;
        if (early > 0)
        {
            Thread.Sleep(Stopwatch.GetElapsedTime(0, early));
            now = Stopwatch.GetTimestamp();
        }
        last = now;
    }
}
