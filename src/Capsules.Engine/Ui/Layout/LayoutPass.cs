/*
 * Walks the tree four times, and the order carries the data. Inputs go up from the leaves, so a
 * group totals children that are already calculated; controllers go down from the root, so a group
 * divides a size its parent has already set. The width round finishes before the height inputs
 * start, which lets a height depend on the final width.
 */
namespace Capsules.Engine;

/// <summary>
/// Lays out one canvas tree: per axis (width, then height), element inputs children first, then
/// controllers parents first (an object's own fitters before its groups).
/// </summary>
internal static class LayoutPass
{
    public static void Run(Transform root)
    {
        Inputs(root, horizontal: true);
        Controllers(root, horizontal: true);
        Inputs(root, horizontal: false);
        Controllers(root, horizontal: false);
    }

    static void Inputs(Transform t, bool horizontal)
    {
        // An inactive object ends the walk for its whole subtree.
        if (!t.GameObject.ActiveInHierarchy) return;
        for (int i = 0; i < t.ChildCount; i++) Inputs(t.GetChild(i), horizontal);
        var comps = t.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e || !comps[i].IsActiveAndEnabled) continue;
            try
            {
                if (horizontal) e.CalculateLayoutInputHorizontal();
                else e.CalculateLayoutInputVertical();
            }
            catch (Exception ex) { Report(comps[i], ex); }
        }
    }

    static void Controllers(Transform t, bool horizontal)
    {
        if (!t.GameObject.ActiveInHierarchy) return;
        var comps = t.GameObject.Components;
        // Pass 0 runs the self controllers and pass 1 the rest, so a group sees the size its own
        // object's fitter has just set.
        for (int pass = 0; pass < 2; pass++)
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutController c || !comps[i].IsActiveAndEnabled) continue;
            if ((c is ILayoutSelfController) != (pass == 0)) continue;
            try
            {
                if (horizontal) c.SetLayoutHorizontal();
                else c.SetLayoutVertical();
            }
            catch (Exception ex) { Report(comps[i], ex); }
        }
        for (int i = 0; i < t.ChildCount; i++) Controllers(t.GetChild(i), horizontal);
    }

    static void Report(Component c, Exception e) => c.Host.Lifecycle.Report(c, "layout", e);
}
