using System.Numerics;

namespace Capsules.Engine;

/// <summary>
/// Position, rotation (Euler degrees; z turns in the plane, x and y fold the picture as a card
/// flip would) and scale of an object, relative to its parent.
/// </summary>
public class Transform
{
    readonly List<Transform> children = new();
    Transform? parent;
    Vector3 localPosition;
    Vector3 localEulerAngles;
    Vector3 localScale = Vector3.One;
    Matrix3x2 world = Matrix3x2.Identity;
    float worldZ;
    /// <summary>
    /// Starts true so that the first read of WorldMatrix fills world and worldZ, which are valid
    /// only while this is false.
    /// </summary>
    bool worldDirty = true;

    public Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }
    public string Name => GameObject.Name;
    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value) return;
            localPosition = value;
            MarkDirty();
            OnLocalPositionChanged();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => localEulerAngles;
        set { if (localEulerAngles != value) { localEulerAngles = value; MarkDirty(); } }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { if (localScale != value) { localScale = value; MarkDirty(); } }
    }

    /// <summary>The plane rotation in degrees (the z Euler angle).</summary>
    public float LocalRotation
    {
        get => localEulerAngles.Z;
        set => LocalEulerAngles = localEulerAngles with { Z = value };
    }

    /// <summary>Rotation in the plane in world space, in degrees.</summary>
    public float Rotation
    {
        // Angles add up along the chain and are not wrapped: a parent at 350 and a local 20 read
        // as 370. The setter subtracts the parent's sum, so a world 100 under a parent at 30
        // stores 70.
        get => parent == null ? localEulerAngles.Z : parent.Rotation + localEulerAngles.Z;
        set => LocalRotation = parent == null ? value : value - parent.Rotation;
    }

    public Vector3 EulerAngles
    {
        get => parent == null ? localEulerAngles : parent.EulerAngles + localEulerAngles;
        set => LocalEulerAngles = parent == null ? value : value - parent.EulerAngles;
    }

    /// <summary>Product of the scales up the parent chain.</summary>
    public Vector3 LossyScale => parent == null ? localScale : parent.LossyScale * localScale;

    public Vector3 Position
    {
        get
        {
            // Must come before worldZ is read, because the depth is refreshed only as part of
            // recomputing the matrix.
            var m = WorldMatrix;
            return new Vector3(m.M31, m.M32, worldZ);
        }
        set
        {
            if (parent == null) { LocalPosition = value; return; }
            // X and y go through the inverse of the parent's matrix, while z is a plain offset:
            // world z 7 under a parent at z 5 stores 2.
            var p = parent.InverseTransformPoint(new Vector2(value.X, value.Y));
            LocalPosition = new Vector3(p.X, p.Y, value.Z - parent.Position.Z);
        }
    }

    /// <summary>Local-to-world transform of the plane (row vectors: v * M).</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (worldDirty) RecomputeWorld();
            return world;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>
    /// A matrix without an inverse, such as one with a zero scale on x or y, gives the zero vector
    /// instead of NaN or infinity.
    /// </summary>
    public Vector2 InverseTransformPoint(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    public Vector2 TransformVector(Vector2 local) => Vector2.TransformNormal(local, WorldMatrix);

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var t = newParent; t != null; t = t.parent)
            if (t == this) throw new InvalidOperationException($"{GameObject.Path} cannot become a child of its own descendant.");

        var keepPosition = Position;
        var keepAngles = EulerAngles;
        var keepScale = LossyScale;

        var oldParent = parent;
        oldParent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        GameObject.OnParentChanged(newParent);
        oldParent?.OnHierarchyChanged();
        newParent?.OnHierarchyChanged();

        if (worldPositionStays)
        {
            Position = keepPosition;
            EulerAngles = keepAngles;
            var ps = newParent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(keepScale.X, ps.X), Divide(keepScale.Y, ps.Y), Divide(keepScale.Z, ps.Z));
        }
        MarkDirty();
        OnParentChanged(worldPositionStays);
    }

    /// <summary>
    /// A parent scale of zero cannot be undone, so the wanted scale is kept as the local one rather
    /// than becoming infinite.
    /// </summary>
    static float Divide(float a, float b) => b == 0f ? a : a / b;

    public int GetSiblingIndex() => parent == null ? GameObject.Scene?.RootIndexOf(GameObject) ?? 0 : parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        // Roots have no parent list, so their order belongs to the scene; without a scene the call
        // does nothing.
        if (parent == null) { GameObject.Scene?.MoveRoot(GameObject, index); return; }
        parent.children.Remove(this);
        // The clamp runs after the removal, so the count is already one lower: with three
        // children, int.MaxValue becomes 2, the last place.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
        parent.OnHierarchyChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a '/'-separated path of child names, or null.</summary>
    public Transform? Find(string path)
    {
        // Takes the first child with a matching name at each level and does not go back to try a
        // later namesake. Empty parts are skipped, so "/a//b" equals "a/b" and an empty path
        // returns this transform.
        var current = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0) continue;
            Transform? next = null;
            foreach (var child in current.children)
                if (child.Name == part) { next = child; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// Counts a transform as a child of itself, because the walk starts here and not at the parent.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>Called when this transform or an ancestor moved; layout-aware subclasses react here.</summary>
    protected virtual void OnWorldChanged() { }

    /// <summary>Called when the local position was set to a new value.</summary>
    protected virtual void OnLocalPositionChanged() { }

    /// <summary>Called when children were added, removed or reordered.</summary>
    protected virtual void OnHierarchyChanged() { }

    /// <summary>Called after the parent changed, saying whether the world position was kept or the local one.</summary>
    protected virtual void OnParentChanged(bool worldPositionStays) { }

    internal void DetachChild(Transform child)
    {
        children.Remove(child);
        OnHierarchyChanged();
    }

    protected void MarkDirty()
    {
        // A dirty node has only dirty descendants, because recomputing a child first cleans its
        // ancestors. That is why marking can stop here, and why OnWorldChanged is not repeated
        // until the matrix has been read again.
        if (worldDirty) return;
        worldDirty = true;
        OnWorldChanged();
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    void RecomputeWorld()
    {
        // Scale, then rotation, then translation, written out: most objects are never flipped, so their cosines are skipped.
        float sx = localScale.X * (localEulerAngles.Y == 0f ? 1f : MathF.Cos(localEulerAngles.Y * Mathf.Deg2Rad));
        // A turn about x narrows the height as one about y narrows the width: 60 degrees halves it
        // and 180 degrees mirrors it, the cosine being -1.
        float sy = localScale.Y * (localEulerAngles.X == 0f ? 1f : MathF.Cos(localEulerAngles.X * Mathf.Deg2Rad));
        var r = Matrix3x2.CreateRotation(localEulerAngles.Z * Mathf.Deg2Rad);
        var local = new Matrix3x2(sx * r.M11, sx * r.M12, sy * r.M21, sy * r.M22, localPosition.X, localPosition.Y);
        if (parent != null)
        {
            // With row vectors the left factor applies first, so the local transform must stand
            // before the parent's.
            world = local * parent.WorldMatrix;
            worldZ = parent.Position.Z + localPosition.Z;
        }
        else
        {
            world = local;
            worldZ = localPosition.Z;
        }
        worldDirty = false;
    }
}
