using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Machine;

// Every frame: the parts follow the body's size, and the motor turns the handle of the machine on the current page.
public sealed partial class Device
{
    // Where the door's hinge and the handle's middle sit, as fractions of the body's width and height.
    internal static readonly Vector2 DoorPlace = new(0.2070584f, -0.1734107f);
    internal static readonly Vector2 HandlePlace = new(-0.2199235f, -0.325f);

    Rect deviceRect;

    protected override void Update()
    {
        Layout();
        DriveMotor();
        if (Presentation.Language != infoLanguage) ShowInfoLine();
    }

    void Layout()
    {
        if (body == null || body.Rect == deviceRect) return;
        deviceRect = body.Rect;
        float w = deviceRect.Width, h = deviceRect.Height;
        Place(door, new Vector2(DoorPlace.X * w, DoorPlace.Y * h), new Vector2(0.3055f * w, 0.2419f * h));
        Place(inner, new Vector2(0.2162f * w, -0.2856f * h), new Vector2(0.3f * w, 0.26f * h));
        var handleAt = new Vector2(HandlePlace.X * w, HandlePlace.Y * h);
        var handleSize = new Vector2(0.25f * w, 0.25f * w);
        Place(handle, handleAt, handleSize);
        Place(motorObj, handleAt, handleSize);
    }

    static void Place(RectTransform? part, Vector2 position, Vector2 size)
    {
        if (part == null) return;
        part.AnchoredPosition = position;
        part.SizeDelta = size;
    }

    void DriveMotor()
    {
        if (!motor.Lives() || !handleControl.Lives() || motor.IsHide || motorLife <= 0) return;
        // A panel waits like a message: a capsule it put out would open under the panel.
        if (Manager is not { } manager || manager.ActiveDeviceIndex != deviceIndex || Presentation.IsDialogOpen || manager.IsPanelOpen) return;
        handleControl.OnDrag();
        motor.IsRotation = handleControl.IsRotation;
    }
}
