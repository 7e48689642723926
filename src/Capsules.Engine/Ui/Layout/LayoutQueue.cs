namespace Capsules.Engine;

/// <summary>
/// The elements whose layout inputs changed since the layout phase last ran: a size, a text, a layout
/// property, a child added, removed, shown or hidden. The phase lays out only the trees those changes reach
/// (an element and the layout groups above it that place it), so a steady screen costs nothing. What a pass
/// changes is laid out once more in the next phase, where a settled layout changes nothing and stops.
/// </summary>
internal sealed class LayoutQueue
{
    readonly List<RectTransform> marked = new();
    readonly List<RectTransform> roots = new();

    /// <summary>Lays out <paramref name="t"/>'s tree again in the next layout phase.</summary>
    public void Mark(Transform? t)
    {
        if (t is not RectTransform rt || rt.LayoutMarked) return;
        rt.LayoutMarked = true;
        marked.Add(rt);
    }

    public void Run(Host host)
    {
        if (marked.Count == 0) return;
        try
        {
            foreach (var m in marked)
            {
                m.LayoutMarked = false;
                var root = LayoutRoot(m);
                if (root.LayoutRoot || !root.GameObject.ActiveInHierarchy) continue;
                root.LayoutRoot = true;
                roots.Add(root);
            }
            marked.Clear();
            foreach (var root in roots)
            {
                if (HasMarkedAncestor(root) || !UnderDrawnCanvas(root)) continue;
                try { LayoutPass.Run(root); }
                catch (Exception e) { host.Log.Error($"{root.GameObject.Path} (layout): {e}"); }
            }
        }
        finally
        {
            foreach (var root in roots) root.LayoutRoot = false;
            roots.Clear();
        }
    }

    /// <summary>The highest of the element and the layout groups above it, each of which places the one below.</summary>
    static RectTransform LayoutRoot(RectTransform rt)
    {
        while (rt.Parent is RectTransform parent && HasLayoutGroup(parent)) rt = parent;
        return rt;
    }

    public static bool HasLayoutGroup(RectTransform rt)
    {
        var comps = rt.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is LayoutGroup g && g.IsActiveAndEnabled) return true;
        return false;
    }

    static bool HasMarkedAncestor(RectTransform rt)
    {
        for (var t = rt.Parent; t != null; t = t.Parent)
            if (t is RectTransform { LayoutRoot: true }) return true;
        return false;
    }

    /// <summary>Only trees under an enabled canvas are laid out, as only they are drawn.</summary>
    static bool UnderDrawnCanvas(RectTransform rt)
    {
        for (Transform? t = rt; t != null; t = t.Parent)
        {
            var canvas = t.GameObject.GetComponent<Canvas>();
            if (canvas != null && canvas.IsActiveAndEnabled) return true;
        }
        return false;
    }
}
