using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Controls;

/// <summary>
/// A little hop for an interface button: once at start if asked, a dip while pressed and a bounce on release. A button
/// that is waiting (not interactable) does not dip; one that dipped always springs back.
/// </summary>
public sealed class ButtonAnimation : Component
{
    public bool playOnStart;
    public float delayTime = 0.5f;
    public Vector2 defaltPosition;

    bool enabledOnce, dipped;

    RectTransform Rect => (RectTransform)Transform;

    protected override void OnEnable()
    {
        if (enabledOnce) return;
        enabledOnce = true;
        defaltPosition = Rect.AnchoredPosition;
        if (playOnStart) StartAnimation();
    }

    public void StartAnimation()
    {
        Rect.KillTweens();
        Host.Tweens.Sequence(Rect)
            .Wait(delayTime)
            .Then(MoveTo(-5f, 0.2f, Ease.OutQuad))
            .Then(MoveTo(15f, 0.3f, Ease.OutQuad))
            .Then(MoveTo(0f, 0.3f, Ease.InQuad));
    }

    public void PointerDown()
    {
        dipped = GetComponent<Button>()?.IsInteractable() != false;
        if (!dipped) return;
        Rect.KillTweens();
        MoveTo(-8f, 0.5f, Ease.OutQuad);
    }

    public void PointerUp()
    {
        if (!dipped) return;
        dipped = false;
        Rect.KillTweens();
        Host.Tweens.Sequence(Rect)
            .Then(MoveTo(15f, 0.5f, Ease.OutQuad))
            .Then(MoveTo(0f, 0.5f, Ease.InQuad));
    }

    PropertyTween<RectTransform, Vector2> MoveTo(float above, float duration, Ease ease) =>
        Rect.TweenAnchoredPosition(defaltPosition + new Vector2(0, above), duration).WithEase(ease);
}
