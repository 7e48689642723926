/*
 * Starts tweens on the target's host, giving it the target, a getter, a setter, the end value and
 * the duration, and returns the tween to the caller.
 */
using System.Numerics;

namespace Capsules.Engine;

/// <summary>Group fades and layout moves of UI elements on the host's tweens; they stop when the element is destroyed.</summary>
public static class UiTweens
{
    /// <summary>
    /// The static lambdas get the target as an argument and capture nothing, so a call allocates no
    /// closure; the methods below follow the same pattern.
    /// </summary>
    public static PropertyTween<CanvasGroup, float> TweenAlpha(this CanvasGroup group, float alpha, float duration) =>
        group.Host.Tweens.To(group, static g => g.Alpha, static (g, v) => g.Alpha = v, alpha, duration);

    public static PropertyTween<RectTransform, Vector2> TweenAnchoredPosition(this RectTransform rt, Vector2 to, float duration) =>
        rt.GameObject.Host.Tweens.To(rt, static r => r.AnchoredPosition, static (r, v) => r.AnchoredPosition = v, to, duration);

    public static PropertyTween<RectTransform, Vector2> TweenSizeDelta(this RectTransform rt, Vector2 to, float duration) =>
        rt.GameObject.Host.Tweens.To(rt, static r => r.SizeDelta, static (r, v) => r.SizeDelta = v, to, duration);

    public static PropertyTween<Image, float> TweenFillAmount(this Image image, float to, float duration) =>
        image.Host.Tweens.To(image, static i => i.FillAmount, static (i, v) => i.FillAmount = v, to, duration);
}
