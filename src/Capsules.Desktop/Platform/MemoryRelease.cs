using System.Runtime.InteropServices;

namespace Capsules.Desktop.Platform;

/// <summary>
/// Gives back what loading a screen left behind, once the screen has settled: the garbage of reading its files
/// and building its scene, and the native memory its decoded pictures took before they went to the graphics card.
/// Neither would otherwise go back for a long time: the game allocates so little once running that no collection
/// may come for minutes, and the C allocator keeps freed blocks in the decoding threads' arenas.
/// </summary>
public sealed class MemoryRelease
{
    // About two seconds of frames with nothing new loaded: the screen's pictures are all up, its entrance is over.
    const int SettledFrames = 120;
    int framesToRelease = -1;

    /// <summary>Something was loaded this frame; the release waits until loading has stopped.</summary>
    public void Loaded() => framesToRelease = SettledFrames;

    public void Frame()
    {
        if (framesToRelease < 0 || --framesToRelease >= 0) return;
        Release();
    }

    static void Release()
    {
        // A few milliseconds once, on a heap of a few megabytes.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it (musl): its freed blocks stay where they are.
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int MallocTrim(nuint pad);
}
