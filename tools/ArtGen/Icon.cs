/*
 * Composes the app icon in a 100 x 100 space by reusing the machine and capsule drawings, so a
 * change to those or to the first theme changes the icon too.
 */
using SkiaSharp;
using static ArtGen.G;

namespace ArtGen;

/// <summary>The app icon: a capsule machine on a pink rounded square.</summary>
public static class Icon
{
    public static SKBitmap Draw(int size) => Pic.Square(size, 100, c =>
    {
        using var bg = RRect(2, 2, 98, 98, 22);
        ShaderFill(c, bg, Linear(0, 0, 100, 100, C(0xFFB8D4), C(0xFF7BAC), C(0xE8508A)));
        c.Save(); c.ClipPath(bg, SKClipOperation.Intersect, true);
        // Rays reach 70 units from the centre, past the card's edges, and the clip trims them.
        for (int i = 0; i < 8; i++) { c.Save(); c.RotateDegrees(i * 45, 50, 50); using var ray = Poly(50, 50, 42, -20, 58, -20); Flat(c, ray, C(0xFFFFFF, 40)); c.Restore(); }
        c.Restore();
        c.Save(); c.Translate(23, 6); c.Scale(0.128f);
        // The body starts 330 units down the 380-unit dome, covering its foot. Both share the
        // scale: 680 units become about 87.
        Machines.Dome(c, Machines.Themes[0], 3); c.Translate(0, 330); Machines.Body(c, Machines.Themes[0], ItemsAtlas.Emblem(0), Lang.Japanese);
        c.Restore();
        Machines.Capsule(c, 83, 83, 11, -25, Capsules.Colours[2], false);
        using (var s = Stroke(C(0xFFFFFF, 160), 1.6f)) c.DrawPath(bg, s);
    });
}
