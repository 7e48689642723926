/*
 * Draws the reveal's effect pictures with Skia and gathers them into the "effects" atlas. The
 * drawing methods paint in fixed coordinates, mostly a 100-unit square, and keep nothing between
 * calls; they share the outline colour and the confetti palette. Build renders them through Pic,
 * after the bases, badges and banners of each rarity. It returns the atlas unpacked, so Pack has
 * to run before Write has any pages to save.
 */
using SkiaSharp;
using static ArtGen.G;

namespace ArtGen;

/// <summary>The reveal's effects: turning light, sparkle, confetti pieces, the first-copy badge and burst, a soft glow.</summary>
public static class Effects
{
    static readonly SKColor Outline = C(0x3A2848);
    /// <summary>
    /// The length sets how many confetti sprites Build makes, and the position sets each one's
    /// colour and, through k % 3, its shape; reordering changes the sprites behind the existing
    /// names.
    /// </summary>
    public static readonly SKColor[] ConfettiColours = { C(0xFF5A7A), C(0xFFD23F), C(0x4FB8FF), C(0x5ED88A), C(0xB88AFF), C(0xFF9A40) };

    /// <summary>Light rays from the centre, fading outwards, 512 x 512.</summary>
    public static void TurnLight(SKCanvas c)
    {
        c.Save(); c.Translate(256, 256);
        // Twelve rays 30 degrees apart fill the circle. Each is 44 either side at a distance of
        // 256, about 19.5 degrees wide, which leaves gaps of about 10.5 degrees between them.
        for (int i = 0; i < 12; i++)
        {
            c.Save(); c.RotateDegrees(i * 30);
            using var ray = Poly(0, 0, -44, -256, 44, -256);
            ShaderFill(c, ray, Linear(0, 0, 0, -256, C(0xFFFBE0, 230), C(0xFFF0A0, 90), C(0xFFF0A0, 0)));
            c.Restore();
        }
        // Drawn after the rays, so its glow covers the point where their tips meet.
        using var core = Circle(0, 0, 120); ShaderFill(c, core, Radial(0, 0, 120, C(0xFFFFFF, 220), C(0xFFFFFF, 0)));
        c.Restore();
    }

    /// <summary>A four-pointed sparkle with a soft halo, 100 design.</summary>
    public static void Sparkle(SKCanvas c)
    {
        using var halo = Circle(50, 50, 40); ShaderFill(c, halo, Radial(50, 50, 40, C(0xFFFFFF, 200), C(0xFFFFFF, 0)));
        Twinkle(c, 50, 50, 46, C(0xFFFFFF));
        // The second, smaller twinkle is turned 45 degrees about the centre, so its points fall
        // between those of the first.
        c.Save(); c.RotateDegrees(45, 50, 50); Twinkle(c, 50, 50, 24, C(0xFFFFFF, 200)); c.Restore();
    }

    /// <summary>One of six confetti shapes, each in its own colour, 100 design.</summary>
    public static void Confetti(SKCanvas c, int k)
    {
        var col = ConfettiColours[k];
        // Shapes repeat every three while colours do not: 0 and 3 are tilted strips, 1 and 4
        // discs, 2 and 5 stars. k must be a valid index of ConfettiColours.
        switch (k % 3)
        {
            case 0: { c.Save(); c.RotateDegrees(20, 50, 50); using var p = RRect(20, 34, 80, 66, 6); Toy(c, p, col, 3, col.Dark(0.4f)); c.Restore(); break; }
            case 1: { using var p = Circle(50, 50, 30); Toy(c, p, col, 3, col.Dark(0.4f)); break; }
            default: { using var p = Star(50, 52, 40, 18, 5, -90, 4); Toy(c, p, col, 3, col.Dark(0.4f)); break; }
        }
    }

    /// <summary>The first-copy badge: a red burst reading "NEW!", 100 design.</summary>
    public static void NewBadge(SKCanvas c)
    {
        using var burst = Star(50, 50, 46, 38, 14, -90, 3);
        ShaderFill(c, burst, Radial(50, 40, 50, C(0xFF9AAE), C(0xFF3A5A), C(0xD81A3A)));
        using (var s = Stroke(Outline, 3)) c.DrawPath(burst, s);
        using var ring = Circle(50, 50, 32); using (var s = Stroke(C(0xFFFFFF, 220), 2.2f)) c.DrawPath(ring, s);
        Fonts.FitLettering(c, "NEW!", 50, 60, 28, 62, C(0xFFF4A0), Outline, 5.5f);
        Twinkle(c, 82, 16, 7, C(0xFFFFFF));
    }

    /// <summary>The first-copy burst: a ring of coloured stars around a bright centre, 100 design.</summary>
    public static void NewEffect(SKCanvas c)
    {
        // Even-odd filling leaves the inner circle empty, so only the band between radius 36 and
        // 44 is painted.
        using var ring = new SKPath { FillType = SKPathFillType.EvenOdd }; ring.AddCircle(50, 50, 44); ring.AddCircle(50, 50, 36);
        ShaderFill(c, ring, Radial(50, 50, 44, C(0xFFFFFF, 0), C(0xFFF6C0, 230), C(0xFFF6C0, 0)));
        for (int i = 0; i < 10; i++)
        {
            // Ten stars stand 36 degrees apart, large ones at radius 38 alternating with small
            // ones at 30. Six colours serve ten stars, so stars 6 to 9 repeat the first four.
            float a = i * MathF.PI / 5, r = i % 2 == 0 ? 38 : 30;
            using var st = Star(50 + MathF.Cos(a) * r, 50 + MathF.Sin(a) * r, i % 2 == 0 ? 7 : 4.5f, 2.6f, 5, -90, 0.8f);
            Flat(c, st, ConfettiColours[i % ConfettiColours.Length]);
        }
        using var core = Circle(50, 50, 24); ShaderFill(c, core, Radial(50, 50, 24, C(0xFFFFFF, 220), C(0xFFFFFF, 0)));
    }

    /// <summary>A soft white dot for particles, tinted by the emitter.</summary>
    public static void Glow(SKCanvas c)
    {
        using var g = Circle(50, 50, 48); ShaderFill(c, g, Radial(50, 50, 48, C(0xFFFFFF), C(0xFFFFFF, 140), C(0xFFFFFF, 0)));
    }
}

public static class EffectsAtlas
{
    public static Atlas Build()
    {
        var atlas = new Atlas("effects");
        for (int r = 0; r < Rarity.Names.Length; r++)
        {
            // A for loop's variable is shared by the lambdas made in it; the copy gives each
            // drawing its own rarity, whenever it runs. The foreach variable lang needs no copy.
            int k = r;
            // The anchor goes into the atlas index in pixels from the picture's top-left, so it
            // must be revised if the 240 x 240 size changes.
            atlas.Add($"Base_{Rarity.Names[r]}", Pic.Draw(240, 240, c => Rarity.Base(c, k))).Anchors.Add(("Badge", Rarity.BadgeAt, Rarity.BadgeAt));
            atlas.Add($"Badge_{Rarity.Names[r]}", Pic.Draw((int)Rarity.BadgeSize, (int)Rarity.BadgeSize, c => Rarity.Badge(c, k, Rarity.BadgeSize / 2, Rarity.BadgeSize / 2)));
            // The language suffix keeps the names apart; Add throws on a duplicate.
            foreach (var lang in Langs.All)
                atlas.Add($"Banner_{Rarity.Names[r]}{lang.Suffix()}", Pic.Draw(560, 180, c => Rarity.Banner(c, k, lang)));
        }
        atlas.Add("TurnLight", Pic.Draw(512, 512, Effects.TurnLight));
        atlas.Add("Sparkle", Pic.Square(96, 100, Effects.Sparkle));
        for (int k = 0; k < Effects.ConfettiColours.Length; k++) { int i = k; atlas.Add($"Confetti_{k}", Pic.Square(32, 100, c => Effects.Confetti(c, i))); }
        atlas.Add("NewBadge", Pic.Square(160, 100, Effects.NewBadge));
        atlas.Add("NewEffect", Pic.Square(320, 100, Effects.NewEffect));
        atlas.Add("Glow", Pic.Square(64, 100, Effects.Glow));
        return atlas;
    }
}
