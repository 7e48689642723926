using System.Numerics;

namespace Capsules.Engine;

/// <summary>
/// A transform that is a rectangle laid out in its parent's rectangle (y up): anchors (normalised
/// points of the parent's rectangle), a pivot (normalised point of its own), the anchored position
/// (pivot relative to the anchor reference point) and the size delta (size beyond the anchors' span).
/// When the parent's rectangle changes, the anchored position is kept and the local position follows.
/// </summary>
public class RectTransform : Transform
{
    Vector2 anchorMin = new(0.5f, 0.5f);
    Vector2 anchorMax = new(0.5f, 0.5f);
    Vector2 pivot = new(0.5f, 0.5f);
    Vector2 sizeDelta = new(100, 100);
    Rect rect = new(-50, -50, 100, 100);
    Vector2 anchorRef;

    public RectTransform(GameObject gameObject) : base(gameObject) { }

    /// <summary>Creates an object with a rect transform (fits <see cref="Prefab"/>'s root factory).</summary>
    public static GameObject CreateObject(string name, Transform? parent = null) =>
        new(name, static go => new RectTransform(go), parent);

    public static RectTransform Create(string name, Transform? parent = null) =>
        (RectTransform)CreateObject(name, parent).Transform;

    public RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>Waiting in the layout queue; a layout root of the pass under way.</summary>
    internal bool LayoutMarked, LayoutRoot;

    public Vector2 AnchorMin { get => anchorMin; set { if (anchorMin != value) { anchorMin = value; PlacementChanged(); } } }
    public Vector2 AnchorMax { get => anchorMax; set { if (anchorMax != value) { anchorMax = value; PlacementChanged(); } } }
    public Vector2 Pivot { get => pivot; set { if (pivot != value) { pivot = value; PlacementChanged(); } } }
    public Vector2 SizeDelta { get => sizeDelta; set { if (sizeDelta != value) { sizeDelta = value; Recalculate(); } } }

    public Vector2 AnchoredPosition
    {
        get
        {
            var p = LocalPosition;
            return new Vector2(p.X, p.Y) - anchorRef;
        }
        set
        {
            var p = LocalPosition;
            LocalPosition = new Vector3(anchorRef + value, p.Z);
        }
    }

    /// <summary>The rectangle in local space (pivot at the origin, y up).</summary>
    public Rect Rect => rect;

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var offsetMax = OffsetMax;
            SetOffsets(value, offsetMax);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offsetMin = OffsetMin;
            SetOffsets(offsetMin, value);
        }
    }

    void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * pivot;
    }

    /// <summary>Fills the parent: anchors at its corners, no offsets.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets the size along one axis (0 = x, 1 = y) whatever the anchors span.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentSize();
        var d = sizeDelta;
        if (axis == 0) d.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        else d.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
        SizeDelta = d;
    }

    /// <summary>World corners: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var m = WorldMatrix;
        corners[0] = Vector2.Transform(new Vector2(rect.X, rect.Y), m);
        corners[1] = Vector2.Transform(new Vector2(rect.X, rect.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(rect.XMax, rect.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(rect.XMax, rect.Y), m);
    }

    public Vector3[] GetWorldCorners()
    {
        Span<Vector2> c = stackalloc Vector2[4];
        GetWorldCorners(c);
        var z = Position.Z;
        return new[] { new Vector3(c[0], z), new Vector3(c[1], z), new Vector3(c[2], z), new Vector3(c[3], z) };
    }

    Vector2 ParentSize() => ParentRect?.rect.Size ?? Vector2.Zero;

    /// <summary>The anchors as points of the parent's rectangle, in the parent's local space.</summary>
    (Vector2 min, Vector2 max) AnchorSpan()
    {
        var parentRect = ParentRect?.rect ?? default;
        return (parentRect.Min + parentRect.Size * anchorMin, parentRect.Min + parentRect.Size * anchorMax);
    }

    void PlacementChanged()
    {
        Recalculate();
        GameObject.Host.LayoutQueue.Mark(this);
    }

    /// <summary>Recomputes the rectangle and anchor reference from the parent, keeping the anchored position.</summary>
    internal void Recalculate()
    {
        var (min, max) = AnchorSpan();
        var newRef = min + (max - min) * pivot;
        if (newRef != anchorRef)
        {
            var p = LocalPosition;
            var moved = new Vector2(p.X, p.Y) + newRef - anchorRef;
            anchorRef = newRef;
            LocalPosition = new Vector3(moved, p.Z);
        }
        var size = (max - min) + sizeDelta;
        var newRect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        if (newRect == rect) return;
        rect = newRect;
        GameObject.Host.LayoutQueue.Mark(this);
        for (int i = 0; i < ChildCount; i++)
            if (GetChild(i) is RectTransform child) child.Recalculate();
    }

    protected override void OnHierarchyChanged() => GameObject.Host.LayoutQueue.Mark(this);

    // A layout group owns its children's places: one moved by hand is put back by the next layout phase.
    protected override void OnLocalPositionChanged()
    {
        if (ParentRect is { } parent && LayoutQueue.HasLayoutGroup(parent)) GameObject.Host.LayoutQueue.Mark(this);
    }

    protected override void OnParentChanged(bool worldPositionStays)
    {
        GameObject.Host.LayoutQueue.Mark(this);
        // A reparent that kept the local position keeps the anchored position too (a template placed in
        // a container); one that kept the world position keeps that, and the anchored position follows.
        if (worldPositionStays)
        {
            var (min, max) = AnchorSpan();
            anchorRef = min + (max - min) * pivot;
        }
        Recalculate();
    }
}
