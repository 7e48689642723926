/*
 * Translates key codes for PointerFeed, which drops a key that comes back as Key.None before it
 * reaches the engine's input.
 */
using Capsules.Engine;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Capsules.Desktop.Input;

/// <summary>MonoGame's keys as the engine's; keys the game never reads map to <see cref="Key.None"/>.</summary>
public static class KeyMap
{
    /// <summary>
    /// Letters, digits and function keys map by offset, so Key must keep each of these runs
    /// unbroken and in the same order: Keys.C is 2 past Keys.A and becomes Key.A + 2.
    /// </summary>
    public static Key ToEngine(Keys key) => key switch
    {
        >= Keys.A and <= Keys.Z => Key.A + (key - Keys.A),
        >= Keys.D0 and <= Keys.D9 => Key.D0 + (key - Keys.D0),
        >= Keys.F1 and <= Keys.F12 => Key.F1 + (key - Keys.F1),
        Keys.Space => Key.Space,
        Keys.Enter => Key.Enter,
        Keys.Escape => Key.Escape,
        Keys.Back => Key.Backspace,
        Keys.Tab => Key.Tab,
        Keys.Delete => Key.Delete,
        Keys.Left => Key.Left,
        Keys.Right => Key.Right,
        Keys.Up => Key.Up,
        Keys.Down => Key.Down,
        Keys.LeftShift => Key.LeftShift,
        Keys.RightShift => Key.RightShift,
        Keys.LeftControl => Key.LeftControl,
        Keys.RightControl => Key.RightControl,
        Keys.LeftAlt => Key.LeftAlt,
        Keys.RightAlt => Key.RightAlt,
        _ => Key.None,
    };
}
