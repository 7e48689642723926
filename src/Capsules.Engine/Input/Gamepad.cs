using System.Numerics;

namespace Capsules.Engine;

/// <summary>The buttons of a standard game controller, named by their place (SDL's mapping): A is the lower face button.</summary>
[Flags]
public enum GamepadButtons
{
    None = 0,
    A = 1 << 0,
    B = 1 << 1,
    X = 1 << 2,
    Y = 1 << 3,
    LeftShoulder = 1 << 4,
    RightShoulder = 1 << 5,
    Back = 1 << 6,
    Start = 1 << 7,
    LeftStick = 1 << 8,
    RightStick = 1 << 9,
    DPadUp = 1 << 10,
    DPadDown = 1 << 11,
    DPadLeft = 1 << 12,
    DPadRight = 1 << 13,
}

/// <summary>
/// One controller as it stands: pressed buttons, sticks (x right, y up, each axis in [-1, 1]) and triggers
/// (0 released to 1 pulled). A disconnected controller has nothing pressed.
/// </summary>
public readonly record struct GamepadState(
    bool Connected,
    GamepadButtons Buttons = GamepadButtons.None,
    Vector2 LeftStick = default,
    Vector2 RightStick = default,
    float LeftTrigger = 0f,
    float RightTrigger = 0f)
{
    public static readonly GamepadState Disconnected = new(false);

    public bool IsDown(GamepadButtons button) => (Buttons & button) != 0;
}

/// <summary>What the player last used, so prompts and the focus ring follow it.</summary>
public enum InputDevice { Mouse, Keyboard, Gamepad }
