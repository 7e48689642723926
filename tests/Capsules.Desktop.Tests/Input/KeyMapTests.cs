/*
 * Pins the translation of SDL key codes and modifier bits into the engine's Key and KeyModifiers,
 * one value a case. Keys the engine has no name for must come out as None rather than as a
 * neighbouring key.
 */
using Capsules.Desktop.Input;
using Capsules.Engine;

namespace Capsules.Desktop.Tests.Input;

public class KeyMapTests
{
    /// <summary>
    /// SDL sets bit 30 on the code of a key that has no character and keeps the scancode in the low
    /// bits, so F1 is this bit with 58.
    /// </summary>
    const int Scancode = 1 << 30;

    // The ends and middles of the ranges mapped by offset, so a reordered enum shows here.
    [Theory]
    [InlineData('a', Key.A)]
    [InlineData('m', Key.M)]
    [InlineData('z', Key.Z)]
    [InlineData('0', Key.D0)]
    [InlineData('9', Key.D9)]
    [InlineData(Scancode | 58, Key.F1)]
    [InlineData(Scancode | 67, Key.F10)]
    [InlineData(Scancode | 69, Key.F12)]
    [InlineData('\b', Key.Backspace)]
    [InlineData('\r', Key.Enter)]
    [InlineData(Scancode | 88, Key.Enter)]
    [InlineData(Scancode | 80, Key.Left)]
    [InlineData(Scancode | 226, Key.LeftAlt)]
    [InlineData(Scancode | 230, Key.RightAlt)]
    [InlineData(Scancode | 104, Key.None)] // F13
    [InlineData(Scancode | 98, Key.None)]  // keypad 0
    [InlineData('=', Key.None)]
    [InlineData(0, Key.None)]
    public void Sdl_key_codes_become_the_engines(int keycode, Key expected)
    {
        Assert.Equal(expected, KeyMap.FromSdl(keycode));
    }

    /// <summary>
    /// The mask can hold several keys at once: 0x0042 is right Shift (0x0002) with left Control
    /// (0x0040). Left and right keys give the same engine flag, and lock keys give none.
    /// </summary>
    [Theory]
    [InlineData(0x0000, KeyModifiers.None)]
    [InlineData(0x0100, KeyModifiers.Alt)]       // left Alt
    [InlineData(0x0200, KeyModifiers.Alt)]       // right Alt (AltGr)
    [InlineData(0x0042, KeyModifiers.Shift | KeyModifiers.Control)]
    [InlineData(0x1000, KeyModifiers.None)]      // Num Lock
    public void Sdl_modifier_bits_become_the_engines(int mod, KeyModifiers expected)
    {
        Assert.Equal(expected, KeyMap.Modifiers((ushort)mod));
    }
}
