/*
 * Answers size queries by scanning an object's components on every call, with nothing cached.
 * Minimum, preferred and flexible are resolved separately, so different components can win each
 * one.
 */
namespace Capsules.Engine;

/// <summary>The sizes an element offers along an axis (0 = width, 1 = height), from the highest-priority opinions of its components.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rt, int axis) => Property(rt, axis, 0, 0);

    /// <summary>
    /// Never below the minimum: minimum 50 with preferred 30 gives 50, which keeps the
    /// interpolation between the two in the layout groups from running backwards.
    /// </summary>
    public static float GetPreferredSize(RectTransform rt, int axis) =>
        MathF.Max(GetMinSize(rt, axis), Property(rt, axis, 1, 0));

    public static float GetFlexibleSize(RectTransform rt, int axis) => Property(rt, axis, 2, 0);

    /// <summary>Whether the element takes part in its parent's layout group.</summary>
    public static bool TakesPartInLayout(RectTransform rt)
    {
        if (!rt.GameObject.ActiveInHierarchy) return false;
        var comps = rt.GameObject.Components;
        // A disabled LayoutElement does not exclude its object.
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is LayoutElement { IgnoreLayout: true } e && e.IsActiveAndEnabled) return false;
        return true;
    }

    /// <param name="kind">0 min, 1 preferred, 2 flexible.</param>
    static float Property(RectTransform rt, int axis, int kind, float fallback)
    {
        float value = fallback;
        int priority = int.MinValue;
        var comps = rt.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e || !comps[i].IsActiveAndEnabled) continue;
            float v = (axis, kind) switch
            {
                (0, 0) => e.MinWidth, (0, 1) => e.PreferredWidth, (0, _) => e.FlexibleWidth,
                (_, 0) => e.MinHeight, (_, 1) => e.PreferredHeight, _ => e.FlexibleHeight,
            };
            // A negative size is skipped before its priority counts. A LayoutElement (priority 1)
            // preferring 80 beats a group (priority 0) offering 120, but when it is left at -1 the
            // 120 stands.
            if (v < 0) continue;
            int p = e.LayoutPriority;
            if (p > priority) { priority = p; value = v; }
            else if (p == priority) value = MathF.Max(value, v);
        }
        return value;
    }
}
