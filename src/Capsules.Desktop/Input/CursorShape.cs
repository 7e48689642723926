using Microsoft.Xna.Framework.Input;

namespace Capsules.Desktop.Input;

/// <summary>The mouse cursor as a hand over a control that can be pressed, the arrow elsewhere; changed only when that changes.</summary>
public sealed class CursorShape
{
    bool hand;

    public void Follow(Capsules.Engine.Input input)
    {
        bool over = input.PointerOverPressable;
        if (over == hand) return;
        hand = over;
        Mouse.SetCursor(over ? MouseCursor.Hand : MouseCursor.Arrow);
    }
}
