/*
 * Paints the field's backgrounds, props, light effects and popups, each method drawing one picture
 * in its own design space. FieldAtlas.Build passes these methods as callbacks and picks the output
 * size, so coordinates here must stay inside the size or design named there. Outlines share one
 * colour, and cloud-like shapes come from Animals.Cloud, which also forms the tree crown and the
 * bush. Within a method, later calls paint over earlier ones, so the order of statements is the
 * order of depth.
 */
using SkiaSharp;
using static ArtGen.G;

namespace ArtGen;

/// <summary>The feeding field's scenery: ground, the tintable sky, stars, decorations, the rain cloud, the light and the popups.</summary>
public static class Field
{
    static readonly SKColor Outline = C(0x3A2848), Grass = C(0x8ADB6A);

    /// <summary>A meadow seen from above at a slant, 1024 x 1024, with a soft path and scattered flowers.</summary>
    public static void Ground(SKCanvas c)
    {
        using var all = new SKPath(); all.AddRect(new SKRect(0, 0, 1024, 1024));
        ShaderFill(c, all, Linear(0, 0, 0, 1024, C(0xA8E87A), Grass, C(0x6CC85A)));
        // One generator feeds the patches, the grass and the flowers in turn. Adding, removing or
        // reordering a draw from it in an early loop shifts everything placed after it.
        var rng = new Rng(101);
        // Patches are half as tall as they are wide, which gives the slanted view, and they
        // alternate between a lighter and a darker green.
        for (int i = 0; i < 40; i++) { float x = rng.R(0, 1024), y = rng.R(0, 1024), r = rng.R(40, 110); using var patch = Oval(x, y, r, r * 0.5f); Flat(c, patch, (i % 2 == 0 ? C(0xB8F090) : C(0x6ABE58)).A(0.35f)); }
        // The path starts and ends at x 512, running from the bottom edge to the top edge, and
        // bends to both sides between.
        using var path = new SKPath(); path.MoveTo(512, 1024); path.CubicTo(380, 800, 660, 640, 512, 420); path.CubicTo(420, 280, 560, 140, 512, 0);
        using (var s = Stroke(C(0xF4E0B0, 170), 90)) c.DrawPath(path, s);
        // The 60 wide stroke on the 90 wide one leaves a border of 15 on each side.
        using (var s = Stroke(C(0xFFF0C8, 120), 60)) c.DrawPath(path, s);
        // A tuft is two blades from nearby roots, the first leaning left and the second right.
        // Tufts come after the path, so some grow on it.
        for (int i = 0; i < 260; i++) { float x = rng.R(0, 1024), y = rng.R(0, 1024); Line(c, x, y, x - 3, y - 12, C(0x4AA040, 150), 3); Line(c, x + 4, y, x + 6, y - 10, C(0x4AA040, 150), 3); }
        var petals = new[] { C(0xFFFFFF), C(0xFFE04A), C(0xFF9AC0), C(0xB8A0FF) };
        for (int i = 0; i < 70; i++)
        {
            // Petals reach 6 + 5 = 11 units from the centre, so the margin of 10 keeps a flower
            // whole except for at most one unit at the edge.
            float x = rng.R(10, 1014), y = rng.R(10, 1014); var col = petals[i % petals.Length];
            for (int k = 0; k < 5; k++) { float a = k * MathF.PI * 2 / 5; Dot(c, x + MathF.Cos(a) * 6, y + MathF.Sin(a) * 6, 5, col); }
            Dot(c, x, y, 4, C(0xFFC030));
        }
    }

    /// <summary>Near-white sky 512 x 1024 that the field tints with the time of day; soft clouds at the horizon.</summary>
    public static void Sky(SKCanvas c)
    {
        using var all = new SKPath(); all.AddRect(new SKRect(0, 0, 512, 1024));
        ShaderFill(c, all, Linear(0, 0, 0, 1024, C(0xFFFFFF), C(0xF2F4FA), C(0xE6EAF4)));
        var rng = new Rng(7);
        // Cloud centres stay between y 620 and 960 of 1024, which leaves the upper sky plain.
        for (int i = 0; i < 6; i++) { using var cl = Animals.Cloud(rng.R(40, 470), rng.R(620, 960), rng.R(50, 90), 14, i); Flat(c, cl, C(0xFFFFFF, 200)); }
    }

    public static void Star(SKCanvas c)
    {
        using var halo = Circle(50, 50, 46); ShaderFill(c, halo, Radial(50, 50, 46, C(0xFFFFFF, 180), C(0xFFFFFF, 0)));
        using var st = G.Star(50, 50, 34, 14, 5, -90, 3); Flat(c, st, C(0xFFF8D0));
    }

    public static void Tree(SKCanvas c)
    {
        // The trunk comes first so that the crown hides its top. It ends at y 96, the foot point
        // that FieldAtlas anchors with 0.04.
        using var trunk = RRect(42, 56, 58, 96, 5); Toy(c, trunk, C(0xB07A48), 2.4f, Outline);
        using var crown = Animals.Cloud(50, 38, 36, 8, 1); Toy(c, crown, C(0x5CC860), 2.6f, Outline);
        foreach (var (x, y) in new[] { (36f, 34f), (60f, 28f), (56f, 50f) }) { using var apple = Circle(x, y, 4.5f); Toy(c, apple, C(0xFF5A5A), 1.4f, Outline); }
    }
    public static void Bush(SKCanvas c)
    {
        using var b = Animals.Cloud(50, 62, 34, 6, 2); Toy(c, b, C(0x6AD070), 2.6f, Outline);
        foreach (var (x, y) in new[] { (34f, 62f), (56f, 58f), (68f, 74f) }) Dot(c, x, y, 4, C(0xFFB0D0));
    }
    public static void Flower(SKCanvas c)
    {
        Line(c, 50, 94, 50, 50, C(0x3AA050), 4);
        using var leaf = Oval(60, 76, 10, 5); Toy(c, leaf, C(0x5CC860), 1.8f, Outline);
        // Neighbouring petals have centres 13 apart and radius 10, so they overlap into a closed
        // ring. The hole left inside is about 3 in radius, and the middle disc of radius 9 covers
        // it.
        for (int k = 0; k < 6; k++) { float a = k * MathF.PI / 3; using var p = Circle(50 + MathF.Cos(a) * 13, 40 + MathF.Sin(a) * 13, 10); Toy(c, p, C(0xFF8AB8), 2, Outline); }
        using var mid = Circle(50, 40, 9); Toy(c, mid, C(0xFFD23F), 2, Outline);
    }
    public static void Rock(SKCanvas c)
    {
        using var r = RoundPoly(8, 14, 92, 22, 60, 48, 48, 78, 56, 88, 92); Toy(c, r, C(0xB8B8C8), 2.6f, Outline);
        using var moss = Oval(40, 56, 12, 4); Flat(c, moss, C(0x8AD070));
    }
    public static void Mushroom(SKCanvas c)
    {
        using var stem = RRect(40, 56, 60, 94, 8); Toy(c, stem, C(0xFFF4E4), 2.4f, Outline);
        // With both control points at y 16 the curve peaks at 0.25 * 62 + 0.75 * 16 = 27.5, not at
        // 16. The cap's base at y 62 covers the stem's top at 56.
        using var cap = new SKPath(); cap.MoveTo(12, 62); cap.CubicTo(12, 16, 88, 16, 88, 62); cap.Close(); Toy(c, cap, C(0xFF5A6A), 2.6f, Outline);
        foreach (var (x, y, r) in new[] { (34f, 42f, 6f), (58f, 32f, 7f), (72f, 50f, 4.5f) }) Dot(c, x, y, r, C(0xFFFFFF));
    }

    /// <summary>A grey-blue rain cloud with drops, 100 x 70 design.</summary>
    public static void Cloud(SKCanvas c)
    {
        // Drops go first so the cloud lies over them. They lean 3 to the left and end in turn at y
        // 62 and 66.
        for (int i = 0; i < 6; i++) { float x = 28 + i * 9; Line(c, x, 54, x - 3, 62 + (i % 2) * 4, C(0x6AB8FF), 2.4f); }
        using var cl = Animals.Cloud(50, 32, 30, 6, 0); Toy(c, cl, C(0xE4ECF8), 2.4f, C(0x6A7A9A));
        Dot(c, 42, 34, 1.8f, C(0x4A5A7A)); Dot(c, 58, 34, 1.8f, C(0x4A5A7A)); Arc(c, 50, 38, 3, 2, 20, 140, C(0x4A5A7A), 1.2f);
    }

    /// <summary>A searchlight fan of soft light from the bottom centre, 512 x 512.</summary>
    public static void Light(SKCanvas c)
    {
        // The tip is at the bottom centre, the point FieldAtlas anchors with 0.5 and 0. The fan is
        // 272 wide at the top and the core 112; both fade to zero alpha there, so the picture's
        // edge shows no cut.
        using var fan = Poly(256, 512, 120, 0, 392, 0);
        ShaderFill(c, fan, Linear(256, 512, 256, 0, C(0xFFFFFF, 220), C(0xFFFBE0, 60), C(0xFFFBE0, 0)));
        using var core = Poly(256, 512, 200, 0, 312, 0);
        ShaderFill(c, core, Linear(256, 512, 256, 0, C(0xFFFFFF, 200), C(0xFFFFFF, 0)));
    }

    /// <summary>"LEVEL UP!" on a star-studded ribbon, 400 x 140.</summary>
    public static void LvUpPopup(SKCanvas c)
    {
        using var pill = RRect(20, 30, 380, 120, 45);
        ShaderFill(c, pill, Linear(0, 30, 0, 120, C(0xFFE46A), C(0xFFA030)));
        using (var s = Stroke(Outline, 5)) c.DrawPath(pill, s);
        Fonts.Lettering(c, "LEVEL UP!", 200, 96, 50, C(0xFFFFFF), Outline, 9);
        // Stars come last to overlap the ribbon's corners. The inner radius follows the outer one
        // at 0.45, so all three keep the same shape.
        foreach (var (x, y, r) in new[] { (30f, 28f, 20f), (372f, 34f, 16f), (350f, 120f, 12f) }) { using var st = G.Star(x, y, r, r * 0.45f, 5, -90, 2); Toy(c, st, C(0xFFF4A0), 2.4f, Outline); }
    }

    /// <summary>The stage effect: a burst of rays, stars and a ring, 100 design.</summary>
    public static void EvolveEffect(SKCanvas c)
    {
        // Sixteen turns of 22.5 degrees make the full circle. Rotating about 50, 50 lets each ray
        // be written as if it pointed straight up.
        for (int i = 0; i < 16; i++) { c.Save(); c.RotateDegrees(i * 22.5f, 50, 50); using var ray = Poly(50, 50, 47, 2, 53, 2); ShaderFill(c, ray, Linear(50, 50, 50, 2, C(0xFFFFFF, 220), C(0xFFF0A0, 0))); c.Restore(); }
        using var ring = new SKPath { FillType = SKPathFillType.EvenOdd }; ring.AddCircle(50, 50, 36); ring.AddCircle(50, 50, 31);
        ShaderFill(c, ring, Radial(50, 50, 36, C(0xFFFFFF, 0), C(0xC8F0FF, 230), C(0xFFFFFF, 0)));
        // Twinkles reach at most 40 + 6 = 46 from the centre, inside the 50 available. The last
        // two, 6 and 7, reuse colours 0 and 1.
        for (int i = 0; i < 8; i++) { float a = i * MathF.PI / 4 + 0.3f; Twinkle(c, 50 + MathF.Cos(a) * 40, 50 + MathF.Sin(a) * 40, i % 2 == 0 ? 6 : 4, Effects.ConfettiColours[i % 6].Light(0.3f)); }
        using var core = Circle(50, 50, 20); ShaderFill(c, core, Radial(50, 50, 20, C(0xFFFFFF), C(0xFFFFFF, 0)));
    }

    /// <summary>The backdrop of a floating "+N" label: a small rounded bubble, 160 x 64.</summary>
    public static void NumberBubble(SKCanvas c)
    {
        using var b = RRect(4, 4, 156, 60, 28);
        ShaderFill(c, b, Linear(0, 4, 0, 60, C(0xFFFFFF, 240), C(0xFFF0C8, 240)));
        using (var s = Stroke(C(0xFFA030), 3.5f)) c.DrawPath(b, s);
    }

    /// <summary>A soft oval shadow to put under things standing on the field.</summary>
    public static void Shadow(SKCanvas c)
    {
        using var o = Oval(50, 50, 48, 20); ShaderFill(c, o, Radial(50, 50, 48, C(0x2A1A3A, 110), C(0x2A1A3A, 0)));
    }
}
