using FontStashSharp;

namespace Capsules.Desktop.Rendering;

/// <summary>
/// The bundled CJK font in its two weights. A font size is the em, as the game's labels mean it (the
/// rasteriser's own size is the taller ascent-to-descent height). Text is rasterised at whole pixel
/// sizes, so a label that grows in a tween reuses a few glyph sets instead of making one per frame;
/// the small remainder is scaled when drawn, and measured the same way. Lines are 1.25 em apart with
/// the em box centred in the line.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string RegularFile = "NotoSansCJKsc-Subset-Regular.otf";
    public const string BoldFile = "NotoSansCJKsc-Subset-Bold.otf";
    public const int MaximumPixelSize = 256;
    public const float LineDistanceEm = 1.25f;

    readonly FontSystem?[] systems = new FontSystem?[2];
    readonly SpriteFontBase?[][] bySize = { new SpriteFontBase?[MaximumPixelSize + 1], new SpriteFontBase?[MaximumPixelSize + 1] };
    FontMetrics metrics = FontMetrics.Default;

    public FontLibrary(string fontsDirectory, Capsules.Engine.Log log)
    {
        systems[0] = Load(Path.Combine(fontsDirectory, RegularFile), log, out metrics);
        systems[1] = Load(Path.Combine(fontsDirectory, BoldFile), log, out _) ?? systems[0];
        // Where the rasteriser puts the top of its box, the em box is moved to the middle of the line.
        BaselineShiftEm = (LineDistanceEm - 1f) / 2f + metrics.TypoAscender - metrics.HheaAscent;
    }

    /// <summary>How far (in em, down) the rasteriser's top must move so the glyphs sit centred in the line.</summary>
    public float BaselineShiftEm { get; }

    /// <summary>The font to draw <paramref name="emSize"/> pixels with, and the scale that makes up the rounding.</summary>
    public SpriteFontBase? Get(float emSize, bool bold, out float remainder)
    {
        int pixels = Math.Clamp((int)MathF.Round(emSize), 1, MaximumPixelSize);
        remainder = emSize / pixels;
        int weight = bold ? 1 : 0;
        var system = systems[weight];
        if (system == null) return null;
        return bySize[weight][pixels] ??= system.GetFont(pixels * metrics.PixelHeightPerEm);
    }

    static FontSystem? Load(string path, Capsules.Engine.Log log, out FontMetrics metrics)
    {
        metrics = FontMetrics.Default;
        try
        {
            var bytes = File.ReadAllBytes(path);
            metrics = FontMetrics.Read(bytes);
            var system = new FontSystem(new FontSystemSettings { TextureWidth = 512, TextureHeight = 512 });
            system.AddFont(bytes);
            return system;
        }
        catch (Exception e)
        {
            log.Error($"Font {path} could not be loaded ({e.Message}); text in that weight is not drawn.");
            return null;
        }
    }

    public void Dispose()
    {
        systems[0]?.Dispose();
        if (!ReferenceEquals(systems[1], systems[0])) systems[1]?.Dispose();
    }
}
