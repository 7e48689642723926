using Capsules.Engine;
using Capsules.Game.SaveData;

namespace Capsules.Game.Effects;

/// <summary>
/// The "reduce motion" setting as the effects read it, each time they start, so a change holds at once: no
/// camera shake, no turning light, a quarter of the confetti, the pager's glide and the panels' slides cut short.
/// </summary>
public static class Motion
{
    /// <summary>Stored setting (bool, off when never stored).</summary>
    public const string ReduceMotionKey = "settingReduceMotion";

    const float SlideShare = 0.3f, GlideSpeedUp = 4f, ConfettiShare = 0.25f;

    public static bool IsReduced(Host host) => SaveDataManager.Find(host)?.GetBool(ReduceMotionKey, false) == true;

    /// <summary>A panel slide of <paramref name="seconds"/>, shortened under reduced motion.</summary>
    public static float Slide(Host host, float seconds) => IsReduced(host) ? seconds * SlideShare : seconds;

    /// <summary>The pager's glide speed factor.</summary>
    public static float Glide(Host host, float smooth) => IsReduced(host) ? smooth * GlideSpeedUp : smooth;

    /// <summary>Plays the reveal's confetti, thinned out under reduced motion.</summary>
    public static void PlayConfetti(ParticleEmitter confetti)
    {
        confetti.Amount = IsReduced(confetti.Host) ? ConfettiShare : 1f;
        confetti.Play();
    }
}
