using System.Runtime.CompilerServices;
using Capsules.Desktop.Platform;

namespace Capsules.Desktop.Input;

/// <summary>The left button's presses and releases as SDL queues them, with where they happened.</summary>
internal sealed class MouseButtonWatch : SdlEventQueue<ButtonChange>
{
    protected override unsafe bool TryRead(void* sdlEvent, out ButtonChange change)
    {
        ref var e = ref Unsafe.AsRef<Sdl.MouseButtonEvent>(sdlEvent);
        bool taken = (e.Type == Sdl.MouseButtonDown || e.Type == Sdl.MouseButtonUp) && e.Button == Sdl.ButtonLeft;
        change = taken ? new ButtonChange(e.Type == Sdl.MouseButtonDown, e.X, e.Y) : default;
        return taken;
    }
}
