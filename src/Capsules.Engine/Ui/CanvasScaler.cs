using System.Numerics;

namespace Capsules.Engine;

public enum ScaleMode
{
    /// <summary>One canvas unit is <see cref="CanvasScaler.ScaleFactor"/> pixels.</summary>
    ConstantPixelSize,
    /// <summary>The reference resolution is scaled to the screen, matching its width, its height or between.</summary>
    ScaleWithScreenSize,
}

/// <summary>Sets its canvas's scale factor from the screen, for a design made at <see cref="ReferenceResolution"/>.</summary>
public sealed class CanvasScaler : Component
{
    public ScaleMode UiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;
    public Vector2 ReferenceResolution { get; set; } = DesignResolution.Game.Size;
    /// <summary>0 matches the width, 1 the height; between, a blend of the two in log space.</summary>
    public float MatchWidthOrHeight { get; set; }
    /// <summary>
    /// With <see cref="ScaleMode.ScaleWithScreenSize"/>: the whole reference fits on any screen shape (the smaller of
    /// the two scales).
    /// </summary>
    public bool ShrinkToFit { get; set; }
    public float ScaleFactor { get; set; } = 1f;

    public float ScaleFactorFor(Vector2 pixels)
    {
        if (UiScaleMode == ScaleMode.ConstantPixelSize) return ScaleFactor;
        if (!ShrinkToFit) return ScaleFor(pixels, ReferenceResolution, MatchWidthOrHeight);
        return MathF.Min(ScaleFor(pixels, ReferenceResolution, 0f), ScaleFor(pixels, ReferenceResolution, 1f));
    }

    /// <summary>The scale that fits <paramref name="reference"/> to <paramref name="pixels"/> by width (match 0) or height (1).</summary>
    public static float ScaleFor(Vector2 pixels, Vector2 reference, float match)
    {
        if (reference.X <= 0 || reference.Y <= 0 || pixels.X <= 0 || pixels.Y <= 0) return 1f;
        float w = MathF.Log2(pixels.X / reference.X);
        float h = MathF.Log2(pixels.Y / reference.Y);
        return MathF.Pow(2, Mathf.Lerp(w, h, match));
    }
}
