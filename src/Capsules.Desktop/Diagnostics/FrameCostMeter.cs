using System.Diagnostics;
using System.Globalization;

namespace Capsules.Desktop.Diagnostics;

/// <summary>
/// The window's cost a frame for the benchmarks: the process's CPU time (every thread, the rasteriser's too) and
/// the bytes the runtime allocated, over the counted frames after the first few, which still warm the code up.
/// </summary>
public sealed class FrameCostMeter
{
    const int WarmUpFrames = 10;

    TimeSpan cpuAtStart;
    long bytesAtStart;
    int frames;

    public void Counted(int framesCounted)
    {
        if (framesCounted == WarmUpFrames)
        {
            cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
            bytesAtStart = GC.GetTotalAllocatedBytes(precise: true);
        }
        else if (framesCounted > WarmUpFrames) frames++;
    }

    /// <summary>The log line with the figures, or null when too few frames were counted.</summary>
    public string? Report()
    {
        if (frames == 0) return null;
        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuAtStart).TotalMilliseconds / frames;
        long bytes = (GC.GetTotalAllocatedBytes(precise: true) - bytesAtStart) / frames;
        return string.Create(CultureInfo.InvariantCulture,
            $"Counted frames past the first {WarmUpFrames}: {cpu:0.00} ms of CPU and {bytes} bytes allocated a frame.");
    }
}
