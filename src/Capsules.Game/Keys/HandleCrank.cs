using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Keys;

/// <summary>
/// The handle turned without the mouse: the controller's right stick turned round, either trigger held, or
/// Space or Enter held while the machine has the focus. Each frame it turns, the active machine's handle gets
/// the call a drag gives it, so the handle's own clock still sets the pace and plays its sounds.
/// </summary>
public sealed class HandleCrank
{
    const float StickReach = 0.6f, TriggerHeld = 0.5f;
    // Below this much turn in a frame the stick is held still, not turned.
    const float MinTurnRadians = 0.02f;

    float? lastAngle;

    /// <summary>Reads the controller for this frame; true when it turned the handle.</summary>
    public bool Update(Host host)
    {
        var pad = host.Input.Gamepad;
        bool turning = pad.Connected && (StickTurned(pad.RightStick) || pad.LeftTrigger >= TriggerHeld || pad.RightTrigger >= TriggerHeld);
        if (!pad.Connected) lastAngle = null;
        turning |= KeyHeld(host.Input) && MachineFocus.HasFocus(host);
        if (!turning || BackKey.SomethingOpen(host)) return false;
        if (Machine.GameManager.Find(host) is not { IsLoaded: true, ActiveDevice.HandleControl: { IsAlive: true } handle }) return false;
        handle.OnDrag();
        return true;
    }

    static bool KeyHeld(Capsules.Engine.Input input) =>
        (input.GetKey(Key.Space) || input.GetKey(Key.Enter)) && !input.GetKey(Key.LeftAlt) && !input.GetKey(Key.RightAlt);

    bool StickTurned(Vector2 stick)
    {
        if (stick.Length() < StickReach)
        {
            lastAngle = null;
            return false;
        }
        float angle = MathF.Atan2(stick.Y, stick.X);
        float? previous = lastAngle;
        lastAngle = angle;
        if (previous is not float last) return false;
        float turn = MathF.Abs(MathF.IEEERemainder(angle - last, 2 * MathF.PI));
        return turn >= MinTurnRadians;
    }
}
