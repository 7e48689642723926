/*
 * Draws a round capsule as separate sprites that only make a whole when stacked: the two back
 * layers, then the item, then the two front layers. The layers share the centre and radius
 * constants, so the halves meet at the equator, y 100, and changing one constant moves them
 * together. CapsulesAtlas.Build renders the clear upper pair once and the lower pair and thrown
 * capsule once per entry of Colours, with the array index ending the sprite name.
 */
using SkiaSharp;
using static ArtGen.G;

namespace ArtGen;

/// <summary>
/// The opening capsule, as four layers of one 200 x 200 frame: the clear upper half and a coloured lower half,
/// each as a back layer (behind the item) and a front layer (over it). Also the small thrown capsules of the field.
/// </summary>
public static class Capsules
{
    /// <summary>
    /// The order is part of the sprite names, so reordering changes which colour a numbered sprite
    /// shows. FieldCharacters reads entries 0 and 1 directly, so at least two must remain.
    /// </summary>
    public static readonly SKColor[] Colours = { C(0xFF5A7A), C(0x4FB8FF), C(0xFFD23F), C(0x5ED88A) };
    static readonly SKColor Outline = C(0x3A2848);
    const float Cx = 100, Cy = 100, R = 84;

    static SKRect Upper => new(Cx - R, Cy - R, Cx + R, Cy);
    static SKRect Lower => new(Cx - R, Cy, Cx + R, Cy + R);

    public static void UpperBack(SKCanvas c)
    {
        using var ball = Circle(Cx, Cy, R);
        c.Save(); c.ClipRect(Upper);
        ShaderFill(c, ball, Radial(Cx, Cy - 20, R, C(0xE8F6FF, 110), C(0xB8DCF4, 150)));
        c.Restore();
    }
    public static void UpperFront(SKCanvas c)
    {
        using var ball = Circle(Cx, Cy, R);
        c.Save(); c.ClipRect(Upper);
        // Angles run clockwise from the right, so 195 plus a sweep of 70 ends at 265: a reflection
        // from the left side almost to the top.
        using (var refl = new SKPath()) { refl.AddArc(new SKRect(Cx - R + 14, Cy - R + 14, Cx + R - 14, Cy + R - 14), 195, 70); using var s = Stroke(C(0xFFFFFF, 210), 11); c.DrawPath(refl, s); }
        Dot(c, Cx + 40, Cy - 52, 7, C(0xFFFFFF, 200));
        using (var s = Stroke(Outline, 4.5f)) c.DrawPath(ball, s);
        c.Restore();
        // Drawn after Restore because the rim reaches 2 units past the ball on both sides and 1
        // below the equator, which the clip would cut off.
        using var rim = RRect(Cx - R - 2, Cy - 9, Cx + R + 2, Cy + 1, 4); ShaderFill(c, rim, Linear(0, Cy - 9, 0, Cy, C(0xFFFFFF, 230), C(0xC8DCEC, 230)));
        using (var s = Stroke(Outline, 3)) c.DrawPath(rim, s);
    }
    public static void LowerBack(SKCanvas c, SKColor col)
    {
        using var ball = Circle(Cx, Cy, R);
        c.Save(); c.ClipRect(Lower);
        ShaderFill(c, ball, Radial(Cx, Cy, R, col.Dark(0.45f), col.Dark(0.25f)));
        c.Restore();
    }
    public static void LowerFront(SKCanvas c, SKColor col)
    {
        // The front of the lower half covers only its lip and rim, so the item shows standing inside it.
        using var ball = Circle(Cx, Cy, R);
        using var lip = new SKPath(); lip.AddOval(new SKRect(Cx - R, Cy - 16, Cx + R, Cy + 16));
        // Cutting the lip ellipse out of the ball leaves an edge that starts at y 100 at the sides
        // and dips to 116 in the middle; the clip then drops what remains above the equator.
        using var front = ball.Op(lip, SKPathOp.Difference);
        c.Save(); c.ClipRect(Lower);
        ShaderFill(c, front, Linear(0, Cy, 0, Cy + R, col.Light(0.35f), col, col.Dark(0.2f)));
        using (var hl = new SKPath()) { hl.AddArc(new SKRect(Cx - R + 16, Cy - R + 16, Cx + R - 16, Cy + R - 16), 120, 50); using var s = Stroke(C(0xFFFFFF, 150), 8); c.DrawPath(hl, s); }
        using (var s = Stroke(Outline, 4.5f)) c.DrawPath(ball, s);
        c.Restore();
        using var band = new SKPath(); band.AddArc(new SKRect(Cx - R, Cy - 16, Cx + R, Cy + 16), 0, 180);
        // The light stroke is 6 wide and the outline over it 3, so 1.5 units of light show on each
        // side. This order matters.
        using (var s = Stroke(col.Light(0.5f), 6)) c.DrawPath(band, s);
        using (var s = Stroke(Outline, 3)) c.DrawPath(band, s);
        Line(c, Cx - R, Cy, Cx + R, Cy, Outline, 3);
    }

    /// <summary>A closed capsule seen lying on the field, 100 x 100 design.</summary>
    public static void Thrown(SKCanvas c, SKColor col)
    {
        using var shadow = Oval(50, 88, 30, 7); Flat(c, shadow, C(0x2A1A3A, 60));
        Machines.Capsule(c, 50, 54, 34, -18, col, false);
    }
}

public static class CapsulesAtlas
{
    public static Atlas Build()
    {
        var atlas = new Atlas("capsules");
        atlas.Add("Capsule_UpperBack", Pic.Square(200, 200, Capsules.UpperBack));
        atlas.Add("Capsule_UpperFront", Pic.Square(200, 200, Capsules.UpperFront));
        for (int i = 0; i < Capsules.Colours.Length; i++)
        {
            var col = Capsules.Colours[i];
            atlas.Add($"Capsule_BottomBack_{i}", Pic.Square(200, 200, c => Capsules.LowerBack(c, col)));
            atlas.Add($"Capsule_BottomFront_{i}", Pic.Square(200, 200, c => Capsules.LowerFront(c, col)));
            // The anchor values match the shadow's centre, x 50 and y 88 of 100, with height
            // counted from the bottom.
            atlas.Add($"ThrowCapsule_{i}", Pic.Square(96, 100, c => Capsules.Thrown(c, col)), 0.5f, 0.12f);
        }
        return atlas;
    }
}
