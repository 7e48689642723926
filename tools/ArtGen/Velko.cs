/*
 * Draws a creature at a given stage and chewing frame, and packs the results into the "velko"
 * atlas. VelkoAtlas.Build loops over stages and frames and calls Velko.Draw for each picture; Draw
 * sends stage 1 to Egg and otherwise layers the parts from back to front, so the call order
 * decides what covers what. Features switch on by stage thresholds, and stages 11 and 12 often
 * have colours of their own. The ground point (50, 96) ties it together: the squash, the shrink
 * and the atlas anchor all use it.
 */
using SkiaSharp;
using static ArtGen.G;

namespace ArtGen;

/// <summary>
/// The field creature: twelve stages, each gaining a feature over the one before. Frame 0 rests, frames 1 and 2 chew.
/// Drawn in a 100 x 100 space with the feet at the bottom centre.
/// </summary>
public static class Velko
{
    static readonly SKColor Ink = C(0x2A1A38);

    /// <summary>Body colour of each stage (index 1..12).</summary>
    static readonly SKColor[] Body =
    {
        default, C(0xFFF4DC), C(0x9EEBC8), C(0x7EE0C0), C(0x8AD4FF), C(0xFFC2D6), C(0xC6A8FF),
        C(0x9CC8FF), C(0x8A90F0), C(0xFFFFFF), C(0xB890FF), C(0x3A3A8A), C(0xFFD23F),
    };

    public static void Draw(SKCanvas c, int stage, int frame)
    {
        if (stage == 1) { Egg(c, frame); return; }
        var col = Body[stage];
        // Chewing squashes the body: frame 1 mouth open and tall, frame 2 mouth shut and wide.
        float sx = frame == 2 ? 1.06f : frame == 1 ? 0.97f : 1f, sy = frame == 2 ? 0.93f : frame == 1 ? 1.04f : 1f;
        // Scaling around (50, 96) keeps the feet on the ground while the rest moves. In frame 2 a
        // point at y 40 lands at 96 - 56 * 0.93, about 43.9. The matching Restore is the last call
        // in Draw, so the parts in between squash together.
        c.Save(); c.Translate(50, 96); c.Scale(sx, sy); c.Translate(-50, -96);
        // These four go before the body so that it hides their inner ends.
        if (stage >= 12) Aura(c);
        if (stage >= 9) RainbowTail(c);
        if (stage >= 7) Wings(c, stage >= 12 ? C(0xFFF4C0) : C(0xFFFFFF));
        if (stage >= 4) Ears(c, col, stage);
        using var body = BodyShape(stage);
        if (stage == 11) ShaderFill(c, body, Radial(40, 50, 60, C(0x7A6AE0), C(0x3A3A8A), C(0x1A1A50)));
        else if (stage == 12) ShaderFill(c, body, Linear(20, 30, 80, 96, C(0xFFF6C0), C(0xFFD23F), C(0xE09A10)));
        else Toy(c, body, col, 0);
        // The clip keeps belly, stars and highlight inside the silhouette. It has to be lifted
        // before the outline is stroked, or the outer half of that 2.6 wide line would be cut
        // away.
        c.Save(); c.ClipPath(body, SKClipOperation.Intersect, true);
        using (var belly = Oval(50, 80, 24, 17)) Flat(c, belly, stage == 11 ? C(0x5A5AB0).A(0.6f) : col.Light(0.55f).A(0.9f));
        if (stage >= 8) Stars(c, stage == 11 ? 14 : 5, stage == 12 ? C(0xFFFFFF) : C(0xFFF0A0));
        ShaderFill(c, body, Radial(36, 44, 26, C(0xFFFFFF, 150), C(0xFFFFFF, 0)));
        c.Restore();
        using (var o = Stroke(stage == 12 ? C(0xA06A00) : col.Dark(0.55f), 2.6f)) c.DrawPath(body, o);
        // horns grow out of the head, so they sit over the body's outline
        if (stage >= 3) Horns(c, stage);
        Feet(c, col, stage);
        Face(c, frame, stage);
        if (stage >= 10) Crown(c, stage);
        c.Restore();
    }

    /// <summary>
    /// Returns a new path that the caller must dispose. Growth stops at stage 8: w runs from 35.2
    /// at stage 2 to 38.8, and top from 39 to 36. Stages 5 to 10 get the cloud outline, the others
    /// a smooth curve. That curve only reaches about 0.75 * w to each side, because w places its
    /// control points and not its edge.
    /// </summary>
    static SKPath BodyShape(int stage)
    {
        float w = 34 + Math.Min(stage, 8) * 0.6f, top = 40 - Math.Min(stage, 8) * 0.5f;
        if (stage >= 5 && stage != 11 && stage != 12) return Animals.Cloud(50, (top + 94) / 2, w + 2, 4.2f, 0);
        var p = new SKPath(); p.MoveTo(50, top);
        p.CubicTo(50 + w * 0.95f, top, 50 + w * 1.05f, 94, 50, 94); p.CubicTo(50 - w * 1.05f, 94, 50 - w * 0.95f, top, 50, top); p.Close();
        return p;
    }

    /// <summary>
    /// The egg skips the squash in Draw and rocks instead, 8 degrees either way around its base at
    /// (50, 94). Frames 1 and 2 also show the crack and eyes, which are drawn inside the same
    /// rotation and so tilt with the shell.
    /// </summary>
    static void Egg(SKCanvas c, int frame)
    {
        float tilt = frame == 1 ? -8 : frame == 2 ? 8 : 0;
        c.Save(); c.RotateDegrees(tilt, 50, 94);
        using var egg = new SKPath(); egg.MoveTo(50, 14); egg.CubicTo(80, 14, 86, 94, 50, 94); egg.CubicTo(14, 94, 20, 14, 50, 14); egg.Close();
        Toy(c, egg, Body[1], 2.6f, C(0xB89A70));
        c.Save(); c.ClipPath(egg, SKClipOperation.Intersect, true);
        foreach (var (x, y, r, col) in new[] { (36f, 40f, 6f, C(0x8AD8C0)), (62f, 32f, 4.5f, C(0xFFB0C8)), (64f, 64f, 7f, C(0x9AC8FF)), (36f, 72f, 5f, C(0xFFD870)), (50f, 54f, 3.5f, C(0xC8A8FF)) })
            Dot(c, x, y, r, col);
        c.Restore();
        if (frame > 0)
        {
            using var crack = new SKPath(); crack.MoveTo(30, 50); crack.LineTo(38, 44); crack.LineTo(44, 52); crack.LineTo(52, 44); crack.LineTo(58, 52); crack.LineTo(66, 44); crack.LineTo(72, 50);
            using var s = Stroke(C(0x8A6A40), 1.8f); c.DrawPath(crack, s);
            Dot(c, 42, 60, 2.4f, Ink); Dot(c, 58, 60, 2.4f, Ink);
        }
        c.Restore();
    }

    static void Face(SKCanvas c, int frame, int stage)
    {
        // Stage 11 has a dark body, so its eyes are white with dark highlights, the reverse of the
        // other stages.
        var ink = stage == 11 ? C(0xFFFFFF) : Ink;
        float ey = 62, ex = 12;
        if (frame == 2) { Arc(c, 50 - ex, ey, 4, 3, 200, 140, ink, 2.2f); Arc(c, 50 + ex, ey, 4, 3, 200, 140, ink, 2.2f); }
        else
        {
            for (int s = -1; s <= 1; s += 2)
            {
                Dot(c, 50 + s * ex, ey, 5, ink);
                // The offset is not multiplied by s, so both highlights sit on the right of their
                // eye, as if lit from one side.
                Dot(c, 50 + s * ex + 1.6f, ey - 2, 2, stage == 11 ? C(0x3A3A8A) : SKColors.White);
                if (stage >= 8) Twinkle(c, 50 + s * ex - 1.5f, ey + 1.5f, 1.6f, stage == 11 ? C(0x3A3A8A) : SKColors.White);
            }
        }
        Dot(c, 50 - 22, ey + 8, 5, C(0xFF6F91, 110)); Dot(c, 50 + 22, ey + 8, 5, C(0xFF6F91, 110));
        if (frame == 1)
        {
            using var mouth = new SKPath(); mouth.AddOval(new SKRect(43, 68, 57, 80));
            Flat(c, mouth, C(0x8A2040)); using var tongue = Oval(50, 77, 5, 3); Flat(c, tongue, C(0xFF8AA0));
        }
        else if (frame == 2) { using var cheek = Oval(50, 74, 6, 3.5f); Flat(c, cheek, C(0x8A2040)); }
        else Arc(c, 50, 70, 5, 4, 20, 140, ink, 2);
    }

    static void Feet(SKCanvas c, SKColor col, int stage)
    {
        var f = stage == 12 ? C(0xE8A820) : stage == 11 ? C(0x2A2A6A) : col.Dark(0.12f);
        for (int s = -1; s <= 1; s += 2) { using var foot = Oval(50 + s * 14, 94, 9, 4.5f); Toy(c, foot, f, 2, f.Dark(0.5f), false); }
    }
    static void Horns(SKCanvas c, int stage)
    {
        float h = stage >= 6 ? 20 : 9, w = stage >= 6 ? 6.5f : 5;
        var col = stage == 12 ? C(0xFFFFFF) : C(0xFFE8A0);
        for (int s = -1; s <= 1; s += 2)
        {
            // The first part repeats the top formula in BodyShape, so the horns rise with the
            // head; keep the two in step. Stage 3 gives 38.5 + 7 = 45.5 and stage 8 gives 36 + 2 =
            // 38.
            float x = 50 + s * 13, y = 40 - Math.Min(stage, 8) * 0.5f + (stage >= 5 ? 2 : 7);
            using var horn = new SKPath(); horn.MoveTo(x - w, y + 2); horn.QuadTo(x + s * 2, y - h * 0.6f, x + s * 6, y - h); horn.QuadTo(x + s * 4, y - h * 0.3f, x + w, y + 2); horn.Close();
            Toy(c, horn, col, 1.8f, C(0xB08A30));
        }
    }
    static void Ears(SKCanvas c, SKColor col, int stage)
    {
        var ear = stage == 11 ? C(0x4A4AA0) : stage == 12 ? C(0xFFD23F) : col;
        for (int s = -1; s <= 1; s += 2)
        {
            // The pivot at y 52 is the ear's lower end (34 + 18), so the ear leans outward while
            // its root stays put.
            c.Save(); c.RotateDegrees(s * 38, 50 + s * 24, 52);
            using var e = Oval(50 + s * 24, 34, 8, 18); Toy(c, e, ear, 2.2f, ear.Dark(0.55f));
            using var i = Oval(50 + s * 24, 36, 4, 12); Flat(c, i, C(0xFFB3C6).A(0.8f));
            c.Restore();
        }
    }
    static void Wings(SKCanvas c, SKColor col)
    {
        for (int s = -1; s <= 1; s += 2)
        {
            // Every x offset is multiplied by s, which mirrors one outline for both sides. The
            // tips lie at 50 ± 60, outside the 100 unit space, and only fit because VelkoAtlas
            // shrinks the drawing: 110 becomes 50 + 60 * 0.74 = 94.4.
            using var w = new SKPath(); float x = 50 + s * 30;
            w.MoveTo(x, 66); w.CubicTo(x + s * 10, 40, x + s * 28, 36, x + s * 30, 44); w.CubicTo(x + s * 24, 48, x + s * 26, 56, x + s * 20, 58); w.CubicTo(x + s * 16, 64, x + s * 8, 68, x, 66); w.Close();
            Toy(c, w, col, 2, C(0x8A9AC8));
        }
    }
    static void RainbowTail(SKCanvas c)
    {
        var rb = new[] { C(0xFF6A8A), C(0xFFB040), C(0xFFE850), C(0x6ADB7A), C(0x5AB0FF), C(0xA07AFF) };
        for (int i = 0; i < rb.Length; i++)
        {
            // The six bands share a start at (70, 84), later covered by the body, and fan out: the
            // first ends at (98, 56), the last at (90.5, 31).
            using var t = new SKPath(); t.MoveTo(70, 84); t.CubicTo(86, 82 - i * 3, 90, 64 - i * 4, 98 - i * 1.5f, 56 - i * 5);
            using var s = Stroke(rb[i], 3.4f); c.DrawPath(t, s);
        }
    }
    static void Stars(SKCanvas c, int count, SKColor col)
    {
        // The count doubles as the seed, so the stars keep their places from frame to frame, and
        // stages asking for the same count share a pattern. Adding or reordering the draws below
        // would move them.
        var rng = new Rng((ulong)count);
        for (int i = 0; i < count; i++) { using var st = Star(rng.R(24, 76), rng.R(44, 90), rng.R(2, 4), rng.R(0.8f, 1.6f), 5, -90, 0.4f); Flat(c, st, col.A(0.9f)); }
    }
    static void Crown(SKCanvas c, int stage)
    {
        // Equals the top from BodyShape at stage 8 and above (40 - 8 * 0.5 = 36), which holds
        // because the crown first appears at stage 10.
        float y = 40 - 4f;
        using var cr = RoundPoly(1.2f, 38, y, 36, y - 14, 43, y - 8, 50, y - 18, 57, y - 8, 64, y - 14, 62, y);
        ShaderFill(c, cr, Linear(36, y - 18, 64, y, C(0xFFF6C0), C(0xFFC933), C(0xE09A10)));
        using (var s = Stroke(C(0x9A6A00), 1.8f)) c.DrawPath(cr, s);
        Dot(c, 50, y - 6, 2.4f, stage == 12 ? C(0x5AB0FF) : C(0xFF4A8A));
    }
    static void Aura(SKCanvas c)
    {
        using var a = Circle(50, 62, 50); ShaderFill(c, a, Radial(50, 62, 50, C(0xFFF8C0, 230), C(0xFFE070, 90), C(0xFFE070, 0)));
        // Twelve rays, 30 degrees apart, run from radius 40 to 48, inside the glow that fades out
        // at 50.
        for (int i = 0; i < 12; i++) { float ang = i * MathF.PI / 6; Line(c, 50 + MathF.Cos(ang) * 40, 62 + MathF.Sin(ang) * 40, 50 + MathF.Cos(ang) * 48, 62 + MathF.Sin(ang) * 48, C(0xFFFFFF, 160), 2); }
    }
}

/// <summary>The creature's stage frames: "Velko_Lv{stage}_0000{frame}", growing with the stage.</summary>
public static class VelkoAtlas
{
    public const int Stages = 12;

    /// <summary>The first three stages stay at 128 px (the book shows those smaller); later ones grow.</summary>
    public static int SizeOf(int stage) => stage <= 3 ? 128 : stage <= 8 ? 192 : 256;

    public static Atlas Build()
    {
        var atlas = new Atlas("velko");
        for (int stage = 1; stage <= Stages; stage++)
            for (int frame = 0; frame < 3; frame++)
            {
                // A for loop has one variable shared by all its passes, so the callback captures
                // copies and keeps its own stage and frame whenever it runs.
                int s = stage, f = frame;
                atlas.Add($"Velko_Lv{stage}_0000{frame}", Pic.Square(SizeOf(stage), 100, c =>
                {
                    // Ears, wings and tail reach past the body: shrink around the feet so nothing is cut off.
                    c.Translate(50, 96); c.Scale(0.74f); c.Translate(-50, -96);
                    // The shadow is applied inside the shrink, around the whole creature. Since
                    // the shrink leaves y 96 in place, the anchor height of 0.04 below, (100 - 96)
                    // / 100, still meets the ground at every picture size.
                    Shadowed(c, 1.5f, 1.2f, 0.25f, () => Velko.Draw(c, s, f));
                }), 0.5f, 0.04f);
            }
        return atlas;
    }
}
