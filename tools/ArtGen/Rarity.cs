using SkiaSharp;
using static ArtGen.G;

namespace ArtGen;

/// <summary>The four rarities' base plates (behind an item) and banners (shown on opening). Index = rarity value.</summary>
public static class Rarity
{
    public static readonly string[] Names = { "SRare", "ARare", "BRare", "CRare" };
    static readonly string[] Letters = { "S", "A", "B", "C" };
    /// <summary>Gold with sparkle, purple, blue, green.</summary>
    static readonly SKColor[] Main = { C(0xFFC21F), C(0xB06AF0), C(0x3A9AF0), C(0x4CC870) };
    static readonly SKColor[] Light = { C(0xFFF4B8), C(0xEBD6FF), C(0xD4ECFF), C(0xDDF7E2) };
    static readonly SKColor Outline = C(0x3A2848);

    /// <summary>A rounded square plate 240 x 240 with rays, a ring and the rarity letter in a corner tab.</summary>
    public static void Base(SKCanvas c, int r)
    {
        var m = Main[r]; var l = Light[r];
        using var plate = RRect(6, 6, 234, 234, 44);
        ShaderFill(c, plate, Radial(120, 100, 170, C(0xFFFFFF), l, m.Light(0.25f)));
        c.Save(); c.ClipPath(plate, SKClipOperation.Intersect, true);
        for (int i = 0; i < 16; i++)
        {
            c.Save(); c.RotateDegrees(i * 22.5f, 120, 120);
            using var ray = Poly(120, 120, 112, -60, 128, -60); Flat(c, ray, C(0xFFFFFF, r == 0 ? (byte)120 : (byte)80));
            c.Restore();
        }
        using (var glow = Circle(120, 120, 70)) ShaderFill(c, glow, Radial(120, 120, 70, C(0xFFFFFF, 220), C(0xFFFFFF, 0)));
        c.Restore();
        using (var s = Stroke(m, 10)) c.DrawPath(plate, s);
        using (var s = Stroke(Outline, 4)) c.DrawPath(plate, s);
        using var inner = RRect(20, 20, 220, 220, 34); using (var s = Stroke(C(0xFFFFFF, 200), 3)) c.DrawPath(inner, s);
        Badge(c, r, 42, 42);
        if (r == 0) { Twinkle(c, 200, 40, 14, C(0xFFFFFF)); Twinkle(c, 206, 196, 10, C(0xFFFFFF)); Twinkle(c, 36, 200, 8, C(0xFFF4B8)); }
    }

    /// <summary>Where the plate's rarity tab sits, in plate pixels, and the size of the tab alone.</summary>
    public const float BadgeAt = 42, BadgeSize = 72;

    /// <summary>The rarity letter in its round tab, centred on (x, y): drawn on the plate, and alone over a picture that would hide it.</summary>
    public static void Badge(SKCanvas c, int r, float x, float y)
    {
        using var tab = Circle(x, y, 26); Toy(c, tab, Main[r], 3.5f, Outline);
        Fonts.Lettering(c, Letters[r], x, y + 11, 32, C(0xFFFFFF), Outline, 5);
    }

    /// <summary>A ribbon banner 560 x 180 reading e.g. "S RARE!", with the rarity word in the player's language under it.</summary>
    public static void Banner(SKCanvas c, int r, Lang lang)
    {
        var m = Main[r];
        for (int s = -1; s <= 1; s += 2)
        {
            float x = 280 + s * 230;
            using var tail = Poly(x - s * 40, 70, x + s * 44, 70, x + s * 20, 108, x + s * 44, 146, x - s * 40, 146);
            Toy(c, tail, m.Dark(0.25f), 4, Outline);
        }
        using var ribbon = new SKPath(); ribbon.MoveTo(60, 50); ribbon.QuadTo(280, 10, 500, 50); ribbon.LineTo(500, 128); ribbon.QuadTo(280, 88, 60, 128); ribbon.Close();
        ShaderFill(c, ribbon, Linear(0, 30, 0, 128, m.Light(0.5f), m, m.Dark(0.2f)));
        using (var s = Stroke(Outline, 5)) c.DrawPath(ribbon, s);
        using (var s = Stroke(C(0xFFFFFF, 160), 3)) { using var hl = new SKPath(); hl.MoveTo(76, 60); hl.QuadTo(280, 24, 484, 60); c.DrawPath(hl, s); }
        Fonts.Lettering(c, Letters[r] + " RARE!", 280, 102, 58, C(0xFFFFFF), Outline, 10);
        string word = r switch
        {
            0 => lang.Pick("ちょうレア", "极稀有", "ULTRA RARE"),
            1 => lang.Pick("スーパーレア", "超稀有", "SUPER RARE"),
            2 => lang.Pick("レア", "稀有", "RARE"),
            _ => lang.Pick("ノーマル", "普通", "NORMAL"),
        };
        Fonts.Lettering(c, word, 280, 166, 34, m.Light(0.6f), Outline, 7, lang.Face());
        if (r == 0) { Twinkle(c, 40, 30, 18, C(0xFFF4B8)); Twinkle(c, 520, 24, 14, C(0xFFFFFF)); Twinkle(c, 500, 160, 10, C(0xFFF4B8)); }
    }
}
