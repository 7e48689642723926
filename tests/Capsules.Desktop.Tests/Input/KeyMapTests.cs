/*
 * Checks KeyMap.ToEngine on letters, digits, function keys and some named keys, and on keys that
 * must come back as Key.None. F13 comes right after F12 in MonoGame's enum, so it catches a
 * function-key range that runs one too far.
 */
using Capsules.Desktop.Input;
using Capsules.Engine;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Capsules.Desktop.Tests.Input;

public class KeyMapTests
{
    // The ends and middles of the ranges mapped by offset, so a reordered enum shows here.
    [Theory]
    [InlineData(Keys.A, Key.A)]
    [InlineData(Keys.M, Key.M)]
    [InlineData(Keys.Z, Key.Z)]
    [InlineData(Keys.D0, Key.D0)]
    [InlineData(Keys.D9, Key.D9)]
    [InlineData(Keys.F1, Key.F1)]
    [InlineData(Keys.F10, Key.F10)]
    [InlineData(Keys.F12, Key.F12)]
    [InlineData(Keys.Back, Key.Backspace)]
    [InlineData(Keys.Enter, Key.Enter)]
    [InlineData(Keys.RightAlt, Key.RightAlt)]
    [InlineData(Keys.F13, Key.None)]
    [InlineData(Keys.NumPad0, Key.None)]
    [InlineData(Keys.OemPlus, Key.None)]
    [InlineData(Keys.None, Key.None)]
    public void MonoGame_keys_become_the_engines(Keys key, Key expected)
    {
        Assert.Equal(expected, KeyMap.ToEngine(key));
    }
}
