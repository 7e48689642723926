using SkiaSharp;
using static ArtGen.G;

namespace ArtGen;

/// <summary>Nine-slice panels: a rounded frame with a coloured header band over a cream body. Sizes are the pictures' own.</summary>
public static class Panels
{
    static readonly SKColor Outline = C(0x3A2848), Cream = C(0xFFFBF2);
    public const int Corner = 48;

    public static void Panel(SKCanvas c, int w, int h, SKColor frame, int header)
    {
        using var shadow = RRect(8, 14, w - 8, h - 2, Corner - 8); Flat(c, shadow, C(0x2A1A3A, 70));
        using var outer = RRect(8, 6, w - 8, h - 10, Corner - 8); Toy(c, outer, frame, 4, Outline);
        using var inner = RRect(22, 20 + header, w - 22, h - 24, Corner - 20);
        ShaderFill(c, inner, Linear(0, 20 + header, 0, h - 24, C(0xFFFFFF), Cream));
        using (var s = Stroke(frame.Dark(0.3f), 3)) c.DrawPath(inner, s);
        // dotted stitching just inside the frame
        using var stitch = RRect(15, 13, w - 15, h - 17, Corner - 12);
        using (var s = Stroke(C(0xFFFFFF, 170), 2.5f)) { s.PathEffect = SKPathEffect.CreateDash(new[] { 6f, 8f }, 0); c.DrawPath(stitch, s); }
    }

    /// <summary>The info panel under an opened capsule: a soft translucent card.</summary>
    public static void Info(SKCanvas c, int w, int h)
    {
        using var card = RRect(6, 6, w - 6, h - 6, 30);
        ShaderFill(c, card, Linear(0, 6, 0, h - 6, C(0xFFFFFF, 240), C(0xFFF6E8, 235)));
        using (var s = Stroke(C(0xFFB0C8), 6)) c.DrawPath(card, s);
        using (var s = Stroke(Outline, 3)) c.DrawPath(card, s);
    }

    /// <summary>The cross-promotion panel: a bright frame with a "おすすめ" ribbon header.</summary>
    public static void Promo(SKCanvas c, int w, int h, Lang lang = Lang.Japanese)
    {
        Panel(c, w, h, C(0x4FB8FF), 70);
        using var ribbon = RRect(w / 2 - 150, 14, w / 2 + 150, 84, 30); Toy(c, ribbon, C(0xFF5A7A), 4, Outline);
        Fonts.FitLettering(c, lang.Pick("おすすめゲーム", "推荐游戏", "Our Picks"), w / 2, 64, 34, 270, C(0xFFFFFF), Outline, 7, lang.Face());
    }
}
