/*
 * Turns an item's drawing into a sketch on a paper card. Draw first renders the item to a bitmap,
 * then lays down card, fibres, guide lines, a pale wash, pencil edges, border and seal, in that
 * order. Wash and PencilLines work in bitmap pixels while the other steps use 100 units, so Draw
 * switches scale between them. The seed varies only the fibres and guide lines.
 */
using SkiaSharp;
using static ArtGen.G;

namespace ArtGen;

/// <summary>The "original drawing" of an item: a pencil and watercolour sketch on a paper card with a red seal.</summary>
public static class Originals
{
    static readonly SKColor Paper = C(0xFBF4E4), Graphite = C(0x4A4048), Seal = C(0xD8323C);

    public static SKBitmap Draw(int size, Action<SKCanvas> item, int seed)
    {
        // Rendered at the final pixel size so that wash and pencil can use it without resampling.
        // It is released when Draw returns, after both have read it.
        using var colour = Pic.Square(size, 100, item);
        return Pic.Draw(size, size, c =>
        {
            float s = size / 100f;
            c.Scale(s);
            using var card = RRect(3, 3, 97, 97, 7);
            Shadowed(c, 1.2f, 1.2f, 0.25f, () => ShaderFill(c, card, Linear(0, 0, 100, 100, Paper.Light(0.4f), Paper, Paper.Dark(0.06f))));
            Fibres(c, card, seed);
            c.Save(); c.ClipPath(card, SKClipOperation.Intersect, true);
            GuideLines(c, seed);
            // Undoes the scale, 2.56 for a 256-pixel card, because the bitmap is already in
            // pixels. The clip stays in force, and the restore below brings back the 100-unit
            // scale for border and seal.
            c.Scale(1 / s);
            Wash(c, colour);
            PencilLines(c, colour);
            c.Restore();
            using (var edge = Stroke(Paper.Dark(0.25f), 0.8f)) c.DrawPath(card, edge);
            Stamp(c, 80, 84);
        });
    }

    /// <summary>Pale, slightly shifted watercolour version of the finished picture.</summary>
    static void Wash(SKCanvas c, SKBitmap colour)
    {
        // The last column lifts each colour and the rest mixes the channels: black becomes about
        // (0.14, 0.13, 0.12), white stays near 1, and opacity drops to 0.85.
        var m = new float[]
        {
            0.72f, 0.12f, 0.04f, 0, 0.14f,
            0.06f, 0.76f, 0.06f, 0, 0.13f,
            0.04f, 0.12f, 0.7f, 0, 0.12f,
            0, 0, 0, 0.85f, 0,
        };
        using var cf = SKColorFilter.CreateColorMatrix(m);
        using var blur = SKImageFilter.CreateBlur(0.8f, 0.8f);
        using var p = new SKPaint { ColorFilter = cf, ImageFilter = blur };
        // The offset grows with the picture, about 5 by 4 pixels at 256, so the colour sits
        // slightly off the unshifted pencil lines.
        c.DrawBitmap(colour, colour.Width * 0.02f, colour.Height * 0.015f, p);
    }

    /// <summary>Graphite lines where the picture's brightness or coverage changes sharply.</summary>
    static void PencilLines(SKCanvas c, SKBitmap colour)
    {
        // Laplacian of brightness+alpha: strong at outlines and inner edges.
        var kernel = new float[] { -1, -1, -1, -1, 8, -1, -1, -1, -1 };
        // Puts darkness into alpha alone: opaque black gives 1.4 and clamps to 1, opaque white
        // gives -1 and clamps to 0, and empty areas stay 0.
        using var grey = SKColorFilter.CreateColorMatrix(new float[]
        {
            0, 0, 0, 0, 0,
            0, 0, 0, 0, 0,
            0, 0, 0, 0, 0,
            -0.8f, -1.2f, -0.4f, 1.4f, 0,
        });
        using var greyFilter = SKImageFilter.CreateColorFilter(grey);
        // The kernel sums to zero, so flat areas vanish. Alpha must be convolved as well, since it
        // is the only channel that carries the picture here.
        using var edges = SKImageFilter.CreateMatrixConvolution(new SKSizeI(3, 3), kernel, 1.6f, 0, new SKPointI(1, 1),
            SKShaderTileMode.Clamp, true, greyFilter);
        // SrcIn keeps the edge strength as alpha and replaces the colour with graphite.
        using var ink = SKColorFilter.CreateBlendMode(Graphite, SKBlendMode.SrcIn);
        using var inkFilter = SKImageFilter.CreateColorFilter(ink, edges);
        using var p = new SKPaint { ImageFilter = inkFilter };
        c.DrawBitmap(colour, 0, 0, p);
    }

    static void Fibres(SKCanvas c, SKPath card, int seed)
    {
        // The added 77 gives the fibres a different random sequence from the guide lines, which
        // use the plain seed.
        var rng = new Rng((ulong)seed + 77);
        // Needs its own clip, as Draw sets the card clip only afterwards and fibres may start
        // anywhere from 0 to 100 while the card spans 3 to 97.
        c.Save(); c.ClipPath(card, SKClipOperation.Intersect, true);
        for (int i = 0; i < 60; i++)
        {
            float x = rng.R(0, 100), y = rng.R(0, 100), a = rng.R(0, 6.28f), l = rng.R(1, 4);
            Line(c, x, y, x + MathF.Cos(a) * l, y + MathF.Sin(a) * l, Paper.Dark(0.12f).A(0.5f), 0.25f);
        }
        c.Restore();
    }

    /// <summary>Light construction lines an artist leaves under a sketch.</summary>
    static void GuideLines(SKCanvas c, int seed)
    {
        var rng = new Rng((ulong)seed);
        var col = C(0x8890A8).A(0.35f);
        Arc(c, 50 + rng.R(-3, 3), 52 + rng.R(-3, 3), 36, 34, 0, 360, col, 0.4f);
        // Each end gets its own jitter, so the line tilts a little. Adding or moving a random call
        // changes the values that follow.
        Line(c, 10, 50 + rng.R(-4, 4), 90, 50 + rng.R(-4, 4), col, 0.35f);
        Line(c, 50 + rng.R(-4, 4), 10, 50 + rng.R(-4, 4), 90, col, 0.35f);
    }

    static void Stamp(SKCanvas c, float x, float y)
    {
        c.Save(); c.RotateDegrees(-8, x, y);
        using var box = RRect(x - 9, y - 9, x + 9, y + 9, 2.2f);
        using (var s = Stroke(Seal.A(0.9f), 1.6f)) c.DrawPath(box, s);
        using var text = Fonts.TextPath("原画", x, y + 3.6f, 9.5f, Fonts.Japanese);
        using (var f = Fill(Seal.A(0.9f))) c.DrawPath(text, f);
        c.Restore();
    }
}
