using Capsules.Engine;

namespace Capsules.Game.Keys;

/// <summary>
/// Marks the button the back key presses once nothing is open over the screen: the field's way back to the
/// machines. A screen without one asks whether to quit.
/// </summary>
public sealed class BackKeyButton : Component
{
}
