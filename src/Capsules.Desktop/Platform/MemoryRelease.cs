using System.Globalization;
using System.Runtime.InteropServices;
using Capsules.Desktop.Rendering;
using Capsules.Engine;

namespace Capsules.Desktop.Platform;

/// <summary>
/// Gives back what loading a screen left behind, once the screen has settled: the pages of the game's art that only
/// the last scene drew, the garbage of reading files and building the scene, and the native memory decoded pictures
/// took before they went to the graphics card. None of it would otherwise go back for a long time: the game
/// allocates so little once running that no collection may come for minutes, and the C allocator keeps freed
/// blocks in the decoding threads' arenas.
/// </summary>
public sealed class MemoryRelease(TextureStore pictures, Log log)
{
    // About two seconds of frames with nothing new loaded: the screen's pictures are all up, its entrance is over.
    const int SettledFrames = 120;
    // MonoGame deletes a disposed texture on the card at its next frames, so the memory is freed only after them.
    const int DeletionFrames = 3;
    int framesToRelease = -1;
    int uploadsSeen;
    bool sceneChanged;

    /// <summary>A scene was loaded: the pages it does not draw by the time it settles are let go.</summary>
    public void SceneChanged()
    {
        sceneChanged = true;
        pictures.StartPeriod();
        Loaded();
    }

    // The release waits until loading has stopped.
    void Loaded() => framesToRelease = SettledFrames;

    public void Frame()
    {
        if (pictures.Uploads != uploadsSeen)
        {
            uploadsSeen = pictures.Uploads;
            Loaded();
        }
        if (framesToRelease < 0 || --framesToRelease >= 0) return;
        if (sceneChanged)
        {
            sceneChanged = false;
            long dropped = pictures.DropUndrawn();
            if (dropped > 0)
            {
                log.Info(string.Create(CultureInfo.InvariantCulture, $"Let go of {dropped / 1e6:0.0} MB of pictures this screen does not draw."));
                framesToRelease = DeletionFrames;
                return;
            }
        }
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
