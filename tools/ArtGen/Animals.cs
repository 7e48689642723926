/*
 * Draws thirty animal pictures on a canvas, one for each number passed to Draw. Each animal method
 * layers shapes from back to front, so the order of calls decides what hides what: ears, wings and
 * tails usually come first, then the head, then the face and any prop. Shared helpers draw the
 * common parts, mostly mirrored about x = 50 by a loop in which s is -1 for the left side and 1
 * for the right. Coordinates are design units with y growing downwards, and no state is kept
 * between calls.
 */
using SkiaSharp;
using static ArtGen.G;

namespace ArtGen;

/// <summary>Machine 1: animals, drawn as round chibi heads (and a few whole bodies). 100 x 100 design space.</summary>
public static class Animals
{
    /// <summary>
    /// Shared by many of the animals, so changing one alters all of those at once; Ink is the
    /// colour of the eyes, noses and mouths.
    /// </summary>
    static readonly SKColor Ink = C(0x3A2030), Pink = C(0xFFB3C6), White = C(0xFFFDF8), Gold = C(0xFFCC33);

    /// <summary>
    /// Accepts 1 to 30. The number is the only link between a caller and a picture, so moving a
    /// case gives the caller another animal.
    /// </summary>
    public static void Draw(SKCanvas c, int n)
    {
        switch (n)
        {
            case 1: Cat(c, White, Pink, C(0x6FB8FF)); break;
            case 2: Cat(c, C(0x3C3848), C(0x8A7090), C(0xFFD040)); break;
            case 3: Shiba(c); break;
            case 4: Chick(c); break;
            case 5: Rabbit(c); break;
            case 6: Piglet(c); break;
            case 7: Mouse(c); break;
            case 8: Frog(c); break;
            case 9: Bear(c, C(0xB07848), C(0xE8C8A0), true); break;
            case 10: Sheep(c); break;
            case 11: Monkey(c); break;
            case 12: Panda(c); break;
            case 13: Penguin(c); break;
            case 14: Koala(c); break;
            case 15: Fox(c); break;
            case 16: Tanuki(c); break;
            case 17: Owl(c); break;
            case 18: Hamster(c); break;
            case 19: Duck(c); break;
            case 20: Squirrel(c); break;
            case 21: Lion(c); break;
            case 22: Tiger(c); break;
            case 23: Elephant(c); break;
            case 24: Giraffe(c); break;
            // The same Bear as case 9 in other colours and without honey. Ice has to follow it,
            // because the block overlaps the lower right of the head.
            case 25: Bear(c, C(0xF6FAFF), C(0xFFFFFF), false); Ice(c); break;
            case 26: RedPanda(c); break;
            case 27: Otter(c); break;
            case 28: Unicorn(c); break;
            case 29: Dragon(c); break;
            case 30: LuckyCat(c); break;
            // An unknown number fails loudly here instead of leaving an empty picture behind.
            default: throw new ArgumentOutOfRangeException(nameof(n));
        }
    }

    // ---- shared parts ----
    static SKPath HeadShape(float cx = 50, float cy = 55, float rx = 36, float ry = 31) => Oval(cx, cy, rx, ry);
    /// <summary>
    /// The default oval reaches from x 14 to 86 and from y 24 to 86. HeadShape is separate so that
    /// Shiba, Tiger and LuckyCat can clip markings to the same outline; a head drawn with other
    /// sizes needs the same sizes in its clip.
    /// </summary>
    static void Head(SKCanvas c, SKColor fur, float cx = 50, float cy = 55, float rx = 36, float ry = 31)
    { using var h = HeadShape(cx, cy, rx, ry); Toy(c, h, fur); }

    /// <summary>
    /// Call it before the head, which then covers the ears' lower corners. With the defaults the
    /// right ear is centred on x 74 and its tip lies at (78, 10), leaning outwards; the left ear
    /// mirrors it.
    /// </summary>
    static void PointedEars(SKCanvas c, SKColor fur, SKColor inner, float spread = 24, float h = 30, float cy = 40)
    {
        for (int s = -1; s <= 1; s += 2)
        {
            float x = 50 + s * spread;
            using var e = RoundPoly(3, x - 12 * s, cy + 2, x + 4 * s, cy - h, x + 12 * s, cy + 8); Toy(c, e, fur);
            // The inner ear's tip sits 9 below the outer one, leaving a rim of fur. An h close to
            // 9 would flatten it.
            using var i = RoundPoly(2, x - 6 * s, cy + 1, x + 3 * s, cy - h + 9, x + 7 * s, cy + 5); Flat(c, i, inner);
        }
    }
    /// <summary>
    /// Also meant to go under the head. The inner disc has 0.55 of the radius and sits one unit
    /// lower, so the rim is thicker at the top.
    /// </summary>
    static void RoundEars(SKCanvas c, SKColor fur, SKColor inner, float spread = 27, float y = 30, float r = 11)
    {
        for (int s = -1; s <= 1; s += 2)
        {
            using var e = Circle(50 + s * spread, y, r); Toy(c, e, fur);
            using var i = Circle(50 + s * spread, y + 1, r * 0.55f); Flat(c, i, inner);
        }
    }
    /// <summary>
    /// The y is shared by both eyes and spread is the distance of each from x 50. Call it after the
    /// head and any face patch, or they would cover the eyes.
    /// </summary>
    static void Eyes(SKCanvas c, float y, float spread, float r, SKColor? iris = null)
    {
        for (int s = -1; s <= 1; s += 2)
        {
            float x = 50 + s * spread;
            // With an iris the eye grows to 1.25 r and the pupil shrinks to 0.75 r: for the cat's
            // 4.6 that is 5.75 around 3.45. Without one, a single Ink dot of radius r does for
            // both.
            if (iris is { } col) { Dot(c, x, y, r * 1.25f, col); Dot(c, x, y, r * 0.75f, Ink); }
            else Dot(c, x, y, r, Ink);
            // The offset is not multiplied by s, so both highlights sit up and to the right, as if
            // lit from one side.
            Dot(c, x + r * 0.35f, y - r * 0.4f, r * 0.42f, SKColors.White);
        }
    }
    static void Blush(SKCanvas c, float y, float spread, float r = 5)
    {
        Dot(c, 50 - spread, y, r, C(0xFF6F91, 100)); Dot(c, 50 + spread, y, r, C(0xFF6F91, 100));
    }
    /// <summary>A small "w" cat mouth under a nose.</summary>
    static void CatMouth(SKCanvas c, float y, SKColor nose)
    {
        // The nose is a triangle with its flat side up, ending at y + 1, where the mouth begins.
        using var n = RoundPoly(1, 46.5f, y - 3, 53.5f, y - 3, 50, y + 1); Flat(c, n, nose);
        // The arcs are centred 3 to each side of x 50 with a radius of 3, so they meet under the
        // nose. Starting at 0 and at 30 with a sweep of 150 makes them mirror images.
        Arc(c, 47, y + 1.5f, 3, 2.5f, 0, 150, Ink, 1.4f); Arc(c, 53, y + 1.5f, 3, 2.5f, 30, 150, Ink, 1.4f);
    }
    static void Whiskers(SKCanvas c, float y, SKColor col)
    {
        // Two whiskers a side, from 20 to 34 units off the centre, spreading from 2 to 5 above and
        // below y. At y 64 the upper left one runs from (30, 62) to (16, 59).
        for (int s = -1; s <= 1; s += 2)
            for (int k = -1; k <= 1; k += 2)
                Line(c, 50 + s * 20, y + k * 2, 50 + s * 34, y + k * 5, col, 1.1f);
    }
    /// <summary>
    /// Fixed at x 50, as are Smile and Nose. Squirrel, whose head is centred on x 38, draws its own
    /// features instead.
    /// </summary>
    static void Muzzle(SKCanvas c, SKColor col, float y = 66, float rx = 14, float ry = 10)
    { using var m = Oval(50, y, rx, ry); Toy(c, m, col, 1.4f, null, false); }
    /// <summary>
    /// The arc goes from 20 to 160 degrees, evenly about 90, which is straight down, so the mouth
    /// curves upwards at its ends.
    /// </summary>
    static void Smile(SKCanvas c, float y, float w = 4) { Arc(c, 50, y, w, w * 0.8f, 20, 140, Ink, 1.6f); }
    static void Nose(SKCanvas c, float y, float r = 3.2f) { using var n = Oval(50, y, r * 1.3f, r); Toy(c, n, Ink, 0); }

    // ---- animals ----
    static void Cat(SKCanvas c, SKColor fur, SKColor inner, SKColor iris)
    {
        // Ears first: their lower corners, down to y 48, lie within the head oval drawn next.
        PointedEars(c, fur, inner);
        Head(c, fur);
        Eyes(c, 55, 14, 4.6f, iris);
        CatMouth(c, 64, C(0xFF8FA8));
        Whiskers(c, 64, fur.Dark(0.5f));
        Blush(c, 64, 22);
    }
    static void Shiba(SKCanvas c)
    {
        var orange = C(0xE89A48);
        PointedEars(c, orange, C(0xFFF2E0), 23, 26);
        Head(c, orange);
        // The cheeks are one closed shape: two humps that meet at (50, 58) above, and a single
        // curve back underneath.
        using var cheeks = new SKPath(); cheeks.MoveTo(16, 62); cheeks.CubicTo(24, 50, 40, 52, 50, 58); cheeks.CubicTo(60, 52, 76, 50, 84, 62); cheeks.CubicTo(78, 82, 22, 82, 16, 62); cheeks.Close();
        // The clip holds the patch within the head's outline if its curves are changed. Restore
        // must come before the next parts, or they would be cut to the oval as well.
        c.Save(); using (var h = HeadShape()) c.ClipPath(h, SKClipOperation.Intersect, true); Flat(c, cheeks, C(0xFFF6EA)); c.Restore();
        Dot(c, 37, 45, 3, C(0xFFF6EA)); Dot(c, 63, 45, 3, C(0xFFF6EA));
        Eyes(c, 53, 13, 4);
        Nose(c, 62); Smile(c, 66, 4);
        Blush(c, 64, 23);
    }
    static void Chick(SKCanvas c)
    {
        // Here y is the body colour, not a coordinate.
        var y = C(0xFFE14D);
        using var body = Oval(50, 56, 34, 32); Toy(c, body, y);
        // Drawn over the body, whose top is at y 24: the base at y 26 sits just inside it and the
        // two tips rise to 14 and 12.
        using var tuft = RoundPoly(2, 44, 26, 47, 14, 50, 24, 54, 12, 56, 26); Toy(c, tuft, y, 1.8f);
        for (int s = -1; s <= 1; s += 2) { using var w = Oval(50 + s * 32, 62, 7, 12); Toy(c, w, y.Dark(0.08f), 1.8f); }
        Eyes(c, 50, 12, 4.2f);
        using var beak = RoundPoly(1.5f, 44, 57, 56, 57, 50, 65); Toy(c, beak, C(0xFF9A3C), 1.6f);
        Blush(c, 60, 21);
        for (int s = -1; s <= 1; s += 2) { using var f = RoundPoly(1, 50 + s * 10 - 5, 88, 50 + s * 10 + 5, 88, 50 + s * 10, 84); Flat(c, f, C(0xFF9A3C)); }
    }
    static void Rabbit(SKCanvas c)
    {
        for (int s = -1; s <= 1; s += 2)
        {
            // Tilts each ear 10 degrees outwards about a point near its foot. The Save and Restore
            // in each round stop the second tilt from adding to the first.
            c.Save(); c.RotateDegrees(s * 10, 50 + s * 14, 34);
            using var e = Oval(50 + s * 14, 20, 8.5f, 20); Toy(c, e, White, 2.4f, C(0xB89AA8));
            using var i = Oval(50 + s * 14, 22, 4.2f, 14); Flat(c, i, Pink);
            c.Restore();
        }
        // Drawn after the ears to hide their feet: the ears reach down to y 40 before tilting and
        // the head starts at y 34. It is drawn directly because Head has no parameters for the
        // last two values passed to Toy.
        using var h = Oval(50, 62, 33, 28); Toy(c, h, White, 2.4f, C(0xB89AA8));
        Eyes(c, 60, 13, 4.2f, C(0xE0506A));
        CatMouth(c, 69, C(0xFF8FA8));
        Blush(c, 70, 21);
    }
    static void Piglet(SKCanvas c)
    {
        var pink = C(0xFFB0C4);
        // The inner corners at y 34 end up behind the head, so only the outer part of each ear
        // shows.
        for (int s = -1; s <= 1; s += 2) { using var e = RoundPoly(3, 50 + s * 14, 34, 50 + s * 34, 22, 50 + s * 32, 44); Toy(c, e, pink.Dark(0.05f)); }
        Head(c, pink);
        Eyes(c, 50, 15, 4);
        using var snout = Oval(50, 64, 12, 8.5f); Toy(c, snout, C(0xFF8FAA), 2);
        Dot(c, 46, 64, 2.2f, C(0xB04860)); Dot(c, 54, 64, 2.2f, C(0xB04860));
        Blush(c, 60, 24);
    }
    static void Mouse(SKCanvas c)
    {
        var grey = C(0xBFC4D4);
        RoundEars(c, grey, Pink, 28, 30, 16);
        // Smaller and lower than the default head, which gives the ears of radius 16 room above
        // it.
        Head(c, grey, 50, 60, 31, 27);
        Eyes(c, 58, 12, 4);
        using var n = Circle(50, 67, 3.4f); Toy(c, n, C(0xFF7FA0), 1.2f);
        Whiskers(c, 68, grey.Dark(0.5f));
        Blush(c, 67, 20, 4);
        // The cheese comes last because it overlaps the lower right edge of the head.
        using var cheese = RoundPoly(1.5f, 68, 92, 92, 92, 90, 76); Toy(c, cheese, C(0xFFD54A), 1.8f);
        Dot(c, 84, 87, 1.8f, C(0xE0A820)); Dot(c, 78, 90, 1.2f, C(0xE0A820));
    }
    static void Frog(SKCanvas c)
    {
        var g = C(0x6CCB5F);
        // The whole eyes, pupils included, are drawn before the head. At their centres the head
        // begins near y 33 and the eyes reach y 42, so it hides their lower part and they seem to
        // bulge from behind it.
        for (int s = -1; s <= 1; s += 2) { using var e = Circle(50 + s * 18, 30, 12); Toy(c, e, g); Dot(c, 50 + s * 18, 30, 7.5f, White); Dot(c, 50 + s * 18, 31, 4.6f, Ink); Dot(c, 52 + s * 18, 29, 1.8f, SKColors.White); }
        using var h = Oval(50, 58, 38, 28); Toy(c, h, g);
        using var belly = Oval(50, 70, 22, 13); Flat(c, belly, C(0xD8F5B8));
        Arc(c, 50, 56, 16, 9, 15, 150, Ink, 1.8f);
        Blush(c, 60, 26, 5);
        Dot(c, 46, 50, 1.2f, Ink); Dot(c, 54, 50, 1.2f, Ink);
    }
    static void Bear(SKCanvas c, SKColor fur, SKColor muzzle, bool honey)
    {
        RoundEars(c, fur, fur.Dark(0.2f), 27, 30, 11);
        Head(c, fur);
        Muzzle(c, muzzle, 66, 14, 10);
        Eyes(c, 53, 14, 4);
        Nose(c, 63); Smile(c, 68, 3.5f);
        Blush(c, 62, 25);
        // Everything below is the honey pot, which only the brown bear gets.
        if (!honey) return;
        using var pot = RRect(66, 72, 92, 94, 7); Toy(c, pot, C(0xF0A030));
        // Two units wider than the pot on each side and drawn over its top edge, so it overhangs.
        using var lid = RRect(64, 69, 94, 76, 3); Toy(c, lid, C(0xC87820), 1.6f);
        // The honey must follow the lid. Its two drops are quadratic curves that go only halfway
        // to their control points: from y 79 towards 86 the first sags to 82.5.
        using var drip = new SKPath(); drip.MoveTo(68, 76); drip.LineTo(90, 76); drip.LineTo(90, 79); drip.QuadTo(86, 86, 84, 79); drip.QuadTo(76, 84, 70, 79); drip.Close(); Flat(c, drip, C(0xFFD84A));
    }
    static void Sheep(SKCanvas c)
    {
        using var wool = Cloud(50, 52, 40, 11, 3); Toy(c, wool, C(0xFFFFFF), 2.4f, C(0xB8B0C0));
        // The ears go between wool and face, so the face covers their inner ends. Each turns 25
        // degrees about its own centre, which lowers the outer end.
        for (int s = -1; s <= 1; s += 2) { using var e = Oval(50 + s * 27, 54, 10, 5.5f); c.Save(); c.RotateDegrees(s * 25, 50 + s * 27, 54); Toy(c, e, C(0xF2D2B8), 1.8f); c.Restore(); }
        using var face = Oval(50, 60, 20, 21); Toy(c, face, C(0xFCE6D0), 2, C(0xB89070));
        // A second, smaller tuft over the top of the face, which starts at y 39, makes a fringe.
        using var top = Cloud(50, 40, 16, 6, 8); Toy(c, top, White, 2, C(0xB8B0C0));
        Eyes(c, 60, 8, 3.4f); Smile(c, 69, 3); Blush(c, 67, 13, 3.5f);
    }
    /// <summary>A round blob with evenly spaced bumps, like wool or a cloud.</summary>
    public static SKPath Cloud(float cx, float cy, float r, float bump, int seedBumps)
    {
        // The argument only varies the count between 9 and 11, it is not the count itself: 3 gives
        // 9 bumps, 8 gives 11.
        var p = new SKPath(); int n = 9 + seedBumps % 3;
        // The cast keeps the fraction; with whole numbers i / n would be 0 each time and all bumps
        // would land on one spot. Centres lie on an ellipse and each bump has 1.5 times the given
        // size, so for r 40 and bump 11 the first reaches 31.2 + 16.5 = 47.7 from the centre.
        for (int i = 0; i < n; i++) { float a = i / (float)n * MathF.PI * 2; p.AddCircle(cx + MathF.Cos(a) * r * 0.78f, cy + MathF.Sin(a) * r * 0.72f, bump * 1.5f); }
        // Fills the middle, which the ring of bumps alone could leave open.
        p.AddOval(new SKRect(cx - r * 0.8f, cy - r * 0.75f, cx + r * 0.8f, cy + r * 0.75f));
        // Merges the overlapping circles into one outline, so that an edge drawn along it does not
        // cross the inside. Simplify gives null when it fails, and the unmerged path is used then.
        // The caller disposes the result.
        return p.Simplify() ?? p;
    }
    static void Monkey(SKCanvas c)
    {
        var brown = C(0x9C6038);
        // Set low at y 56 and wide at 36 from the centre, so they stick out at the sides of the
        // head instead of on top.
        RoundEars(c, brown, C(0xF8D2B0), 36, 56, 10);
        Head(c, brown, 50, 54, 33, 31);
        // A heart-like patch: both upper curves start from the dip at (50, 48) and the lower one
        // joins them under the chin.
        using var face = new SKPath(); face.MoveTo(50, 48); face.CubicTo(40, 36, 22, 42, 26, 58); face.CubicTo(28, 80, 72, 80, 74, 58); face.CubicTo(78, 42, 60, 36, 50, 48); face.Close();
        Toy(c, face, C(0xF8D2B0), 1.8f, null, false);
        Eyes(c, 55, 10, 3.8f); Dot(c, 47, 64, 1.2f, Ink); Dot(c, 53, 64, 1.2f, Ink); Smile(c, 68, 6);
        using var banana = new SKPath(); banana.MoveTo(70, 90); banana.CubicTo(86, 88, 94, 76, 92, 66); banana.CubicTo(88, 78, 80, 84, 70, 84); banana.Close(); Toy(c, banana, C(0xFFE04A), 1.8f);
    }
    static void Panda(SKCanvas c)
    {
        var black = C(0x33303C);
        RoundEars(c, black, black.Light(0.2f), 27, 30, 11);
        Head(c, White);
        // Each patch is taller than wide and turns about its own centre so that its top leans
        // inwards and its foot outwards, for a drooping look.
        for (int s = -1; s <= 1; s += 2) { using var patch = Oval(50 + s * 14, 55, 8, 10); c.Save(); c.RotateDegrees(s * -25, 50 + s * 14, 55); Flat(c, patch, black); c.Restore(); }
        // Eyes would put Ink straight on the black patches, where it hardly shows, so white dots
        // go underneath. The pupils sit 0.5 towards the nose.
        Dot(c, 36, 55, 3.2f, SKColors.White); Dot(c, 64, 55, 3.2f, SKColors.White); Dot(c, 36.5f, 55, 1.8f, Ink); Dot(c, 63.5f, 55, 1.8f, Ink);
        Nose(c, 64, 3); Smile(c, 68, 3.5f); Blush(c, 66, 24, 4.5f);
        using var leaf = new SKPath(); leaf.MoveTo(78, 92); leaf.QuadTo(92, 78, 96, 60); leaf.QuadTo(80, 70, 78, 92); leaf.Close(); Toy(c, leaf, C(0x5CC060), 1.6f);
    }
    static void Penguin(SKCanvas c)
    {
        var navy = C(0x2F3A5A);
        using var body = Oval(50, 56, 32, 38); Toy(c, body, navy);
        // The white front follows the body and is drawn before the wings, which lie over the
        // body's sides.
        using var face = new SKPath(); face.MoveTo(50, 40); face.CubicTo(38, 26, 20, 40, 26, 58); face.CubicTo(30, 92, 70, 92, 74, 58); face.CubicTo(80, 40, 62, 26, 50, 40); face.Close();
        Toy(c, face, White, 1.8f, null, false);
        Eyes(c, 48, 11, 3.6f);
        using var beak = RoundPoly(1.5f, 44, 54, 56, 54, 50, 61); Toy(c, beak, C(0xFFA030), 1.4f);
        Blush(c, 58, 19, 4);
        for (int s = -1; s <= 1; s += 2) { using var w = Oval(50 + s * 31, 62, 6, 15); c.Save(); c.RotateDegrees(s * -15, 50 + s * 31, 62); Toy(c, w, navy, 1.8f); c.Restore(); }
        // Drawn last, at y 93, so the feet stand in front of the body's lower edge at y 94.
        for (int s = -1; s <= 1; s += 2) { using var f = Oval(50 + s * 11, 93, 8, 3.5f); Toy(c, f, C(0xFFA030), 1.4f); }
    }
    static void Koala(SKCanvas c)
    {
        var grey = C(0xA8ACBC);
        // The ears are small clouds of 11 bumps (9 + 2 % 3), put down before the head so that it
        // covers their inner side.
        for (int s = -1; s <= 1; s += 2) { using var e = Cloud(50 + s * 32, 38, 15, 4, 2); Toy(c, e, grey); using var i = Circle(50 + s * 32, 39, 7.5f); Flat(c, i, C(0xF6E6EE)); }
        Head(c, grey, 50, 58, 32, 29);
        Eyes(c, 52, 15, 3.6f);
        using var nose = Oval(50, 63, 7, 10); Toy(c, nose, C(0x3A3444), 1.2f);
        Blush(c, 66, 22, 4.5f);
    }
    static void Fox(SKCanvas c)
    {
        var orange = C(0xF08A3A);
        PointedEars(c, orange, C(0x4A3030), 25, 34, 38);
        // An outline of its own in place of the oval: broad at the brow and narrowing to a chin at
        // (50, 86).
        using var h = new SKPath(); h.MoveTo(14, 44); h.CubicTo(20, 30, 80, 30, 86, 44); h.CubicTo(88, 60, 66, 84, 50, 86); h.CubicTo(34, 84, 12, 60, 14, 44); h.Close(); Toy(c, h, orange);
        // The lower point is the head's own (50, 86), so the white runs right down to the chin,
        // while its upper edge dips to y 64 in the middle. Move the two shapes together.
        using var cheeks = new SKPath(); cheeks.MoveTo(16, 52); cheeks.CubicTo(30, 56, 42, 64, 50, 64); cheeks.CubicTo(58, 64, 70, 56, 84, 52); cheeks.CubicTo(80, 70, 62, 86, 50, 86); cheeks.CubicTo(38, 86, 20, 70, 16, 52); cheeks.Close();
        Flat(c, cheeks, White);
        Eyes(c, 52, 14, 3.6f);
        Nose(c, 76, 3); Blush(c, 62, 24, 4);
        using var tofu = RRect(70, 80, 94, 94, 3); Toy(c, tofu, C(0xE8B050), 1.6f);
    }
    static void Tanuki(SKCanvas c)
    {
        var brown = C(0xA0785A);
        RoundEars(c, brown, C(0x5A4038), 26, 31, 9);
        Head(c, brown);
        // One shape covers both eyes: it narrows at the middle to the strip between y 56 and 60,
        // which forms the bridge of the nose.
        using var mask = new SKPath(); mask.MoveTo(22, 54); mask.CubicTo(26, 42, 44, 46, 50, 56); mask.CubicTo(56, 46, 74, 42, 78, 54); mask.CubicTo(74, 66, 56, 64, 50, 60); mask.CubicTo(44, 64, 26, 66, 22, 54); mask.Close();
        Flat(c, mask, C(0x4A3630));
        // White first, then smaller Ink pupils moved half a unit inwards, because plain Ink eyes
        // would be lost on the dark mask.
        Dot(c, 36, 55, 3.6f, SKColors.White); Dot(c, 64, 55, 3.6f, SKColors.White); Dot(c, 36.5f, 55.5f, 2.2f, Ink); Dot(c, 63.5f, 55.5f, 2.2f, Ink);
        Muzzle(c, C(0xF4E2CC), 70, 12, 8);
        Nose(c, 67, 3); Smile(c, 72, 3);
        // Comes last so that the leaf, from y 14 to 30, lies on the head, whose top is at y 24.
        using var leafP = new SKPath(); leafP.MoveTo(50, 14); leafP.QuadTo(64, 18, 58, 30); leafP.QuadTo(44, 26, 50, 14); leafP.Close(); Toy(c, leafP, C(0x6CC050), 1.4f);
    }
    static void Owl(SKCanvas c)
    {
        var brown = C(0xA87048);
        // The ears belong to this outline: the corners at (22, 26) and (78, 26) stand above the
        // dips beside them, so there is no separate ear step.
        using var body = new SKPath(); body.MoveTo(22, 26); body.LineTo(34, 32); body.QuadTo(50, 26, 66, 32); body.LineTo(78, 26); body.CubicTo(90, 60, 80, 92, 50, 92); body.CubicTo(20, 92, 10, 60, 22, 26); body.Close();
        Toy(c, body, brown);
        using var belly = Oval(50, 74, 18, 16); Flat(c, belly, C(0xF2DCC0));
        // Three feather marks at x 44, 50 and 56; i % 2 drops the middle one by 5, from y 72 to
        // 77.
        for (int i = 0; i < 3; i++) Arc(c, 44 + i * 6, 72 + (i % 2) * 5, 3, 2, 20, 140, brown.Dark(0.2f), 1.1f);
        // Each eye is stacked from large to small, 11.5, 7, 4.4 and 1.6, so every layer leaves a
        // ring of the one below. The centres, 26 apart, leave 3 units between the outer rings.
        for (int s = -1; s <= 1; s += 2) { using var ring = Circle(50 + s * 13, 48, 11.5f); Toy(c, ring, C(0xFFF4E0), 1.6f, brown.Dark(0.4f), false); Dot(c, 50 + s * 13, 48, 7, C(0xFFC030)); Dot(c, 50 + s * 13, 48, 4.4f, Ink); Dot(c, 52 + s * 13, 46, 1.6f, SKColors.White); }
        using var beak = RoundPoly(1.2f, 46, 57, 54, 57, 50, 65); Toy(c, beak, C(0xFFA030), 1.4f);
    }
    static void Hamster(SKCanvas c)
    {
        var orange = C(0xF4B060);
        RoundEars(c, orange, Pink, 22, 32, 7.5f);
        using var h = Oval(50, 58, 37, 30); Toy(c, h, orange);
        using var face = Oval(50, 66, 28, 20); Flat(c, face, White);
        // The cheeks overlap the sides of the white face in the same colour, so together they read
        // as one wide, puffed shape.
        for (int s = -1; s <= 1; s += 2) { using var cheek = Circle(50 + s * 22, 66, 11); Toy(c, cheek, White, 0); }
        Eyes(c, 54, 13, 3.8f);
        using var n = Circle(50, 62, 2.4f); Flat(c, n, C(0xFF7FA0));
        Smile(c, 65, 2.5f); Blush(c, 66, 23, 5);
        // a sunflower seed held in both paws
        c.Save(); c.RotateDegrees(90, 50, 80);
        // Drawn upright, but the canvas is turned by 90 degrees about the seed's centre, so it
        // lies on its side from x 40 to 60.
        using var seed = Oval(50, 80, 5, 10); Toy(c, seed, C(0x4A4050), 1.2f); Line(c, 50, 73, 50, 87, SKColors.White.A(0.8f), 1.2f);
        c.Restore();
        // After the Restore, so these are plain coordinates again: the paws fall at x 40 and 60,
        // on the two ends of the seed.
        for (int s = -1; s <= 1; s += 2) Dot(c, 50 + s * 10, 80, 3.6f, C(0xFFD0D8));
    }
    static void Duck(SKCanvas c)
    {
        using var h = Circle(50, 50, 32); Toy(c, h, White, 2.4f, C(0xA8B0C0));
        Eyes(c, 45, 13, 4);
        using var bill = new SKPath(); bill.MoveTo(34, 58); bill.CubicTo(36, 50, 64, 50, 66, 58); bill.CubicTo(66, 68, 34, 68, 34, 58); bill.Close(); Toy(c, bill, C(0xFFA63C), 2);
        // Divides the bill into an upper and a lower half, so it must follow the bill.
        Line(c, 36, 59, 64, 59, C(0xD07020), 1.2f);
        Blush(c, 55, 23, 4.5f);
        using var tuft = RoundPoly(1.5f, 46, 20, 50, 10, 54, 20); Toy(c, tuft, White, 1.6f, C(0xA8B0C0));
        // Three ripples of 14 units start at x 10, 38 and 66. Each rises 2.5, half the distance to
        // its control point.
        for (int i = 0; i < 3; i++) { using var wave = new SKPath(); float y = 86 + i * 0; wave.MoveTo(10 + i * 28, y); wave.QuadTo(17 + i * 28, y - 5, 24 + i * 28, y); using var s = Stroke(C(0x5AB8F0), 2.4f); c.DrawPath(wave, s); }
    }
    static void Squirrel(SKCanvas c)
    {
        var brown = C(0xC07840);
        // The tail is drawn first and fills the right side; the head is moved left to x 38 to make
        // room, and the face parts below use that centre.
        using var tail = new SKPath(); tail.MoveTo(60, 88); tail.CubicTo(100, 84, 100, 30, 78, 14); tail.CubicTo(66, 6, 56, 24, 70, 30); tail.CubicTo(80, 40, 70, 60, 60, 64); tail.Close();
        Toy(c, tail, brown.Light(0.1f)); Arc(c, 80, 40, 8, 14, -60, 120, brown.Light(0.4f), 2);
        PointedEars(c, brown, C(0xF4D0B0), 14, 22, 42);
        using var h = Oval(38, 60, 26, 24); Toy(c, h, brown);
        using var face = Oval(38, 67, 15, 11); Flat(c, face, C(0xFCEBD8));
        // The eyes are placed by hand at 38 - 9 and 38 + 9, because Eyes always works around x 50.
        Dot(c, 29, 58, 3.6f, Ink); Dot(c, 47, 58, 3.6f, Ink); Dot(c, 30, 57, 1.4f, SKColors.White); Dot(c, 48, 57, 1.4f, SKColors.White);
        Dot(c, 38, 64, 2.2f, Ink); Arc(c, 38, 67, 3, 2, 20, 140, Ink, 1.3f);
        using var acorn = Oval(38, 86, 7, 8); Toy(c, acorn, C(0xC88A40), 1.6f);
        // Laid over the top of the acorn, which begins at y 78, to cover it from y 76 to 82.
        using var cap = RRect(30, 76, 46, 82, 3); Toy(c, cap, C(0x8A5A30), 1.4f);
    }
    static void Lion(SKCanvas c)
    {
        // The mane goes down first; ears and head then cover its middle and leave only the jagged
        // rim.
        using var mane = Star(50, 54, 44, 34, 14, -90, 6); Toy(c, mane, C(0xD2782C));
        RoundEars(c, C(0xF6C454), C(0xE8A050), 24, 28, 8);
        Head(c, C(0xF6C454), 50, 56, 29, 27);
        Muzzle(c, C(0xFFF0D0), 66, 12, 8);
        Eyes(c, 52, 12, 3.8f); Nose(c, 62, 3); Smile(c, 67, 3); Blush(c, 62, 20, 4);
    }
    static void Tiger(SKCanvas c)
    {
        var orange = C(0xF59A30);
        RoundEars(c, orange, White, 27, 30, 10);
        Head(c, orange);
        // The stripes at x 16 and 84 reach past the edge of the head, and the clip cuts them off
        // there.
        c.Save(); using (var h = HeadShape()) c.ClipPath(h, SKClipOperation.Intersect, true);
        // Each entry is a centre and an angle for the same bar, 4 wide and 14 tall: near 0 it
        // stands on the forehead, at 80 it lies almost flat on a cheek. The inner Save and Restore
        // undo only the turn and keep the clip.
        foreach (var (x, y, a) in new[] { (50f, 26f, 0f), (42f, 28f, -10f), (58f, 28f, 10f), (16f, 50f, 80f), (16f, 60f, 80f), (84f, 50f, -80f), (84f, 60f, -80f) })
        { c.Save(); c.RotateDegrees(a, x, y); using var st = RRect(x - 2, y - 7, x + 2, y + 7, 2); Flat(c, st, C(0x3A2A28)); c.Restore(); }
        // Ends the clip, so the muzzle, eyes and whiskers are drawn whole.
        c.Restore();
        Muzzle(c, White, 66, 15, 10);
        Eyes(c, 53, 14, 4, C(0xFFE040)); Nose(c, 63, 3); Smile(c, 68, 3);
        Whiskers(c, 66, C(0x3A2A28));
    }
    static void Elephant(SKCanvas c)
    {
        var blue = C(0x9DB4D8);
        // The ears are wider than what shows, since the head covers their inner part. The lining
        // sits one unit further out than the ear.
        for (int s = -1; s <= 1; s += 2) { using var e = Oval(50 + s * 30, 50, 19, 24); Toy(c, e, blue); using var i = Oval(50 + s * 31, 51, 12, 17); Flat(c, i, C(0xF6C8D8)); }
        Head(c, blue, 50, 50, 28, 27);
        // Starts inside the face at y 60 and comes after the head in the same colour, so it seems
        // to grow out of it before curling right.
        using var trunk = new SKPath(); trunk.MoveTo(43, 60); trunk.CubicTo(42, 80, 52, 92, 64, 86); trunk.LineTo(62, 80); trunk.CubicTo(56, 82, 56, 72, 57, 60); trunk.Close(); Toy(c, trunk, blue, 2.2f);
        Eyes(c, 47, 12, 3.8f); Blush(c, 57, 20, 4);
        // Drops at (68, 74), (74, 66) and (80, 58), rising to the right from the end of the trunk.
        for (int i = 0; i < 3; i++) Dot(c, 68 + i * 6, 74 - i * 8, 2.4f, C(0x6EC8FF));
    }
    static void Giraffe(SKCanvas c)
    {
        // A colour again, not a coordinate, which is why the patch loop below calls its height yy.
        var y = C(0xFFD05A);
        for (int s = -1; s <= 1; s += 2) { Line(c, 50 + s * 9, 30, 50 + s * 11, 14, C(0xD8A040), 3.5f); Dot(c, 50 + s * 11, 13, 4.5f, C(0xB0703A)); }
        // Each ear turns 20 degrees about its own centre so that the outer end is raised.
        for (int s = -1; s <= 1; s += 2) { using var e = Oval(50 + s * 28, 38, 10, 5); c.Save(); c.RotateDegrees(s * -20, 50 + s * 28, 38); Toy(c, e, y, 1.8f); c.Restore(); }
        using var h = Oval(50, 50, 25, 24); Toy(c, h, y);
        c.Save(); c.ClipPath(h, SKClipOperation.Intersect, true);
        // Each patch is a diamond reaching r from its centre. The one at (40, 30) has its top at y
        // 27, above the head's edge there at about y 28, so the clip trims it.
        foreach (var (x, yy, r) in new[] { (32f, 36f, 5f), (68f, 38f, 4.5f), (40f, 30f, 3f), (62f, 28f, 3.4f) }) { using var sp = RoundPoly(1.5f, x - r, yy, x, yy - r, x + r, yy, x, yy + r); Flat(c, sp, C(0xC87830)); }
        c.Restore();
        // The muzzle reaches y 85, below the head's edge at y 74, so it has to wait until the clip
        // has been restored.
        using var m = Oval(50, 70, 19, 15); Toy(c, m, C(0xFFE8B0));
        Eyes(c, 48, 11, 3.6f);
        Dot(c, 45, 70, 1.8f, C(0x8A5A30)); Dot(c, 55, 70, 1.8f, C(0x8A5A30)); Smile(c, 76, 4);
        Blush(c, 57, 19, 3.8f);
    }
    /// <summary>
    /// A prop for the white bear, placed in the lower right corner; it draws no background of its
    /// own.
    /// </summary>
    static void Ice(SKCanvas c)
    {
        using var ice = RoundPoly(2, 64, 94, 70, 78, 84, 74, 94, 82, 96, 94); Toy(c, ice, C(0xBFE8FF), 1.6f, C(0x6AA8D0));
        Shine(c, 76, 82, 2.2f);
    }
    static void RedPanda(SKCanvas c)
    {
        var red = C(0xD8603A);
        PointedEars(c, red, White, 26, 20, 38);
        Head(c, red);
        for (int s = -1; s <= 1; s += 2) { using var brow = Oval(50 + s * 14, 42, 6, 3.5f); Flat(c, brow, White); }
        // The white mask goes under eyes, nose and streaks; its upper edge dips to y 58 between
        // the eyes.
        using var m = new SKPath(); m.MoveTo(22, 62); m.CubicTo(30, 52, 44, 56, 50, 58); m.CubicTo(56, 56, 70, 52, 78, 62); m.CubicTo(72, 80, 28, 80, 22, 62); m.Close(); Flat(c, m, White);
        Eyes(c, 53, 14, 3.8f); Nose(c, 63, 3); Smile(c, 67, 3);
        // The streaks run from just below each eye outwards, on the right from (64, 58) to (68,
        // 70), and need to lie on top of the mask.
        for (int s = -1; s <= 1; s += 2) { Line(c, 50 + s * 14, 58, 50 + s * 18, 70, C(0x9A3A20), 2.2f); }
    }
    static void Otter(SKCanvas c)
    {
        var brown = C(0x9A6A4A);
        RoundEars(c, brown, brown.Dark(0.2f), 27, 40, 6);
        Head(c, brown, 50, 55, 33, 28);
        Muzzle(c, C(0xF2DECA), 64, 18, 12);
        Eyes(c, 50, 15, 3.8f); Nose(c, 60, 3.2f); Smile(c, 65, 3);
        Whiskers(c, 63, C(0x5A3A28));
        using var shell = new SKPath(); shell.MoveTo(38, 90); shell.CubicTo(36, 76, 64, 76, 62, 90); shell.Close(); Toy(c, shell, C(0xFFC0D0), 1.8f);
        // Three ribs fan out from (50, 89) to x 43, 50 and 57 at y 80.
        for (int i = -1; i <= 1; i++) Line(c, 50, 89, 50 + i * 7, 80, C(0xD08098), 1);
        // The paws come after the shell, at x 36 and 64, and overlap its edges at 38 and 62, so
        // they seem to hold it.
        for (int s = -1; s <= 1; s += 2) { using var paw = Oval(50 + s * 14, 86, 6, 5); Toy(c, paw, brown, 1.8f); }
    }
    static void Unicorn(SKCanvas c)
    {
        var mane = new[] { C(0xFF7AA8), C(0xFFC25A), C(0x7AD8A0), C(0x7AB8FF), C(0xB88AFF) };
        // Five locks step down the right side from (74, 30) to (62, 74), each over the one before.
        // The head drawn later hides their inner halves.
        for (int i = 0; i < mane.Length; i++) { using var m = Circle(74 - i * 3, 30 + i * 11, 11); Toy(c, m, mane[i], 1.8f); }
        PointedEars(c, White, Pink, 20, 18, 36);
        Head(c, White, 48, 56, 32, 28);
        using var horn = new SKPath(); horn.MoveTo(42, 30); horn.LineTo(48, 4); horn.LineTo(54, 30); horn.Close();
        ShaderFill(c, horn, Linear(42, 4, 54, 30, C(0xFFF6B0), Gold, C(0xE09A20)));
        // The outline is a separate stroke over the gradient, drawn along the same path.
        using (var o = Stroke(C(0xB07A10), 1.8f)) c.DrawPath(horn, o);
        // The rings narrow with the horn: the lowest runs from x 44 to 52, the third from 46.4 to
        // 49.6. Change them together with the horn's outline.
        for (int i = 0; i < 3; i++) Line(c, 44 + i * 1.2f, 24 - i * 7, 52 - i * 1.2f, 21 - i * 7, C(0xB07A10), 1.1f);
        // The forelock follows the horn so that it covers part of its base.
        using var fore = Circle(40, 36, 9); Toy(c, fore, mane[0], 1.6f);
        Eyes(c, 56, 13, 4, C(0xB88AFF)); Smile(c, 68, 3.5f); Blush(c, 66, 22, 4.5f);
        Twinkle(c, 18, 22, 6, Gold); Twinkle(c, 86, 84, 5, Gold);
    }
    static void Dragon(SKCanvas c)
    {
        var green = C(0x58C878);
        // The wings reach x 4 and 96 and start at y 50 behind the head, which hides their roots.
        for (int s = -1; s <= 1; s += 2) { using var w = RoundPoly(2, 50 + s * 22, 50, 50 + s * 46, 30, 50 + s * 42, 48, 50 + s * 46, 58, 50 + s * 26, 62); Toy(c, w, C(0x8FE0A8)); }
        for (int s = -1; s <= 1; s += 2) { using var hn = RoundPoly(2, 50 + s * 10, 32, 50 + s * 20, 10, 50 + s * 22, 34); Toy(c, hn, C(0xFFE8A0), 1.8f); }
        Head(c, green, 50, 52, 29, 26);
        Muzzle(c, C(0xC8F2C0), 62, 16, 10);
        Eyes(c, 46, 12, 4.2f, C(0xFFB020));
        Dot(c, 45, 61, 1.4f, Ink); Dot(c, 55, 61, 1.4f, Ink); Smile(c, 66, 4);
        // The flame begins at (58, 70), beside the smile, and blows to the right; it comes after
        // the muzzle so that it is not covered.
        using var flame = new SKPath(); flame.MoveTo(58, 70); flame.CubicTo(70, 70, 80, 62, 90, 66); flame.CubicTo(84, 72, 92, 80, 80, 82); flame.CubicTo(72, 84, 64, 78, 58, 70); flame.Close();
        ShaderFill(c, flame, Linear(58, 70, 90, 80, C(0xFFF0A0), C(0xFF9030), C(0xFF5030))); using (var o = Stroke(C(0xD04020), 1.6f)) c.DrawPath(flame, o);
        // Spikes 10 units wide stand side by side from x 40 to 70, their points at y 20, over the
        // top of the head.
        for (int i = 0; i < 3; i++) { using var sp = RoundPoly(1, 40 + i * 10, 28, 45 + i * 10, 20, 50 + i * 10, 28); Toy(c, sp, C(0xFF9A50), 1.2f); }
    }
    static void LuckyCat(SKCanvas c)
    {
        // The glow must be first, as it covers nearly the whole picture; circle and gradient share
        // centre and radius, so the fade ends at the circle's edge.
        using var glow = Circle(50, 54, 48); ShaderFill(c, glow, Radial(50, 54, 48, C(0xFFF3B0, 210), C(0xFFE070, 0)));
        var gold = C(0xFFC935);
        // The raised paw is put down before the ears and head, so its inner edge lies behind them.
        using var paw = RRect(70, 12, 88, 44, 9); Toy(c, paw, gold, 2.4f, C(0x9A6A00));
        PointedEars(c, gold, C(0xFF8A6A), 22, 24, 38);
        Head(c, gold, 48, 55, 32, 28);
        // These are the sizes given to Head just above and to the sheen below; all three have to
        // change together.
        c.Save(); using (var hp = HeadShape(48, 55, 32, 28)) c.ClipPath(hp, SKClipOperation.Intersect, true);
        ShaderFill(c, HeadShape(48, 55, 32, 28), Linear(20, 30, 80, 80, C(0xFFFFFF, 90), C(0xFFFFFF, 0), C(0xFFFFFF, 70)));
        c.Restore();
        // The arcs run from 200 to 340 degrees, evenly about the top, so the eyes are closed
        // arches, the reverse of the curve Smile draws.
        for (int s = -1; s <= 1; s += 2) Arc(c, 48 + s * 12, 54, 5, 3.5f, 200, 140, Ink, 2);
        CatMouth(c, 64, C(0xFF7A5A)); Whiskers(c, 63, C(0x9A6A00));
        using var bib = new SKPath(); bib.MoveTo(24, 76); bib.QuadTo(48, 86, 72, 76); bib.LineTo(70, 82); bib.QuadTo(48, 92, 26, 82); bib.Close(); Toy(c, bib, C(0xE8283C), 1.6f);
        // The bell hangs over the middle of the bib, at the cat's own centre of x 48, and so has
        // to follow it.
        using var bell = Circle(48, 88, 6); Toy(c, bell, C(0xFFE060), 1.8f, C(0x9A6A00)); Line(c, 43, 88, 53, 88, C(0x9A6A00), 1.2f);
        Twinkle(c, 14, 20, 7, SKColors.White); Twinkle(c, 90, 74, 5, SKColors.White);
    }
}
