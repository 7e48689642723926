namespace Capsules.Engine;

/// <summary>Colour fades of world sprites on the host's tweens; they stop when the renderer is destroyed.</summary>
public static class RendererTweens
{
    public static PropertyTween<SpriteRenderer, Color> TweenColor(this SpriteRenderer renderer, Color to, float duration) =>
        renderer.Host.Tweens.To(renderer, static r => r.Color, static (r, v) => r.Color = v, to, duration);

    /// <summary>Fades the colour's alpha, keeping its red, green and blue.</summary>
    public static PropertyTween<SpriteRenderer, float> TweenFade(this SpriteRenderer renderer, float alpha, float duration) =>
        renderer.Host.Tweens.To(renderer, static r => r.Color.A, static (r, v) => r.Color = r.Color with { A = v }, alpha, duration);
}
