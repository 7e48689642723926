using SkiaSharp;
using static ArtGen.G;

namespace ArtGen;

/// <summary>The collection's and the evolution book's small parts. 100 design unless noted.</summary>
public static class Collection
{
    static readonly SKColor Outline = C(0x3A2848);

    /// <summary>A grid cell's frame: a white rounded tile with a soft inner shadow.</summary>
    public static void Cell(SKCanvas c)
    {
        using var tile = RRect(3, 3, 97, 97, 16);
        ShaderFill(c, tile, Linear(0, 3, 0, 97, C(0xFFFFFF), C(0xF4EEF8)));
        using (var s = Stroke(C(0xD8C8E8), 3)) c.DrawPath(tile, s);
    }
    /// <summary>The blank filler cell after the last item: a dashed empty slot.</summary>
    public static void Blank(SKCanvas c)
    {
        using var tile = RRect(5, 5, 95, 95, 16);
        using (var f = Fill(C(0xFFFFFF, 90))) c.DrawPath(tile, f);
        using var s = Stroke(C(0xD8C8E8), 3); s.PathEffect = SKPathEffect.CreateDash(new[] { 8f, 6f }, 0); c.DrawPath(tile, s);
    }
    public static void Star(SKCanvas c)
    {
        using var st = G.Star(50, 52, 44, 20, 5, -90, 5); Toy(c, st, C(0xFFD23F), 4, Outline);
        Twinkle(c, 82, 18, 8, C(0xFFFFFF));
    }
    /// <summary>"NEW" on a red tag, 120 x 60.</summary>
    public static void NewMarker(SKCanvas c)
    {
        using var tag = RRect(4, 6, 116, 54, 22); Toy(c, tag, C(0xFF3A5A), 3.5f, Outline);
        Fonts.Lettering(c, "NEW", 60, 42, 30, C(0xFFFFFF), Outline, 5);
    }
    /// <summary>A picture toggle pill 240 x 88 with its label: replica or original drawing.</summary>
    public static void Toggle(SKCanvas c, bool original, Lang lang)
    {
        var col = original ? C(0xFF9A40) : C(0x4FB8FF);
        Buttons.Pill(c, col, "", 240, 88);
        // The label sits right of the icon, shrunk to the room left there.
        var label = original ? lang.Pick("原画", "原画", "Original") : lang.Pick("レプリカ", "复制品", "Replica");
        Fonts.FitLettering(c, label, 136, 52, 40, 164, C(0xFFFFFF), Outline, 7, lang.Face());
        using var icon = original ? Brush() : Frame();
        using (var s = Stroke(Outline, 5)) c.DrawPath(icon, s);
        using (var f = Fill(C(0xFFFFFF))) c.DrawPath(icon, f);
    }
    static SKPath Brush() { var p = new SKPath(); p.AddRoundRect(new SKRect(26, 24, 34, 50), 3, 3); p.AddOval(new SKRect(23, 48, 37, 62)); return p; }
    static SKPath Frame() { var p = new SKPath { FillType = SKPathFillType.EvenOdd }; p.AddRoundRect(new SKRect(18, 26, 42, 56), 4, 4); p.AddRect(new SKRect(23, 31, 37, 51)); return p; }

    /// <summary>The note's ruled lines on the book's page: written into the atlas index, so the text sits on them.</summary>
    public const int BookRules = 5;
    public const float FirstRuleY = 550, RulePitch = 34;
    public static readonly (string Name, float X, float Y)[] BookAnchors =
    {
        ("FirstRule", 300, FirstRuleY),
        ("LastRule", 300, FirstRuleY + (BookRules - 1) * RulePitch),
    };

    /// <summary>The evolution book, open: two cream pages in a leather cover, 600 x 760.</summary>
    public static void Book(SKCanvas c, Lang lang)
    {
        using var cover = RRect(10, 10, 590, 750, 40); Toy(c, cover, C(0xB86A3A), 5, Outline);
        using var page = RRect(34, 34, 566, 726, 24);
        ShaderFill(c, page, Linear(0, 34, 0, 726, C(0xFFFBEA), C(0xFFF2D4)));
        using (var s = Stroke(C(0xD8B888), 3)) c.DrawPath(page, s);
        using var frame = RRect(110, 90, 490, 420, 30);
        ShaderFill(c, frame, Radial(300, 240, 240, C(0xFFFFFF), C(0xE8F6FF)));
        using (var s = Stroke(C(0x9AC8E8), 5)) c.DrawPath(frame, s);
        foreach (var (x, y) in new[] { (120f, 100f), (480f, 100f), (120f, 410f), (480f, 410f) }) { using var st = G.Star(x, y, 16, 7, 5, -90, 2); Toy(c, st, C(0xFFD23F), 2.4f, Outline); }
        using var nameBand = RRect(110, 440, 490, 500, 30); Toy(c, nameBand, C(0xFF9AC0), 3.5f, Outline);
        for (int i = 0; i < BookRules; i++) Line(c, 90, FirstRuleY + i * RulePitch, 510, FirstRuleY + i * RulePitch, C(0xE8D4B0), 2);
        using var ribbon = RRect(170, 0, 430, 64, 30); Toy(c, ribbon, C(0x5ED88A), 4, Outline);
        Fonts.FitLettering(c, lang.Pick("しんかずかん", "进化图鉴", "Evolution Book"), 300, 46, 34, 236, C(0xFFFFFF), Outline, 7, lang.Face());
    }
    /// <summary>The page number disc, 100 design.</summary>
    public static void PageBadge(SKCanvas c)
    {
        using var d = Circle(50, 50, 44); Toy(c, d, C(0x5ED88A), 3.5f, Outline);
        using var r = Circle(50, 50, 36); using (var s = Stroke(C(0xFFFFFF, 200), 2.5f)) c.DrawPath(r, s);
    }
}
