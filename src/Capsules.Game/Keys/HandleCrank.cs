using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Keys;

/// <summary>
/// The controller's way of turning the handle: the right stick turned round, or either trigger held. Each
/// frame it turns, the active machine's handle gets the call a drag gives it, so the handle's own clock
/// still sets the pace and plays its sounds.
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
        if (!turning || BackKey.SomethingOpen(host)) return false;
        if (Machine.GameManager.Find(host) is not { IsLoaded: true, ActiveDevice.HandleControl: { IsAlive: true } handle }) return false;
        handle.OnDrag();
        return true;
    }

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
