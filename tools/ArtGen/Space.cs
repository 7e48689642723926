/*
 * Paints one of 28 space pictures, chosen by number, on the canvas the caller passes in. Draw is
 * the way in and hands over to one painter, or to two in a row for numbers 1 and 4. The round
 * bodies share Planet and add their own marks before or after it. Coordinates are literals in a
 * 100 by 100 square, so scaling is left to the caller. Pictures are built from back to front,
 * later shapes covering earlier ones, with Glow as the exception. Clips and rotations are undone
 * with Restore before a painter returns.
 */
using SkiaSharp;
using static ArtGen.G;

namespace ArtGen;

/// <summary>Machine 3: space. Planets are shaded spheres with bands, craters and rings. 100 x 100 design space.</summary>
public static class Space
{
    static readonly SKColor Ink = C(0x2A2040), Gold = C(0xFFCC33);

    /// <summary>
    /// Accepts 1 to 28; any other number throws before anything is painted. Cases 1 and 4 make two
    /// calls whose order counts: Bunny has to land on top of the finished ball, and Glow relies on
    /// the planet already being there.
    /// </summary>
    public static void Draw(SKCanvas c, int n)
    {
        switch (n)
        {
            case 1: Planet(c, 50, 52, 38, C(0xFFF2B8), craters: 6); Bunny(c); break;
            case 2: Earth(c); break;
            case 3: Planet(c, 50, 52, 36, C(0xE86A3A), craters: 4, bands: new[] { C(0xC8502A) }); break;
            case 4: Planet(c, 50, 52, 36, C(0xFFD890), bands: new[] { C(0xF0C070), C(0xFFE8B0) }); Glow(c, 50, 52, 48, C(0xFFF0C0)); break;
            case 5: Planet(c, 50, 52, 30, C(0xB8A8A0), craters: 8); break;
            case 6: StarFace(c, 50, 52, 38, C(0xFFE04A)); break;
            case 7: ShootingStar(c); break;
            case 8: Crescent(c); break;
            case 9: ToyRocket(c); break;
            case 10: Ufo(c); break;
            case 11: Satellite(c); break;
            case 12: Comet(c); break;
            case 13: Planet(c, 50, 52, 40, C(0xE8B888), bands: new[] { C(0xC88858), C(0xF6DCC0), C(0xB87048), C(0xF0D0A8) }, spot: true); break;
            case 14: Saturn(c, C(0xF0D890), -18, 1); break;
            case 15: Saturn(c, C(0x8AE0E0), -80, 0.7f); break;
            case 16: Planet(c, 50, 52, 36, C(0x3A6AE8), bands: new[] { C(0x5A8AF8), C(0x2A50C8) }); break;
            case 17: Pluto(c); break;
            case 18: Sun(c); break;
            case 19: Station(c); break;
            case 20: Astronaut(c); break;
            case 21: Rover(c); break;
            case 22: Galaxy(c); break;
            case 23: BlackHole(c); break;
            case 24: Nebula(c); break;
            case 25: Dipper(c); break;
            case 26: BigRocket(c); break;
            case 27: Supernova(c); break;
            case 28: Crown(c); break;
            default: throw new ArgumentOutOfRangeException(nameof(n));
        }
    }

    /// <summary>
    /// Call this after the shape it surrounds. DstOver puts new pixels beneath those already on the
    /// canvas, so the circle shows just where the canvas is still see-through. In case 4 the planet
    /// has radius 36 and the glow 48, which leaves a halo 12 units wide. Over an opaque backdrop
    /// nothing of it would be seen.
    /// </summary>
    static void Glow(SKCanvas c, float x, float y, float r, SKColor col)
    {
        using var g = Circle(x, y, r); using var p = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.DstOver, Shader = Radial(x, y, r, col.A(0.8f), col.A(0)) }; c.DrawPath(g, p);
    }

    /// <summary>A shaded sphere with optional latitude bands, craters and a storm spot.</summary>
    static void Planet(SKCanvas c, float x, float y, float r, SKColor col, int craters = 0, SKColor[]? bands = null, bool spot = false)
    {
        using var ball = Circle(x, y, r);
        // The highlight sits 0.35r left of and above the centre, about 0.495r away from it. The
        // farthest rim point is therefore 1.495r from the highlight, and a gradient radius of 1.5r
        // just reaches it, so the dark end of the gradient falls on the lower right edge.
        ShaderFill(c, ball, Radial(x - r * 0.35f, y - r * 0.35f, r * 1.5f, col.Light(0.45f), col, col.Dark(0.35f)));
        c.Save(); c.ClipPath(ball, SKClipOperation.Intersect, true);
        if (bands != null)
            for (int i = 0; i < bands.Length; i++)
            {
                // Bands start 0.7r above the centre and split a span of 1.5r evenly. Case 13 has y
                // = 52, r = 40 and four bands, so the tops lie at 24, 39, 54 and 69, each band
                // 0.18r = 7.2 high. An empty array never reaches the division. Every band is 2r
                // wide even near the poles, which is why the clip is needed.
                float by = y - r * 0.7f + i * r * 1.5f / bands.Length;
                using var band = new SKPath(); band.MoveTo(x - r, by); band.CubicTo(x - r / 2, by - 4, x + r / 2, by + 4, x + r, by); band.LineTo(x + r, by + r * 0.18f); band.CubicTo(x + r / 2, by + r * 0.18f + 4, x - r / 2, by + r * 0.18f - 4, x - r, by + r * 0.18f); band.Close();
                Flat(c, band, bands[i].A(0.85f));
            }
        // The seed depends on the crater count alone: 6 craters give 43 and 8 give 57. Changing a
        // count therefore changes the seed for the whole set, not just the number of marks.
        var rng = new Rng((ulong)(craters * 7 + 1));
        for (int i = 0; i < craters; i++)
        {
            float a = rng.R(0, 6.28f), d = rng.R(0, r * 0.7f), cr = rng.R(r * 0.08f, r * 0.2f);
            // The distance limit of 0.7r plus the largest crater radius of 0.2r makes 0.9r, so
            // craters keep clear of the rim.
            float cx = x + MathF.Cos(a) * d, cy = y + MathF.Sin(a) * d;
            Dot(c, cx, cy, cr, col.Dark(0.18f)); Arc(c, cx, cy, cr, cr, 200, 140, col.Dark(0.35f), 1);
        }
        if (spot) { using var s = Oval(x + r * 0.3f, y + r * 0.25f, r * 0.22f, r * 0.13f); Toy(c, s, C(0xD8603A), 1.2f); }
        // This circle is slightly larger than the ball and shifted to the lower right, so it
        // misses a crescent at the upper left: the rim there is 1.495r from the shifted centre,
        // beyond the radius of 1.05r. It follows the bands, craters and spot so that they are
        // shaded too.
        using (var sh = Fill(Ink.A(0.18f))) c.DrawCircle(x + r * 0.35f, y + r * 0.35f, r * 1.05f, sh);
        c.Restore();
        ShaderFill(c, ball, Radial(x - r * 0.35f, y - r * 0.4f, r * 0.9f, C(0xFFFFFF, 120), C(0xFFFFFF, 0)));
        // The outline waits until the clip is gone. A stroke is centred on its path, so 1.2 of its
        // 2.4 units lie outside the ball and would be cut away under the clip.
        using (var o = Stroke(col.Dark(0.55f), 2.4f)) c.DrawPath(ball, o);
    }
    /// <summary>
    /// Positions are absolute and fit the ball of case 1. Without a clip the shapes must stay
    /// inside by themselves: the mortar's far corner at 74,72 is about 31 from the centre, against
    /// a radius of 38.
    /// </summary>
    static void Bunny(SKCanvas c)
    {
        var col = C(0xE0C880);
        using var body = Oval(56, 58, 9, 8); Flat(c, body, col); using var head = Circle(48, 50, 5.5f); Flat(c, head, col);
        using var ear = Oval(45, 42, 2, 6); Flat(c, ear, col);
        using var mortar = RRect(62, 62, 74, 72, 3); Flat(c, mortar, col.Dark(0.15f));
    }
    static void Earth(SKCanvas c)
    {
        Planet(c, 50, 52, 38, C(0x3A9AF0));
        // The clip circle is 2 units smaller than the planet. The planet's outline reaches inwards
        // to 38 - 1.2 = 36.8, so land and cloud, cut at 36, cannot paint over it although they
        // come later.
        using var ball = Circle(50, 52, 36);
        c.Save(); c.ClipPath(ball, SKClipOperation.Intersect, true);
        using var land1 = new SKPath(); land1.MoveTo(28, 30); land1.CubicTo(40, 22, 52, 30, 48, 42); land1.CubicTo(44, 52, 34, 48, 30, 58); land1.CubicTo(22, 56, 18, 40, 28, 30); land1.Close();
        using var land2 = new SKPath(); land2.MoveTo(58, 56); land2.CubicTo(70, 50, 84, 60, 78, 72); land2.CubicTo(72, 84, 60, 82, 58, 70); land2.Close();
        Flat(c, land1, C(0x5CC860)); Flat(c, land2, C(0x5CC860));
        using var cloud = Animals.Cloud(66, 34, 10, 2.5f, 1); Flat(c, cloud, C(0xFFFFFF, 220));
        c.Restore();
        Dot(c, 42, 64, 2.6f, Ink); Dot(c, 58, 64, 2.6f, Ink); Arc(c, 50, 68, 4, 3, 20, 140, Ink, 1.5f);
    }
    /// <summary>
    /// Only the star scales with r; the face uses fixed offsets. Callers pass 38 and 26. At 26 the
    /// star's inner corners are 13 from the centre and a cheek's centre is already about 14.4 out,
    /// so a much smaller r would push the face off the star.
    /// </summary>
    static void StarFace(SKCanvas c, float x, float y, float r, SKColor col)
    {
        using var st = Star(x, y, r, r * 0.5f, 5, -90, r * 0.12f); Toy(c, st, col, 2.4f, col.Dark(0.5f));
        Dot(c, x - 7, y + 2, 2.8f, Ink); Dot(c, x + 7, y + 2, 2.8f, Ink); Arc(c, x, y + 6, 4, 3, 20, 140, Ink, 1.5f);
        Dot(c, x - 12, y + 8, 3, C(0xFF6F91, 110)); Dot(c, x + 12, y + 8, 3, C(0xFF6F91, 110));
    }
    static void ShootingStar(SKCanvas c)
    {
        var trail = new[] { C(0xFF8AC0), C(0x8AD0FF), C(0xFFE870) };
        for (int i = 0; i < 3; i++) { using var t = new SKPath(); t.MoveTo(60, 42 + i * 5 - 5); t.LineTo(10, 84 + i * 4 - 4); using var s = Stroke(trail[i], 4.5f); c.DrawPath(t, s); }
        c.Save(); c.RotateDegrees(15, 64, 38); StarFace(c, 64, 38, 26, C(0xFFE04A)); c.Restore();
    }
    static void Crescent(SKCanvas c)
    {
        // The two centres are about 18.9 apart, so the crescent is 38 + 18.9 - 32 = 24.9 units at
        // its thickest, on the side away from the bite. The face needs that room: the eye at 24,54
        // is 42.4 from the bite's centre, well outside its radius of 32.
        using var full = Circle(48, 50, 38); using var bite = Circle(64, 40, 32); using var moon = full.Op(bite, SKPathOp.Difference);
        Toy(c, moon, C(0xFFE680), 2.4f, C(0xB08A20));
        Dot(c, 24, 54, 2.4f, Ink); Arc(c, 28, 62, 3, 2.5f, 20, 140, Ink, 1.4f);
        Twinkle(c, 72, 70, 7, C(0xFFF4B0)); Twinkle(c, 82, 24, 4, C(0xFFF4B0));
    }
    static void ToyRocket(SKCanvas c)
    {
        // The rocket is drawn upright, mirrored about x = 50, and the canvas is turned instead.
        // Flame and fins come first because the body, which reaches down to 78, covers the places
        // where they join it.
        c.Save(); c.RotateDegrees(35, 50, 50);
        using var flame = new SKPath(); flame.MoveTo(42, 76); flame.QuadTo(50, 100, 58, 76); flame.Close(); ShaderFill(c, flame, Linear(50, 76, 50, 96, C(0xFFF0A0), C(0xFF7A30)));
        for (int s = -1; s <= 1; s += 2) { using var fin = RoundPoly(2, 50 + s * 10, 56, 50 + s * 22, 80, 50 + s * 8, 76); Toy(c, fin, C(0xFF4A5A), 1.8f); }
        using var body = new SKPath(); body.MoveTo(50, 8); body.CubicTo(66, 22, 64, 60, 60, 78); body.LineTo(40, 78); body.CubicTo(36, 60, 34, 22, 50, 8); body.Close(); Toy(c, body, C(0xF4F6FF), 2.4f, C(0x6A7090));
        using var nose = new SKPath(); nose.MoveTo(50, 8); nose.CubicTo(58, 14, 61, 22, 62, 28); nose.LineTo(38, 28); nose.CubicTo(39, 22, 42, 14, 50, 8); nose.Close(); Toy(c, nose, C(0xFF4A5A), 1.8f);
        using var win = Circle(50, 44, 7); Toy(c, win, C(0x6AC8FF), 2, C(0x3A5080));
        c.Restore();
    }
    static void Ufo(SKCanvas c)
    {
        using var beam = Poly(38, 60, 62, 60, 80, 96, 20, 96); ShaderFill(c, beam, Linear(0, 60, 0, 96, C(0xB8FFB0, 160), C(0xB8FFB0, 0)));
        using var dome = new SKPath(); dome.AddArc(new SKRect(32, 22, 68, 58), 180, 180); dome.Close();
        ShaderFill(c, dome, Radial(44, 30, 24, C(0xE8FFFF, 240), C(0x8ADCF0, 200))); using (var s = Stroke(C(0x3A7090), 2)) c.DrawPath(dome, s);
        using var alien = Circle(50, 38, 7); Toy(c, alien, C(0x8AE070), 1.4f); Dot(c, 47, 37, 1.4f, Ink); Dot(c, 53, 37, 1.4f, Ink);
        // The disc follows beam, dome and alien so that it hides the alien's lower edge at 45 and
        // the start of the beam at 60. The two outer lights below sit 2 units higher to follow the
        // curve of the hull.
        using var disc = Oval(50, 54, 40, 11); Toy(c, disc, C(0xB8C0D8), 2.4f, C(0x4A5070));
        var lights = new[] { C(0xFF5A7A), C(0xFFE050), C(0x5AE0A0), C(0x5AB8FF), C(0xFF9A40) };
        for (int i = 0; i < 5; i++) { using var l = Circle(22 + i * 14, 56 + (i == 0 || i == 4 ? -2 : 0), 3.2f); Toy(c, l, lights[i], 1); }
    }
    static void Satellite(SKCanvas c)
    {
        c.Save(); c.RotateDegrees(-20, 50, 50);
        for (int s = -1; s <= 1; s += 2)
        {
            using var panel = RRect(50 + s * 40 - 14, 38, 50 + s * 40 + 14, 62, 2); Toy(c, panel, C(0x3A6AD8), 2, C(0x1A2A70));
            for (int i = 1; i < 4; i++) Line(c, 50 + s * 40 - 14 + i * 7, 38, 50 + s * 40 - 14 + i * 7, 62, C(0x8AB0FF), 0.8f);
            Line(c, 50 + s * 26, 38, 50 + s * 26, 62, C(0x8AB0FF), 0.8f);
            Line(c, 50 + s * 12, 50, 50 + s * 26, 50, C(0x8A90A8), 2.4f);
        }
        using var body = RRect(38, 36, 62, 64, 5); Toy(c, body, C(0xFFD060), 2.2f, C(0x9A7010));
        Line(c, 50, 36, 50, 22, C(0x8A90A8), 2); using var dish = new SKPath(); dish.AddArc(new SKRect(40, 12, 60, 28), 180, 180); dish.Close(); Toy(c, dish, C(0xF0F2FA), 1.6f);
        c.Restore();
    }
    static void Comet(SKCanvas c)
    {
        using var tail = new SKPath(); tail.MoveTo(64, 22); tail.CubicTo(40, 40, 20, 70, 4, 96); tail.CubicTo(30, 80, 56, 62, 80, 40); tail.Close();
        ShaderFill(c, tail, Linear(70, 30, 10, 92, C(0xA8E8FF, 230), C(0x7AA8FF, 120), C(0x7AA8FF, 0)));
        using var tail2 = new SKPath(); tail2.MoveTo(66, 26); tail2.CubicTo(50, 50, 40, 70, 30, 96); tail2.CubicTo(46, 76, 58, 58, 76, 36); tail2.Close();
        ShaderFill(c, tail2, Linear(70, 30, 30, 92, C(0xFFFFFF, 230), C(0xFFFFFF, 0)));
        // The head is painted last because both tails begin inside it. The wide tail's front
        // corners, 64,22 and 80,40, are 11.3 and 12.8 from the head's centre, just within its
        // radius of 13; a smaller or shifted head would expose them.
        using var head = Circle(72, 30, 13); ShaderFill(c, head, Radial(68, 26, 16, C(0xFFFFFF), C(0xBFE8FF), C(0x5AA8F0)));
        using (var s = Stroke(C(0x3A70B0), 2)) c.DrawPath(head, s);
    }
    /// <summary>
    /// The ring must pass both behind the ball and in front of it, so one path is painted twice:
    /// upper half, planet, then lower half in a lighter tone. The planet is drawn with the tilt
    /// undone, which leaves its bands level.
    /// </summary>
    static void Saturn(SKCanvas c, SKColor col, float tilt, float ringScale)
    {
        c.Save(); c.RotateDegrees(tilt, 50, 52);
        // Even-odd filling turns the inner oval into a hole. ringScale changes widths only: at 1
        // the half-widths are 50 and 34, at 0.7 they are 36.2 and 23.8, while the heights stay 20
        // and 12.
        using var back = new SKPath { FillType = SKPathFillType.EvenOdd }; back.AddOval(new SKRect(50 - 46 * ringScale - 4, 42, 50 + 46 * ringScale + 4, 62)); back.AddOval(new SKRect(50 - 34 * ringScale, 46, 50 + 34 * ringScale, 58));
        // The clip is set after the rotation, so the cut at y = 52 tilts with the ring and follows
        // its long axis. Set before it, the cut would split a steep ring, such as the one at -80
        // degrees, in the wrong place.
        c.Save(); c.ClipRect(new SKRect(0, 0, 100, 52)); Toy(c, back, col.Dark(0.1f), 1.8f, col.Dark(0.5f), false); c.Restore();
        c.Restore();
        Planet(c, 50, 52, 28, col, bands: new[] { col.Dark(0.12f), col.Light(0.2f) });
        c.Save(); c.RotateDegrees(tilt, 50, 52);
        c.Save(); c.ClipRect(new SKRect(0, 52, 100, 100)); Toy(c, back, col.Light(0.1f), 1.8f, col.Dark(0.5f), false); c.Restore();
        c.Restore();
    }
    static void Pluto(SKCanvas c)
    {
        Planet(c, 50, 52, 30, C(0xD8B8A0), craters: 3);
        using var heart = Heart(56, 56, 12); Flat(c, heart, C(0xFFF2E8));
        Twinkle(c, 16, 20, 5, C(0xFFF4B0)); Twinkle(c, 86, 82, 4, C(0xFFF4B0));
    }
    static void Sun(SKCanvas c)
    {
        using var rays = Star(50, 50, 48, 34, 12, -90, 4); ShaderFill(c, rays, Radial(50, 50, 48, C(0xFFD040), C(0xFF8A20)));
        using (var s = Stroke(C(0xD06010), 2)) c.DrawPath(rays, s);
        using var disc = Circle(50, 50, 30); ShaderFill(c, disc, Radial(42, 42, 36, C(0xFFF8C0), C(0xFFD040), C(0xFFA020))); using (var s = Stroke(C(0xD07010), 2.2f)) c.DrawPath(disc, s);
        Dot(c, 41, 48, 3, Ink); Dot(c, 59, 48, 3, Ink); Arc(c, 50, 55, 7, 5, 20, 140, Ink, 2); Dot(c, 34, 58, 4, C(0xFF6F61, 120)); Dot(c, 66, 58, 4, C(0xFF6F61, 120));
    }
    static void Station(SKCanvas c)
    {
        Line(c, 8, 50, 92, 50, C(0x9098B0), 3);
        for (int s = -1; s <= 1; s += 2) for (int k = 0; k < 2; k++)
            {
                float x = 50 + s * (24 + k * 16);
                using var p = RRect(x - 6, 24, x + 6, 76, 1.5f); Toy(c, p, C(0xD89030), 1.6f, C(0x7A4A10));
                for (int i = 1; i < 5; i++) Line(c, x - 6, 24 + i * 10.4f, x + 6, 24 + i * 10.4f, C(0x7A4A10).A(0.6f), 0.7f);
            }
        using var mod = RRect(38, 40, 62, 60, 6); Toy(c, mod, C(0xF0F2FA), 2, C(0x6A7090));
        using var mod2 = RRect(44, 30, 56, 70, 5); Toy(c, mod2, C(0xE0E4F0), 2, C(0x6A7090));
        Dot(c, 50, 50, 4, C(0x6AC8FF)); Dot(c, 49, 49, 1.2f, SKColors.White);
    }
    static void Astronaut(SKCanvas c)
    {
        var suit = C(0xF4F6FF);
        using var pack = RRect(22, 50, 78, 90, 10); Toy(c, pack, C(0xC8CCDA), 2, C(0x6A7090));
        using var body = RRect(28, 56, 72, 94, 14); Toy(c, body, suit, 2.2f, C(0x6A7090));
        using var panel = RRect(40, 66, 60, 78, 3); Toy(c, panel, C(0x8AB0FF), 1.4f);
        Dot(c, 45, 72, 1.8f, C(0xFF5A7A)); Dot(c, 51, 72, 1.8f, C(0xFFE050)); Dot(c, 56, 72, 1.8f, C(0x5AE0A0));
        using var helmet = Circle(50, 36, 28); Toy(c, helmet, suit, 2.4f, C(0x6A7090));
        using var visor = RRect(30, 24, 70, 50, 13); ShaderFill(c, visor, Linear(30, 24, 70, 50, C(0x3A4A8A), C(0x1A2050)));
        using (var s = Stroke(C(0x6A7090), 2)) c.DrawPath(visor, s);
        using var face = Circle(50, 40, 10); Flat(c, face, C(0xFFE0C8).A(0.9f));
        Dot(c, 46, 40, 1.6f, Ink); Dot(c, 54, 40, 1.6f, Ink); Arc(c, 50, 43, 3, 2, 20, 140, Ink, 1.2f);
        using var gl = Oval(40, 30, 7, 3.5f); Flat(c, gl, C(0xFFFFFF, 170));
    }
    static void Rover(SKCanvas c)
    {
        using var ground = Oval(50, 90, 48, 8); Toy(c, ground, C(0xC8C4D0), 1.6f, C(0x7A7890), false);
        for (int i = 0; i < 3; i++) { using var w = Circle(24 + i * 26, 76, 9); Toy(c, w, C(0x4A4A5A), 2); Dot(c, 24 + i * 26, 76, 3.5f, C(0xB8BCCC)); }
        using var body = RRect(14, 50, 86, 70, 6); Toy(c, body, C(0xF0F2FA), 2.2f, C(0x6A7090));
        using var solar = RRect(20, 40, 70, 48, 2); Toy(c, solar, C(0x3A6AD8), 1.6f, C(0x1A2A70));
        Line(c, 76, 50, 80, 26, C(0x8A90A8), 2); using var cam = RRect(74, 18, 90, 28, 3); Toy(c, cam, C(0xFFD060), 1.6f);
        Dot(c, 86, 23, 2.4f, C(0x2A3A70));
    }
    static void Galaxy(SKCanvas c)
    {
        using var glow = Circle(50, 50, 48); ShaderFill(c, glow, Radial(50, 50, 48, C(0xC8A0FF, 200), C(0x5A3AB8, 90), C(0x2A1A60, 0)));
        for (int arm = 0; arm < 2; arm++)
        {
            using var sp = new SKPath();
            // An arm is a line of 101 points that winds 1.3 turns while its radius grows from 4 to
            // 44; the second arm starts half a turn on. Scaling y by 0.62 makes the disc look
            // tilted. The last point of arm 0, at angle 2.6 pi, lands near 36.4,75.9.
            for (int i = 0; i <= 100; i++) { float t = i / 100f, a = arm * MathF.PI + t * MathF.PI * 2.6f, r = 4 + t * 40; float x = 50 + MathF.Cos(a) * r, y = 50 + MathF.Sin(a) * r * 0.62f; if (i == 0) sp.MoveTo(x, y); else sp.LineTo(x, y); }
            using (var s = Stroke(C(0x8A6AF0, 200), 9)) c.DrawPath(sp, s);
            using (var s = Stroke(C(0xF0E0FF, 230), 3.5f)) c.DrawPath(sp, s);
        }
        using var core = Oval(50, 50, 12, 8); ShaderFill(c, core, Radial(50, 50, 12, C(0xFFFFFF), C(0xFFE8A0), C(0xFFE8A0, 0)));
        var rng = new Rng(17); for (int i = 0; i < 14; i++) Twinkle(c, rng.R(8, 92), rng.R(14, 86), rng.R(1.5f, 3.5f), SKColors.White);
    }
    static void BlackHole(SKCanvas c)
    {
        using var disk = Oval(50, 52, 46, 16); ShaderFill(c, disk, Radial(50, 52, 46, C(0xFFF0B0), C(0xFF8A3A), C(0xA03AB0, 0)));
        using var ring = new SKPath { FillType = SKPathFillType.EvenOdd }; ring.AddCircle(50, 52, 28); ring.AddCircle(50, 52, 21);
        ShaderFill(c, ring, Radial(50, 52, 28, C(0xFFE8A0), C(0xFF8A3A), C(0xFF5AA0)));
        using var hole = Circle(50, 52, 21); Flat(c, hole, C(0x0A0618));
        // This lower half of an ellipse comes after the hole so that the disk seems to cross in
        // front of it. It dips to y = 62, while the hole spans 31 to 73.
        using var front = new SKPath(); front.AddArc(new SKRect(4, 44, 96, 62), 0, 180); using (var s = Stroke(C(0xFFD070), 4)) c.DrawPath(front, s);
        Dot(c, 44, 50, 2.4f, C(0xFFFFFF, 200)); Dot(c, 56, 50, 2.4f, C(0xFFFFFF, 200));
    }
    static void Nebula(SKCanvas c)
    {
        var cols = new[] { C(0xFF7AC0), C(0x7AB8FF), C(0xB88AFF), C(0x7AF0E0), C(0xFFB07A) };
        // Both loops draw on this one generator, and the clouds make 36 calls before the first
        // star makes any. Changing the number of clouds or the order of calls therefore affects
        // the stars as well.
        var rng = new Rng(29);
        for (int i = 0; i < 12; i++) { float x = rng.R(22, 78), y = rng.R(24, 78), r = rng.R(14, 26); using var b = Circle(x, y, r); ShaderFill(c, b, Radial(x, y, r, cols[i % 5].A(0.75f), cols[i % 5].A(0))); }
        for (int i = 0; i < 12; i++) Twinkle(c, rng.R(10, 90), rng.R(12, 88), rng.R(1.5f, 4.5f), SKColors.White);
        Twinkle(c, 50, 50, 9, SKColors.White);
    }
    static void Dipper(SKCanvas c)
    {
        using var sky = Circle(50, 50, 44); ShaderFill(c, sky, Radial(50, 50, 44, C(0x3A3A9A), C(0x1A1A5A))); using (var s = Stroke(C(0x0A0A3A), 2.4f)) c.DrawPath(sky, s);
        var pts = new (float x, float y)[] { (18, 40), (32, 44), (44, 50), (56, 54), (62, 70), (80, 70), (80, 52) };
        // Points 0 to 3 form the handle and 3 to 6 the bowl. The extra LineTo back to point 3
        // shuts the bowl; Close would instead join its end to the tip of the handle.
        using var line = new SKPath(); line.MoveTo(pts[0].x, pts[0].y); for (int i = 1; i < pts.Length; i++) line.LineTo(pts[i].x, pts[i].y); line.LineTo(pts[3].x, pts[3].y);
        using (var s = Stroke(C(0x9AB8FF, 180), 1.4f)) c.DrawPath(line, s);
        foreach (var (x, y) in pts) { using var st = Star(x, y, 6, 2.8f, 5, -90, 0.8f); Flat(c, st, C(0xFFF0A0)); }
    }
    static void BigRocket(SKCanvas c)
    {
        using var smoke = Animals.Cloud(50, 88, 30, 6, 0); Flat(c, smoke, C(0xF0F0F8)); using (var s = Stroke(C(0xB8B8C8), 1.6f)) c.DrawPath(smoke, s);
        using var flame = new SKPath(); flame.MoveTo(40, 72); flame.QuadTo(50, 96, 60, 72); flame.Close(); ShaderFill(c, flame, Linear(50, 72, 50, 94, C(0xFFF8C0), C(0xFF7A30)));
        for (int s = -1; s <= 1; s += 2) { using var booster = RRect(50 + s * 18 - 6, 40, 50 + s * 18 + 6, 78, 5); Toy(c, booster, C(0xF0F2FA), 1.8f, C(0x6A7090)); using var tip = Poly(50 + s * 18 - 6, 41, 50 + s * 18, 30, 50 + s * 18 + 6, 41); Toy(c, tip, C(0xFF4A5A), 1.6f); }
        using var body = new SKPath(); body.MoveTo(50, 4); body.CubicTo(62, 16, 62, 40, 61, 78); body.LineTo(39, 78); body.CubicTo(38, 40, 38, 16, 50, 4); body.Close(); Toy(c, body, C(0xF8F8FF), 2.4f, C(0x6A7090));
        using var band = RRect(39, 56, 61, 62, 0); Flat(c, band, C(0x3A6AE8));
        using var win = Circle(50, 34, 6); Toy(c, win, C(0x6AC8FF), 2, C(0x3A5080));
        using var nose = new SKPath(); nose.MoveTo(50, 4); nose.CubicTo(56, 10, 59, 16, 60, 20); nose.LineTo(40, 20); nose.CubicTo(41, 16, 44, 10, 50, 4); nose.Close(); Toy(c, nose, C(0xFF4A5A), 1.8f);
    }
    static void Supernova(SKCanvas c)
    {
        using var burst = Star(50, 50, 50, 18, 16, -90, 1.5f); ShaderFill(c, burst, Radial(50, 50, 50, C(0xFFFFFF), C(0xFFD0F0), C(0xB07AFF, 40)));
        // Turning this star to -67 puts its 8 points within half a degree of every second point of
        // the 16-point star, whose points are 22.5 degrees apart.
        using var burst2 = Star(50, 50, 36, 16, 8, -67, 1.5f); ShaderFill(c, burst2, Radial(50, 50, 36, C(0xFFFFFF), C(0xFFF0A0), C(0xFF9A50, 60)));
        using var core = Circle(50, 50, 12); ShaderFill(c, core, Radial(50, 50, 12, C(0xFFFFFF), C(0xFFFFFF), C(0xFFF8D0, 0)));
        Twinkle(c, 14, 16, 6, SKColors.White); Twinkle(c, 86, 84, 6, SKColors.White); Twinkle(c, 86, 18, 4, C(0xBFE8FF));
    }
    static void Crown(SKCanvas c)
    {
        using var glow = Circle(50, 54, 48); ShaderFill(c, glow, Radial(50, 54, 48, C(0xD8C8FF, 200), C(0x9A8AFF, 0)));
        // The peaks at 10,30, 50,18 and 90,30 are repeated in the loop that sets a star on each,
        // so both lists must change together.
        using var crown = RoundPoly(2.5f, 14, 80, 10, 30, 32, 52, 50, 18, 68, 52, 90, 30, 86, 80);
        ShaderFill(c, crown, Linear(14, 18, 86, 80, C(0xFFF6C0), Gold, C(0xE09A10)));
        using (var s = Stroke(C(0x9A6A00), 2.4f)) c.DrawPath(crown, s);
        using var band = RRect(12, 72, 88, 86, 4); Toy(c, band, C(0x6A5AE0), 2, C(0x2A1A80));
        for (int i = 0; i < 5; i++) { using var st = Star(22 + i * 14, 79, 5, 2.2f, 5, -90, 0.6f); Flat(c, st, C(0xFFF0A0)); }
        foreach (var (x, y) in new[] { (10f, 30f), (50f, 18f), (90f, 30f) }) { using var st = Star(x, y - 4, 8, 3.6f, 5, -90, 1); Toy(c, st, C(0xFFF4A0), 1.6f, C(0xB08A10)); }
        Dot(c, 50, 56, 4.5f, C(0xFF4A8A)); Dot(c, 32, 62, 3.2f, C(0x4AC8FF)); Dot(c, 68, 62, 3.2f, C(0x4AC8FF));
        Twinkle(c, 24, 14, 5, SKColors.White); Twinkle(c, 78, 12, 5, SKColors.White);
    }
}
