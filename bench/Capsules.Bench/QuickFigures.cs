using System.Diagnostics;

namespace Capsules.Bench;

/// <summary>The short run: one line per figure, measured on the same code the full benchmarks run.</summary>
public static class QuickFigures
{
    public static void Run(TextWriter output)
    {
        using (var scene = new BusyScene())
        {
            output.WriteLine($"engine_frame_1000_objects: {MedianMilliseconds(scene.Frame, 600):0.000} ms");
            output.WriteLine($"engine_frame_alloc: {AllocatedPerCall(scene.Frame, 600)} bytes");
        }
        using (var play = new PlaySceneRun())
        {
            output.WriteLine($"play_frame: {MedianMilliseconds(play.Frame, 600):0.000} ms");
            output.WriteLine($"play_frame_alloc: {AllocatedPerCall(play.Frame, 600)} bytes");
        }
        using (var field = new FieldSceneRun())
        {
            output.WriteLine($"field_frame: {MedianMilliseconds(field.Frame, 600):0.000} ms");
            output.WriteLine($"field_frame_alloc: {AllocatedPerCall(field.Frame, 600)} bytes");
        }
        // The reveal and the glide are over in a second or two; the field's night and the book stay, and are timed once settled.
        foreach (var (screen, settle) in new[] { ("reveal", 0), ("scroll", 0), ("field_night", 180), ("book", 180) })
        {
            var busy = BusyScreenRun.Measure(screen, settle);
            output.WriteLine($"{screen}_frame: {busy.MedianMilliseconds:0.000} ms");
            output.WriteLine($"{screen}_frame_alloc: {busy.BytesPerFrame} bytes");
        }
        output.WriteLine($"autoplay_speed: {AutoplaySpeed.Measure():0} x");
        using (var writes = new SettingsWrites())
            output.WriteLine($"settings_frame_commit_sqlite: {MedianMilliseconds(writes.CommitFrame, 2000) * 1000:0.0} us");
        var checksum = new StoreChecksum();
        output.WriteLine($"crc32_1mb: {MedianMilliseconds(() => checksum.Compute(), 400) * 1000:0.0} us");
    }

    // Long enough for the runtime to replace its first quick compilation of the hot paths with the optimised
    // one; a shorter warm-up times the unoptimised code that only the first second of a run ever sees.
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    static double MedianMilliseconds(Action action, int samples)
    {
        long warmStart = Stopwatch.GetTimestamp();
        for (int i = 0; i < samples / 4 || Stopwatch.GetElapsedTime(warmStart) < WarmUp; i++) action();
        var times = new double[samples];
        for (int i = 0; i < samples; i++)
        {
            long start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times[samples / 2];
    }

    static long AllocatedPerCall(Action action, int calls)
    {
        action();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < calls; i++) action();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / calls;
    }
}
