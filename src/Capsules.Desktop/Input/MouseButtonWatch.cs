using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Capsules.Desktop.Platform;

namespace Capsules.Desktop.Input;

/// <summary>
/// The left button's presses and releases as SDL queues them, with where they happened. A frame's poll sees only
/// the button's state at that moment, so a click shorter than a frame (a touchpad tap often is) would be lost.
/// </summary>
internal sealed unsafe class MouseButtonWatch : IDisposable
{
    readonly List<ButtonChange> changes = new(16);
    readonly object gate = new();
    GCHandle self;

    public MouseButtonWatch()
    {
        self = GCHandle.Alloc(this);
        Sdl.AddEventWatch(&OnEvent, GCHandle.ToIntPtr(self));
    }

    /// <summary>Hands the changes since the last call to <paramref name="take"/>, oldest first.</summary>
    public void Drain(List<ButtonChange> take)
    {
        lock (gate)
        {
            take.AddRange(changes);
            changes.Clear();
        }
    }

    [UnmanagedCallersOnly]
    static int OnEvent(IntPtr state, IntPtr sdlEvent)
    {
        ref var e = ref Unsafe.AsRef<Sdl.MouseButtonEvent>((void*)sdlEvent);
        if ((e.Type == Sdl.MouseButtonDown || e.Type == Sdl.MouseButtonUp) && e.Button == Sdl.ButtonLeft
            && GCHandle.FromIntPtr(state).Target is MouseButtonWatch watch)
        {
            lock (watch.gate) watch.changes.Add(new ButtonChange(e.Type == Sdl.MouseButtonDown, e.X, e.Y));
        }
        return 1;
    }

    public void Dispose()
    {
        if (!self.IsAllocated) return;
        Sdl.DelEventWatch(&OnEvent, GCHandle.ToIntPtr(self));
        self.Free();
    }
}
