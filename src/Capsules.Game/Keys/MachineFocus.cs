using Capsules.Engine;
using Capsules.Game.Paging;

namespace Capsules.Game.Keys;

/// <summary>
/// The machine as one focus place over the pager: while it has the focus, Left and Right page the machines
/// and a press takes, opens and closes the capsule (or pushes the handle), as those keys did before focus, and
/// Space or Enter held turns the handle;
/// Up and Down leave it for the buttons around it.
/// </summary>
public static class MachineFocus
{
    public static FocusStop Attach(GameObject pager)
    {
        var stop = pager.AddComponent<FocusStop>();
        stop.DefaultFocus = true;
        var host = pager.Host;
        stop.Moved = direction => direction switch
        {
            MoveDirection.Left => Page(host, -1),
            MoveDirection.Right => Page(host, 1),
            _ => false,
        };
        stop.Submitted = () =>
        {
            if (!BackKey.SomethingOpen(host)) MachineKeys.Act(host);
        };
        return stop;
    }

    /// <summary>True while the machine is focused (the focus falls back on it when nothing else has it).</summary>
    public static bool HasFocus(Host host) =>
        host.Focus.Current is not { IsAlive: true } current
            ? !BackKey.SomethingOpen(host)
            : current is FocusStop && current.GetComponent<ScrollRectSnap>() != null;

    // Left and Right stay with the machine even on the first or last page, where the pager does not move.
    static bool Page(Host host, int step)
    {
        if (!BackKey.SomethingOpen(host)) MachineKeys.Page(host, step);
        return true;
    }
}
