using System.Diagnostics;
using System.Globalization;

namespace Capsules.Desktop.Diagnostics;

/// <summary>
/// The window's cost a frame for the benchmarks: the process's CPU time (every thread, the rasteriser's too) and
/// the bytes the runtime allocated, over the counted frames after the first tenth of the run (at least ten frames),
/// which still warms the code up and finishes the screen's one-time work.
/// </summary>
public sealed class FrameCostMeter(int runFrames)
{
    readonly int warmUpFrames = Math.Max(10, runFrames / 10);
    TimeSpan cpuAtStart;
    long bytesAtStart;
    int frames;

    public void Counted(int framesCounted)
    {
        if (framesCounted == warmUpFrames)
        {
            cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
            bytesAtStart = GC.GetTotalAllocatedBytes(precise: true);
        }
        else if (framesCounted > warmUpFrames) frames++;
    }

    /// <summary>The log line with the figures, or null when too few frames were counted.</summary>
    public string? Report()
    {
        if (frames == 0) return null;
        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuAtStart).TotalMilliseconds / frames;
        long bytes = (GC.GetTotalAllocatedBytes(precise: true) - bytesAtStart) / frames;
        return string.Create(CultureInfo.InvariantCulture,
            $"Counted frames past the first {warmUpFrames}: {cpu:0.00} ms of CPU and {bytes} bytes allocated a frame.");
    }
}
