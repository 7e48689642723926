/*
 * Paints one of 36 small pictures, picked by number, onto a canvas. Draw hands over to a painter,
 * which lays shapes from back to front, so the order of its calls decides what covers what.
 * Faceted, Cabochon, CrystalPoint and Orb are shared by several pictures, and Orb takes its symbol
 * as a delegate. Shapes, colours and brushes come from G. Scattered detail comes from Rng with
 * fixed seeds, so a number gives the same picture on every run.
 */
using SkiaSharp;
using static ArtGen.G;

namespace ArtGen;

/// <summary>Machine 2: gems and minerals, the five orbs of the set and the sealed gem dragon. 100 x 100 design space.</summary>
public static class Gems
{
    static readonly SKColor Gold = C(0xFFC933), GoldDark = C(0xA87400);

    /// <summary>
    /// Accepts n from 1 to 36 and throws for other numbers before touching the canvas. Nothing here
    /// scales to the target, so the caller must set a transform that maps 0 to 100 units onto it; y
    /// grows downwards.
    /// </summary>
    public static void Draw(SKCanvas c, int n)
    {
        switch (n)
        {
            case 1: CrystalPoint(c, 50, 92, 26, 80, C(0xE4F4FF), 0); break;
            // The path is built fresh in the argument because Cabochon, like Faceted, disposes
            // what it is given; a shared, stored path would be unusable after one drawing.
            case 2: Cabochon(c, Heart(50, 52, 40), C(0xFFB6CF)); break;
            // The last number sizes the flat top as a share of the outline, here 0.55. RRect takes
            // left, top, right and bottom, while Circle and Oval take a centre and radii.
            case 3: Faceted(c, RRect(14, 18, 86, 86, 22), C(0xFFC830), 0.55f); break;
            case 4: Faceted(c, Pear(), C(0xB070F0), 0.5f); break;
            case 5: Faceted(c, Circle(50, 52, 38), C(0xC8243C), 0.52f); break;
            case 6: Faceted(c, Oval(50, 52, 30, 40), C(0xA8DC3C), 0.5f); break;
            case 7: Faceted(c, RoundPoly(4, 14, 18, 86, 18, 86, 86, 14, 86), C(0x6ED8F0), 0.6f); break;
            case 8: Faceted(c, Marquise(), C(0xFF9A38), 0.45f); break;
            case 9: AgateSlice(c); break;
            case 10: Lapis(c); break;
            case 11: Turquoise(c); break;
            case 12: Amber(c); break;
            case 13: Pyrite(c); break;
            case 14: Opal(c, C(0xF4F6FF), false); break;
            case 15: Moonstone(c); break;
            case 16: Pearl(c); break;
            case 17: Geode(c); break;
            case 18: Cluster(c); break;
            case 19: Ring(c, C(0x2A62E0)); break;
            case 20: Faceted(c, RoundPoly(3, 28, 14, 72, 14, 84, 26, 84, 80, 72, 92, 28, 92, 16, 80, 16, 26), C(0x1EB87A), 0.62f); break;
            case 21: SideGem(c, C(0xE8203C), false); break;
            case 22: Faceted(c, RoundPoly(8, 50, 10, 92, 84, 8, 84), C(0x5A58E0), 0.45f); break;
            case 23: Ammonite(c); break;
            case 24: SideGem(c, C(0xF0FAFF), true); break;
            case 25: Opal(c, C(0x28244A), true); break;
            case 26: Faceted(c, RoundPoly(3, 30, 12, 70, 12, 90, 52, 70, 92, 30, 92, 10, 52), C(0xFF9A8A), 0.5f); break;
            case 27: Alexandrite(c); break;
            case 28: StarSapphire(c); break;
            case 29: PinkDiamond(c); break;
            case 30: Prism(c); break;
            case 31: Orb(c, C(0xFF5A3A), Flame); break;
            case 32: Orb(c, C(0x3AA8FF), Drop); break;
            case 33: Orb(c, C(0x5AE0B0), Swirl); break;
            case 34: Orb(c, C(0x9A7A3A), Leaf); break;
            case 35: Orb(c, C(0xFFF0A0), Sun); break;
            case 36: GemDragon(c); break;
            default: throw new ArgumentOutOfRangeException(nameof(n));
        }
    }

    /// <summary>
    /// The curves mirror about x = 50, so a change to one side needs its twin: control x 84 pairs
    /// with 16.
    /// </summary>
    static SKPath Pear()
    {
        var p = new SKPath(); p.MoveTo(50, 8); p.CubicTo(62, 30, 84, 48, 84, 64); p.CubicTo(84, 84, 68, 94, 50, 94); p.CubicTo(32, 94, 16, 84, 16, 64); p.CubicTo(16, 48, 38, 30, 50, 8); p.Close(); return p;
    }
    static SKPath Marquise()
    {
        var p = new SKPath(); p.MoveTo(50, 6); p.CubicTo(80, 30, 80, 70, 50, 94); p.CubicTo(20, 70, 20, 30, 50, 6); p.Close(); return p;
    }

    /// <summary>Takes ownership of the outline. A top view of a faceted stone: a ring of facets shaded by the light from the top left around a flat table.</summary>
    static void Faceted(SKCanvas c, SKPath outline, SKColor col, float table)
    {
        using var _ = outline;
        var b = outline.Bounds; float cx = b.MidX, cy = b.MidY;
        using var m = new SKPathMeasure(outline, true);
        const int n = 16; var pts = new SKPoint[n];
        // Sixteen points at equal distances along the edge, so any closed outline works. The last
        // lies at 15/16 of the length, because the full length is point 0 again.
        for (int i = 0; i < n; i++) m.GetPosition(m.Length * i / n, out pts[i]);
        // Facet edges are straight and fall inside a curved outline, by about 0.7 units on a
        // circle of radius 38. This dark base fills those slivers, where the background would
        // otherwise show.
        Shadowless(c, outline, col.Dark(0.3f));
        for (int i = 0; i < n; i++)
        {
            var a = pts[i]; var d = pts[(i + 1) % n];
            var ta = new SKPoint(cx + (a.X - cx) * table, cy + (a.Y - cy) * table);
            var td = new SKPoint(cx + (d.X - cx) * table, cy + (d.Y - cy) * table);
            float ang = MathF.Atan2((a.Y + d.Y) / 2 - cy, (a.X + d.X) / 2 - cx);
            // The cosine peaks at an angle of -2.4 radians, which is up and left with y pointing
            // down. So light is 1 there and falls to 0 on the opposite side.
            float light = 0.5f + 0.5f * MathF.Cos(ang + 2.4f);
            // Neighbours alternate so that facets stay distinct. Facing the light, even ones are
            // lightened by 0.55 and odd ones keep the plain colour; on the far side even ones are
            // plain and odd ones darkened by 0.35.
            var fc = i % 2 == 0 ? col.Light(0.55f * light) : col.Dark(0.35f * (1 - light));
            using var f = new SKPath(); f.MoveTo(a); f.LineTo(d); f.LineTo(td); f.LineTo(ta); f.Close();
            Flat(c, f, fc);
            Line(c, a.X, a.Y, ta.X, ta.Y, col.Light(0.5f).A(0.5f), 0.6f);
        }
        // The table joins the inner corners where the facets ended, so it needs the same points
        // and factor or a gap opens. Filling it after the loop covers the ends of the edge lines.
        using var tp = new SKPath(); tp.MoveTo(cx + (pts[0].X - cx) * table, cy + (pts[0].Y - cy) * table);
        for (int i = 1; i < n; i++) tp.LineTo(cx + (pts[i].X - cx) * table, cy + (pts[i].Y - cy) * table);
        tp.Close();
        ShaderFill(c, tp, Linear(b.Left, b.Top, b.Right, b.Bottom, col.Light(0.7f), col.Light(0.15f), col));
        using (var s = Stroke(col.Light(0.75f).A(0.8f), 0.9f)) c.DrawPath(tp, s);
        using (var s = Stroke(col.Dark(0.6f), 2.4f)) c.DrawPath(outline, s);
        // The position follows the bounds but the size is fixed, so the sparkle looks larger on a
        // small stone.
        Twinkle(c, cx - b.Width * 0.22f, cy - b.Height * 0.22f, 7, SKColors.White);
        Dot(c, cx + b.Width * 0.18f, cy - b.Height * 0.28f, 1.6f, SKColors.White.A(0.9f));
    }
    static void Shadowless(SKCanvas c, SKPath p, SKColor col) { using var f = Fill(col); c.DrawPath(p, f); }

    /// <summary>A smooth polished dome; takes ownership of the shape.</summary>
    static void Cabochon(SKCanvas c, SKPath shape, SKColor col)
    {
        using var _ = shape;
        var b = shape.Bounds;
        // The light spot sits up and left of the middle. On a circle the farthest rim point is
        // about 0.69 widths away, close to the radius of 0.75, so the lower right gets nearly the
        // darkest tone.
        ShaderFill(c, shape, Radial(b.Left + b.Width * 0.38f, b.Top + b.Height * 0.35f, b.Width * 0.75f, col.Light(0.6f), col, col.Dark(0.3f)));
        using (var s = Stroke(col.Dark(0.5f), 2.4f)) c.DrawPath(shape, s);
        Shine(c, b.Left + b.Width * 0.32f, b.Top + b.Height * 0.28f, b.Width * 0.08f);
    }

    /// <summary>
    /// Tilt turns the crystal about the middle of its base, positive to the right. Case 1 has its
    /// tip at y 12 and its shoulders at 12 + 26 * 1.1 = 40.6. Keep h above 1.1 * halfW + 12, or the
    /// highlight, inset by 6 at both ends, turns upside down.
    /// </summary>
    static void CrystalPoint(SKCanvas c, float cx, float baseY, float halfW, float h, SKColor col, float tilt)
    {
        c.Save(); c.RotateDegrees(tilt, cx, baseY);
        float top = baseY - h, shoulder = top + halfW * 1.1f;
        // The faces meet on ridges at -0.3 and +0.4 of halfW, starting 4 units below the shoulder.
        // The ridge lines further down repeat these factors, so change them together.
        using var left = Poly(cx - halfW, baseY, cx - halfW, shoulder, cx, top, cx - halfW * 0.3f, shoulder + 4, cx - halfW * 0.3f, baseY);
        using var mid = Poly(cx - halfW * 0.3f, baseY, cx - halfW * 0.3f, shoulder + 4, cx, top, cx + halfW * 0.4f, shoulder + 4, cx + halfW * 0.4f, baseY);
        using var right = Poly(cx + halfW * 0.4f, baseY, cx + halfW * 0.4f, shoulder + 4, cx, top, cx + halfW, shoulder, cx + halfW, baseY);
        Flat(c, left, col.Light(0.5f)); Flat(c, mid, col); Flat(c, right, col.Dark(0.2f));
        using var all = Poly(cx - halfW, baseY, cx - halfW, shoulder, cx, top, cx + halfW, shoulder, cx + halfW, baseY);
        using (var s = Stroke(col.Dark(0.55f), 2.2f)) c.DrawPath(all, s);
        Line(c, cx - halfW * 0.3f, shoulder + 4, cx - halfW * 0.3f, baseY, col.Dark(0.3f).A(0.6f), 0.8f);
        Line(c, cx + halfW * 0.4f, shoulder + 4, cx + halfW * 0.4f, baseY, col.Dark(0.3f).A(0.6f), 0.8f);
        Line(c, cx - halfW * 0.7f, shoulder + 6, cx - halfW * 0.7f, baseY - 6, SKColors.White.A(0.8f), 2);
        c.Restore();
    }

    static void AgateSlice(SKCanvas c)
    {
        var cols = new[] { C(0x8A4A8A), C(0xE8C8F0), C(0xB878C8), C(0xFFF0FA), C(0x6A3A7A), C(0xD8A8E8), C(0xF6E6FF) };
        // Later bands paint over earlier ones, so the largest comes first. The radius falls from
        // 42 to 8.4 over seven colours; an eighth would get 2.8 and a ninth a negative radius, so
        // more colours need a smaller step.
        for (int i = 0; i < cols.Length; i++)
        {
            float r = 42 - i * 5.6f;
            using var band = Wobbly(50, 52, r, r * 0.85f, 3 - i * 0.3f, (ulong)(i + 3));
            Flat(c, band, cols[i]);
        }
        // Radii, wobble and seed equal those of band 0, so the stroke follows its edge exactly.
        using var rim = Wobbly(50, 52, 42, 42 * 0.85f, 3, 3);
        using (var s = Stroke(C(0x4A2050), 2.4f)) c.DrawPath(rim, s);
        Shine(c, 30, 30, 4);
    }
    /// <summary>
    /// An ellipse whose radii vary by up to wob. Seven random offsets sit evenly round the edge and
    /// are blended in between: at step 10 of 140, t is 0.5 and the offset is the mean of k[0] and
    /// k[1].
    /// </summary>
    static SKPath Wobbly(float cx, float cy, float rx, float ry, float wob, ulong seed)
    {
        var rng = new Rng(seed); var k = new float[7]; for (int i = 0; i < 7; i++) k[i] = rng.R(-1, 1);
        var p = new SKPath();
        for (int i = 0; i <= 140; i++)
        {
            // At the last step t reaches 7, and the modulo leads back to k[0], so the end meets
            // the start and the index stays inside the array.
            float a = i / 140f * MathF.PI * 2, t = a / (MathF.PI * 2) * 7; int i0 = (int)t % 7; float f = t - MathF.Floor(t);
            float w = wob * (k[i0] * (1 - f) + k[(i0 + 1) % 7] * f);
            float x = cx + MathF.Cos(a) * (rx + w), y = cy + MathF.Sin(a) * (ry + w);
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close(); return p;
    }
    static void Lapis(SKCanvas c)
    {
        Cabochon(c, Oval(50, 52, 38, 32), C(0x2A48B8));
        var rng = new Rng(41);
        // Flecks lie at most 28 units across and 22.4 down from the centre, with tips of up to
        // 3.5, so they stay inside the 38 by 32 oval without a clip.
        for (int i = 0; i < 16; i++) { float a = rng.R(0, 6.28f), r = rng.R(0, 28); Twinkle(c, 50 + MathF.Cos(a) * r, 52 + MathF.Sin(a) * r * 0.8f, rng.R(1.5f, 3.5f), Gold); }
        using var shine = Oval(50, 52, 38, 32); using (var s = Stroke(C(0x142060), 2.4f)) c.DrawPath(shine, s);
    }
    static void Turquoise(SKCanvas c)
    {
        Cabochon(c, Circle(50, 52, 36), C(0x38C8C0));
        var vein = C(0x5A4A3A).A(0.7f);
        using var v = new SKPath(); v.MoveTo(20, 40); v.CubicTo(34, 50, 40, 36, 52, 48); v.CubicTo(60, 56, 70, 50, 84, 60); v.MoveTo(40, 80); v.CubicTo(46, 70, 56, 72, 62, 62);
        // One vein ends about 34.9 units from the centre, so its round cap would spill over the
        // rim. The clip at radius 35 trims it, and Restore lifts the clip before the shine.
        using (var s = Stroke(vein, 1.4f)) { c.Save(); using var clip = Circle(50, 52, 35); c.ClipPath(clip, SKClipOperation.Intersect, true); c.DrawPath(v, s); c.Restore(); }
        Shine(c, 36, 36, 4);
    }
    static void Amber(SKCanvas c)
    {
        using var blob = Wobbly(50, 54, 36, 32, 5, 12);
        ShaderFill(c, blob, Radial(40, 42, 50, C(0xFFE080), C(0xF0A020), C(0xB86010)));
        using var leaf = new SKPath(); leaf.MoveTo(40, 66); leaf.QuadTo(44, 46, 60, 42); leaf.QuadTo(58, 62, 40, 66); leaf.Close();
        Flat(c, leaf, C(0x7A5010).A(0.6f)); Line(c, 40, 66, 58, 44, C(0x7A5010).A(0.7f), 0.9f);
        using (var s = Stroke(C(0x8A4A08), 2.4f)) c.DrawPath(blob, s);
        Shine(c, 34, 36, 5);
    }
    static void Pyrite(SKCanvas c)
    {
        // The small cubes overlap the large one and must be drawn after it to stand in front.
        Cube(c, 58, 60, 24, C(0xD8B848)); Cube(c, 32, 72, 15, C(0xC8A838)); Cube(c, 74, 30, 12, C(0xE0C050));
    }
    /// <summary>
    /// s is half the drawn width and height: at (58, 60) with s 24 the cube covers x 34 to 82 and y
    /// 36 to 84. The three visible faces meet at (cx, cy).
    /// </summary>
    static void Cube(SKCanvas c, float cx, float cy, float s, SKColor col)
    {
        float h = s * 0.5f;
        using var top = Poly(cx, cy - s, cx + s, cy - h, cx, cy, cx - s, cy - h);
        using var left = Poly(cx - s, cy - h, cx, cy, cx, cy + s, cx - s, cy + h);
        using var right = Poly(cx, cy, cx + s, cy - h, cx + s, cy + h, cx, cy + s);
        Flat(c, top, col.Light(0.45f)); Flat(c, left, col); Flat(c, right, col.Dark(0.25f));
        using var all = Poly(cx, cy - s, cx + s, cy - h, cx + s, cy + h, cx, cy + s, cx - s, cy + h, cx - s, cy - h);
        using (var st = Stroke(col.Dark(0.6f), 2)) c.DrawPath(all, st);
        Line(c, cx, cy, cx, cy + s, col.Dark(0.4f), 1); Line(c, cx, cy, cx - s, cy - h, col.Light(0.6f), 1); Line(c, cx, cy, cx + s, cy - h, col.Light(0.6f), 1);
        // Grooves at one and two thirds of the left face. Adding i * h / 3 follows its slanted
        // edges, and the 2 units keep the ends off the outline.
        for (int i = 1; i < 3; i++) Line(c, cx - s + i * s / 3, cy - h + i * h / 3 + 2, cx - s + i * s / 3, cy + h + i * h / 3 - 2, col.Dark(0.15f), 0.6f);
    }
    /// <summary>
    /// dark also switches the seed, so the two opals differ in fleck pattern as well as in colour.
    /// </summary>
    static void Opal(SKCanvas c, SKColor ground, bool dark)
    {
        Cabochon(c, Oval(50, 52, 36, 30), ground);
        var fire = new[] { C(0xFF5A8A), C(0x5AE0A0), C(0x5AB8FF), C(0xFFD050), C(0xC07AFF), C(0x3AF0E0) };
        var rng = new Rng(dark ? 5UL : 9UL);
        // Flecks are scattered over a rectangle, and one centred at (18, 24) would miss the stone.
        // The clip, 2 units smaller than the oval, also keeps them off the rim.
        c.Save(); using (var clip = Oval(50, 52, 34, 28)) c.ClipPath(clip, SKClipOperation.Intersect, true);
        for (int i = 0; i < 22; i++)
        {
            float x = rng.R(18, 82), y = rng.R(24, 80);
            using var fleck = RoundPoly(2, x - 5, y, x, y - rng.R(3, 6), x + 5, y, x, y + rng.R(3, 6));
            Flat(c, fleck, fire[i % fire.Length].A(dark ? 0.95f : 0.6f));
        }
        c.Restore();
        using var rim = Oval(50, 52, 36, 30); using (var s = Stroke(dark ? C(0x100820) : C(0x9AA0C0), 2.4f)) c.DrawPath(rim, s);
        Shine(c, 36, 36, 4.5f);
    }
    static void Moonstone(SKCanvas c)
    {
        Cabochon(c, Oval(50, 52, 34, 36), C(0xEEF0FA));
        using var glow = Oval(56, 46, 20, 16); ShaderFill(c, glow, Radial(56, 46, 20, C(0x8AC8FF, 200), C(0x8AC8FF, 0)));
        // The cutting circle is shifted 5 units up and right. It reaches 8 - 5 = 3 units past the
        // moon's centre, so the crescent is 9 - 3 = 6 units thick at the lower left.
        using var moon = new SKPath(); moon.AddCircle(50, 60, 9); using var bite = Circle(54, 57, 8); using var cres = moon.Op(bite, SKPathOp.Difference);
        Flat(c, cres, C(0xFFFFFF).A(0.9f));
        Shine(c, 36, 34, 4);
    }
    static void Pearl(SKCanvas c)
    {
        using var shell = new SKPath(); shell.MoveTo(8, 74); shell.CubicTo(10, 96, 90, 96, 92, 74); shell.Close();
        Toy(c, shell, C(0xFFC8D8));
        for (int i = -3; i <= 3; i++) Line(c, 50, 92, 50 + i * 12, 78, C(0xE08AA8), 1.2f);
        // The pearl reaches down to y 78, past the shell's straight top at 74, so it is drawn
        // after the shell to sit in front.
        using var pearl = Circle(50, 54, 24);
        ShaderFill(c, pearl, Radial(42, 44, 32, C(0xFFFFFF), C(0xF6EEF6), C(0xD8C8E0)));
        using (var s = Stroke(C(0xA898B0), 2.2f)) c.DrawPath(pearl, s);
        using var sheen = Oval(56, 62, 14, 8); ShaderFill(c, sheen, Radial(56, 62, 14, C(0xFFD0E8, 140), C(0xFFD0E8, 0)));
        Shine(c, 40, 42, 5);
    }
    static void Geode(SKCanvas c)
    {
        using var rock = Wobbly(50, 52, 42, 38, 4, 21); Toy(c, rock, C(0xA89A90));
        using var ring = Wobbly(50, 53, 33, 29, 3, 22); Flat(c, ring, C(0xE8E0F0));
        using var inner = Wobbly(50, 54, 28, 24, 3, 23); ShaderFill(c, inner, Radial(50, 54, 28, C(0x3A1858), C(0x8A48C8), C(0xC8A0F0)));
        var rng = new Rng(31);
        c.Save(); c.ClipPath(inner, SKClipOperation.Intersect, true);
        for (int i = 0; i < 30; i++)
        {
            float a = i / 30f * MathF.PI * 2, r = rng.R(18, 27), l = rng.R(6, 12);
            // (ix, iy) is a unit vector towards the centre, and (-iy, ix) is its right angle, used
            // to spread the base. At a = 0 the tip lies l units to the left and the base corners
            // 2.6 above and below.
            float x = 50 + MathF.Cos(a) * r, y = 54 + MathF.Sin(a) * r * 0.86f, ix = -MathF.Cos(a), iy = -MathF.Sin(a);
            using var sp = Poly(x - iy * 2.6f, y + ix * 2.6f, x + ix * l, y + iy * l, x + iy * 2.6f, y - ix * 2.6f);
            Flat(c, sp, i % 2 == 0 ? C(0xE8C8FF) : C(0xB080E8));
        }
        c.Restore();
        Twinkle(c, 44, 46, 5, SKColors.White);
    }
    static void Cluster(SKCanvas c)
    {
        using var base_ = Wobbly(50, 86, 38, 9, 2, 5); Toy(c, base_, C(0x9A8A88));
        // The outer crystals lean away and come first, so that the taller middle ones cover them.
        // They stand at y 88, within the rock.
        CrystalPoint(c, 30, 88, 9, 44, C(0xE4F4FF), -22);
        CrystalPoint(c, 70, 88, 9, 48, C(0xE4F4FF), 20);
        CrystalPoint(c, 40, 88, 10, 60, C(0xEAF6FF), -8);
        CrystalPoint(c, 58, 88, 12, 76, C(0xF0F8FF), 6);
    }
    static void Ring(SKCanvas c, SKColor stone)
    {
        // The even-odd rule makes the inner oval a hole and leaves a band 7 units wide; the
        // default winding rule would fill a solid disc.
        using var band = new SKPath { FillType = SKPathFillType.EvenOdd }; band.AddOval(new SKRect(20, 40, 80, 96)); band.AddOval(new SKRect(27, 47, 73, 89));
        ShaderFill(c, band, Linear(20, 40, 80, 96, C(0xFFF4B0), Gold, GoldDark, Gold));
        using (var s = Stroke(GoldDark.Dark(0.3f), 2)) c.DrawPath(band, s);
        using var prongs = RoundPoly(2, 36, 46, 64, 46, 58, 36, 42, 36); Toy(c, prongs, Gold, 2, GoldDark);
        Faceted(c, Oval(50, 26, 20, 17), stone, 0.5f);
    }
    static void SideGem(SKCanvas c, SKColor col, bool rainbow)
    {
        // Both parts share the edge at y 40. The line table and the outline repeat these corners
        // as plain numbers, so move them together.
        using var crown = Poly(26, 24, 74, 24, 90, 40, 10, 40);
        using var pav = Poly(10, 40, 90, 40, 50, 92);
        ShaderFill(c, crown, Linear(10, 24, 90, 40, col.Light(0.7f), col.Light(0.2f)));
        ShaderFill(c, pav, Linear(10, 40, 90, 92, col.Light(0.3f), col, col.Dark(0.35f)));
        var line = col.Dark(0.45f);
        foreach (var (x1, y1, x2, y2) in new[] { (38f, 24f, 30f, 40f), (62f, 24f, 70f, 40f), (50f, 24f, 50f, 40f), (30f, 40f, 50f, 92f), (70f, 40f, 50f, 92f), (50f, 40f, 50f, 92f), (38f, 24f, 50f, 40f), (62f, 24f, 50f, 40f) })
            Line(c, x1, y1, x2, y2, line.A(0.55f), 1);
        using var all = Poly(26, 24, 74, 24, 90, 40, 50, 92, 10, 40);
        using (var s = Stroke(col.Dark(0.6f), 2.4f)) c.DrawPath(all, s);
        if (rainbow)
        {
            var rb = new[] { C(0xFF7A9A), C(0xFFD060), C(0x7AE0A0), C(0x7AC0FF), C(0xC08AFF) };
            // The five bars are plain rectangles over x 30 to 70; the clip cuts them to the lower
            // triangle.
            c.Save(); c.ClipPath(pav, SKClipOperation.Intersect, true);
            for (int i = 0; i < rb.Length; i++) { using var f = Fill(rb[i].A(0.35f)); c.DrawRect(30 + i * 8, 40, 8, 60, f); }
            c.Restore();
        }
        Twinkle(c, 30, 30, 7, SKColors.White); Twinkle(c, 80, 14, 8, rainbow ? C(0xBFE8FF) : SKColors.White); Twinkle(c, 88, 70, 5, SKColors.White);
    }
    static void Ammonite(SKCanvas c)
    {
        using var shell = Circle(50, 52, 38); Toy(c, shell, C(0xD8B890));
        using var sp = new SKPath();
        // The spiral makes 2.6 turns and ends at radius 38, the edge of the shell. The power 1.3
        // packs the inner coils closer, and the negated angle winds it anticlockwise on screen.
        for (int i = 0; i <= 240; i++) { float t = i / 240f, a = t * MathF.PI * 5.2f, r = 38 * MathF.Pow(t, 1.3f); float x = 50 + MathF.Cos(-a) * r, y = 52 + MathF.Sin(-a) * r; if (i == 0) sp.MoveTo(x, y); else sp.LineTo(x, y); }
        using (var s = Stroke(C(0x8A6040), 2.4f)) c.DrawPath(sp, s);
        // Ribs repeat the spiral's angle and radius formulas, so both must change together.
        // Starting at t 0.35, a radius of about 9.7, keeps the centre clear.
        for (int i = 0; i < 26; i++) { float t = 0.35f + i / 26f * 0.65f, a = t * MathF.PI * 5.2f, r = 38 * MathF.Pow(t, 1.3f), r2 = r * 0.8f; Line(c, 50 + MathF.Cos(-a) * r, 52 + MathF.Sin(-a) * r, 50 + MathF.Cos(-a) * r2, 52 + MathF.Sin(-a) * r2, C(0xA87850), 1.2f); }
        ShaderFill(c, shell, Radial(38, 38, 50, C(0xFFFFFF, 70), C(0xFFFFFF, 0)));
    }
    static void Alexandrite(SKCanvas c)
    {
        // The same stone is drawn twice, clipped to the left and then the right half, so facets
        // line up at x 50 while the colour changes. Faceted disposes its outline, hence the second
        // copy.
        c.Save(); c.ClipRect(new SKRect(0, 0, 50, 100)); Faceted(c, RoundPoly(4, 20, 20, 80, 20, 88, 50, 80, 84, 20, 84, 12, 50), C(0x2AA87A), 0.55f); c.Restore();
        c.Save(); c.ClipRect(new SKRect(50, 0, 100, 100)); Faceted(c, RoundPoly(4, 20, 20, 80, 20, 88, 50, 80, 84, 20, 84, 12, 50), C(0xC83A7A), 0.55f); c.Restore();
        Line(c, 50, 20, 50, 84, SKColors.White.A(0.6f), 1.2f);
        Twinkle(c, 84, 16, 6, C(0xFFF0A0));
    }
    static void StarSapphire(SKCanvas c)
    {
        Cabochon(c, Circle(50, 52, 36), C(0x3A60C8));
        for (int i = 0; i < 3; i++)
        {
            // Each oval crosses the centre, so turns of 0, 60 and 120 degrees give six arms. The
            // centre (48, 48) must agree in the rotation, oval, gradient and dot.
            c.Save(); c.RotateDegrees(i * 60, 48, 48);
            using var ray = Oval(48, 48, 30, 1.8f); ShaderFill(c, ray, Radial(48, 48, 30, C(0xFFFFFF, 230), C(0xFFFFFF, 0)));
            c.Restore();
        }
        Dot(c, 48, 48, 3, SKColors.White);
    }
    static void PinkDiamond(SKCanvas c)
    {
        using var halo = Circle(50, 54, 48); ShaderFill(c, halo, Radial(50, 54, 48, C(0xFFD0E8, 220), C(0xFFB0D8, 0)));
        Faceted(c, Heart(50, 56, 38), C(0xFF6AAE), 0.5f);
        using var tiara = RoundPoly(1.5f, 30, 20, 36, 8, 43, 16, 50, 2, 57, 16, 64, 8, 70, 20);
        Toy(c, tiara, Gold, 2, GoldDark);
        Dot(c, 50, 10, 2.4f, C(0xFF6AAE));
        Twinkle(c, 14, 24, 7, SKColors.White); Twinkle(c, 88, 78, 8, SKColors.White); Twinkle(c, 86, 30, 4, SKColors.White);
    }
    static void Prism(SKCanvas c)
    {
        var rb = new[] { C(0xFF5A7A), C(0xFFA040), C(0xFFE050), C(0x60D870), C(0x50B0FF), C(0x8A70FF) };
        // The wedges share one apex and split the right edge into steps of 8, from y 40 to 88,
        // without gaps. The apex lies inside the glass, which is drawn later and is slightly
        // see-through.
        for (int i = 0; i < rb.Length; i++) { using var beam = Poly(58, 56, 100, 40 + i * 8, 100, 48 + i * 8); Flat(c, beam, rb[i].A(0.85f)); }
        using var ray = Poly(0, 62, 0, 66, 44, 58); Flat(c, ray, SKColors.White.A(0.9f));
        using var front = Poly(50, 14, 80, 82, 20, 82);
        ShaderFill(c, front, Linear(20, 14, 80, 82, C(0xFFFFFF, 235), C(0xD8F0FF, 215), C(0xB0D8FF, 225)));
        using var side = Poly(50, 14, 80, 82, 88, 76, 58, 12); ShaderFill(c, side, Linear(58, 12, 88, 76, C(0xC8E8FF, 230), C(0x90C0F0, 230)));
        using var edge = Poly(50, 14, 58, 12, 88, 76, 80, 82, 20, 82);
        using (var s = Stroke(C(0x5A80B8), 2.4f)) c.DrawPath(edge, s);
        Line(c, 50, 14, 80, 82, C(0x5A80B8), 1.4f);
        Line(c, 44, 26, 30, 74, SKColors.White, 2.2f);
        Twinkle(c, 50, 12, 8, SKColors.White);
    }

    /// <summary>
    /// The symbol is drawn inside the sphere's clip and must restore any canvas state it saves.
    /// Outline and gloss follow after Restore, so the symbol seems to lie within the glass. The
    /// stand comes first because the sphere overlaps it.
    /// </summary>
    static void Orb(SKCanvas c, SKColor col, Action<SKCanvas, SKColor> symbol)
    {
        using var stand = new SKPath(); stand.MoveTo(26, 92); stand.LineTo(34, 74); stand.LineTo(66, 74); stand.LineTo(74, 92); stand.Close();
        Toy(c, stand, Gold, 2.2f, GoldDark);
        using var claw = RoundPoly(2, 28, 70, 72, 70, 68, 78, 32, 78); Toy(c, claw, Gold.Dark(0.1f), 1.8f, GoldDark);
        using var orb = Circle(50, 44, 32);
        ShaderFill(c, orb, Radial(40, 32, 44, col.Light(0.75f), col.Light(0.15f), col.Dark(0.4f)));
        c.Save(); c.ClipPath(orb, SKClipOperation.Intersect, true); symbol(c, col); c.Restore();
        using (var s = Stroke(col.Dark(0.6f), 2.4f)) c.DrawPath(orb, s);
        using var gloss = Oval(38, 28, 12, 7); ShaderFill(c, gloss, Radial(38, 28, 12, C(0xFFFFFF, 230), C(0xFFFFFF, 0)));
        Twinkle(c, 72, 22, 5, SKColors.White);
    }
    static void Flame(SKCanvas c, SKColor col)
    {
        using var f = new SKPath(); f.MoveTo(50, 22); f.CubicTo(60, 34, 66, 42, 64, 54); f.CubicTo(62, 66, 38, 66, 36, 54); f.CubicTo(35, 44, 44, 42, 44, 34); f.CubicTo(48, 38, 48, 30, 50, 22); f.Close();
        ShaderFill(c, f, Linear(50, 22, 50, 66, C(0xFFF4A0), C(0xFFB030), C(0xFF6030)));
    }
    static void Drop(SKCanvas c, SKColor col)
    {
        using var d = new SKPath(); d.MoveTo(50, 22); d.CubicTo(58, 34, 64, 42, 64, 50); d.CubicTo(64, 60, 57, 64, 50, 64); d.CubicTo(43, 64, 36, 60, 36, 50); d.CubicTo(36, 42, 42, 34, 50, 22); d.Close();
        ShaderFill(c, d, Linear(50, 22, 50, 64, C(0xE8F8FF), C(0x8AD0FF)));
        Arc(c, 50, 70, 14, 4, 0, 180, C(0xFFFFFF, 200), 1.6f);
    }
    static void Swirl(SKCanvas c, SKColor col)
    {
        using var sp = new SKPath();
        // Two full turns while the radius grows evenly from 2 to 20, with the height squeezed to
        // 0.8.
        for (int i = 0; i <= 120; i++) { float t = i / 120f, a = t * MathF.PI * 4, r = 2 + t * 18; float x = 50 + MathF.Cos(a) * r, y = 46 + MathF.Sin(a) * r * 0.8f; if (i == 0) sp.MoveTo(x, y); else sp.LineTo(x, y); }
        using (var s = Stroke(C(0xFFFFFF, 230), 3.2f)) c.DrawPath(sp, s);
    }
    static void Leaf(SKCanvas c, SKColor col)
    {
        using var l = new SKPath(); l.MoveTo(36, 60); l.CubicTo(36, 36, 56, 26, 66, 26); l.CubicTo(66, 46, 56, 60, 36, 60); l.Close();
        ShaderFill(c, l, Linear(36, 26, 66, 60, C(0xB8F090), C(0x4AB050)));
        Line(c, 38, 58, 60, 34, C(0x2A7A30), 1.4f);
    }
    static void Sun(SKCanvas c, SKColor col)
    {
        using var s = Star(50, 46, 20, 10, 8, -90, 2); ShaderFill(c, s, Radial(50, 46, 20, C(0xFFFFFF), C(0xFFD040)));
        Dot(c, 50, 46, 7, C(0xFFFFFF));
    }

    static void GemDragon(SKCanvas c)
    {
        using var aura = Circle(50, 52, 49); ShaderFill(c, aura, Radial(50, 52, 49, C(0xE8D0FF, 230), C(0xA070FF, 120), C(0x8050FF, 0)));
        var body = C(0x4AD0C8);
        // s is -1 for the left side and +1 for the right. Writing x as 50 + s * offset keeps
        // wings, horns and eyes symmetric.
        for (int s = -1; s <= 1; s += 2)
        {
            using var wing = RoundPoly(2, 50 + s * 16, 46, 50 + s * 48, 16, 50 + s * 44, 40, 50 + s * 48, 56, 50 + s * 36, 56, 50 + s * 22, 64);
            ShaderFill(c, wing, Linear(50, 16, 50 + s * 48, 64, C(0xFFB0E0), C(0xB070F0)));
            using (var st = Stroke(C(0x5A2A9A), 2)) c.DrawPath(wing, st);
            Line(c, 50 + s * 20, 50, 50 + s * 44, 22, C(0x5A2A9A).A(0.6f), 1.2f);
        }
        // The 22 degree tilt swings one base corner of each horn below y 34, where the head, drawn
        // next, hides it.
        for (int s = -1; s <= 1; s += 2) CrystalPoint(c, 50 + s * 13, 34, 5, 26, C(0xFFE8A0), s * 22);
        using var head = RoundPoly(8, 26, 34, 74, 34, 80, 60, 64, 84, 36, 84, 20, 60);
        ShaderFill(c, head, Linear(26, 34, 74, 84, body.Light(0.5f), body, body.Dark(0.3f)));
        // The facet lines run to the unrounded corners, such as (20, 60), which lie outside the
        // rounded head; the clip trims them.
        c.Save(); c.ClipPath(head, SKClipOperation.Intersect, true);
        foreach (var (x1, y1, x2, y2) in new[] { (50f, 34f, 36f, 60f), (50f, 34f, 64f, 60f), (20f, 60f, 80f, 60f), (36f, 60f, 50f, 84f), (64f, 60f, 50f, 84f) })
            Line(c, x1, y1, x2, y2, SKColors.White.A(0.45f), 1.2f);
        c.Restore();
        using (var st = Stroke(C(0x1A6A70), 2.4f)) c.DrawPath(head, st);
        for (int s = -1; s <= 1; s += 2) { using var eye = RoundPoly(1.5f, 50 + s * 8, 54, 50 + s * 20, 50, 50 + s * 18, 58); Flat(c, eye, C(0xFFE040)); Dot(c, 50 + s * 15, 54.5f, 1.8f, C(0x3A1040)); }
        Faceted(c, RoundPoly(2, 50, 38, 57, 45, 50, 52, 43, 45), C(0xFF4A8A), 0.45f);
        Dot(c, 45, 72, 1.6f, C(0x1A6A70)); Dot(c, 55, 72, 1.6f, C(0x1A6A70));
        Twinkle(c, 12, 14, 7, SKColors.White); Twinkle(c, 88, 86, 6, SKColors.White); Twinkle(c, 90, 12, 4, C(0xFFF0A0));
    }
}
