using System.Runtime.InteropServices;
using Capsules.Desktop.Platform;

namespace Capsules.Desktop.Input;

/// <summary>
/// Sees every event as SDL queues it and keeps those it can turn into a <typeparamref name="T"/>, in order, until the
/// next frame takes them. A frame that only polls state would miss what began and ended between two frames
/// (a touchpad tap, a quick Alt+Enter).
/// </summary>
internal abstract class SdlEventQueue<T> : IDisposable
{
    readonly List<T> changes = new(16);
    readonly object gate = new();
    readonly SdlEventWatch watch;

    protected SdlEventQueue() => watch = new SdlEventWatch(Take);

    /// <summary>Reads one event of SDL's, as its header lays it out; false for events this queue does not keep.</summary>
    protected abstract unsafe bool TryRead(void* sdlEvent, out T change);

    /// <summary>Hands the changes since the last call to <paramref name="take"/>, oldest first.</summary>
    public void Drain(List<T> take)
    {
        lock (gate)
        {
            take.AddRange(changes);
            changes.Clear();
        }
    }

    unsafe void Take(IntPtr sdlEvent)
    {
        if (!TryRead((void*)sdlEvent, out var change)) return;
        lock (gate) changes.Add(change);
    }

    public void Dispose() => watch.Dispose();
}

/// <summary>SDL's event watch: a callback for each event, on the thread that gathers them, until disposed.</summary>
internal sealed unsafe class SdlEventWatch : IDisposable
{
    readonly Action<IntPtr> seen;
    GCHandle self;

    public SdlEventWatch(Action<IntPtr> seen)
    {
        this.seen = seen;
        self = GCHandle.Alloc(this);
        Sdl.AddEventWatch(&OnEvent, GCHandle.ToIntPtr(self));
    }

    [UnmanagedCallersOnly]
    static int OnEvent(IntPtr state, IntPtr sdlEvent)
    {
        if (GCHandle.FromIntPtr(state).Target is SdlEventWatch watch) watch.seen(sdlEvent);
        return 1;
    }

    public void Dispose()
    {
        if (!self.IsAllocated) return;
        Sdl.DelEventWatch(&OnEvent, GCHandle.ToIntPtr(self));
        self.Free();
    }
}
