using System.Runtime.CompilerServices;
using Capsules.Desktop.Platform;
using Capsules.Engine;

namespace Capsules.Desktop.Input;

/// <summary>A key of the game's pressed or released, with the modifiers SDL saw held at that moment.</summary>
public readonly record struct KeyChange(Key Key, bool Down, KeyModifiers Modifiers);

/// <summary>The keys' presses and releases as SDL queues them; the keyboard's own repeats are left out.</summary>
internal sealed class KeyWatch : SdlEventQueue<KeyChange>
{
    protected override unsafe bool TryRead(void* sdlEvent, out KeyChange change)
    {
        ref var e = ref Unsafe.AsRef<Sdl.KeyboardEvent>(sdlEvent);
        change = default;
        if ((e.Type != Sdl.KeyDown && e.Type != Sdl.KeyUp) || e.Repeat != 0) return false;
        var key = KeyMap.FromSdl(e.Sym);
        if (key == Key.None) return false;
        change = new KeyChange(key, e.Type == Sdl.KeyDown, KeyMap.Modifiers(e.Mod));
        return true;
    }
}
