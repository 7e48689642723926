using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Field;

/// <summary>The "level up" popup over the evolving creature: pops in, rises, fades and goes.</summary>
public sealed class LvUP : Component
{
    protected override void Awake() => Transform.LocalScale = Vector3.Zero;

    protected override void Start()
    {
        Transform.TweenScale(Vector3.One, 0.3f).WithEase(Ease.OutBack);
        Transform.TweenLocalPosition(Transform.LocalPosition + new Vector3(0, 6, 0), 2f).WithEase(Ease.Linear).WithDelay(0.5f);
        if (GetComponentInChildren<SpriteRenderer>() is { } picture)
            picture.TweenFade(0f, 2f).WithDelay(0.6f).WhenDone(() => Destroy(GameObject));
        else Destroy(GameObject, 2.6f);
    }
}
