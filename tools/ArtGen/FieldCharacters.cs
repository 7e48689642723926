/*
 * Draws the two animated figures of the field, one complete pose per call, chosen by a frame
 * number. Giant computes its pose from the frame's parity and half of the cycle. Run and Down
 * share Body, which draws the runner upright or dizzy, while Run adds legs and a sack and Down
 * tips the body over and scatters capsules. Nothing is kept between calls, so frames can be drawn
 * in any order.
 */
using SkiaSharp;
using static ArtGen.G;

namespace ArtGen;

/// <summary>The giant that walks across the background (four stomping frames) and the capsule runner (two running, three knocked-over frames).</summary>
public static class FieldCharacters
{
    static readonly SKColor Outline = C(0x3A2848), Ink = C(0x2A1A38);
    /// <summary>
    /// FieldAtlas loops up to these counts, so a new pose needs its number raised here.
    /// </summary>
    public const int GiantFrames = 4, RunFrames = 2, DownFrames = 3;

    /// <summary>A big friendly hill-like monster, seen far off, walking left. 100 design, feet at the bottom.</summary>
    public static void Giant(SKCanvas c, int frame)
    {
        var fur = C(0x9A8AD8);
        // Odd frames are the raised steps: one leg goes up 6 and the upper body rises 3. On even
        // frames both feet are down.
        float lift = frame % 2 == 1 ? 6 : 0, bob = frame % 2 == 1 ? -3 : 0;
        float lx = frame < 2 ? -4 : 4;
        for (int s = -1; s <= 1; s += 2)
        {
            // Frames 0 and 1 belong to the left leg, 2 and 3 to the right. In frame 1 only s = -1
            // gets the lift, in frame 3 only s = 1.
            float up = (s < 0) == (frame < 2) ? lift : 0;
            using var leg = RRect(50 + s * 16 - 9 + lx * s * 0.5f, 74 - up, 50 + s * 16 + 9 + lx * s * 0.5f, 96 - up, 8); Toy(c, leg, fur.Dark(0.1f), 2.4f, Outline);
        }
        // Only the body bobs. The legs are drawn before this, so the standing foot stays at y 96
        // and the body hides the tops of the legs.
        c.Save(); c.Translate(0, bob);
        using var body = new SKPath(); body.MoveTo(50, 16); body.CubicTo(88, 16, 92, 84, 50, 84); body.CubicTo(8, 84, 12, 16, 50, 16); body.Close(); Toy(c, body, fur, 2.8f, Outline);
        using var belly = Oval(50, 64, 22, 16); Flat(c, belly, fur.Light(0.5f));
        // The arms swing against each other: on even frames the left is 3 higher and the right 3
        // lower, on odd frames the reverse.
        for (int s = -1; s <= 1; s += 2) { using var arm = Oval(50 + s * 34, 56 + (frame % 2 == 0 ? s * 3 : -s * 3), 7, 14); Toy(c, arm, fur, 2.4f, Outline); }
        for (int s = -1; s <= 1; s += 2) { using var hn = RoundPoly(1.5f, 50 + s * 10, 22, 50 + s * 16, 6, 50 + s * 20, 24); Toy(c, hn, C(0xFFE8A0), 2, Outline); }
        Dot(c, 40, 40, 4, Ink); Dot(c, 60, 40, 4, Ink); Dot(c, 41, 39, 1.4f, SKColors.White); Dot(c, 61, 39, 1.4f, SKColors.White);
        Arc(c, 50, 48, 6, 4, 20, 140, Ink, 2);
        Dot(c, 32, 48, 4, C(0xFF6F91, 100)); Dot(c, 68, 48, 4, C(0xFF6F91, 100));
        c.Restore();
    }

    /// <summary>A little round thief carrying a sack of capsules, running left. 100 design.</summary>
    public static void Run(SKCanvas c, int frame)
    {
        float step = frame == 0 ? 1 : -1;
        for (int s = -1; s <= 1; s += 2) { using var leg = RRect(48 + s * 8 * step - 4, 74, 48 + s * 8 * step + 4, 92, 4); Toy(c, leg, C(0x4A4A6A), 2, Outline); using var shoe = Oval(46 + s * 8 * step, 92, 7, 4); Toy(c, shoe, C(0xFF5A5A), 1.8f, Outline); }
        // Drawn before the body so that the sack hangs behind the runner's back.
        Sack(c, 72, 46);
        Body(c, 48, 56, frame == 0 ? -6 : -2);
        for (int i = 0; i < 3; i++) Line(c, 80 + i * 4, 70 + i * 7, 92 + i * 4, 70 + i * 7, C(0xFFFFFF, 200), 2.4f);
    }

    /// <summary>Knocked over: 0 stumbles, 1 falls, 2 lies flat with capsules spilling.</summary>
    public static void Down(SKCanvas c, int frame)
    {
        float angle = frame switch { 0 => -25, 1 => -60, _ => -90 };
        // Tip over around the feet, then lift so the body lies on the ground instead of sinking into it.
        float lift = 22 * MathF.Sin(-angle * MathF.PI / 180);
        // The turn applies first and the shift second, as canvas transforms nest. The pivot 50, 78
        // is the body's lowest point, 56 + 22. At -90 the centre swings to 28, 78 and the shift
        // brings it to 38, 58.2.
        c.Save(); c.Translate(10, -lift * 0.9f); c.RotateDegrees(angle, 50, 78);
        Body(c, 50, 56, 0, dizzy: true);
        c.Restore();
        var cols = Capsules.Colours;
        int spilled = frame + 1;
        // Capsules grow from one to three over the frames, and each lies 9 further right and 5
        // higher than the one before.
        for (int i = 0; i < spilled; i++) Machines.Capsule(c, 70 + i * 9, 86 - i * 5 - frame * 4, 7, i * 40, cols[i % cols.Length], false);
        if (frame == 2) for (int i = 0; i < 3; i++) Twinkle(c, 24 + i * 12, 46 - (i % 2) * 6, 5, C(0xFFE040));
    }

    static void Body(SKCanvas c, float x, float y, float lean, bool dizzy = false)
    {
        // Turning about a point 20 below the centre, near the body's base, makes the head sway
        // while the base stays almost in place. A negative lean tips to the left, the running
        // direction.
        c.Save(); c.RotateDegrees(lean, x, y + 20);
        using var body = Circle(x, y, 22); Toy(c, body, C(0x5A5A8A), 2.6f, Outline);
        using var mask = RRect(x - 20, y - 10, x + 20, y + 2, 6); Flat(c, mask, C(0x2A2A4A));
        // Dizzy eyes are open rings of 300 degrees; normal pupils sit one unit left of the eye
        // centres, so the runner looks ahead.
        if (dizzy) { Arc(c, x - 8, y - 4, 3.5f, 3.5f, 0, 300, C(0xFFFFFF), 1.6f); Arc(c, x + 8, y - 4, 3.5f, 3.5f, 0, 300, C(0xFFFFFF), 1.6f); }
        else { Dot(c, x - 8, y - 4, 3, C(0xFFFFFF)); Dot(c, x + 8, y - 4, 3, C(0xFFFFFF)); Dot(c, x - 9, y - 4, 1.5f, Ink); Dot(c, x + 7, y - 4, 1.5f, Ink); }
        Arc(c, x, y + 8, 4, 3, 20, 140, C(0xFFFFFF), 1.6f);
        using var hat = new SKPath(); hat.MoveTo(x - 20, y - 14); hat.CubicTo(x - 16, y - 32, x + 16, y - 32, x + 20, y - 14); hat.Close(); Toy(c, hat, C(0x3A3A5A), 2.2f, Outline);
        c.Restore();
    }
    static void Sack(SKCanvas c, float x, float y)
    {
        using var sack = Circle(x, y, 18); Toy(c, sack, C(0xE8C890), 2.4f, Outline);
        Machines.Capsule(c, x - 4, y - 16, 7, -20, Capsules.Colours[0], false);
        Machines.Capsule(c, x + 7, y - 14, 6, 30, Capsules.Colours[1], false);
        // The knot comes last so that it lies over the capsules poking out of the sack.
        using var knot = RRect(x - 6, y - 10, x + 6, y - 5, 2); Toy(c, knot, C(0xC8A070), 1.4f, Outline);
    }
}
