/*
 * Plays once without being called: Awake finds the label and picture among the children, then
 * Start launches the rise and an opacity sequence side by side. The sequence feeds each value
 * through ShowAlpha and ends by destroying the object.
 */
using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Field.Events;

/// <summary>A floating "+" label: fades in while it rises, lingers, fades out and removes itself after 1.5 s.</summary>
public sealed class NumbersEffect : Component
{
    /// <summary>How far the label rises, in canvas units.</summary>
    const float Rise = 60f;

    Label? label;
    Image? bubble;
    float alpha;

    protected override void Awake()
    {
        label = GetComponentInChildren<Label>();
        bubble = GetComponentInChildren<Image>();
    }

    protected override void Start()
    {
        // Clears both parts at once, so they don't show at their own opacity before the fade
        // begins.
        alpha = 0f;
        SetAlpha();
        if (Transform is RectTransform rect)
            rect.TweenAnchoredPosition(rect.AnchoredPosition + new Vector2(0, Rise), 1.5f).WithEase(Ease.OutQuart);
        var tweens = Host.Tweens;
        // Fade in 0.5 s, delay 0.5 s, fade out 0.5 s: together they match the 1.5 s rise.
        tweens.Sequence(this)
            .Then(tweens.Value(this, 0f, 1f, 0.5f, static (e, v) => e.ShowAlpha(v)).WithEase(Ease.Linear))
            .Then(tweens.Value(this, 1f, 0f, 0.5f, static (e, v) => e.ShowAlpha(v)).WithEase(Ease.Linear).WithDelay(0.5f))
            .Then(DestroyObject);
    }

    void ShowAlpha(float value)
    {
        alpha = value;
        SetAlpha();
    }

    public void SetAlpha()
    {
        if (label.Lives()) label.Color = label.Color with { A = alpha };
        if (bubble.Lives()) bubble.Color = bubble.Color with { A = alpha };
    }

    public void DestroyObject() => Destroy(GameObject);
}
