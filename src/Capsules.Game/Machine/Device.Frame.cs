namespace Capsules.Game.Machine;

// Every frame: the motor turns the handle of the machine on the current page.
public sealed partial class Device
{
    protected override void Update()
    {
        DriveMotor();
    }

    void DriveMotor()
    {
        if (motor == null || handleControl == null || motor.IsHide || motorLife <= 0) return;
        if (Manager is not { } manager || manager.ActiveDeviceIndex != deviceIndex || Presentation.IsDialogOpen) return;
        handleControl.OnDrag();
        motor.IsRotation = handleControl.IsRotation;
    }
}
