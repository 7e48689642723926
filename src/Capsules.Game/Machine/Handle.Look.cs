namespace Capsules.Game.Machine;

public enum HandleLook { Normal, Push, Gold }

// The handle's picture, its angle on screen and its push button.
public sealed partial class Handle
{
    HandleLook look = HandleLook.Normal;

    public HandleLook Look => look;

    void PrepareImages()
    {
    }

    void SetButtonEnabled(bool value) => buttonEnabled = value;

    void ApplyAngle()
    {
    }

    /// <summary>Cross-fades from the current picture to the one the machine's state calls for.</summary>
    void ChangeHandle()
    {
        look = device != null && device.IsDailyBonus ? HandleLook.Gold : pushLife > 0 ? HandleLook.Push : HandleLook.Normal;
    }
}
