using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Effects;

/// <summary>A badge that pops in after a delay, then breathes (once, or for ever with <see cref="isLoop"/>), and shrinks away on close.</summary>
public sealed class ZoomAnimation : Component
{
    public bool playOnStart;
    public bool isLoop;
    public float time1 = 1f;
    public float time2 = 0.4f;
    public float delay1 = 2.5f;
    public Vector3 defaultScale = Vector3.Zero;
    public Vector3 targetScale = Vector3.One;
    public Vector3 deltaScale = new(0.1f, 0.1f, 0.1f);
    public bool isActive;
    bool enabledOnce;

    protected override void Awake() => Transform.LocalScale = defaultScale;

    protected override void OnEnable()
    {
        if (enabledOnce) return;
        enabledOnce = true;
        if (playOnStart) Show();
    }

    public void Show()
    {
        isActive = true;
        Transform.TweenScale(targetScale, time1).WithEase(Ease.OutBounce).WithDelay(delay1);
        Invoke(nameof(StartAnimation), (time1 + delay1) * 1.5f);
    }

    public void StartAnimation()
    {
        if (!isActive) return;
        var breath = Transform.TweenScale(targetScale - deltaScale, time2).WithEase(Ease.Linear);
        // One endless yoyo rather than a new pair of rounds each time: the same motion, no tween per loop.
        if (isLoop) breath.WithLoops(-1, LoopStyle.Yoyo);
    }

    public void Close()
    {
        Transform.KillTweens();
        isActive = false;
        Invoke(nameof(ZoomOut), 0.1f);
    }

    public void ZoomOut() => Transform.TweenScale(defaultScale, time1 * 0.5f).WithEase(Ease.Linear);
}
