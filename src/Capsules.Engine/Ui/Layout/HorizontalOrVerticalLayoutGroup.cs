/*
 * Measures the room a row or column of children needs, then divides the real rectangle among them.
 * On each axis the CalculateLayoutInput call must come before the SetLayout call, because
 * CalcAlongAxis stores totals in the base class that SetChildrenAlongAxis reads back to shrink or
 * grow the children. Across picks between two cases in both steps: sizes add up along the stacking
 * direction, while the largest child decides across it.
 */
namespace Capsules.Engine;

/// <summary>
/// Lays children in a row or a column, sizing them (when it controls their size) between their minimum, preferred and
/// flexible sizes.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set { if (field != value) { field = value; MarkLayoutDirty(); } } }
    public bool ChildControlWidth { get; set { if (field != value) { field = value; MarkLayoutDirty(); } } } = true;
    public bool ChildControlHeight { get; set { if (field != value) { field = value; MarkLayoutDirty(); } } } = true;
    public bool ChildForceExpandWidth { get; set { if (field != value) { field = value; MarkLayoutDirty(); } } } = true;
    public bool ChildForceExpandHeight { get; set { if (field != value) { field = value; MarkLayoutDirty(); } } } = true;

    protected abstract bool IsVertical { get; }

    public override void CalculateLayoutInputHorizontal()
    {
        // The base call refills RectChildren, which the later steps of both axes read, so it has
        // to come before measuring.
        base.CalculateLayoutInputHorizontal();
        CalcAlongAxis(0);
    }

    public override void CalculateLayoutInputVertical() => CalcAlongAxis(1);
    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0);
    public override void SetLayoutVertical() => SetChildrenAlongAxis(1);

    /// <summary>
    /// True when the axis is at right angles to the stacking: a column gives true for axis 0 and
    /// false for axis 1, a row the reverse.
    /// </summary>
    bool Across(int axis) => IsVertical ^ (axis == 1);

    void ChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        bool control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        if (!control)
        {
            // An uncontrolled child reports its current extent as both minimum and preferred, so
            // its slot is not squeezed below it.
            min = preferred = axis == 0 ? child.Rect.Width : child.Rect.Height;
            flexible = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Forced expansion gives even an uncontrolled child a flexible share: its slot grows while
        // the child keeps its size and is aligned inside.
        if (axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight) flexible = MathF.Max(flexible, 1);
    }

    void CalcAlongAxis(int axis)
    {
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0;
        bool across = Across(axis);
        foreach (var child in RectChildren)
        {
            ChildSizes(child, axis, out float min, out float preferred, out float flexible);
            if (across)
            {
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
        }
        // The loop added spacing after the last child too; three children 10 apart need 20, not
        // 30.
        if (!across && RectChildren.Count > 0)
        {
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }
        SetLayoutInputForAxis(totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    void SetChildrenAlongAxis(int axis)
    {
        float size = axis == 0 ? Rect.Rect.Width : Rect.Rect.Height;
        bool control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        float alignment = AlignmentOnAxis(axis);
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        if (Across(axis))
        {
            float inner = size - padding;
            foreach (var child in RectChildren)
            {
                ChildSizes(child, axis, out float min, out float preferred, out float flexible);
                // With size 200 and padding 20, a child of minimum 50 and preferred 100 gets 100,
                // or 180 if flexible. The inner Max keeps the upper bound from falling under min,
                // which would make Math.Clamp throw.
                float required = Math.Clamp(inner, min, MathF.Max(min, flexible > 0 ? size : preferred));
                float start = StartOffset(axis, required);
                if (control) SetChildAlongAxis(child, axis, start, required);
                else SetChildAlongAxis(child, axis, start + (required - Extent(child, axis)) * alignment);
            }
            return;
        }
        float pos = axis == 0 ? Padding.Left : Padding.Top;
        float flexibleMultiplier = 0;
        float surplus = size - TotalPreferred(axis);
        if (surplus > 0)
        {
            // With nothing flexible the block is aligned as a whole, and the division is avoided.
            // StartOffset subtracts the padding itself, so it is taken off here first.
            if (TotalFlexible(axis) == 0) pos = StartOffset(axis, TotalPreferred(axis) - padding);
            else flexibleMultiplier = surplus / TotalFlexible(axis);
        }
        // Totals of 100 and 200 in a size of 150 give 0.5. Below the total minimum it stays 0, so
        // children keep their minimum and run past the edge.
        float minToPreferred = TotalMin(axis) != TotalPreferred(axis)
            ? Mathf.Clamp01((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis))) : 0;
        foreach (var child in RectChildren)
        {
            ChildSizes(child, axis, out float min, out float preferred, out float flexible);
            // Two children of preferred 100 and flexible 1, 10 apart in 300 without padding, leave
            // 90 spare: the multiplier is 45 and each gets 145.
            float childSize = Mathf.Lerp(min, preferred, minToPreferred) + flexible * flexibleMultiplier;
            if (control) SetChildAlongAxis(child, axis, pos, childSize);
            else SetChildAlongAxis(child, axis, pos + (childSize - Extent(child, axis)) * alignment);
            pos += childSize + Spacing;
        }
    }

    static float Extent(RectTransform child, int axis) => axis == 0 ? child.Rect.Width : child.Rect.Height;
}

/// <summary>Children side by side, left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => false;
}

/// <summary>Children one below the other, top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => true;
}
