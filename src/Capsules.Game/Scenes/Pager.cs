/*
 * Builds the viewport first, then the content row inside it, then one MachinePage per index, and
 * adds the ScrollRectSnap last, once the row it moves is complete.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Keys;
using Capsules.Game.Paging;

namespace Capsules.Game.Scenes;

/// <summary>The machine pager: a clipped viewport over a row of machine pages, one page per machine.</summary>
internal static class Pager
{
    const float CentreY = 40f;

    public static ScrollRectSnap Build(RectTransform canvas)
    {
        var view = UiParts.Element("MachinePager", canvas, MachinePage.PageSize, new Vector2(0, CentreY));
        var hit = view.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        view.GameObject.AddComponent<RectMask>();
        var content = UiParts.Element("Content", view, new Vector2(MachinePage.PageSize.X * PlayScene.Machines, MachinePage.PageSize.Y));
        // Anchoring and pivoting at the left middle makes x count from the row's left edge: page 2
        // is centred at 2.5 * 640 = 1600.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 0.5f);
        var capsule = CapsulePrefab.Create();
        for (int i = 0; i < PlayScene.Machines; i++)
        {
            // Indexes 0 to 4 get a catalogue path and are active; index 5 gets null and is
            // inactive.
            bool selling = i < PlayScene.SellingMachines;
            MachinePage.Build(content, i, selling, selling ? $"machines/device{i}.csv" : null, capsule);
        }
        var snap = view.GameObject.AddComponent<ScrollRectSnap>();
        snap.Content = content;
        snap.Inertia = false;
        snap.Vertical = false;
        snap.horizontalPages = PlayScene.Machines;
        snap.verticalPages = 1;
        MachineFocus.Attach(view.GameObject);
        return snap;
    }
}
