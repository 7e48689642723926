using System.Numerics;

namespace Capsules.Engine;

/// <summary>Space kept free inside a layout group's rectangle.</summary>
public record struct RectOffset(float Left, float Right, float Top, float Bottom)
{
    public readonly float Horizontal => Left + Right;
    public readonly float Vertical => Top + Bottom;
}

/// <summary>
/// Places its active children (those not ignoring layout) inside its rectangle, anchored at its top-left,
/// and offers the size they need to the layout above it.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutController
{
    readonly float[] totalMin = new float[2], totalPreferred = new float[2], totalFlexible = new float[2];

    public RectOffset Padding { get; set { if (field != value) { field = value; MarkLayoutDirty(); } } }
    public TextAnchor ChildAlignment { get; set { if (field != value) { field = value; MarkLayoutDirty(); } } }

    protected List<RectTransform> RectChildren { get; } = new();
    protected RectTransform Rect => (RectTransform)Transform;

    public float MinWidth => totalMin[0];
    public float PreferredWidth => totalPreferred[0];
    public float FlexibleWidth => totalFlexible[0];
    public float MinHeight => totalMin[1];
    public float PreferredHeight => totalPreferred[1];
    public float FlexibleHeight => totalFlexible[1];

    public virtual void CalculateLayoutInputHorizontal()
    {
        RectChildren.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i) is RectTransform child && LayoutUtility.TakesPartInLayout(child)) RectChildren.Add(child);
    }

    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        totalMin[axis] = min;
        totalPreferred[axis] = preferred;
        totalFlexible[axis] = flexible;
    }

    protected float TotalMin(int axis) => totalMin[axis];
    protected float TotalPreferred(int axis) => totalPreferred[axis];
    protected float TotalFlexible(int axis) => totalFlexible[axis];

    /// <summary>0 (left or top), 0.5 or 1 along the axis, from <see cref="ChildAlignment"/>.</summary>
    protected float AlignmentOnAxis(int axis) => axis == 0 ? ChildAlignment.Horizontal() : ChildAlignment.FromTop();

    /// <summary>Where content of <paramref name="requiredSpace"/> starts along the axis, padding and alignment applied.</summary>
    protected float StartOffset(int axis, float requiredSpace)
    {
        float available = axis == 0 ? Rect.Rect.Width : Rect.Rect.Height;
        float surplus = available - requiredSpace - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * AlignmentOnAxis(axis);
    }

    /// <summary>Puts a child at <paramref name="pos"/> from the top-left along the axis, sized when <paramref name="size"/> is given.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float? size = null)
    {
        child.AnchorMin = child.AnchorMax = new Vector2(0, 1);
        if (size is { } s) child.SetSizeWithCurrentAnchors(axis, s);
        float extent = axis == 0 ? child.Rect.Width : child.Rect.Height;
        var p = child.AnchoredPosition;
        if (axis == 0) p.X = pos + extent * child.Pivot.X;
        else p.Y = -pos - extent * (1 - child.Pivot.Y);
        child.AnchoredPosition = p;
    }
}
