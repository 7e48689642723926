/*
 * Draws thirty sea creatures, picked by number through Draw, the only public entry. Draw passes
 * the canvas to a private method for the kind; Fish, Octopus, Squid, Jelly and Shrimp each serve
 * two numbers with other colours, sizes or flags, so editing one of them changes two pictures.
 * Later shapes cover earlier ones, so the order of statements is part of each drawing. Eye,
 * Bubbles and the two fixed colours are shared. Nothing is kept between calls, and methods that
 * clip, turn or scale the canvas restore it before they return.
 */
using SkiaSharp;
using static ArtGen.G;

namespace ArtGen;

/// <summary>Machine 4: sea life. Fish share one body builder; the rest are drawn on their own. 100 x 100 design space.</summary>
public static class Sea
{
    static readonly SKColor Ink = C(0x1A2A40), White = C(0xFFFFFF);

    public static void Draw(SKCanvas c, int n)
    {
        switch (n)
        {
            // Stripe positions are absolute x values in the design space, not offsets from the
            // body. No tail colour is given here, so the tail and fins follow the body colour.
            case 1: Fish(c, C(0xFF8A2A), 30, 24, stripes: new[] { 40f, 56f, 72f }, stripe: White); break;
            case 2: Fish(c, C(0x2A6AE8), 32, 22, tail: C(0xFFD030), mark: true); break;
            case 3: Puffer(c); break;
            case 4: Octopus(c, C(0xFF6A5A), false); break;
            case 5: Squid(c, C(0xF4E8F0), 1f); break;
            case 6: Crab(c); break;
            case 7: Starfish(c); break;
            case 8: Scallop(c); break;
            case 9: Conch(c); break;
            case 10: Seahorse(c); break;
            case 11: Jelly(c, C(0xC8B0FF), false); break;
            case 12: Shrimp(c, C(0xFF9A7A), 0.8f); break;
            case 13: Turtle(c); break;
            case 14: Dolphin(c); break;
            case 15: GardenEels(c); break;
            case 16: Ray(c); break;
            case 17: SeaSlug(c); break;
            case 18: Coral(c); break;
            case 19: Angler(c); break;
            case 20: Shrimp(c, C(0xE84A3A), 1.05f); break;
            case 21: Nautilus(c); break;
            case 22: Octopus(c, C(0xFFA8C0), true); break;
            case 23: Orca(c); break;
            case 24: WhaleShark(c); break;
            case 25: Sunfish(c); break;
            case 26: Squid(c, C(0xD8503A), 1.2f); break;
            case 27: Coelacanth(c); break;
            case 28: BlueWhale(c); break;
            case 29: Oarfish(c); break;
            case 30: Jelly(c, C(0xFFB0E0), true); break;
            // Numbering starts at 1, so 0 is rejected like any other number outside 1 to 30, with
            // nothing drawn.
            default: throw new ArgumentOutOfRangeException(nameof(n));
        }
    }

    /// <summary>
    /// All parts scale with r, so an eye keeps its look at any size. For r = 5 the pupil has radius
    /// 3.25 and sits 0.75 right of centre, and the glint has radius 1.25. The pupil reaches 0.8 r
    /// from the centre and so stays within the white. The shift is to the right for each eye, so a
    /// pair looks the same way.
    /// </summary>
    static void Eye(SKCanvas c, float x, float y, float r)
    {
        Dot(c, x, y, r, White); Dot(c, x + r * 0.15f, y, r * 0.65f, Ink); Dot(c, x + r * 0.35f, y - r * 0.3f, r * 0.25f, White);
    }
    static void Bubbles(SKCanvas c, float x, float y)
    {
        // The three offsets make the rings shrink as they rise. From (14, 30) the centres are (14,
        // 30), (18, 22) and (15, 15), with radii 3, 2.2 and 1.6.
        foreach (var (dx, dy, r) in new[] { (0f, 0f, 3f), (4f, -8f, 2.2f), (1f, -15f, 1.6f) })
        { using var b = Circle(x + dx, y + dy, r); using (var s = Stroke(C(0x8AD8FF), 1.2f)) c.DrawPath(b, s); Dot(c, x + dx - r * 0.3f, y + dy - r * 0.3f, r * 0.3f, White); }
    }

    /// <summary>A round fish facing left: body, tail, fins, optional vertical stripes, eye and smile.</summary>
    static void Fish(SKCanvas c, SKColor col, float rx, float ry, SKColor? tail = null, float[]? stripes = null, SKColor? stripe = null, bool mark = false)
    {
        // This colour also goes to the dorsal and side fins, so a yellow tail brings yellow fins
        // with it.
        var t = tail ?? col;
        // The tail is placed from the body's radii and starts 6 units inside it, so the body drawn
        // later hides the joint. With rx = 30 the root is at x = 74 and the tips at 98; rx = 32
        // puts the tips at 100, the edge of the design space, which leaves no room for a longer
        // body.
        using var tl = RoundPoly(3, 50 + rx - 6, 52, 50 + rx + 18, 52 - ry * 0.9f, 50 + rx + 14, 52, 50 + rx + 18, 52 + ry * 0.9f); Toy(c, tl, t);
        using var dorsal = RoundPoly(3, 36, 52 - ry + 4, 54, 52 - ry - 12, 68, 52 - ry + 6); Toy(c, dorsal, t.Dark(0.05f), 2);
        using var body = Oval(50, 52, rx, ry); Toy(c, body, col);
        c.Save(); c.ClipPath(body, SKClipOperation.Intersect, true);
        // Each stripe is 7 wide and runs from y = 20 to 90, well beyond the body. The clip set
        // above cuts it to the oval.
        if (stripes != null) foreach (var x in stripes) { using var st = RRect(x - 3.5f, 20, x + 3.5f, 90, 3); Toy(c, st, stripe ?? White, 1.4f, Ink, false); }
        if (mark) { using var m = new SKPath(); m.MoveTo(36, 50); m.CubicTo(46, 36, 66, 40, 74, 48); m.CubicTo(62, 46, 50, 50, 40, 60); m.Close(); Flat(c, m, Ink.Light(0.1f)); }
        c.Restore();
        // Stripes and mark run right up to the body's edge, so the edge is stroked once more over
        // them, after the clip is gone so that the line keeps its outer half.
        using (var o = Stroke(col.Dark(0.55f), 2.4f)) c.DrawPath(body, o);
        using var fin = RoundPoly(2, 52, 58, 62, 62, 54, 70); Toy(c, fin, t.Light(0.2f), 1.6f);
        Eye(c, 50 - rx * 0.55f, 48, 5);
        Arc(c, 50 - rx * 0.85f, 58, 3, 2.5f, 20, 140, Ink, 1.5f);
        Dot(c, 50 - rx * 0.45f, 60, 3.5f, C(0xFF6F91, 90));
        Bubbles(c, 14, 30);
    }
    static void Puffer(SKCanvas c)
    {
        var col = C(0xFFE07A);
        using var tl = RoundPoly(3, 80, 52, 96, 40, 94, 52, 96, 64); Toy(c, tl, col.Dark(0.1f));
        // The star's radii, 42 and 34, lie on either side of the body's 35. Once the body covers
        // the middle, only the tips stick out, by about 7 units. A larger body would swallow them.
        using var spikes = Star(48, 52, 42, 34, 22, -90, 1); Toy(c, spikes, col.Dark(0.1f), 1.8f, col.Dark(0.55f), false);
        using var body = Circle(48, 52, 35); Toy(c, body, col);
        using var belly = Oval(48, 70, 24, 14); Flat(c, belly, C(0xFFFBEA));
        // Spots may land where the eyes go, so the eyes must be drawn after them.
        var rng = new Rng(3); for (int i = 0; i < 9; i++) Dot(c, rng.R(30, 70), rng.R(28, 52), 2, C(0xB08A3A).A(0.6f));
        Eye(c, 36, 46, 6); Eye(c, 60, 46, 6);
        using var mouth = Circle(48, 62, 4); Toy(c, mouth, C(0xFF8A8A), 1.4f);
        Dot(c, 28, 58, 4, C(0xFF6F91, 100)); Dot(c, 68, 58, 4, C(0xFF6F91, 100));
    }
    static void Octopus(SKCanvas c, SKColor col, bool dumbo)
    {
        for (int i = 0; i < 6; i++)
        {
            // The six legs stand at x = 22 to 78, spread under the head, which is 18 to 82 wide at
            // its base. They start at y = 60, just above the head's lower edge at 62, so the head
            // drawn later hides their tops. Even legs curl to the left and odd ones to the right.
            float x = 22 + i * 11.2f;
            using var leg = new SKPath(); leg.MoveTo(x - 5, 60); leg.CubicTo(x - 6, 78, x + (i % 2 == 0 ? -8 : 8), 86, x + (i % 2 == 0 ? -4 : 6), 92); leg.CubicTo(x + 6, 84, x + 6, 74, x + 5, 60); leg.Close();
            Toy(c, leg, col.Dark(0.05f), 2);
            if (!dumbo) for (int k = 0; k < 2; k++) Dot(c, x, 70 + k * 8, 1.6f, col.Light(0.5f));
        }
        // Each ear turns about its own centre, at x = 16 or 84, and the sign of s reverses the
        // angle to mirror the pair. The ears come before the head, which covers their inner edges.
        if (dumbo) for (int s = -1; s <= 1; s += 2) { using var ear = Oval(50 + s * 34, 34, 10, 14); c.Save(); c.RotateDegrees(s * 30, 50 + s * 34, 34); Toy(c, ear, col.Dark(0.08f)); c.Restore(); }
        using var head = new SKPath(); head.MoveTo(18, 62); head.CubicTo(12, 14, 88, 14, 82, 62); head.Close(); Toy(c, head, col);
        Eye(c, 38, 46, 6); Eye(c, 62, 46, 6);
        Arc(c, 50, 54, 4, 3, 20, 140, Ink, 1.6f);
        Dot(c, 30, 56, 4, C(0xFF4F71, 90)); Dot(c, 70, 56, 4, C(0xFF4F71, 90));
    }
    static void Squid(SKCanvas c, SKColor col, float scale)
    {
        // These three steps scale about the middle (50, 50) instead of the corner, so the squid
        // stays centred. At 1.2, x = 22 moves to 50 - 28 * 1.2 = 16.4. Line widths grow by the
        // same factor.
        c.Save(); c.Translate(50, 50); c.Scale(scale); c.Translate(-50, -50);
        // The distance from the middle arm shortens the outer ones: the lower ends are at y = 82,
        // 86, 90, 86 and 82.
        for (int i = 0; i < 5; i++) { float x = 36 + i * 7; using var arm = RRect(x - 2.6f, 58, x + 2.6f, 90 - Math.Abs(i - 2) * 4, 2.6f); Toy(c, arm, col.Dark(0.05f), 1.6f); }
        // An open curve gets its outline from two strokes: dark at 5, then colour at 3, which
        // leaves a dark edge 1 unit wide on each side. Swapping them would hide the colour.
        for (int s = -1; s <= 1; s += 2) { using var longArm = new SKPath(); longArm.MoveTo(50 + s * 12, 60); longArm.QuadTo(50 + s * 24, 84, 50 + s * 18, 98); using (var st = Stroke(col.Dark(0.5f), 5)) c.DrawPath(longArm, st); using (var st = Stroke(col.Dark(0.05f), 3)) c.DrawPath(longArm, st); }
        using var fins = RoundPoly(3, 50, 4, 78, 26, 50, 34, 22, 26); Toy(c, fins, col.Dark(0.08f));
        using var mantle = new SKPath(); mantle.MoveTo(50, 8); mantle.CubicTo(66, 20, 68, 50, 64, 62); mantle.LineTo(36, 62); mantle.CubicTo(32, 50, 34, 20, 50, 8); mantle.Close(); Toy(c, mantle, col);
        Eye(c, 42, 52, 4.5f); Eye(c, 58, 52, 4.5f);
        Dot(c, 40, 36, 2, col.Dark(0.2f)); Dot(c, 56, 30, 2, col.Dark(0.2f)); Dot(c, 52, 42, 1.6f, col.Dark(0.2f));
        c.Restore();
    }
    static void Crab(SKCanvas c)
    {
        var col = C(0xF0503A);
        // Each pass draws one side, with s = -1 for the left and 1 for the right. Legs, claw arms
        // and eye stalks come before the body so that it covers their inner ends.
        for (int s = -1; s <= 1; s += 2)
        {
            for (int i = 0; i < 3; i++) Line(c, 50 + s * 20, 66 + i * 4, 50 + s * 38, 74 + i * 7, col.Dark(0.4f), 3.4f);
            Line(c, 50 + s * 22, 52, 50 + s * 34, 38, col.Dark(0.4f), 4);
            // The claw hinges at x = 14 or 86. Horizontal offsets are multiplied by s, which
            // mirrors the shape, and the point at y = 26 between the two tips cuts the pincer's
            // notch. A new point needs the same factor, or the two claws will differ.
            using var claw = new SKPath(); float x = 50 + s * 36; claw.MoveTo(x, 40); claw.CubicTo(x - s * 14, 34, x - s * 10, 14, x + s * 2, 16); claw.LineTo(x - s * 2, 26); claw.LineTo(x + s * 8, 22); claw.CubicTo(x + s * 12, 32, x + s * 6, 42, x, 40); claw.Close();
            Toy(c, claw, col);
            Line(c, 50 + s * 8, 44, 50 + s * 10, 32, col.Dark(0.4f), 2.4f);
            Eye(c, 50 + s * 10, 30, 4.5f);
        }
        using var body = Oval(50, 60, 28, 19); Toy(c, body, col);
        Arc(c, 50, 62, 5, 4, 20, 140, Ink, 1.6f);
        Dot(c, 34, 62, 3.5f, C(0xFFB0A0, 160)); Dot(c, 66, 62, 3.5f, C(0xFFB0A0, 160));
    }
    static void Starfish(SKCanvas c)
    {
        using var s = Star(50, 54, 44, 18, 5, -90, 9); Toy(c, s, C(0xFF9A4A));
        var rng = new Rng(5);
        // Angle and distance place each dot around the centre (50, 54), with 6.28 being about one
        // full turn. Because the distance is picked evenly, not the area, dots crowd towards the
        // middle.
        for (int i = 0; i < 20; i++) { float a = rng.R(0, 6.28f), r = rng.R(4, 30); Dot(c, 50 + MathF.Cos(a) * r, 54 + MathF.Sin(a) * r, 1.5f, C(0xFFE0B0)); }
        Dot(c, 44, 52, 2.4f, Ink); Dot(c, 56, 52, 2.4f, Ink); Arc(c, 50, 56, 3, 2.5f, 20, 140, Ink, 1.4f);
    }
    static void Scallop(SKCanvas c)
    {
        var col = C(0xFFB0C8);
        using var ear = RoundPoly(2, 38, 86, 62, 86, 58, 94, 42, 94); Toy(c, ear, col.Dark(0.1f), 1.8f);
        using var shell = new SKPath(); shell.MoveTo(50, 88);
        // Nine points fan out above the hinge at (50, 88), from 189 to 351 degrees; y grows
        // downwards, so the negative sine lifts them. The factor 1.5 makes the fan taller than
        // wide: at i = 4 the point is (50, 25). Each curve's control point lies at the half step
        // on radius 48 instead of 42, which makes eight bulges along the rim.
        for (int i = 0; i <= 8; i++) { float a = MathF.PI * (1.05f + i * 0.9f / 8), r = 42; float x = 50 + MathF.Cos(a) * r, y = 88 + MathF.Sin(a) * r * 1.5f; if (i == 0) shell.LineTo(x, y); else { float pa = MathF.PI * (1.05f + (i - 0.5f) * 0.9f / 8); shell.QuadTo(50 + MathF.Cos(pa) * (r + 6), 88 + MathF.Sin(pa) * (r + 6) * 1.5f, x, y); } }
        shell.Close(); Toy(c, shell, col);
        // The ribs reuse the rim's nine angles, so each one points at a notch between bulges and
        // stops a little short of it. Change the angles or the count in both loops together.
        for (int i = 0; i <= 8; i++) { float a = MathF.PI * (1.05f + i * 0.9f / 8); Line(c, 50, 88, 50 + MathF.Cos(a) * 40, 88 + MathF.Sin(a) * 58, col.Dark(0.3f), 1.4f); }
        Shine(c, 34, 40, 4);
    }
    static void Conch(SKCanvas c)
    {
        var col = C(0xFFE0C0);
        using var sh = new SKPath(); sh.MoveTo(20, 70); sh.CubicTo(14, 40, 44, 10, 78, 14); sh.CubicTo(70, 26, 88, 40, 80, 56); sh.CubicTo(74, 76, 46, 92, 20, 70); sh.Close(); Toy(c, sh, col);
        // The ridges step 10 left and 8 down while they narrow, from 12 at (64, 30) to 9 at (34,
        // 54), following the shell's taper.
        for (int i = 0; i < 4; i++) Arc(c, 64 - i * 10, 30 + i * 8, 12 - i, 8, 90, 160, C(0xC89070), 1.6f);
        using var mouth = new SKPath(); mouth.MoveTo(26, 68); mouth.CubicTo(30, 54, 48, 52, 56, 60); mouth.CubicTo(50, 74, 36, 80, 26, 68); mouth.Close(); Toy(c, mouth, C(0xFF9AAA), 1.6f);
        Bubbles(c, 84, 82);
    }
    static void Seahorse(SKCanvas c)
    {
        var col = C(0xFFB040);
        using var tail = new SKPath(); tail.MoveTo(50, 60);
        tail.CubicTo(54, 80, 40, 92, 32, 84); tail.CubicTo(26, 78, 34, 70, 40, 76);
        // The tail is an open curve outlined by a 10-wide dark stroke under a 7-wide coloured one.
        // Its upper end at (50, 60) is then hidden by the body.
        using (var s = Stroke(col.Dark(0.5f), 10)) c.DrawPath(tail, s); using (var s = Stroke(col, 7)) c.DrawPath(tail, s);
        using var body = new SKPath(); body.MoveTo(42, 24); body.CubicTo(66, 22, 70, 48, 60, 64); body.CubicTo(54, 72, 44, 66, 46, 56); body.CubicTo(48, 46, 40, 38, 42, 24); body.Close(); Toy(c, body, col);
        for (int i = 0; i < 5; i++) Line(c, 50 + i, 32 + i * 7, 60 + i * 0.5f, 32 + i * 7, col.Dark(0.25f), 1.2f);
        using var snout = RRect(18, 22, 42, 30, 4); Toy(c, snout, col, 2);
        using var crest = RoundPoly(1.5f, 42, 22, 46, 10, 52, 22); Toy(c, crest, col.Dark(0.1f), 1.6f);
        using var fin = RoundPoly(2, 62, 40, 74, 36, 72, 50); Toy(c, fin, C(0xFFE080), 1.6f);
        Eye(c, 46, 26, 4);
    }
    static void Jelly(SKCanvas c, SKColor col, bool rainbow)
    {
        // One colour for each of the six tentacles. The loop below indexes this array directly, so
        // with rainbow set, a seventh tentacle would need a seventh colour.
        var rb = new[] { C(0xFF7A9A), C(0xFFC060), C(0xFFF070), C(0x7AE0A0), C(0x7AB8FF), C(0xB08AFF) };
        if (rainbow) { using var glow = Circle(50, 48, 48); ShaderFill(c, glow, Radial(50, 48, 48, C(0xFFE0F8, 200), C(0xC0A0FF, 0))); }
        for (int i = 0; i < 6; i++)
        {
            float x = 28 + i * 8.8f; using var t = new SKPath(); t.MoveTo(x, 52);
            t.CubicTo(x - 5, 64, x + 5, 74, x - 2, 92);
            using var s = Stroke((rainbow ? rb[i] : col.Dark(0.1f)).A(0.9f), 3); c.DrawPath(t, s);
        }
        // The lower edge runs back from right to left in four shallow scallops. The tentacles
        // start at y = 52, behind this edge, so the bell must come after them; its fill is
        // slightly see-through, and their tops show faintly.
        using var bell = new SKPath(); bell.MoveTo(14, 54); bell.CubicTo(14, 6, 86, 6, 86, 54); bell.QuadTo(78, 60, 68, 54); bell.QuadTo(59, 60, 50, 54); bell.QuadTo(41, 60, 32, 54); bell.QuadTo(22, 60, 14, 54); bell.Close();
        if (rainbow) ShaderFill(c, bell, Linear(14, 10, 86, 58, rb[0].A(0.9f), rb[2].A(0.9f), rb[4].A(0.9f), rb[5].A(0.9f)));
        else ShaderFill(c, bell, Radial(40, 24, 50, col.Light(0.6f).A(0.95f), col.A(0.85f)));
        // For the rainbow jelly this outline is the only place where col is used.
        using (var s = Stroke(col.Dark(0.45f), 2.4f)) c.DrawPath(bell, s);
        Shine(c, 32, 24, 5);
        Dot(c, 40, 40, 2.6f, Ink); Dot(c, 60, 40, 2.6f, Ink); Arc(c, 50, 44, 3.5f, 3, 20, 140, Ink, 1.4f);
        if (rainbow) { Twinkle(c, 12, 20, 6, SKColors.White); Twinkle(c, 88, 80, 6, SKColors.White); }
    }
    static void Shrimp(SKCanvas c, SKColor col, float scale)
    {
        c.Save(); c.Translate(50, 50); c.Scale(scale); c.Translate(-50, -50);
        for (int s = 0; s < 2; s++) { using var ant = new SKPath(); ant.MoveTo(28, 34); ant.CubicTo(30, 10, 60, 4, 90 - s * 10, 10 + s * 6); using var st = Stroke(col.Dark(0.45f), 1.4f); c.DrawPath(ant, st); }
        for (int i = 0; i < 5; i++) Line(c, 40 + i * 7, 62, 36 + i * 7, 76, col.Dark(0.3f), 2);
        // Centre and radius of each body segment, from head to tail. The eye at (26, 38) is placed
        // to fall inside the first one, so moving the head means moving the eye.
        var segs = new (float x, float y, float r)[] { (32, 44, 15), (46, 50, 14), (58, 58, 12), (66, 68, 10), (70, 78, 8) };
        // Drawing runs from the tail forwards, so each segment overlaps the one behind it and the
        // head ends up on top. Odd and even indexes alternate two shades, which keeps neighbours
        // apart.
        for (int i = segs.Length - 1; i >= 0; i--) { using var s = Circle(segs[i].x, segs[i].y, segs[i].r); Toy(c, s, i % 2 == 0 ? col : col.Light(0.15f), 2); }
        using var fan = RoundPoly(2, 70, 82, 60, 96, 72, 92, 84, 96); Toy(c, fan, col.Dark(0.05f), 1.8f);
        Eye(c, 26, 38, 4.2f);
        c.Restore();
    }
    static void Turtle(SKCanvas c)
    {
        var skin = C(0x8ADA8A);
        // Each entry is a flipper's centre and its angle. It turns about that centre, and left and
        // right have opposite angles. The shell is drawn later and covers the inner ends.
        foreach (var (x, y, a) in new[] { (22f, 40f, -40f), (78f, 40f, 40f), (26f, 72f, 30f), (74f, 72f, -30f) }) { using var f = Oval(x, y, 12, 6); c.Save(); c.RotateDegrees(a, x, y); Toy(c, f, skin, 2); c.Restore(); }
        using var head = Circle(50, 20, 11); Toy(c, head, skin);
        Dot(c, 45, 19, 2, Ink); Dot(c, 55, 19, 2, Ink); Arc(c, 50, 23, 3, 2, 20, 140, Ink, 1.2f);
        using var shell = Oval(50, 56, 30, 27); Toy(c, shell, C(0x4AAA6A));
        using var hexes = RoundPoly(2, 50, 40, 62, 48, 62, 62, 50, 70, 38, 62, 38, 48); Toy(c, hexes, C(0x8AD89A), 1.6f, C(0x2A7A4A), false);
        // Six lines, 60 degrees apart and starting at the top, join the hexagon's corners to the
        // shell's rim. For i = 0 the line runs from (50, 41) to (50, 32). The inner ends use the
        // hexagon's centre, y = 55, and the outer ones the shell's, y = 56; the reach of 27 by 24
        // stops 3 units inside the shell's 30 by 27.
        for (int i = 0; i < 6; i++) { float a = i * MathF.PI / 3 - MathF.PI / 2; Line(c, 50 + MathF.Cos(a) * 14, 55 + MathF.Sin(a) * 14, 50 + MathF.Cos(a) * 27, 56 + MathF.Sin(a) * 24, C(0x2A7A4A), 1.6f); }
    }
    static void Dolphin(SKCanvas c)
    {
        var col = C(0x6AA8E8);
        // Each crest starts where the last one ended: 4, 28, 52, 76 and finally 100. The closing
        // lines rely on that end, so another count of crests needs another step width.
        using var wave = new SKPath(); wave.MoveTo(4, 90); for (int i = 0; i < 4; i++) wave.QuadTo(16 + i * 24, 80, 28 + i * 24, 90); wave.LineTo(100, 100); wave.LineTo(4, 100); wave.Close(); Toy(c, wave, C(0x6AD0FF), 1.8f, C(0x2A80C0), false);
        using var body = new SKPath(); body.MoveTo(12, 52); body.CubicTo(20, 22, 66, 14, 86, 34); body.LineTo(96, 28); body.LineTo(92, 44); body.LineTo(98, 56); body.LineTo(84, 48); body.CubicTo(68, 62, 30, 66, 12, 52); body.Close();
        Toy(c, body, col);
        using var belly = new SKPath(); belly.MoveTo(14, 52); belly.CubicTo(30, 60, 60, 58, 80, 46); belly.CubicTo(60, 64, 30, 66, 14, 52); belly.Close(); Flat(c, belly, C(0xE8F4FF));
        using var fin = RoundPoly(2, 46, 24, 56, 8, 62, 22); Toy(c, fin, col, 2);
        using var flip = RoundPoly(2, 42, 56, 40, 72, 52, 60); Toy(c, flip, col.Dark(0.1f), 1.8f);
        Eye(c, 26, 42, 3.6f); Arc(c, 18, 50, 4, 2.5f, 10, 120, Ink, 1.4f);
    }
    static void GardenEels(SKCanvas c)
    {
        using var sand = new SKPath(); sand.MoveTo(0, 88); sand.QuadTo(50, 76, 100, 88); sand.LineTo(100, 100); sand.LineTo(0, 100); sand.Close(); Toy(c, sand, C(0xFFE8B8), 1.6f, C(0xC8A870), false);
        // Each entry holds the base x, the height, the colour and the sideways lean. The first
        // eel's head is at (32 - 4.8, 88 - 60), or (27.2, 28), and its eye is placed from the same
        // values.
        foreach (var (x, h, col, lean) in new[] { (32f, 60f, C(0xFFF6EA), -8f), (64f, 50f, C(0xFF9A3A), 10f) })
        {
            using var eel = new SKPath(); eel.MoveTo(x, 88); eel.CubicTo(x, 88 - h * 0.5f, x + lean, 88 - h * 0.7f, x + lean * 0.6f, 88 - h);
            using (var s = Stroke(col.Dark(0.5f), 14)) c.DrawPath(eel, s); using (var s = Stroke(col, 11)) c.DrawPath(eel, s);
            // The colour also selects the pattern: the cream eel gets dots and any other gets
            // stripes. Changing the red or green part of the cream in the list above would turn
            // its dots into stripes.
            if (col.Red == 0xFF && col.Green == 0xF6) for (int i = 0; i < 5; i++) Dot(c, x + lean * i * 0.1f, 84 - i * 10, 1.8f, Ink);
            else for (int i = 0; i < 3; i++) Line(c, x - 5 + lean * 0.2f * i, 80 - i * 14, x + 5 + lean * 0.2f * i, 80 - i * 14, White, 2.2f);
            Eye(c, x + lean * 0.6f - 1, 88 - h + 2, 3.2f);
        }
    }
    static void Ray(SKCanvas c)
    {
        var col = C(0x7A8AD0);
        using var tail = new SKPath(); tail.MoveTo(50, 70); tail.QuadTo(56, 86, 70, 96); using (var s = Stroke(col.Dark(0.4f), 2.4f)) c.DrawPath(tail, s);
        // The right half is drawn first, then the left as its mirror about x = 50. Matching x
        // values add up to 100, such as 96 and 4 or 80 and 20, so a change on one side needs its
        // partner on the other.
        using var body = new SKPath(); body.MoveTo(50, 22); body.CubicTo(64, 26, 80, 36, 96, 50); body.CubicTo(78, 54, 64, 60, 50, 76); body.CubicTo(36, 60, 22, 54, 4, 50); body.CubicTo(20, 36, 36, 26, 50, 22); body.Close();
        Toy(c, body, col);
        var rng = new Rng(8); for (int i = 0; i < 10; i++) Dot(c, rng.R(26, 74), rng.R(34, 58), 1.8f, White.A(0.8f));
        Eye(c, 43, 34, 3.4f); Eye(c, 57, 34, 3.4f); Arc(c, 50, 42, 3, 2, 20, 140, Ink, 1.3f);
    }
    static void SeaSlug(SKCanvas c)
    {
        using var body = new SKPath(); body.MoveTo(10, 72); body.CubicTo(14, 46, 40, 40, 60, 46); body.CubicTo(80, 50, 92, 62, 92, 74); body.CubicTo(70, 82, 30, 82, 10, 72); body.Close();
        Toy(c, body, C(0x7A6AF0));
        // The yellow rim repeats the last curve of the body in the opposite direction. If the
        // body's lower edge moves, these points must move with it.
        using var rim = new SKPath(); rim.MoveTo(10, 72); rim.CubicTo(30, 82, 70, 82, 92, 74); using (var s = Stroke(C(0xFFE040), 4)) c.DrawPath(rim, s);
        var rng = new Rng(4); for (int i = 0; i < 8; i++) Dot(c, rng.R(24, 80), rng.R(54, 70), 2.4f, C(0xFFF4A0));
        for (int s = 0; s < 2; s++) { using var horn = RRect(22 + s * 10, 36, 27 + s * 10, 50, 2.5f); Toy(c, horn, C(0xFF8A3A), 1.4f); }
        using var gills = Star(80, 48, 12, 6, 7, -90, 1.5f); Toy(c, gills, C(0xFF8A3A), 1.6f);
        Dot(c, 26, 58, 2.2f, Ink); Dot(c, 36, 58, 2.2f, Ink);
    }
    static void Coral(SKCanvas c)
    {
        var col = C(0xFF6A8A);
        void Branch(float x1, float y1, float x2, float y2, float w)
        { using var s = Stroke(col.Dark(0.45f), w + 3); c.DrawLine(x1, y1, x2, y2, s); using var f = Stroke(col, w); c.DrawLine(x1, y1, x2, y2, f); }
        Branch(50, 94, 50, 50, 10); Branch(50, 70, 28, 44, 8); Branch(50, 64, 74, 36, 8); Branch(28, 44, 20, 22, 6); Branch(28, 44, 40, 24, 6); Branch(74, 36, 66, 16, 6); Branch(74, 36, 86, 22, 6); Branch(50, 50, 52, 20, 7);
        // These points repeat the free ends of the five uppermost branches, so moving a branch end
        // means changing it here too.
        foreach (var (x, y) in new[] { (20f, 22f), (40f, 24f), (66f, 16f), (86f, 22f), (52f, 20f) }) Dot(c, x, y, 4, col.Light(0.4f));
        using var rock = Oval(50, 94, 30, 7); Toy(c, rock, C(0xC8B8A8), 1.6f);
        using var fish = Oval(82, 62, 7, 4.5f); Toy(c, fish, C(0xFFE040), 1.4f); Dot(c, 79, 61, 1.2f, Ink);
    }
    static void Angler(SKCanvas c)
    {
        using var dark = Circle(50, 52, 48); ShaderFill(c, dark, Radial(50, 52, 48, C(0x2A3A7A, 220), C(0x1A2050, 0)));
        var col = C(0x5A5A8A);
        using var tl = RoundPoly(3, 80, 56, 96, 42, 94, 56, 96, 70); Toy(c, tl, col);
        using var body = Oval(52, 56, 32, 26); Toy(c, body, col);
        using var mouth = new SKPath(); mouth.MoveTo(20, 58); mouth.CubicTo(30, 52, 44, 54, 50, 62); mouth.CubicTo(40, 74, 26, 72, 20, 58); mouth.Close(); Flat(c, mouth, C(0x1A1030));
        // The tops of the teeth follow the lip down by 0.5 each time while the tips stay at y =
        // 63, so the teeth shorten from 5 to 3.5 units towards the back.
        for (int i = 0; i < 4; i++) { using var tooth = Poly(24 + i * 6, 58 + i * 0.5f, 27 + i * 6, 58 + i * 0.5f, 25.5f + i * 6, 63); Flat(c, tooth, White); }
        Eye(c, 42, 44, 5);
        using var rod = new SKPath(); rod.MoveTo(50, 30); rod.CubicTo(46, 8, 24, 8, 22, 22); using (var s = Stroke(col.Dark(0.3f), 2.4f)) c.DrawPath(rod, s);
        // The gradient reaches radius 10 but the circle ends at 7, so the lure is cut off before
        // it fades out completely and keeps a visible edge. It also covers the end of the rod at
        // (22, 22). The wider glow that follows does fade to nothing.
        using var lure = Circle(22, 26, 7); ShaderFill(c, lure, Radial(22, 26, 10, C(0xFFFFE0), C(0xFFF070), C(0xFFD030, 0)));
        using var glow = Circle(22, 26, 14); ShaderFill(c, glow, Radial(22, 26, 14, C(0xFFF8A0, 120), C(0xFFF8A0, 0)));
    }
    static void Nautilus(SKCanvas c)
    {
        for (int i = 0; i < 6; i++) { float y = 50 + i * 4; using var t = new SKPath(); t.MoveTo(24, y); t.QuadTo(10, y + 6, 6, y + 14); using (var s = Stroke(C(0xE8B8A0), 2.4f)) c.DrawPath(t, s); }
        using var shell = Circle(56, 50, 36); Toy(c, shell, C(0xFFF4E4));
        c.Save(); c.ClipPath(shell, SKClipOperation.Intersect, true);
        // Seven wedges, each 0.2 radians wide and 0.5 apart, spread from the shell's centre,
        // leaving the side by the hood plain. They reach 50 units, past the shell's 36, so the
        // clip can give them a round outer end.
        for (int i = 0; i < 7; i++) { float a = -1.2f + i * 0.5f; using var st = new SKPath(); st.MoveTo(56, 50); st.LineTo(56 + MathF.Cos(a) * 50, 50 + MathF.Sin(a) * 50); st.LineTo(56 + MathF.Cos(a + 0.2f) * 50, 50 + MathF.Sin(a + 0.2f) * 50); st.Close(); Flat(c, st, C(0xD8703A).A(0.8f)); }
        c.Restore();
        using (var s = Stroke(C(0x9A5A30), 2.4f)) c.DrawPath(shell, s);
        // The spiral is 120 short lines: the angle grows to 3.4 pi, or 1.7 turns, while the radius
        // grows from 2 to 24. Dividing by 120f keeps the fraction; whole-number division would
        // give 0 for each point but the last.
        using var sp = new SKPath(); for (int i = 0; i <= 120; i++) { float t = i / 120f, a = t * MathF.PI * 3.4f, r = 2 + t * 22; float x = 60 + MathF.Cos(a) * r, y = 48 + MathF.Sin(a) * r; if (i == 0) sp.MoveTo(x, y); else sp.LineTo(x, y); }
        using (var s = Stroke(C(0x9A5A30), 1.6f)) c.DrawPath(sp, s);
        using var hood = new SKPath(); hood.MoveTo(26, 34); hood.CubicTo(22, 46, 24, 60, 32, 66); hood.CubicTo(36, 56, 36, 44, 26, 34); hood.Close(); Toy(c, hood, C(0xE89070), 1.8f);
        Eye(c, 30, 50, 4);
    }
    static void Orca(SKCanvas c)
    {
        var black = C(0x2A2A3A);
        using var body = new SKPath(); body.MoveTo(8, 56); body.CubicTo(14, 28, 64, 24, 84, 44); body.LineTo(96, 34); body.LineTo(92, 52); body.LineTo(98, 66); body.LineTo(84, 58); body.CubicTo(64, 76, 20, 78, 8, 56); body.Close();
        Toy(c, body, black, 2.4f, C(0x0A0A1A));
        using var fin = RoundPoly(2, 44, 32, 52, 6, 62, 30); Toy(c, fin, black, 2.2f, C(0x0A0A1A));
        using var belly = new SKPath(); belly.MoveTo(10, 58); belly.CubicTo(24, 72, 54, 72, 70, 60); belly.CubicTo(52, 66, 26, 64, 10, 58); belly.Close(); Flat(c, belly, White);
        using var patch = Oval(30, 44, 7, 4); Flat(c, patch, White);
        // Ink would hardly show on this near-black body, so the eye and mouth are drawn in white
        // here instead of with Eye.
        Dot(c, 22, 50, 2.2f, White); Arc(c, 14, 58, 5, 3, 10, 120, C(0xFFFFFF, 200), 1.4f);
        using var flip = RoundPoly(2, 36, 62, 32, 80, 46, 66); Toy(c, flip, black, 1.8f, C(0x0A0A1A));
    }
    static void WhaleShark(SKCanvas c)
    {
        var col = C(0x4A6AA8);
        using var body = new SKPath(); body.MoveTo(6, 54); body.CubicTo(8, 32, 60, 26, 82, 44); body.LineTo(96, 24); body.LineTo(92, 52); body.LineTo(98, 76); body.LineTo(82, 58); body.CubicTo(60, 74, 10, 74, 6, 54); body.Close();
        Toy(c, body, col);
        using var belly = new SKPath(); belly.MoveTo(8, 58); belly.CubicTo(24, 70, 56, 70, 76, 58); belly.CubicTo(56, 64, 24, 64, 8, 58); belly.Close(); Flat(c, belly, C(0xE8F0FF));
        c.Save(); c.ClipPath(body, SKClipOperation.Intersect, true);
        // The spots are scattered over a rectangle while the body tapers, so the clip removes what
        // falls outside. Eye and mouth follow later and stay free of spots.
        var rng = new Rng(13); for (int i = 0; i < 26; i++) Dot(c, rng.R(16, 84), rng.R(34, 58), rng.R(1.2f, 2.4f), C(0xF0F6FF));
        c.Restore();
        using var fin = RoundPoly(2, 46, 32, 54, 14, 62, 32); Toy(c, fin, col, 2);
        Eye(c, 16, 48, 2.8f); Line(c, 8, 56, 20, 57, Ink, 1.6f);
    }
    static void Sunfish(SKCanvas c)
    {
        var col = C(0xA8B8D8);
        // The upper and lower fins mirror each other about y = 50, with 2 against 98 and 30
        // against 70. The body is drawn after them and hides their roots.
        using var top = RoundPoly(4, 56, 30, 70, 2, 80, 30); Toy(c, top, col.Dark(0.1f));
        using var bot = RoundPoly(4, 56, 70, 70, 98, 80, 70); Toy(c, bot, col.Dark(0.1f));
        using var tail = new SKPath(); tail.MoveTo(78, 24); tail.QuadTo(96, 50, 78, 76); tail.QuadTo(84, 50, 78, 24); tail.Close(); Toy(c, tail, col.Dark(0.1f), 2);
        using var body = Oval(50, 50, 32, 30); Toy(c, body, col);
        Eye(c, 30, 42, 5); Dot(c, 22, 54, 3.6f, C(0xFF6F91, 90));
        using var mouth = Circle(20, 50, 2.4f); Flat(c, mouth, C(0x5A5A7A));
        using var fin = Oval(48, 52, 6, 4); Toy(c, fin, col.Light(0.2f), 1.4f);
    }
    static void Coelacanth(SKCanvas c)
    {
        var col = C(0x3A5A9A);
        using var tail = RoundPoly(3, 78, 50, 96, 36, 92, 50, 96, 64); Toy(c, tail, col.Dark(0.1f));
        // The angles change sign from front to back and from top to bottom, so the four fins are
        // mirrored both ways. The body covers their inner ends.
        foreach (var (x, y, a) in new[] { (38f, 28f, -30f), (60f, 28f, 30f), (38f, 72f, 30f), (60f, 72f, -30f) }) { using var f = Oval(x, y, 6, 11); c.Save(); c.RotateDegrees(a, x, y); Toy(c, f, col.Light(0.1f), 1.8f); c.Restore(); }
        using var body = Oval(48, 50, 36, 20); Toy(c, body, col);
        var rng = new Rng(2); c.Save(); c.ClipPath(body, SKClipOperation.Intersect, true);
        // The oval narrows towards both ends, so spots near the corners of this range can cross
        // its edge, and the clip trims them.
        for (int i = 0; i < 14; i++) Dot(c, rng.R(20, 78), rng.R(36, 64), rng.R(1.6f, 3), C(0xE0ECFF));
        c.Restore();
        Eye(c, 22, 46, 4); Line(c, 12, 54, 22, 55, Ink, 1.5f);
    }
    static void BlueWhale(SKCanvas c)
    {
        var col = C(0x5A8AE0);
        // Each MoveTo goes back to (40, 26), so three jets fan out from one point. Without it, the
        // next jet would start at the tip of the last.
        using var spout = new SKPath(); spout.MoveTo(40, 26); spout.CubicTo(38, 12, 30, 8, 24, 12); spout.MoveTo(40, 26); spout.CubicTo(42, 10, 52, 6, 58, 10); spout.MoveTo(40, 26); spout.LineTo(40, 8);
        using (var s = Stroke(C(0x8AD8FF), 3.4f)) c.DrawPath(spout, s);
        foreach (var (x, y) in new[] { (24f, 12f), (58f, 10f), (40f, 6f) }) Dot(c, x, y, 3, C(0xBFEFFF));
        using var body = new SKPath(); body.MoveTo(6, 56); body.CubicTo(6, 28, 60, 24, 78, 44); body.CubicTo(84, 40, 90, 30, 98, 30); body.CubicTo(96, 42, 92, 52, 86, 56); body.CubicTo(92, 62, 96, 70, 96, 78); body.CubicTo(88, 76, 82, 68, 78, 62); body.CubicTo(60, 80, 8, 80, 6, 56); body.Close();
        Toy(c, body, col);
        using var belly = new SKPath(); belly.MoveTo(8, 60); belly.CubicTo(20, 74, 54, 74, 70, 64); belly.CubicTo(54, 68, 20, 68, 8, 60); belly.Close(); Flat(c, belly, C(0xDCEBFF));
        for (int i = 0; i < 4; i++) Line(c, 14 + i * 6, 64 + i * 0.8f, 20 + i * 6, 68 + i * 0.8f, col.Dark(0.2f), 1);
        Eye(c, 22, 50, 3.4f); Arc(c, 14, 56, 6, 3, 10, 120, Ink, 1.4f);
        Dot(c, 30, 58, 4, C(0xFF6F91, 90));
        using var flip = RoundPoly(2, 38, 64, 34, 82, 48, 68); Toy(c, flip, col.Dark(0.1f), 1.8f);
    }
    static void Oarfish(SKCanvas c)
    {
        var silver = C(0xE0E6F0);
        using var path = new SKPath(); path.MoveTo(24, 24);
        path.CubicTo(60, 10, 80, 40, 50, 54); path.CubicTo(20, 68, 40, 96, 90, 88);
        // Four strokes on one path, widest first, build the body. The dashes are 18 wide and the
        // next stroke is 14, so just 2 units of red show on each side, as a fringe of short rays.
        // Silver at 11 then leaves a 1.5-unit dark edge, and the thin white line forms the sheen.
        // Another order would bury the narrower strokes.
        using (var s = Stroke(C(0xFF4A5A), 18)) { s.PathEffect = SKPathEffect.CreateDash(new[] { 3f, 3f }, 0); c.DrawPath(path, s); }
        using (var s = Stroke(C(0x6A7A9A), 14)) c.DrawPath(path, s);
        using (var s = Stroke(silver, 11)) c.DrawPath(path, s);
        using (var s = Stroke(C(0xFFFFFF, 200), 3)) c.DrawPath(path, s);
        // The four crest rays start side by side above the head; each later one has its tip 4
        // further right and 2 lower.
        for (int i = 0; i < 4; i++) { using var crest = RoundPoly(1.5f, 22 + i * 3, 18, 16 + i * 4, 2 + i * 2, 26 + i * 3, 16); Toy(c, crest, C(0xFF4A5A), 1.4f); }
        Eye(c, 22, 25, 3.6f);
        Twinkle(c, 80, 20, 6, SKColors.White); Twinkle(c, 14, 80, 5, SKColors.White);
    }
}
