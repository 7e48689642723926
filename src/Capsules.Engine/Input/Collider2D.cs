using System.Numerics;

namespace Capsules.Engine;

/// <summary>An area of a world object that takes pointer events, seen through the cameras.</summary>
public abstract class Collider2D : Component
{
    public Vector2 Offset { get; set; }

    protected internal override void OnEnable() => Host.Input.Colliders.Add(this);
    protected internal override void OnDisable() => Host.Input.Colliders.Remove(this);

    public abstract bool OverlapPoint(Vector2 worldPoint);
}

/// <summary>A rectangle of <see cref="Size"/> local units centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        var local = Transform.InverseTransformPoint(worldPoint) - Offset;
        return MathF.Abs(local.X) <= Size.X / 2 && MathF.Abs(local.Y) <= Size.Y / 2;
    }
}

/// <summary>A circle of <see cref="Radius"/> local units, scaled by the larger of the object's scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        var centre = Transform.TransformPoint(Offset);
        var scale = Transform.LossyScale;
        float r = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        return Vector2.DistanceSquared(centre, worldPoint) <= r * r;
    }
}
