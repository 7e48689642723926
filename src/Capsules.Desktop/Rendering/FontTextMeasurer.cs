using System.Text;
using Capsules.Engine;

namespace Capsules.Desktop.Rendering;

/// <summary>Measures with the very fonts the renderer draws with, so laid-out text fits what appears.</summary>
public sealed class FontTextMeasurer : ITextMeasurer
{
    readonly FontLibrary fonts;
    // Lets a span be measured without making a string of it.
    readonly StringBuilder scratch = new(256);

    public FontTextMeasurer(FontLibrary fonts) => this.fonts = fonts;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var font = fonts.Get(fontSize, bold, out float remainder);
        if (font == null) return ApproximateTextMeasurer.Instance.MeasureWidth(text, fontSize, bold);
        if (text.IsEmpty) return 0f;
        scratch.Clear().Append(text);
        return font.MeasureString(scratch).X * remainder;
    }

    public float LineHeight(float fontSize) => fontSize * FontLibrary.LineDistanceEm;
}
