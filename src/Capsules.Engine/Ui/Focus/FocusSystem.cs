namespace Capsules.Engine;

/// <summary>
/// The input phase's focus step, after the pointer's: arrows, Tab, Enter and Space, and the controller's d-pad,
/// left stick and A, worked on the host's <see cref="Focus"/>. A held direction on the controller repeats.
/// The ring shows with a key or a controller press and hides when the mouse moves.
/// </summary>
internal sealed class FocusSystem : IFrameSystem
{
    const float StickThreshold = 0.5f;
    const float RepeatDelay = 0.35f, RepeatInterval = 0.12f;

    MoveDirection? heldDirection;
    float heldFor, nextRepeat;

    public void RunFrame(Host host)
    {
        var input = host.Input;
        var focus = host.Focus;
        if (focus.RingVisible && input.LastDevice == InputDevice.Mouse) focus.HideRing();

        var direction = KeyDirection(input) ?? PadDirection(input, host.Time.UnscaledDeltaTime);
        // Alt+Enter is the window's full-screen key, not a press.
        bool submit = (input.GetKeyDown(Key.Enter) && !input.GetKeyDown(Key.Enter, KeyModifiers.Alt))
            || input.GetKeyDown(Key.Space) || input.GetButtonDown(GamepadButtons.A);
        int step = input.GetKeyDown(Key.Tab) ? (input.GetKeyDown(Key.Tab, KeyModifiers.Shift) ? -1 : 1) : 0;
        bool shows = direction != null || submit || step != 0 || input.GetKeyDown(Key.Escape) || input.GetButtonDown(GamepadButtons.B);

        if (!shows)
        {
            // A message that opens over the focus takes it, so the ring never sits on something out of reach.
            if (focus.RingVisible) focus.Ensure();
            return;
        }
        focus.ShowRing();
        bool hadFocus = focus.Current is { IsAlive: true } current && focus.IsReachable(current);
        if (!focus.Ensure()) return;
        if (direction is { } d)
        {
            // A first press lands on the screen's default; the focused control may still use it (the machine pages).
            if (hadFocus) focus.Move(d);
            else focus.Current!.OnFocusMove(d);
        }
        if (step != 0 && hadFocus) focus.Step(step);
        if (submit) focus.Submit();
    }

    static MoveDirection? KeyDirection(Input input)
    {
        if (input.GetKeyDown(Key.Left)) return MoveDirection.Left;
        if (input.GetKeyDown(Key.Right)) return MoveDirection.Right;
        if (input.GetKeyDown(Key.Up)) return MoveDirection.Up;
        if (input.GetKeyDown(Key.Down)) return MoveDirection.Down;
        return null;
    }

    /// <summary>The d-pad or the left stick: a new direction at once, a held one again after a pause, then steadily.</summary>
    MoveDirection? PadDirection(Input input, float dt)
    {
        var pad = input.Gamepad;
        var now = Held(pad);
        if (now == null)
        {
            heldDirection = null;
            return null;
        }
        if (now != heldDirection)
        {
            heldDirection = now;
            heldFor = 0f;
            nextRepeat = RepeatDelay;
            input.LastDevice = InputDevice.Gamepad;
            return now;
        }
        heldFor += dt;
        if (heldFor < nextRepeat) return null;
        nextRepeat += RepeatInterval;
        return now;
    }

    static MoveDirection? Held(in GamepadState pad)
    {
        if (!pad.Connected) return null;
        if (pad.IsDown(GamepadButtons.DPadLeft)) return MoveDirection.Left;
        if (pad.IsDown(GamepadButtons.DPadRight)) return MoveDirection.Right;
        if (pad.IsDown(GamepadButtons.DPadUp)) return MoveDirection.Up;
        if (pad.IsDown(GamepadButtons.DPadDown)) return MoveDirection.Down;
        var s = pad.LeftStick;
        if (s.Length() < StickThreshold) return null;
        if (MathF.Abs(s.X) >= MathF.Abs(s.Y)) return s.X < 0 ? MoveDirection.Left : MoveDirection.Right;
        return s.Y > 0 ? MoveDirection.Up : MoveDirection.Down;
    }
}
