namespace Capsules.Desktop.Audio;

/// <summary>The engine gives pitch as a playback-rate factor; MonoGame takes octaves in [-1, 1].</summary>
public static class PitchScale
{
    // Written so NaN also gives the normal pitch: it would pass the range check and reach the sound card.
    public static float ToOctaves(float rate) => !(rate > 0f) ? 0f : Math.Clamp(MathF.Log2(rate), -1f, 1f);
}
