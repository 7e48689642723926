/*
 * Paints the banners once, in the constructor, and keeps their PNG bytes for Png to hand out.
 * LoadIcons reads the atlas index and cuts the icons from its pages, then Draw paints each banner
 * around its icon. A missing index or a missing icon still gives a banner, only without the icon.
 * One number k selects the colour, the size, the icon and the stored bytes.
 */
using System.Text.Json;
using SkiaSharp;

namespace PublisherDevServer;

/// <summary>
/// Banner pictures of the promoted games, drawn from their icons in the game's publisher atlas: wide
/// banners (800 x 266) and one smaller card (400 x 300) that the panel shows at twice its size.
/// </summary>
public sealed class PromoPictures
{
    /// <summary>
    /// Colours and Sizes need an entry for each k below this count, otherwise the constructor runs
    /// past their end.
    /// </summary>
    public const int Count = 4;
    static readonly SKColor[] Colours = { new(0xFF, 0xA2, 0x3F), new(0x4F, 0xB8, 0xFF), new(0xB0, 0x6A, 0xF0), new(0x5E, 0xD8, 0x8A) };
    static readonly (int W, int H)[] Sizes = { (800, 266), (400, 300), (800, 266), (800, 266) };

    readonly byte[][] pngs = new byte[Count][];

    public PromoPictures(string contentDirectory)
    {
        var icons = LoadIcons(contentDirectory);
        for (int k = 0; k < Count; k++) pngs[k] = Draw(k, icons?[k]);
    }

    /// <summary>
    /// Hands out the stored array itself, not a copy, so a caller that writes to it changes later
    /// answers.
    /// </summary>
    public byte[] Png(int k) => pngs[k];

    /// <summary>
    /// Returns null when there is no index file; otherwise an array in which icons the index
    /// doesn't list stay null.
    /// </summary>
    static SKBitmap?[]? LoadIcons(string content)
    {
        var index = Path.Combine(content, "art", "publisher.json");
        if (!File.Exists(index)) return null;
        using var doc = JsonDocument.Parse(File.ReadAllText(index));
        var pages = doc.RootElement.GetProperty("pages");
        var icons = new SKBitmap?[Count];
        foreach (var sprite in doc.RootElement.GetProperty("sprites").EnumerateArray())
        {
            var name = sprite.GetProperty("name").GetString()!;
            // The number after the prefix is the banner's index: "Promo_Game2" fills icons[2],
            // while "Promo_Game7" is passed over because it is not below Count.
            if (!name.StartsWith("Promo_Game", StringComparison.Ordinal) || !int.TryParse(name["Promo_Game".Length..], out var k) || k >= Count) continue;
            // Each picture is cut from the page the atlas index names for it.
            using var page = SKBitmap.Decode(Path.Combine(content, "art", pages[sprite.GetProperty("page").GetInt32()].GetString()!));
            var icon = new SKBitmap(sprite.GetProperty("w").GetInt32(), sprite.GetProperty("h").GetInt32());
            // The icon shares the page's pixels instead of copying them. Skia counts references to
            // that memory, so it outlives the disposal of page.
            page.ExtractSubset(icon, SKRectI.Create(sprite.GetProperty("x").GetInt32(), sprite.GetProperty("y").GetInt32(), icon.Width, icon.Height));
            icons[k] = icon;
        }
        return icons;
    }

    static byte[] Draw(int k, SKBitmap? icon)
    {
        var (w, h) = Sizes[k];
        var colour = Colours[k];
        using var surface = SKSurface.Create(new SKImageInfo(w, h));
        var c = surface.Canvas;
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, h), new[] { colour, SKColors.White }, SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(0, 0, w, h), 28, 28, fill);
        // While a shader is set it supplies the colour, so without this line the circles and the
        // pill would be painted with the gradient.
        fill.Shader = null;
        fill.Color = SKColors.White.WithAlpha(90);
        // The circles alternate between 0.3 and 0.7 of the height. The last one is centred at 0.45
        // + 5 * 0.11 = 1.0 of the width, so the right edge cuts it in half.
        for (int i = 0; i < 6; i++) c.DrawCircle(w * (0.45f + i * 0.11f), h * (i % 2 == 0 ? 0.3f : 0.7f), h * 0.12f, fill);
        // The icon fills a square of 0.8 of the height with a margin of 0.1: for h = 266 it is
        // 212.8 wide and starts at 26.6. An icon that isn't square is stretched to fit.
        float side = h * 0.8f;
        if (icon != null) c.DrawBitmap(icon, new SKRect(h * 0.1f, h * 0.1f, h * 0.1f + side, h * 0.9f));
        // A "play" button: a light pill with a triangle.
        fill.Color = SKColors.White;
        var pill = new SKRect(w - w * 0.3f, h * 0.35f, w - w * 0.06f, h * 0.65f);
        c.DrawRoundRect(pill, pill.Height / 2, pill.Height / 2, fill);
        using var arrow = new SKPath();
        float cx = pill.MidX, cy = pill.MidY, r = pill.Height * 0.3f;
        // Reaching 0.6 r to the left but a full r to the right puts the triangle's centre of mass
        // close to cx, so it looks centred in the pill.
        arrow.MoveTo(cx - r * 0.6f, cy - r);
        arrow.LineTo(cx + r, cy);
        arrow.LineTo(cx - r * 0.6f, cy + r);
        arrow.Close();
        fill.Color = colour;
        c.DrawPath(arrow, fill);
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = new SKColor(0x3A, 0x28, 0x48) };
        // The inset of 3 is half the stroke width, which keeps the whole frame inside the picture.
        c.DrawRoundRect(new SKRect(3, 3, w - 3, h - 3), 26, 26, stroke);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
