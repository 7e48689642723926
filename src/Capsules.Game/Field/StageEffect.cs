using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Field;

/// <summary>The burst shown when the creature takes on a stage: it grows, turns and fades, then goes.</summary>
public sealed class StageEffect : Component
{
    const float Life = 0.9f;

    protected override void Start()
    {
        var size = Transform.LocalScale;
        Transform.LocalScale = size * 0.3f;
        Transform.TweenScale(size * 1.4f, Life).WithEase(Ease.OutCubic);
        Transform.TweenRotation(new Vector3(0, 0, 90f), Life).WithEase(Ease.Linear);
        if (GetComponent<SpriteRenderer>() is { } picture) picture.TweenFade(0f, Life).WithEase(Ease.InQuad);
        Destroy(GameObject, Life);
    }
}
