using SkiaSharp;
using static ArtGen.G;

namespace ArtGen;

/// <summary>The typefaces of the art: a rounded Latin face, a heavy Japanese face and a simplified Chinese face, all from Debian packages.</summary>
public static class Fonts
{
    private static SKTypeface? latin, japanese, chinese;

    public static SKTypeface Latin => latin ??= Load("ARTGEN_LATIN_FONT", "/usr/share/fonts/truetype/comfortaa/Comfortaa-Bold.ttf", "fonts-comfortaa");
    public static SKTypeface Japanese => japanese ??= Load("ARTGEN_JAPANESE_FONT", "/usr/share/fonts/opentype/mplus/Mplus1-Black.otf", "fonts-mplus");
    // Face 2 of the font collection is the simplified Chinese one.
    public static SKTypeface Chinese => chinese ??= Load("ARTGEN_CHINESE_FONT", "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc", "fonts-noto-cjk", 2);

    private static SKTypeface Load(string envName, string path, string package, int index = 0)
    {
        var chosen = Environment.GetEnvironmentVariable(envName);
        if (string.IsNullOrEmpty(chosen)) chosen = path;
        if (File.Exists(chosen) && SKTypeface.FromFile(chosen, index) is { } face) return face;
        throw new InvalidOperationException($"font {chosen} missing: install the Debian package {package}");
    }

    /// <summary>Text as a vector outline centred on cx, so it can be filled, outlined and glossed like any shape.</summary>
    public static SKPath TextPath(string text, float cx, float baselineY, float size, SKTypeface? face = null)
    {
        // The Chinese face has no black weight; a synthetic bold matches its strokes to the Japanese lettering.
        using var f = new SKFont(face ?? Latin, size) { Edging = SKFontEdging.Antialias, Subpixel = false, Embolden = face == Chinese };
        float w = f.MeasureText(text);
        return f.GetTextPath(text, new SKPoint(cx - w / 2, baselineY));
    }

    /// <summary>Width of a text at a size, for fitting lettering into a plate.</summary>
    public static float Measure(string text, float size, SKTypeface? face = null)
    {
        using var f = new SKFont(face ?? Latin, size);
        return f.MeasureText(text);
    }

    /// <summary>Chunky toy lettering: a thick round outline, a gradient fill and a thin inner shine.</summary>
    public static void Lettering(SKCanvas c, string text, float cx, float baseline, float size, SKColor fill, SKColor outline, float ow, SKTypeface? face = null)
    {
        using var p = TextPath(text, cx, baseline, size, face);
        using (var s = Stroke(outline, ow)) c.DrawPath(p, s);
        var b = p.Bounds;
        using (var f = new SKPaint { IsAntialias = true, Shader = Linear(0, b.Top, 0, b.Bottom, fill.Light(0.55f), fill, fill.Dark(0.12f)) }) c.DrawPath(p, f);
    }

    /// <summary>Lettering shrunk to fit a width.</summary>
    public static void FitLettering(SKCanvas c, string text, float cx, float baseline, float size, float maxWidth, SKColor fill, SKColor outline, float ow, SKTypeface? face = null)
    {
        float w = Measure(text, size, face);
        float s = w > maxWidth ? size * maxWidth / w : size;
        Lettering(c, text, cx, baseline - (size - s) * 0.35f, s, fill, outline, ow * s / size, face);
    }
}
