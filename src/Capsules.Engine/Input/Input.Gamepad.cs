namespace Capsules.Engine;

public sealed partial class Input
{
    GamepadState reported = GamepadState.Disconnected;
    GamepadState previousGamepad = GamepadState.Disconnected;

    /// <summary>The controller as this frame's input phase took it.</summary>
    public GamepadState Gamepad { get; private set; } = GamepadState.Disconnected;

    /// <summary>The device of the player's latest press or move; the mouse until a key or a button is pressed.</summary>
    public InputDevice LastDevice { get; internal set; } = InputDevice.Mouse;

    /// <summary>True from the first gamepad press on, until a key is pressed: prompts then name the controller's buttons.</summary>
    public bool PromptsForGamepad => LastDevice == InputDevice.Gamepad;

    /// <summary>The latest rumble asked for and not yet played by the platform.</summary>
    public Rumble? PendingRumble { get; private set; }

    public bool GetButton(GamepadButtons button) => Gamepad.IsDown(button);
    public bool GetButtonDown(GamepadButtons button) => Gamepad.IsDown(button) && !previousGamepad.IsDown(button);
    public bool GetButtonUp(GamepadButtons button) => !Gamepad.IsDown(button) && previousGamepad.IsDown(button);

    /// <summary>The platform's report of the controller (or <see cref="GamepadState.Disconnected"/>); taken by the next frame.</summary>
    public void SetGamepad(in GamepadState state)
    {
        lock (gate) reported = state;
    }

    /// <summary>Asks for a short rumble: low and high motor strengths in [0, 1] for <paramref name="seconds"/>.</summary>
    public void RequestRumble(float low, float high, float seconds) =>
        PendingRumble = new Rumble(Math.Clamp(low, 0f, 1f), Math.Clamp(high, 0f, 1f), seconds);

    /// <summary>The platform takes the pending rumble to play it.</summary>
    public Rumble? TakeRumble()
    {
        var r = PendingRumble;
        PendingRumble = null;
        return r;
    }

    /// <summary>Moves the controller on by one frame; returns whether it was plugged in or out since the last.</summary>
    internal bool AdvanceGamepad(out bool pressed)
    {
        previousGamepad = Gamepad;
        lock (gate) Gamepad = reported;
        pressed = (Gamepad.Buttons & ~previousGamepad.Buttons) != 0;
        if (pressed) LastDevice = InputDevice.Gamepad;
        return Gamepad.Connected != previousGamepad.Connected;
    }
}

/// <summary>A rumble asked for by the game.</summary>
public readonly record struct Rumble(float Low, float High, float Seconds);
