using Capsules.Engine;

namespace Capsules.Desktop.Input;

/// <summary>SDL's key codes and modifier bits as the engine's; keys the game never reads map to <see cref="Key.None"/>.</summary>
public static class KeyMap
{
    // Keys without a character carry SDL's scancode with this bit set.
    const int ScancodeMask = 1 << 30;
    const int F1 = ScancodeMask | 58, F12 = ScancodeMask | 69;

    public static Key FromSdl(int keycode) => keycode switch
    {
        >= 'a' and <= 'z' => Key.A + (keycode - 'a'),
        >= '0' and <= '9' => Key.D0 + (keycode - '0'),
        >= F1 and <= F12 => Key.F1 + (keycode - F1),
        ' ' => Key.Space,
        '\r' => Key.Enter,
        ScancodeMask | 88 => Key.Enter, // the keypad's
        27 => Key.Escape,
        '\b' => Key.Backspace,
        '\t' => Key.Tab,
        127 => Key.Delete,
        ScancodeMask | 79 => Key.Right,
        ScancodeMask | 80 => Key.Left,
        ScancodeMask | 81 => Key.Down,
        ScancodeMask | 82 => Key.Up,
        ScancodeMask | 224 => Key.LeftControl,
        ScancodeMask | 225 => Key.LeftShift,
        ScancodeMask | 226 => Key.LeftAlt,
        ScancodeMask | 228 => Key.RightControl,
        ScancodeMask | 229 => Key.RightShift,
        ScancodeMask | 230 => Key.RightAlt,
        _ => Key.None,
    };

    /// <summary>SDL's modifier state (either side of each pair counts).</summary>
    public static KeyModifiers Modifiers(ushort mod) =>
        ((mod & 0x0003) != 0 ? KeyModifiers.Shift : 0)
        | ((mod & 0x00C0) != 0 ? KeyModifiers.Control : 0)
        | ((mod & 0x0300) != 0 ? KeyModifiers.Alt : 0);
}
