using Capsules.Engine;
using Microsoft.Xna.Framework.Input;
using XnaButtons = Microsoft.Xna.Framework.Input.Buttons;

namespace Capsules.Desktop.Input;

/// <summary>
/// The first connected game controller, read once a frame through MonoGame's GamePad (SDL's game controller
/// mapping, so any known pad has A at the bottom and Start on the right) and reported to the host's input. A pad
/// plugged in or out is taken or dropped on the next frame; the game's rumbles are played on it and stopped
/// when their time is up.
/// </summary>
public sealed class GamepadFeed
{
    static readonly (XnaButtons From, GamepadButtons To)[] ButtonMap =
    {
        (XnaButtons.A, GamepadButtons.A), (XnaButtons.B, GamepadButtons.B),
        (XnaButtons.X, GamepadButtons.X), (XnaButtons.Y, GamepadButtons.Y),
        (XnaButtons.LeftShoulder, GamepadButtons.LeftShoulder), (XnaButtons.RightShoulder, GamepadButtons.RightShoulder),
        (XnaButtons.Back, GamepadButtons.Back), (XnaButtons.Start, GamepadButtons.Start),
        (XnaButtons.LeftStick, GamepadButtons.LeftStick), (XnaButtons.RightStick, GamepadButtons.RightStick),
        (XnaButtons.DPadUp, GamepadButtons.DPadUp), (XnaButtons.DPadDown, GamepadButtons.DPadDown),
        (XnaButtons.DPadLeft, GamepadButtons.DPadLeft), (XnaButtons.DPadRight, GamepadButtons.DPadRight),
    };

    readonly Capsules.Engine.Input input;
    readonly Log log;
    int index = -1;
    float rumbleLeft;

    public GamepadFeed(Capsules.Engine.Input input, Log log)
    {
        this.input = input;
        this.log = log;
    }

    public void Poll(float dt)
    {
        if (index < 0 || !GamePad.GetState(index).IsConnected) index = FirstConnected();
        if (index < 0)
        {
            input.SetGamepad(GamepadState.Disconnected);
            return;
        }
        var state = GamePad.GetState(index);
        input.SetGamepad(new GamepadState(true, Buttons(state), ToEngine(state.ThumbSticks.Left), ToEngine(state.ThumbSticks.Right),
            state.Triggers.Left, state.Triggers.Right));
        Rumble(dt);
    }

    static int FirstConnected()
    {
        for (int i = 0; i < GamePad.MaximumGamePadCount; i++)
            if (GamePad.GetState(i).IsConnected) return i;
        return -1;
    }

    static GamepadButtons Buttons(in GamePadState state)
    {
        var pressed = GamepadButtons.None;
        foreach (var (from, to) in ButtonMap)
            if (state.IsButtonDown(from)) pressed |= to;
        return pressed;
    }

    static System.Numerics.Vector2 ToEngine(Microsoft.Xna.Framework.Vector2 v) => new(v.X, v.Y);

    void Rumble(float dt)
    {
        if (input.TakeRumble() is { } asked)
        {
            if (!GamePad.SetVibration(index, asked.Low, asked.High)) log.Info("Gamepad: this controller does not rumble.");
            rumbleLeft = asked.Seconds;
            return;
        }
        if (rumbleLeft <= 0) return;
        rumbleLeft -= dt;
        if (rumbleLeft <= 0) GamePad.SetVibration(index, 0f, 0f);
    }
}
