using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Collection;
using Capsules.Game.Tests.Machine;

namespace Capsules.Game.Tests.Collection;

/// <summary>The play scene with machine 0 selling a given catalogue, some of it owned, and the collection in reach.</summary>
static class CollectionRig
{
    /// <summary>A rig whose machine 0 sells <paramref name="items"/> common items, owned as <paramref name="owned"/> says (index, copies).</summary>
    public static MachineRig Owning(int items, params (int index, int copies)[] owned) => Owning(new MachineRig(), items, owned);

    public static MachineRig Owning(MachineRig rig, int items, params (int index, int copies)[] owned)
    {
        var catalogue = new (int, string, bool)[items];
        for (int i = 0; i < items; i++) catalogue[i] = (5, "C", true);
        rig.Machine(MachineRig.Catalogue(catalogue));
        foreach (var (index, copies) in owned) rig.Settings.SetInt("haveQty_0_" + index, copies);
        return rig;
    }

    public static CollectionManager Panel => CollectionManager.Instance!;
    public static ZoomView Zoom => Panel.zoomView!;

    /// <summary>The cells of the grid, filled ones first, as laid out.</summary>
    public static List<Transform> Cells()
    {
        var grid = Panel.addCollectionItem!.Transform;
        var cells = new List<Transform>();
        for (int i = 0; i < grid.ChildCount; i++)
            if (grid.GetChild(i).GameObject.ActiveSelf) cells.Add(grid.GetChild(i));
        return cells;
    }

    public static CollectionItem Cell(int index) => Cells()[index].GameObject.GetComponent<CollectionItem>()!;

    /// <summary>Opens the panel through the game manager, as the button does, and waits until it has slid in.</summary>
    public static void Open(MachineRig rig)
    {
        rig.Manager.ShowCollection();
        rig.H.RunFor(1.1f);
    }

    public static void Tap(MachineRig rig, Transform target) => rig.H.Tap(MachineRig.ScreenPointOf(rig.H, (RectTransform)target));

    public static bool Visible(Image? image) => image != null && image.Color.A > 0f && image.Transform.LocalScale != Vector3.Zero;
}
