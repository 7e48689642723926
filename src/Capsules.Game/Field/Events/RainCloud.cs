using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Field.Events;

/// <summary>A rain cloud that drops in from above and bobs while the scene wants it, then leaves upwards.</summary>
public sealed class RainCloud : Component
{
    public const float DropTime = 0.8f;
    public const float BobTime = 1f;
    public const float LeaveTime = 0.5f;
    /// <summary>Where the cloud waits and goes back to, above its place.</summary>
    public static readonly Vector2 Hidden = new(0, 200);
    static readonly Vector3 Swell = new(1f, 1.05f, 1f);

    RectTransform? rect;

    protected override void Awake()
    {
        rect = Transform as RectTransform;
        if (rect == null) Log.Error($"{GameObject.Path}: the rain cloud needs a UI rectangle.");
    }

    /// <summary>Drops in and bobs for about <paramref name="life"/> seconds: one swell or shrink a second.</summary>
    public void Show(float life)
    {
        if (rect == null) return;
        rect.KillTweens();
        rect.LocalScale = Vector3.One;
        rect.TweenAnchoredPosition(Vector2.Zero, DropTime).WithEase(Ease.OutQuart).WithId(this);
        rect.TweenScale(Swell, BobTime).WithEase(Ease.Linear).WithLoops((int)(life + 1), LoopStyle.Yoyo);
    }

    /// <summary>Leaves upwards.</summary>
    public void Hide()
    {
        if (rect == null) return;
        Host.Tweens.KillById(this); // a drop still under way; the bob may go on as it leaves
        rect.TweenAnchoredPosition(Hidden, LeaveTime).WithId(this);
    }
}
