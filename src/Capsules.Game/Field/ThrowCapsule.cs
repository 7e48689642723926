using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Field;

/// <summary>
/// One capsule on the field: thrown from its template's position into a free cell (flight, roll and settle in
/// 1 s) or put straight back into its cell at start; once at rest it waits in the creature's list until eaten.
/// </summary>
public sealed class ThrowCapsule : Component
{
    /// <summary>Sorting order in flight, over everything on the field.</summary>
    public const int FlightOrder = 500;
    static readonly Vector3 RestScale = new(0.5f, 0.5f, 1f);

    public Sprite?[] sprites = Array.Empty<Sprite?>();
    Point? gridPosition;
    bool updateSortingOrder;
    SpriteRenderer? picture;
    bool gone;

    public Point? GridPosition => gridPosition;
    /// <summary>True from the moment it lies still and may be taken.</summary>
    public bool IsAtRest { get; private set; }

    static VelkoManager? Manager => VelkoManager.Instance;

    protected override void Awake()
    {
        picture = GetComponentInChildren<SpriteRenderer>();
        if (!picture.Lives()) return;
        if (sprites.Length > 0) picture.Sprite = sprites[Random.Range(0, sprites.Length)];
        picture.SortingOrder = FlightOrder;
    }

    /// <summary>A new throw: claims a free cell and flies there; with none free the capsule goes at once.</summary>
    public void Throw()
    {
        var manager = Manager;
        gridPosition = manager?.GetCreateGridPosition();
        if (manager == null || gridPosition == null)
        {
            Destroy(GameObject);
            return;
        }
        var p = new Vector3(manager.GetCreatePosition(gridPosition), 0f);
        var s = Transform.Position;
        var away = p - s;
        var roll = away.LengthSquared() > 0f ? Vector3.Normalize(away) * 0.5f : Vector3.Zero;
        Transform.TweenPosition(p, 0.7f).WithEase(Ease.OutBack);
        Transform.TweenScale(RestScale, 1f).WithEase(Ease.Linear);
        Transform.TweenPosition(p + roll, 0.3f).WithEase(Ease.OutBack).WithDelay(0.7f);
        Transform.TweenRotation(new Vector3(0, 0, RandomTilt()), 1f).WithEase(Ease.Linear);
        Invoke(nameof(SetUpdateSortingOrder), 0.7f);
        Invoke(nameof(SetPosition), 1f);
    }

    /// <summary>Puts the capsule back into <paramref name="cell"/>; the creature may take it a second later.</summary>
    public void Throw(Point cell)
    {
        var manager = Manager;
        if (manager == null) return;
        gridPosition = cell;
        Transform.Position = new Vector3(manager.GetCreatePosition(cell), 0f);
        Transform.LocalScale = RestScale;
        Transform.EulerAngles = new Vector3(0, 0, RandomTilt());
        if (picture.Lives()) picture.SortingOrder = manager.SortingOrder(Transform.Position.Y);
        Invoke(nameof(SetPosition), 1f);
    }

    float RandomTilt() => Random.Value * 60f - 30f;

    public void SetUpdateSortingOrder() => updateSortingOrder = true;

    public void SetPosition()
    {
        updateSortingOrder = false;
        IsAtRest = true;
        Manager?._Velko?.AddTarget(this);
    }

    protected override void Update()
    {
        if (!updateSortingOrder || !picture.Lives() || Manager is not { } manager) return;
        picture.SortingOrder = manager.SortingOrder(Transform.Position.Y);
    }

    /// <summary>Eaten or taken: frees the cell and removes the capsule, once.</summary>
    public void Destroy()
    {
        if (gone) return;
        gone = true;
        Manager?.DestroyCapsule(gridPosition);
        Destroy(GameObject);
    }
}
