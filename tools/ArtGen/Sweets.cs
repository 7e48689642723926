/*
 * Paints one of 30 sweets, chosen by number, in a 100 by 100 space that the caller scales. Draw
 * picks a painter, and several painters serve more than one number through colours or flags. Ring,
 * Bumpy and ConeP only build paths, which their callers dispose, while Sprinkles, Strawberry and
 * Cone paint parts straight onto the canvas. Shapes go down from back to front. Patterned surfaces
 * mostly follow one routine: fill the shape, clip to it, paint the pattern, restore, then stroke
 * the outline again because the pattern has run over its inner half.
 */
using SkiaSharp;
using static ArtGen.G;

namespace ArtGen;

/// <summary>Machine 0: sweets. All drawing in a 100 x 100 space.</summary>
public static class Sweets
{
    static readonly SKColor Dough = C(0xE8A55A), Choco = C(0x7B4A2E), Cream = C(0xFFF6E8), Straw = C(0xFF4D6D), Leaf = C(0x4CC76A);

    /// <summary>
    /// Accepts 1 to 30; any other number throws before anything is painted. The literals passed
    /// here are what sets variants apart, such as three donuts from one method, so a change inside
    /// a shared painter shows in several pictures.
    /// </summary>
    public static void Draw(SKCanvas c, int n)
    {
        switch (n)
        {
            case 1: Donut(c, C(0xFF8FB8), 1, false); break;
            case 2: Donut(c, C(0x8A4F2E), 2, true); break;
            case 3: Donut(c, C(0x9CCB5A), 3, false); break;
            case 4: Candy(c, C(0xFF4D6D), C(0xFFFFFF)); break;
            case 5: Candy(c, C(0xFFD93D), C(0xFFF7C2)); break;
            case 6: Candy(c, C(0x4FC3F7), C(0xE1F7FF)); break;
            case 7: Lollipop(c); break;
            case 8: Cookie(c); break;
            case 9: HeartCookie(c); break;
            case 10: Macaron(c, C(0xFF9EC4), C(0xFFF0F6), 50, 52, 1f); break;
            case 11: Macaron(c, C(0xA8D98A), C(0xFFF8E0), 50, 52, 1f); break;
            case 12: CakeSlice(c, false); break;
            case 13: CakeSlice(c, true); break;
            case 14: Pudding(c); break;
            case 15: SoftServe(c); break;
            case 16: MintCone(c); break;
            case 17: Dango(c); break;
            case 18: Taiyaki(c); break;
            case 19: Daifuku(c); break;
            case 20: ChocoBar(c); break;
            case 21: Konpeito(c); break;
            case 22: RollCake(c); break;
            case 23: Parfait(c); break;
            case 24: Pancakes(c); break;
            case 25: Jelly(c); break;
            case 26: MacaronTower(c); break;
            case 27: CandyCane(c); break;
            case 28: DecoCake(c); break;
            case 29: GoldDonut(c); break;
            case 30: Castle(c); break;
            default: throw new ArgumentOutOfRangeException(nameof(n));
        }
    }

    /// <summary>
    /// Builds a disc with a hole; the even-odd rule is what keeps the inner circle empty. With wave
    /// at zero or below the outer edge is a plain circle. Otherwise it swings by wave around ro,
    /// waves times per turn: 34, 2.6 and 9 give radii from 31.4 to 36.6. Use a whole number of
    /// waves, or the last sample won't meet the first. The caller owns the returned path.
    /// </summary>
    static SKPath Ring(float cx, float cy, float ro, float ri, float wave = 0, int waves = 0)
    {
        var p = new SKPath { FillType = SKPathFillType.EvenOdd };
        if (wave <= 0) p.AddCircle(cx, cy, ro);
        else
        {
            for (int i = 0; i <= 120; i++)
            {
                float a = i / 120f * MathF.PI * 2, r = ro + wave * MathF.Sin(a * waves);
                // Only the wavy edge is flattened to 0.92 of its height; the plain circle and the
                // hole stay round. Sprinkles uses the same factor so that its ring of dots matches
                // the icing.
                float x = cx + MathF.Cos(a) * r, y = cy + MathF.Sin(a) * r * 0.92f;
                if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
            }
            p.Close();
        }
        p.AddCircle(cx, cy, ri);
        return p;
    }

    static void Sprinkles(SKCanvas c, float cx, float cy, float r0, float r1, int count, ulong seed, SKColor[]? cols = null)
    {
        // A given seed belongs to one layout, and each sprinkle makes its calls in the order
        // angle, distance, turn; reordering them changes the picture. A null palette falls back to
        // six colours. An empty one fails on the remainder below with a division by zero unless
        // count is zero.
        var rng = new Rng(seed);
        cols ??= new[] { C(0xFFFFFF), C(0xFFD93D), C(0x4FC3F7), C(0xFF6FA8), C(0x7CDB6A), C(0xB388FF) };
        for (int i = 0; i < count; i++)
        {
            float a = rng.R(0, MathF.PI * 2), r = rng.R(r0, r1);
            float x = cx + MathF.Cos(a) * r, y = cy + MathF.Sin(a) * r * 0.92f;
            // The rounded bar below is centred on the origin, so moving and turning the canvas
            // places it. Restore must run in every pass, or the moves would add up from one
            // sprinkle to the next.
            c.Save(); c.Translate(x, y); c.RotateDegrees(rng.R(0, 180));
            using var f = Fill(cols[i % cols.Length]); c.DrawRoundRect(new SKRect(-2.6f, -0.9f, 2.6f, 0.9f), 0.9f, 0.9f, f);
            c.Restore();
        }
    }

    static void Donut(SKCanvas c, SKColor icing, int style, bool sprinkles)
    {
        using var dough = Ring(50, 52, 40, 12);
        Toy(c, dough, Dough);
        // The icing is centred 2 units above the dough, so more dough shows below it than above.
        // Its hole is also wider, 15 against 12, which leaves a rim of dough inside.
        using var ice = Ring(50, 50, 34, 15, 2.6f, 9);
        Toy(c, ice, icing, 1.6f);
        if (style == 1) { Shine(c, 33, 32, 5); Dot(c, 66, 36, 2.5f, SKColors.White.A(0.7f)); }
        // Styles 1 and 3 each add their own marks, and any other value, such as 2, leaves the
        // icing plain. Here six arcs stand 60 degrees apart on an ellipse of 25 by 23.
        if (style == 3) { for (int i = 0; i < 6; i++) { float a = i * 60f * MathF.PI / 180f; Arc(c, 50 + MathF.Cos(a) * 25, 50 + MathF.Sin(a) * 23, 4, 3, 200, 120, icing.Dark(0.35f), 1.6f); } Shine(c, 34, 32, 4); }
        // Distances from 19 to 31 keep the centre of each sprinkle on the icing, between its hole
        // at 15 and its shallowest wave at 31.4.
        if (sprinkles) Sprinkles(c, 50, 50, 19, 31, 26, 7);
    }

    static void Candy(SKCanvas c, SKColor col, SKColor stripe)
    {
        using var l = RoundPoly(3, 30, 50, 8, 32, 12, 50, 8, 68);
        using var r = RoundPoly(3, 70, 50, 92, 32, 88, 50, 92, 68);
        Toy(c, l, col.Light(0.2f)); Toy(c, r, col.Light(0.2f));
        Line(c, 14, 44, 26, 49, col.Dark(0.3f), 1.2f); Line(c, 14, 56, 26, 51, col.Dark(0.3f), 1.2f);
        Line(c, 86, 44, 74, 49, col.Dark(0.3f), 1.2f); Line(c, 86, 56, 74, 51, col.Dark(0.3f), 1.2f);
        using var body = Oval(50, 50, 24, 19);
        Toy(c, body, col);
        c.Save(); c.ClipPath(body, SKClipOperation.Intersect, true);
        // Seven slanted stripes, 10 apart and 4 wide, run from y = 25 to 75, past the body's 31 to
        // 69 at both ends, so that the clip shapes their tips.
        for (int i = -3; i <= 3; i++) { using var s = Stroke(stripe.A(0.85f), 4); c.DrawLine(40 + i * 10, 25, 60 + i * 10, 75, s); }
        c.Restore();
        using (var o = Stroke(col.Dark(0.55f), 2.4f)) c.DrawPath(body, o);
        Shine(c, 40, 39, 4.5f);
    }

    static void Lollipop(SKCanvas c)
    {
        using var stick = RRect(47, 50, 53, 96, 3); Toy(c, stick, C(0xFFF3E0), 1.8f, C(0xC9A27A));
        using var disc = Circle(50, 40, 32); Toy(c, disc, C(0xFFFFFF), 0);
        var cols = new[] { C(0xFF4D6D), C(0xFFB23F), C(0x4FC3F7), C(0x7CDB6A) };
        c.Save(); c.ClipPath(disc, SKClipOperation.Intersect, true);
        for (int k = 0; k < 4; k++)
        {
            using var sp = new SKPath();
            for (int i = 0; i <= 200; i++)
            {
                // Each of the four arms makes three turns and starts a quarter turn after the one
                // before. The radius grows 34 / 3 = 11.3 per turn, so neighbouring arms are about
                // 2.8 apart; at 4.2 wide they overlap and leave no gaps. Ending at 34 carries them
                // past the disc's edge at 32, where the clip trims them.
                float t = i / 200f, a = t * MathF.PI * 6 + k * MathF.PI / 2, r = t * 34;
                float x = 50 + MathF.Cos(a) * r, y = 40 + MathF.Sin(a) * r;
                if (i == 0) sp.MoveTo(x, y); else sp.LineTo(x, y);
            }
            using var s = Stroke(cols[k], 4.2f); c.DrawPath(sp, s);
        }
        c.Restore();
        using (var o = Stroke(C(0xA0304A), 2.4f)) c.DrawPath(disc, o);
        Shine(c, 36, 26, 5);
        // ribbon
        using var bow = RoundPoly(1.5f, 50, 75, 38, 68, 38, 82, 50, 75, 62, 68, 62, 82); Toy(c, bow, C(0xFF6FA8), 1.6f);
    }

    /// <summary>
    /// Makes a closed, uneven blob from n offsets spaced evenly round the circle and blended in
    /// between. With offsets from -1 to 1 the radius stays within bump of r, so the cookie runs
    /// from 35.8 to 40.2. n must be at least 1, since zero fails on the remainder. The caller
    /// disposes the path.
    /// </summary>
    static SKPath Bumpy(float cx, float cy, float r, float bump, int n, ulong seed)
    {
        var rng = new Rng(seed); var p = new SKPath(); var k = new float[n]; for (int i = 0; i < n; i++) k[i] = rng.R(-1, 1);
        for (int i = 0; i <= 180; i++)
        {
            // t counts offsets round the circle, i0 and i1 are the two on either side and f is the
            // share of the second. With n = 14, step 45 gives t = 3.5, the mean of k[3] and k[4].
            // The remainders wrap the last offset round to the first, so the outline ends where it
            // began.
            float a = i / 180f * MathF.PI * 2; float t = a / (MathF.PI * 2) * n; int i0 = (int)t % n, i1 = (i0 + 1) % n; float f = t - MathF.Floor(t);
            float rr = r + bump * (k[i0] * (1 - f) + k[i1] * f);
            float x = cx + MathF.Cos(a) * rr, y = cy + MathF.Sin(a) * rr;
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close(); return p;
    }

    static void Cookie(SKCanvas c)
    {
        using var ck = Bumpy(50, 52, 38, 2.2f, 14, 3); Toy(c, ck, C(0xE0A458));
        var rng = new Rng(11);
        for (int i = 0; i < 11; i++)
        {
            float a = rng.R(0, 6.28f), r = rng.R(4, 29);
            // Chips need no clip: the farthest centre is 29 out and a chip's corner reaches about
            // 4.3 from its own origin, which makes 33.3, still inside the cookie's smallest radius
            // of 35.8.
            using var chip = RoundPoly(1.2f, 0, -3.5f, 3.5f, 2.5f, -3.5f, 2.5f);
            c.Save(); c.Translate(50 + MathF.Cos(a) * r, 52 + MathF.Sin(a) * r); c.RotateDegrees(rng.R(0, 120));
            Flat(c, chip, C(0x5A3420)); c.Restore();
        }
        Dot(c, 32, 40, 1.2f, C(0xB5783A)); Dot(c, 64, 66, 1.2f, C(0xB5783A)); Dot(c, 58, 34, 1.2f, C(0xB5783A));
    }

    static void HeartCookie(SKCanvas c)
    {
        using var h = Heart(50, 52, 40); Toy(c, h, C(0xE0A458));
        using var ice = Heart(50, 52, 31); Toy(c, ice, C(0xFF8FB8), 1.6f);
        Sprinkles(c, 50, 48, 4, 18, 10, 21, new[] { C(0xFFFFFF), C(0xFF4D6D) });
        Shine(c, 34, 36, 4);
    }

    static void Macaron(SKCanvas c, SKColor shell, SKColor fill, float cx, float cy, float s)
    {
        // Read from the last call to the first: the macaron is drawn around 50,50, that point
        // moves to the origin, is scaled, and is then placed at cx,cy. In the tower, s = 0.2 with
        // 50,80 sends the corner 14,80 to 42.8,86. Outline widths shrink by the same factor.
        c.Save(); c.Translate(cx, cy); c.Scale(s); c.Translate(-50, -50);
        using var bot = RRect(14, 52, 86, 80, 14); Toy(c, bot, shell);
        using var feetB = RRect(16, 50, 84, 58, 3); Toy(c, feetB, shell.Light(0.15f), 1.2f, shell.Dark(0.4f), false);
        using var cream = RRect(15, 42, 85, 54, 6); Toy(c, cream, fill, 1.8f, fill.Dark(0.35f));
        using var feetT = RRect(16, 38, 84, 46, 3); Toy(c, feetT, shell.Light(0.15f), 1.2f, shell.Dark(0.4f), false);
        using var top = new SKPath(); top.AddRoundRect(new SKRect(14, 14, 86, 42), 30, 16); Toy(c, top, shell);
        Shine(c, 32, 23, 5);
        c.Restore();
    }

    static void CakeSlice(SKCanvas c, bool choco)
    {
        SKColor sponge = choco ? C(0x8A5232) : C(0xF6D38A), cream = choco ? C(0x5E3420) : Cream;
        // wedge: top face and front face
        using var side = RoundPoly(2, 12, 44, 78, 30, 90, 40, 90, 84, 12, 84); Toy(c, side, sponge);
        // The filling layers are plain bars across the whole space, and the clip cuts them to the
        // wedge. The strawberry dots at y = 61.5 sit in the middle of the upper bar, which spans
        // 58 to 65.
        c.Save(); c.ClipPath(side, SKClipOperation.Intersect, true);
        using (var f = Fill(cream)) { c.DrawRect(0, 58, 100, 7, f); c.DrawRect(0, 72, 100, 3, f.Color == cream ? f : f); }
        if (!choco) { for (int i = 0; i < 4; i++) Dot(c, 22 + i * 18, 61.5f, 3, Straw); }
        c.Restore();
        using (var o = Stroke(sponge.Dark(0.55f), 2.4f)) c.DrawPath(side, o);
        using var top = RoundPoly(2, 12, 44, 78, 30, 90, 40, 28, 50); Toy(c, top, cream, 2.2f);
        // cream swirl and strawberry
        using var dollop = Oval(70, 32, 9, 6); Toy(c, dollop, choco ? C(0x7A4428) : C(0xFFFFFF), 1.8f);
        if (!choco) Strawberry(c, 68, 22, 8);
        else { using var ch = Circle(68, 24, 6); Toy(c, ch, C(0xD6203E), 1.8f); Line(c, 68, 18, 73, 10, C(0x5A7A2E), 1.5f); for (int i = 0; i < 5; i++) Line(c, 20 + i * 14, 46 - i * 2.5f, 24 + i * 14, 44 - i * 2.5f, C(0xF0E0D0), 1.3f); }
    }

    /// <summary>
    /// x,y is the body's reference point and s scales everything, outline included; the tip lies
    /// 1.2s below it. With s = 8 at 68,22 the tip is at 31.6, inside the dollop that CakeSlice
    /// paints beforehand.
    /// </summary>
    public static void Strawberry(SKCanvas c, float x, float y, float s)
    {
        using var b = new SKPath();
        b.MoveTo(x, y + s * 1.2f); b.CubicTo(x - s * 1.3f, y + s * 0.4f, x - s * 1.1f, y - s * 0.8f, x, y - s * 0.6f);
        b.CubicTo(x + s * 1.1f, y - s * 0.8f, x + s * 1.3f, y + s * 0.4f, x, y + s * 1.2f); b.Close();
        Toy(c, b, Straw, s * 0.22f);
        // Integer division makes the rows: i = 0 to 2 gives three seeds level with y, while 3 and
        // 4 give two more, half of s lower, at the left and in the middle.
        for (int i = 0; i < 5; i++) Dot(c, x + (i % 3 - 1) * s * 0.45f, y + (i / 3) * s * 0.5f, s * 0.08f, C(0xFFE680));
        using var leaf = Star(x, y - s * 0.65f, s * 0.6f, s * 0.25f, 5, -90, 0.5f); Flat(c, leaf, Leaf, s * 0.12f, Leaf.Dark(0.5f));
    }

    static void Pudding(SKCanvas c)
    {
        using var plate = Oval(50, 82, 42, 9); Toy(c, plate, C(0xE8F4FF), 2, C(0x8AA8C8));
        using var body = RoundPoly(5, 26, 30, 74, 30, 84, 80, 16, 80); Toy(c, body, C(0xFFD45C));
        // The sauce starts at x = 25 and widens to 77, a little beyond the body's top corners at
        // 26 and 74, so that it hides that edge.
        using var car = new SKPath(); car.MoveTo(25, 32);
        car.CubicTo(30, 24, 70, 24, 75, 32); car.LineTo(77, 42); car.CubicTo(70, 48, 66, 40, 60, 46); car.CubicTo(54, 52, 48, 42, 42, 47); car.CubicTo(36, 51, 30, 40, 23, 43); car.Close();
        Toy(c, car, C(0x9A4F1C), 2);
        using var wc = Oval(50, 23, 11, 6); Toy(c, wc, SKColors.White, 1.8f, C(0xC0B0A0));
        using var ch = Circle(50, 14, 5); Toy(c, ch, C(0xE0203C), 1.6f);
        Shine(c, 32, 56, 3.5f);
    }

    static SKPath ConeP() { var p = new SKPath(); p.MoveTo(30, 52); p.LineTo(70, 52); p.LineTo(52, 96); p.QuadTo(50, 98, 48, 96); p.Close(); return p; }
    /// <summary>
    /// Call this before the ice cream, which has to cover the cone's straight rim at y = 52. The
    /// hatching is 14 lines in each direction, 7 apart and mirrored about x = 50, and reaches
    /// beyond the cone on all sides until clipped.
    /// </summary>
    static void Cone(SKCanvas c)
    {
        using var cone = ConeP(); Toy(c, cone, C(0xE8A853));
        c.Save(); c.ClipPath(cone, SKClipOperation.Intersect, true);
        for (int i = -6; i < 8; i++) { Line(c, 20 + i * 7, 50, 50 + i * 7, 100, C(0xB57A33), 1.2f); Line(c, 80 - i * 7, 50, 50 - i * 7, 100, C(0xB57A33), 1.2f); }
        c.Restore(); using (var o = Stroke(C(0x8A5522), 2.2f)) c.DrawPath(cone, o);
    }
    static void SoftServe(SKCanvas c)
    {
        Cone(c);
        var col = C(0xFFFBEF);
        // The layers go from the bottom up, each narrower and overlapping the one below by 3
        // units: 42 to 58, 30 to 45, then 19 to 33. The tip reaches 2 units into the last.
        using var l1 = RRect(26, 42, 74, 58, 8); Toy(c, l1, col, 2, C(0xC8B090));
        using var l2 = RRect(31, 30, 69, 45, 7.5f); Toy(c, l2, col, 2, C(0xC8B090));
        using var l3 = RRect(36, 19, 64, 33, 7); Toy(c, l3, col, 2, C(0xC8B090));
        using var tip = new SKPath(); tip.MoveTo(42, 21); tip.QuadTo(52, 14, 55, 4); tip.QuadTo(60, 14, 58, 21); tip.Close(); Toy(c, tip, col, 2, C(0xC8B090));
        Shine(c, 40, 34, 3);
    }
    static void MintCone(SKCanvas c)
    {
        Cone(c);
        using var sc = Bumpy(50, 36, 23, 1.8f, 10, 5); Toy(c, sc, C(0x9EE6CF));
        using var drip = RRect(27, 47, 73, 56, 4.5f); Toy(c, drip, C(0x9EE6CF), 2);
        // A chip has its corner at the origin, so it turns about that corner, unlike the centred
        // sprinkles.
        var rng = new Rng(9); for (int i = 0; i < 9; i++) { using var ch = RRect(0, 0, 4, 2.6f, 1); c.Save(); c.Translate(34 + rng.R(0, 30), 22 + rng.R(0, 26)); c.RotateDegrees(rng.R(0, 90)); Flat(c, ch, C(0x5A3420)); c.Restore(); }
        Shine(c, 40, 26, 4);
    }
    static void Dango(SKCanvas c)
    {
        c.Save(); c.RotateDegrees(-35, 50, 50);
        using var stick = RRect(48, 4, 52, 97, 2); Toy(c, stick, C(0xE8C99A), 1.5f, C(0x9A7A50));
        var cols = new[] { C(0xFFA8C5), C(0xFFFDF5), C(0x9BD47A) };
        // The balls are 21 apart but 25 across, so each covers 4 units of the one before it, and
        // the stick stays visible only at its ends.
        for (int i = 0; i < 3; i++) { using var b = Circle(50, 22 + i * 21, 12.5f); Toy(c, b, cols[i], 2.2f, cols[i].Dark(0.5f)); Shine(c, 45, 17 + i * 21, 2.6f); }
        c.Restore();
    }
    static void Taiyaki(SKCanvas c)
    {
        using var b = new SKPath();
        b.MoveTo(12, 50); b.CubicTo(14, 26, 46, 20, 66, 34); b.LineTo(86, 20); b.QuadTo(94, 22, 90, 32); b.LineTo(82, 50); b.LineTo(90, 68);
        b.QuadTo(94, 78, 86, 80); b.LineTo(66, 66); b.CubicTo(46, 80, 14, 74, 12, 50); b.Close();
        Toy(c, b, C(0xD98A3A));
        c.Save(); c.ClipPath(b, SKClipOperation.Intersect, true);
        for (int i = 0; i < 4; i++) for (int j = 0; j < 3; j++) Arc(c, 36 + i * 8, 40 + j * 9, 4, 4, 30, 120, C(0xA8601E), 1.3f);
        c.Restore();
        Dot(c, 24, 44, 3.4f, C(0x3A2010)); Dot(c, 25, 43, 1.1f, SKColors.White);
        Arc(c, 22, 56, 4, 2.5f, 10, 140, C(0x7A4016), 1.4f);
        Arc(c, 30, 50, 8, 12, -60, 120, C(0xA8601E), 1.4f);
        Shine(c, 34, 32, 3.2f, 0.6f);
    }
    /// <summary>A whole mochi behind a halved one that shows the strawberry in its bean paste.</summary>
    static void Daifuku(SKCanvas c)
    {
        using var plate = Oval(50, 84, 44, 9); Toy(c, plate, C(0x5A8A5A), 2, C(0x2A4A2A));
        using var whole = new SKPath(); whole.MoveTo(44, 74); whole.CubicTo(40, 26, 88, 26, 90, 70); whole.QuadTo(68, 82, 44, 74); whole.Close();
        Toy(c, whole, C(0xFFE0E8), 2.4f, C(0xC8A0B0));
        Strawberry(c, 68, 30, 6);
        // The cut half comes after the whole mochi and its strawberry because it stands in front
        // and overlaps their left side; the paste, heart and pale core are then stacked upon it.
        using var half = new SKPath(); half.MoveTo(10, 82); half.CubicTo(8, 44, 60, 40, 60, 80); half.QuadTo(34, 90, 10, 82); half.Close();
        Toy(c, half, C(0xFFF8FA), 2.4f, C(0xC8A8B0));
        using var an = Oval(34, 68, 18, 14); Toy(c, an, C(0x6A3040), 1.8f, C(0x3A1820), false);
        using var st = Heart(34, 68, 10); Toy(c, st, Straw, 1.4f);
        using var inner = Oval(34, 66, 4, 5); Flat(c, inner, C(0xFFC2CC));
        Dot(c, 70, 60, 1.4f, SKColors.White); Dot(c, 24, 54, 1.4f, SKColors.White);
    }
    static void ChocoBar(SKCanvas c)
    {
        c.Save(); c.RotateDegrees(-12, 50, 50);
        using var bar = RRect(22, 10, 78, 90, 5); Toy(c, bar, C(0x6E3E24));
        // The squares form two columns and three rows. The last row ends at 58, beneath the
        // wrapper that starts at 56, so the chocolate seems to continue inside.
        for (int i = 0; i < 2; i++) for (int j = 0; j < 3; j++) { using var seg = RRect(27 + i * 25, 15 + j * 15, 48 + i * 25, 28 + j * 15, 2.5f); Toy(c, seg, C(0x7E4A2C), 1.2f, C(0x4A2414)); }
        using var wrap = RRect(19, 56, 81, 93, 4); Toy(c, wrap, C(0xE53950));
        using var band = RRect(19, 66, 81, 80, 0); Flat(c, band, C(0xFFD54F));
        using var foil = new SKPath(); foil.MoveTo(19, 56); foil.LineTo(30, 52); foil.LineTo(40, 57); foil.LineTo(52, 51); foil.LineTo(64, 57); foil.LineTo(74, 52); foil.LineTo(81, 56); foil.LineTo(81, 60); foil.LineTo(19, 60); foil.Close();
        Toy(c, foil, C(0xDDE3EA), 1.4f, C(0x8A96A4));
        using var hs = Heart(50, 73, 5); Flat(c, hs, C(0xE53950));
        c.Restore();
    }
    static void Konpeito(SKCanvas c)
    {
        var cols = new[] { C(0xFFB3C8), C(0xFFF2A8), C(0xB8E6FF), C(0xC9F2B8), C(0xE2C8FF), C(0xFFFFFF), C(0xFFC9A0) };
        // The order of this list is the painting order, so later pieces overlap earlier ones.
        var pos = new (float x, float y, float s)[] { (30, 74, 11), (52, 76, 12), (73, 73, 11), (40, 58, 11), (63, 57, 12), (51, 40, 12), (24, 56, 9), (78, 55, 9), (36, 40, 9), (66, 38, 9), (52, 24, 10) };
        for (int i = 0; i < pos.Length; i++)
        {
            var (x, y, s) = pos[i];
            // Eleven pieces share seven colours, so piece 7 takes the first colour again. An
            // eight-pointed star looks the same every 45 degrees, and steps of 17 give each of the
            // eleven a different angle within that range.
            using var st = Star(x, y, s, s * 0.62f, 8, i * 17, s * 0.25f); Toy(c, st, cols[i % cols.Length], 1.6f);
        }
    }
    static void RollCake(SKCanvas c)
    {
        using var body = RRect(40, 28, 92, 76, 22); Toy(c, body, C(0xF2C46A));
        using var end = Circle(38, 52, 26); Toy(c, end, C(0xF6D28A));
        using var sp = new SKPath();
        // The spiral makes 2.1 turns as its radius grows from 3 to 22. Turns are thus about 9
        // apart, and a stroke of 5 leaves some 4 units of sponge between them. Its outer edge at
        // 24.5 stays inside the end's radius of 26, so no clip is needed.
        for (int i = 0; i <= 160; i++) { float t = i / 160f, a = t * MathF.PI * 4.2f, r = 3 + t * 19; float x = 38 + MathF.Cos(a) * r, y = 52 + MathF.Sin(a) * r; if (i == 0) sp.MoveTo(x, y); else sp.LineTo(x, y); }
        using (var s = Stroke(Cream, 5)) c.DrawPath(sp, s);
        using (var s = Stroke(C(0xB8823A), 1)) c.DrawPath(end, s);
        using var dol = Oval(66, 26, 9, 5); Toy(c, dol, SKColors.White, 1.6f, C(0xC8B090));
        Strawberry(c, 66, 18, 6.5f);
        for (int i = 0; i < 3; i++) Dot(c, 58 + i * 11, 60, 1.3f, C(0xC08A40));
    }
    static void Parfait(SKCanvas c)
    {
        using var glass = new SKPath(); glass.MoveTo(24, 34); glass.LineTo(76, 34); glass.LineTo(66, 80); glass.LineTo(34, 80); glass.Close();
        Toy(c, glass, C(0xFFFFFF), 0, null, false);
        c.Save(); c.ClipPath(glass, SKClipOperation.Intersect, true);
        var layers = new[] { C(0xFF6F8F), C(0xFFF4E6), C(0xF2C46A), C(0xFF9EB5), C(0xFFF4E6) };
        // Layers are 9.2 apart but 9.4 high; the small overlap keeps seams from showing. Five of
        // them run from 34 to 80.2 and so just fill the glass, which ends at 80.
        for (int i = 0; i < layers.Length; i++) { using var f = Fill(layers[i]); c.DrawRect(0, 34 + i * 9.2f, 100, 9.4f, f); }
        c.Restore();
        using (var o = Stroke(C(0x7FA8C8), 2.4f)) c.DrawPath(glass, o);
        using var stem = RRect(46, 79, 54, 90, 2); Toy(c, stem, C(0xDCEBF7), 1.6f, C(0x7FA8C8));
        using var foot = Oval(50, 91, 18, 4.5f); Toy(c, foot, C(0xDCEBF7), 1.8f, C(0x7FA8C8));
        using var cream = Bumpy(50, 29, 20, 2, 8, 4); Toy(c, cream, SKColors.White, 2, C(0xC8B090));
        Strawberry(c, 40, 22, 7); Strawberry(c, 60, 24, 6.5f);
        c.Save(); c.RotateDegrees(20, 62, 10); using var waf = RRect(60, 2, 66, 28, 1.5f); Toy(c, waf, C(0xE8B060), 1.4f); c.Restore();
        using var sh = Stroke(SKColors.White.A(0.7f), 2.5f); c.DrawLine(30, 40, 36, 72, sh);
    }
    static void Pancakes(SKCanvas c)
    {
        using var plate = Oval(50, 84, 44, 9); Toy(c, plate, C(0xFFFFFF), 2, C(0x9AB0C8));
        // The stack grows upwards, 13 per pancake with a height of 20, so each one overlaps the
        // last by 7.
        for (int i = 0; i < 3; i++) { using var p = RRect(14, 60 - i * 13, 86, 80 - i * 13, 10); Toy(c, p, C(0xD8903F)); using var tp = RRect(16, 60 - i * 13, 84, 66 - i * 13, 3); Flat(c, tp, C(0xF3C27A)); }
        using var syrup = new SKPath(); syrup.MoveTo(18, 36); syrup.CubicTo(30, 26, 70, 26, 82, 36); syrup.LineTo(82, 44); syrup.QuadTo(78, 52, 74, 44); syrup.LineTo(60, 42); syrup.QuadTo(56, 58, 52, 42); syrup.LineTo(30, 42); syrup.QuadTo(25, 50, 21, 42); syrup.Close();
        Toy(c, syrup, C(0xB8611A), 1.6f);
        using var butter = RRect(40, 24, 58, 34, 2.5f); Toy(c, butter, C(0xFFE68A), 1.6f, C(0xC0A040));
        Shine(c, 30, 32, 3);
    }
    static void Jelly(SKCanvas c)
    {
        using var plate = Oval(50, 84, 42, 8); Toy(c, plate, C(0xF0F8FF), 2, C(0x9AB0C8));
        using var j = new SKPath(); j.MoveTo(18, 82); j.CubicTo(14, 20, 86, 20, 82, 82); j.Close();
        var cols = new[] { C(0xFF5C7A), C(0xFF9F45), C(0xFFE04A), C(0x6FDB6F), C(0x4FC3F7), C(0x7A7CFF), C(0xC36BFF) };
        c.Save(); c.ClipPath(j, SKClipOperation.Intersect, true);
        // The jelly has no fill of its own: these bars, cut by the clip, are its body. They run
        // from 28 to 84.2 and cover the dome from its top near 35.5 to its base at 82.
        for (int i = 0; i < 7; i++) { using var f = Fill(cols[i].A(0.9f)); c.DrawRect(0, 28 + i * 8, 100, 8.2f, f); }
        c.Restore();
        using (var o = Stroke(C(0x8050A0), 2.4f)) c.DrawPath(j, o);
        Shine(c, 34, 38, 5); Twinkle(c, 70, 30, 5, SKColors.White);
    }
    static void MacaronTower(SKCanvas c)
    {
        var cols = new[] { C(0xFF9EC4), C(0xA8D98A), C(0xFFE08A), C(0xB8C8FF), C(0xE2B8FF) };
        using var stand = Oval(50, 90, 30, 5); Toy(c, stand, C(0xFFE6A8), 1.8f, C(0xC09040));
        int k = 0;
        for (int row = 0; row < 5; row++)
        {
            int count = 5 - row; float y = 80 - row * 15, w = 14;
            // The rows hold 5, 4, 3, 2 and 1. Dividing by 2f keeps the half steps that centre even
            // rows: four macarons land at x = 29, 43, 57 and 71. k carries on from row to row, so
            // the colours don't restart with each one.
            for (int i = 0; i < count; i++) { float x = 50 + (i - (count - 1) / 2f) * w; Macaron(c, cols[k++ % cols.Length], C(0xFFF8EE), x, y, 0.2f); }
        }
        using var bow = RoundPoly(1.2f, 50, 10, 42, 5, 42, 15, 50, 10, 58, 5, 58, 15); Toy(c, bow, C(0xFF4D6D), 1.4f);
    }
    static void CandyCane(SKCanvas c)
    {
        using var p = new SKPath(); p.MoveTo(58, 92); p.LineTo(58, 36); p.CubicTo(58, 12, 26, 12, 26, 34);
        using (var s = Stroke(C(0xA02030), 17)) c.DrawPath(p, s);
        // Painting the same open path at 17 and then 13 leaves 2 units of dark border on either
        // side.
        using (var s = Stroke(C(0xFFFFFF), 13)) c.DrawPath(p, s);
        using (var dash = SKPathEffect.CreateDash(new[] { 6f, 6f }, 0))
        using (var s = Stroke(C(0xE8283C), 13)) { s.StrokeCap = SKStrokeCap.Butt; s.PathEffect = dash; c.DrawPath(p, s); }
        using (var s = Stroke(SKColors.White.A(0.6f), 2.5f)) { using var h = new SKPath(); h.MoveTo(54, 88); h.LineTo(54, 38); c.DrawPath(h, s); }
        using var bow = RoundPoly(1.5f, 58, 62, 44, 54, 44, 70, 58, 62, 72, 54, 72, 70); Toy(c, bow, C(0x3DBB5A), 1.6f);
        using var knot = Circle(58, 62, 3.5f); Toy(c, knot, C(0x3DBB5A), 1.4f);
    }
    static void DecoCake(SKCanvas c)
    {
        using var plate = Oval(50, 86, 44, 8); Toy(c, plate, C(0xFFE6F0), 2, C(0xD08AA8));
        // The arc is the lower half of its oval, swept from right to left, and false makes it
        // continue the outline instead of starting a new one. The flat upper edge at 46 is hidden
        // later by the top oval.
        using var side = new SKPath(); side.MoveTo(14, 46); side.LineTo(86, 46); side.LineTo(86, 78); side.ArcTo(new SKRect(14, 70, 86, 86), 0, 180, false); side.Close();
        Toy(c, side, C(0xFFB8CF));
        c.Save(); c.ClipPath(side, SKClipOperation.Intersect, true); using (var f = Fill(C(0xFFFFFF))) c.DrawRect(0, 60, 100, 5, f); c.Restore();
        using var top = Oval(50, 46, 36, 11); Toy(c, top, C(0xFFF4F8), 2.2f, C(0xD08AA8));
        for (int i = 0; i < 9; i++) { float a = i / 9f * MathF.PI * 2; using var b = Circle(50 + MathF.Cos(a) * 30, 46 + MathF.Sin(a) * 8.5f, 4); Toy(c, b, SKColors.White, 1.2f, C(0xD0A0B0)); }
        Strawberry(c, 36, 40, 6); Strawberry(c, 64, 40, 6);
        using var hh = Heart(50, 40, 9); Toy(c, hh, C(0xFF3D6E), 1.6f);
        using var candle = RRect(47, 14, 53, 32, 2); Toy(c, candle, C(0x8FD3FF), 1.4f);
        using var flame = new SKPath(); flame.MoveTo(50, 4); flame.QuadTo(56, 11, 50, 14); flame.QuadTo(44, 11, 50, 4); Toy(c, flame, C(0xFFC93D), 1.2f, C(0xE07020));
        for (int i = 0; i < 6; i++) { using var hs = Heart(22 + i * 11.2f, 72 + (i % 2) * 2, 2.6f); Flat(c, hs, C(0xFF5C8A)); }
        Twinkle(c, 84, 22, 5, C(0xFFE070)); Twinkle(c, 16, 28, 4, C(0xFFE070));
    }
    static void GoldDonut(SKCanvas c)
    {
        using var halo = Circle(50, 52, 48); ShaderFill(c, halo, Radial(50, 52, 48, C(0xFFF3B0, 200), C(0xFFE070, 0)));
        using var dough = Ring(50, 52, 40, 12); Toy(c, dough, C(0xE9A92C), 2.6f, C(0x8A5A08));
        using var ice = Ring(50, 50, 34, 15, 2.6f, 9);
        // The rings match those in Donut, but this icing takes a gradient, so its outline is
        // stroked separately.
        ShaderFill(c, ice, Linear(20, 20, 80, 80, C(0xFFF6C0), C(0xFFD23F), C(0xD89A10), C(0xFFE680)));
        using (var o = Stroke(C(0x9A6A00), 1.6f)) c.DrawPath(ice, o);
        Sprinkles(c, 50, 50, 19, 31, 18, 5, new[] { SKColors.White, C(0xFFF8D0) });
        Shine(c, 33, 32, 5);
        Twinkle(c, 84, 18, 8, SKColors.White); Twinkle(c, 14, 80, 6, SKColors.White); Twinkle(c, 80, 84, 4, C(0xFFF3B0));
    }
    static void Castle(SKCanvas c)
    {
        SKColor waf = C(0xF2C97A);
        // x is the tower's centre line and w its width. The two loops lay crossing waffle lines
        // that fall 5 units over 2w, twice as wide as the tower, and the clip cuts them back to
        // it.
        void Tower(float x, float w, float top, float bottom, SKColor roof)
        {
            using var t = RRect(x - w / 2, top, x + w / 2, bottom, 2); Toy(c, t, waf, 2);
            c.Save(); c.ClipPath(t, SKClipOperation.Intersect, true);
            for (float yy = top; yy < bottom; yy += 5) Line(c, x - w, yy, x + w, yy + 5, C(0xC8964A), 0.9f);
            for (float yy = top; yy < bottom; yy += 5) Line(c, x + w, yy, x - w, yy + 5, C(0xC8964A), 0.9f);
            c.Restore(); using (var o = Stroke(C(0x9A6A2A), 2)) c.DrawPath(t, o);
            // The roof overhangs by 3 on each side, starts 1 unit below the wall's top to hide
            // that edge, and rises 1.1 times the width. The middle tower's peak is at 30 - 26.4 =
            // 3.6, where the flag's fixed coordinates expect it.
            using var r = new SKPath(); r.MoveTo(x - w / 2 - 3, top + 1); r.LineTo(x, top - w * 1.1f); r.LineTo(x + w / 2 + 3, top + 1); r.Close(); Toy(c, r, roof, 2);
            Dot(c, x, top - w * 1.1f, 2.2f, C(0xFFE04A));
        }
        Tower(22, 16, 40, 88, C(0xFF7FAF)); Tower(78, 16, 40, 88, C(0x7FC8FF));
        Tower(50, 24, 30, 88, C(0xB58CFF));
        // The wall follows the towers because it covers their lower parts and their bases at 88.
        using var wall = RRect(22, 56, 78, 90, 3); Toy(c, wall, C(0xE7B865));
        using var door = new SKPath(); door.MoveTo(42, 90); door.LineTo(42, 74); door.ArcTo(new SKRect(42, 66, 58, 82), 180, 180, false); door.LineTo(58, 90); door.Close(); Toy(c, door, C(0x7B4A2E), 1.8f);
        var cand = new[] { C(0xFF4D6D), C(0x4FC3F7), C(0xFFD93D), C(0x7CDB6A) };
        // The first two candies go on the left at x = 22, the others on the right at 78, each pair
        // at y = 52 and 66.
        for (int i = 0; i < 4; i++) { using var w = Circle(i < 2 ? 22 : 78, 52 + (i % 2) * 14, 3.4f); Toy(c, w, cand[i], 1.2f); }
        using var win = Circle(50, 44, 5); Toy(c, win, C(0xFF8FB8), 1.4f);
        for (int i = 0; i < 5; i++) { using var s = Circle(26 + i * 12, 57, 3); Toy(c, s, SKColors.White, 1, C(0xC8A080)); }
        using var flag = Poly(50, 4, 62, 7, 50, 10); Toy(c, flag, C(0xFF4D6D), 1.2f); Line(c, 50, 3, 50, 10, C(0x6A4A2A), 1.2f);
        Twinkle(c, 88, 18, 5, C(0xFFE070)); Twinkle(c, 10, 22, 4, C(0xFFE070));
    }
}
