using FontStashSharp;

namespace Capsules.Desktop.Rendering;

/// <summary>
/// The bundled CJK font in its two weights. Text is rasterised at whole pixel sizes, so a label that
/// grows in a tween reuses a few glyph sets instead of making one per frame; the small remainder is
/// scaled when drawn, and measured the same way.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string RegularFile = "NotoSansCJKsc-Subset-Regular.otf";
    public const string BoldFile = "NotoSansCJKsc-Subset-Bold.otf";
    public const int MaximumPixelSize = 256;

    readonly FontSystem?[] systems = new FontSystem?[2];
    readonly SpriteFontBase?[][] bySize = { new SpriteFontBase?[MaximumPixelSize + 1], new SpriteFontBase?[MaximumPixelSize + 1] };

    public FontLibrary(string fontsDirectory, Capsules.Engine.Log log)
    {
        systems[0] = Load(Path.Combine(fontsDirectory, RegularFile), log);
        systems[1] = Load(Path.Combine(fontsDirectory, BoldFile), log) ?? systems[0];
    }

    public bool Available => systems[0] != null;

    /// <summary>The font to draw <paramref name="size"/> pixels with, and the scale that makes up the rounding.</summary>
    public SpriteFontBase? Get(float size, bool bold, out float remainder)
    {
        int pixels = Math.Clamp((int)MathF.Round(size), 1, MaximumPixelSize);
        remainder = size / pixels;
        int weight = bold ? 1 : 0;
        var system = systems[weight];
        if (system == null) return null;
        return bySize[weight][pixels] ??= system.GetFont(pixels);
    }

    static FontSystem? Load(string path, Capsules.Engine.Log log)
    {
        try
        {
            var system = new FontSystem(new FontSystemSettings { TextureWidth = 2048, TextureHeight = 2048 });
            system.AddFont(File.ReadAllBytes(path));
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
