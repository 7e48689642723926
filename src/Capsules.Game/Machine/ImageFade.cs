/*
 * Fades a graphic by tweening its whole colour towards the colour it has at the call, with only
 * the alpha replaced.
 */
using Capsules.Engine;

namespace Capsules.Game.Machine;

internal static class ImageFade
{
    /// <summary>Tweens the picture's opacity, keeping its colour.</summary>
    public static PropertyTween<Graphic, Color> FadeAlpha(this Graphic graphic, float alpha, float duration) =>
        graphic.Host.Tweens.To(graphic, static g => g.Color, static (g, c) => g.Color = c, graphic.Color.WithAlpha(alpha), duration);
}
