/*
 * Draws button faces onto a caller's canvas in fixed design coordinates, later shapes covering
 * earlier ones. Round paints the base and then calls the glyph callback it was given. The glyph
 * methods build a path around the disc centre (50, 48) and pass it to the private Fill, which
 * strokes the outline first and then covers its inner half, so 3 of the 6 units stay visible. That
 * Fill hides the imported helper of the same name, hence the explicit G.Fill for plain paints.
 * Pill and Toggle stand alone, with their own sizes.
 */
using SkiaSharp;
using static ArtGen.G;

namespace ArtGen;

/// <summary>Round candy buttons with a white glyph, text pills and the on/off switch. Round buttons are 100 design.</summary>
public static class Buttons
{
    static readonly SKColor Outline = C(0x3A2848), Glyph = C(0xFFFFFF);

    public static void Round(SKCanvas c, SKColor col, Action<SKCanvas> glyph)
    {
        // Same radius as the disc but 6 lower, so only a crescent shows below it; it ends at y =
        // 98, inside the 100 design.
        using var shadow = Circle(50, 54, 44); Flat(c, shadow, col.Dark(0.45f));
        using var disc = Circle(50, 48, 44); Toy(c, disc, col, 3, Outline);
        using var rim = Circle(50, 48, 37); using (var s = Stroke(C(0xFFFFFF, 90), 2.4f)) c.DrawPath(rim, s);
        glyph(c);
    }

    /// <summary>A pill 240 x 96 with a label; `border` lets the plain pill stretch.</summary>
    public static void Pill(SKCanvas c, SKColor col, string label, float w = 240, float h = 96, Lang lang = Lang.Japanese)
    {
        // Shadow and body are both h - 18 tall, 8 apart, with half that as radius for round ends:
        // at h = 96 that is 78 and 39. Keep h above 18.
        using var shadow = RRect(6, 14, w - 6, h - 4, (h - 18) / 2); Flat(c, shadow, col.Dark(0.45f));
        using var body = RRect(6, 6, w - 6, h - 12, (h - 18) / 2); Toy(c, body, col, 3.5f, Outline);
        // An empty label skips the lettering and leaves a plain pill.
        if (label.Length > 0) Fonts.FitLettering(c, label, w / 2, h / 2 + 8, 40, w - 50, C(0xFFFFFF), Outline, 7, lang.Face());
    }

    /// <summary>A sliding switch 160 x 80: green knob right when on, grey knob left when off.</summary>
    public static void Toggle(SKCanvas c, bool on)
    {
        var track = on ? C(0x5ED88A) : C(0xC8C8D4);
        // The radius 32 is half the track's height of 64. The knob stops at x = 120 or 40, 8 from
        // the track's end either way, and the word takes the opposite side.
        using var t = RRect(6, 10, 154, 74, 32); Toy(c, t, track, 3.5f, Outline, false);
        Fonts.Lettering(c, on ? "ON" : "OFF", on ? 52 : 108, 52, 24, C(0xFFFFFF), Outline, 4.5f);
        using var knob = Circle(on ? 120 : 40, 42, 26); Toy(c, knob, C(0xFFFFFF), 3, Outline);
    }

    // ---- glyphs, drawn over the round button ----
    static void Fill(SKCanvas c, SKPath p) { using (var s = Stroke(Outline, 6)) c.DrawPath(p, s); using var f = G.Fill(Glyph); c.DrawPath(p, f); }

    public static void Gear(SKCanvas c)
    {
        using var g = Star(50, 48, 26, 20, 8, -90, 3); using var hole = Circle(50, 48, 8);
        // The hole is cut out of the path, so the button colour shows through it and the outline
        // runs round its edge too.
        using var gear = g.Op(hole, SKPathOp.Difference); Fill(c, gear);
    }
    public static void Grid(SKCanvas c)
    {
        using var p = new SKPath();
        // Cells of 20 at a step of 24 leave gaps of 4, which the 3-unit outlines from both sides
        // close completely.
        for (int i = 0; i < 2; i++) for (int j = 0; j < 2; j++) p.AddRoundRect(new SKRect(28 + i * 24, 26 + j * 24, 48 + i * 24, 46 + j * 24), 5, 5);
        Fill(c, p);
        using var st = Star(62, 38, 6, 2.6f, 5, -90, 0.5f); using var f = G.Fill(C(0xFFD23F)); c.DrawPath(st, f);
    }
    public static void Leaf(SKCanvas c)
    {
        using var p = new SKPath(); p.MoveTo(26, 70); p.CubicTo(26, 34, 50, 22, 76, 22); p.CubicTo(76, 52, 60, 70, 26, 70); p.Close(); Fill(c, p);
        Line(c, 30, 66, 62, 36, C(0x5ED88A), 3);
    }
    public static void Back(SKCanvas c)
    {
        using var p = RoundPoly(3, 24, 48, 50, 24, 50, 38, 76, 38, 76, 58, 50, 58, 50, 72); Fill(c, p);
    }
    /// <summary>An open book: two pages and a spine.</summary>
    public static void Book(SKCanvas c)
    {
        using var left = new SKPath(); left.MoveTo(50, 34); left.CubicTo(40, 26, 28, 26, 20, 30); left.LineTo(20, 72); left.CubicTo(28, 68, 40, 68, 50, 76); left.Close(); Fill(c, left);
        // Mirrors the left page about x = 50. Drawn second, its outline covers the left page's
        // inner edge and forms the spine.
        using var right = new SKPath(); right.MoveTo(50, 34); right.CubicTo(60, 26, 72, 26, 80, 30); right.LineTo(80, 72); right.CubicTo(72, 68, 60, 68, 50, 76); right.Close(); Fill(c, right);
        foreach (var y in new[] { 42f, 51f, 60f }) { Line(c, 27, y, 43, y + 2, Outline, 2.5f); Line(c, 57, y + 2, 73, y, Outline, 2.5f); }
    }
    public static void Share(SKCanvas c)
    {
        using var p = new SKPath(); p.AddCircle(34, 48, 9); p.AddCircle(66, 30, 9); p.AddCircle(66, 66, 9);
        // Both dark strokes go down before the light ones, leaving a rim of 2.5 on each side; the
        // circles come last to cover the line ends.
        using (var s = Stroke(Outline, 10)) { c.DrawLine(34, 48, 66, 30, s); c.DrawLine(34, 48, 66, 66, s); }
        using (var s = Stroke(Glyph, 5)) { c.DrawLine(34, 48, 66, 30, s); c.DrawLine(34, 48, 66, 66, s); }
        Fill(c, p);
    }
    public static void Bolt(SKCanvas c)
    {
        using var p = RoundPoly(2, 56, 18, 30, 54, 48, 54, 42, 78, 70, 40, 52, 40); Fill(c, p);
    }
    /// <summary>A capsule flying up and to the right, with speed lines behind it.</summary>
    public static void Throw(SKCanvas c)
    {
        for (int i = 0; i < 3; i++)
        {
            float y = 52 + i * 9;
            using (var s = Stroke(Outline, 8)) c.DrawLine(20 + i * 4, y + 6, 36 + i * 4, y - 2, s);
            using (var s = Stroke(Glyph, 4)) c.DrawLine(20 + i * 4, y + 6, 36 + i * 4, y - 2, s);
        }
        // The rotation only tilts the seam and the coloured half, since the ball itself is round.
        c.Save(); c.RotateDegrees(-30, 58, 44);
        using var cap = Circle(58, 44, 19); Fill(c, cap);
        // The clip starts at the ball's centre, so only the lower half is coloured. It is restored
        // before the seam is drawn, or the seam would lose its upper half.
        using var f = G.Fill(C(0xFF5A7A)); c.Save(); c.ClipRect(new SKRect(36, 44, 80, 66)); c.DrawCircle(58, 44, 16.5f, f); c.Restore();
        using (var s = Stroke(Outline, 2.5f)) c.DrawLine(39, 44, 77, 44, s);
        c.Restore();
    }
    public static void Cross(SKCanvas c)
    {
        using var p = new SKPath(); p.AddRoundRect(new SKRect(44, 20, 56, 76), 6, 6);
        var m = SKMatrix.CreateRotationDegrees(45, 50, 48); p.Transform(m);
        using var q = new SKPath(); q.AddRoundRect(new SKRect(44, 20, 56, 76), 6, 6); q.Transform(SKMatrix.CreateRotationDegrees(-45, 50, 48));
        // Merged before filling, because filling the bars one after the other would leave the
        // second one's outline across the first.
        using var x = p.Op(q, SKPathOp.Union); Fill(c, x);
    }
    public static void Clover(SKCanvas c)
    {
        using var p = new SKPath();
        // Hearts sit 11 from (50, 46) on the diagonals. Turning each by a + 90 degrees about its
        // own centre makes its downward direction point at the middle: for a = 45 the turn is 135.
        for (int i = 0; i < 4; i++) { float a = i * MathF.PI / 2 + MathF.PI / 4; using var h = Heart(50 + MathF.Cos(a) * 11, 46 + MathF.Sin(a) * 11, 11); var m = SKMatrix.CreateRotation(a + MathF.PI / 2, 50 + MathF.Cos(a) * 11, 46 + MathF.Sin(a) * 11); h.Transform(m); p.AddPath(h); }
        p.AddRoundRect(new SKRect(48, 50, 53, 76), 2.5f, 2.5f);
        // Simplify merges the overlapping leaves and stem into one outline; it returns null on
        // failure, and then a copy of the raw path is used.
        using var u = p.Simplify() ?? new SKPath(p); Fill(c, u);
    }
    public static void Play(SKCanvas c)
    {
        // The corners' x values average 50, so the triangle's centre of mass, not its bounding
        // box, is centred on the disc.
        using var p = RoundPoly(4, 38, 26, 74, 48, 38, 70); Fill(c, p);
    }
    public static void Arrow(SKCanvas c, bool right)
    {
        // The left arrow is the right one with each x replaced by 100 - x; change both together.
        using var p = right ? RoundPoly(4, 38, 24, 70, 48, 38, 72) : RoundPoly(4, 62, 24, 30, 48, 62, 72); Fill(c, p);
    }
}
