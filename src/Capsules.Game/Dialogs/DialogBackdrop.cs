using Capsules.Engine;

namespace Capsules.Game.Dialogs;

/// <summary>
/// The darkened background of the dialog layer, faded by whichever box opens or closes. The newest fade stops the
/// one under way, so a message opening while the last one's background still clears is not left on a clear screen.
/// </summary>
internal static class DialogBackdrop
{
    public static PropertyTween<Image, float>? Fade(Image? background, float alpha, float duration)
    {
        if (background == null) return null;
        background.Host.Tweens.KillTweensOf(background);
        return background.Host.Tweens.To(background, static i => i.Color.A, static (i, a) => i.Color = Color.Black.WithAlpha(a), alpha, duration);
    }
}
