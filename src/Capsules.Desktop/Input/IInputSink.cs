using System.Numerics;
using Microsoft.Xna.Framework.Input;

namespace Capsules.Desktop.Input;

public enum PointerChange { Down, Move, Up }

/// <summary>Where the window's input goes, in the game's screen pixels: the engine's input queue.</summary>
public interface IInputSink
{
    void Pointer(PointerChange change, Vector2 screenPosition);
    /// <summary>Wheel notches this frame: x to the right, y away from the player.</summary>
    void Wheel(Vector2 notches, Vector2 screenPosition);
    void Key(Keys key, bool down);
}
