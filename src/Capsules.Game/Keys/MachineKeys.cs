using Capsules.Engine;
using Capsules.Game.Machine;

namespace Capsules.Game.Keys;

/// <summary>The machine screen's keys, through the same controls the pointer uses; none while the loading cover is up.</summary>
public static class MachineKeys
{
    /// <summary>Pages the machines one step when the pager allows it.</summary>
    public static bool Page(Host host, int step) =>
        Loaded(host) is { scrollRectSnap: { IsAlive: true } pager } && pager.Page(step);

    /// <summary>Taps the capsule in the tray (take, open, close); with none, pushes the handle while push charges last.</summary>
    public static bool Act(Host host)
    {
        if (Loaded(host) is not { } manager || manager.ActiveDevice is not { } device) return false;
        if (device.Capsule is { IsClosed: false } capsule)
            return Press(capsule.GetComponent<Button>());
        if (!manager.IsShowCapsule && device.HandleControl is { IsPushEnabled: true } handle)
            return Press(handle.button);
        return false;
    }

    // The loading cover takes every tap until the scene is loaded; the keys wait as well.
    static GameManager? Loaded(Host host) => GameManager.Find(host) is { IsLoaded: true } manager ? manager : null;

    static bool Press(Button? button)
    {
        if (button == null || !button.IsInteractable()) return false;
        button.Press();
        return true;
    }
}
