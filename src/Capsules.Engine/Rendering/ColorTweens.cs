namespace Capsules.Engine;

/// <summary>Colour fades of UI graphics and world sprites on the host's tweens; they stop when the drawer is destroyed.</summary>
public static class ColorTweens
{
    public static PropertyTween<T, Color> TweenColor<T>(this T drawer, Color to, float duration) where T : Component, ITinted =>
        drawer.Host.Tweens.To(drawer, static d => d.Color, static (d, v) => d.Color = v, to, duration);

    /// <summary>Fades the colour's alpha, keeping its red, green and blue.</summary>
    public static PropertyTween<T, float> TweenFade<T>(this T drawer, float alpha, float duration) where T : Component, ITinted =>
        drawer.Host.Tweens.To(drawer, static d => d.Color.A, static (d, v) => d.Color = d.Color with { A = v }, alpha, duration);
}
