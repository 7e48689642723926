namespace Capsules.Engine;

/// <summary>
/// Font metrics for laying out text. The desktop supplies the real font's; headless runs use
/// <see cref="ApproximateTextMeasurer"/>, so layout is the same shape in tests, only not exact.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Advance width in pixels of <paramref name="text"/> on one line at <paramref name="fontSize"/> pixels.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);
    /// <summary>Distance between baselines of two lines at <paramref name="fontSize"/> pixels.</summary>
    float LineHeight(float fontSize);
}

/// <summary>Full-width characters one em wide, others half, lines 1.2 em apart.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        float w = 0;
        foreach (var ch in text) w += ch >= 0x2E80 ? fontSize : fontSize * 0.55f;
        return bold ? w * 1.05f : w;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
