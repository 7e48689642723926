/*
 * Supplies repeatable random numbers and the drawing helpers shared by the art. A painter
 * typically builds a path with a shape helper, derives tones with Light, Dark and A, then passes
 * both to a finish such as Toy, Flat or ShaderFill. Shape and paint helpers return new objects
 * that the caller must dispose, while the finishes leave the path they are given to its owner.
 * Random detail depends on the seed and on the order of the calls to Rng.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>Deterministic random numbers (xorshift64*), independent of the runtime's Random.</summary>
public sealed class Rng
{
    private ulong s;
    /// <summary>
    /// A zero state would stay zero for good. Seed 0 is covered by the added constant, and the
    /// check catches the one seed whose product wraps to zero. The discarded Next mixes the state
    /// once.
    /// </summary>
    public Rng(ulong seed) { s = seed * 0x9E3779B97F4A7C15UL + 0x1234567UL; if (s == 0) s = 1; Next(); }
    /// <summary>
    /// The shifts turn a non-zero state into another non-zero one; the multiplication shapes just
    /// the returned value and relies on ulong wrap-around.
    /// </summary>
    public ulong Next() { s ^= s >> 12; s ^= s << 25; s ^= s >> 27; return s * 2685821657736338717UL; }
    /// <summary>
    /// Keeps the top 24 bits, which a float holds exactly, so the result is at least 0 and stays
    /// below 1 without rounding up.
    /// </summary>
    public float F() => (Next() >> 40) / (float)(1UL << 24);
    public float R(float lo, float hi) => lo + (hi - lo) * F();
    /// <summary>
    /// Takes 31 bits modulo the span, so I(2, 5) gives 2, 3 or 4. hiExcl must be greater than lo;
    /// equal values divide by zero.
    /// </summary>
    public int I(int lo, int hiExcl) => lo + (int)((Next() >> 33) % (ulong)(hiExcl - lo));
}

/// <summary>Shapes, paints and finishes for the bright, rounded, toy-like look.</summary>
public static class G
{
    public static SKColor C(uint rgb, byte a = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, a);
    /// <summary>
    /// Replaces the alpha instead of multiplying it: 0.5 gives 127, whatever the colour had before.
    /// </summary>
    public static SKColor A(this SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(a * 255f, 0, 255));
    /// <summary>
    /// t must lie between 0 and 1, as it is not clamped; fractions are cut off.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
    public static SKColor Light(this SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);
    /// <summary>
    /// Blends towards a deep violet, not black, so shadows keep some colour; black darkened by 0.5
    /// becomes (10, 5, 20).
    /// </summary>
    public static SKColor Dark(this SKColor c, float t) => Mix(c, new SKColor(20, 10, 40, c.Alpha), t);

    public static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };
    public static SKPaint Stroke(SKColor c, float w) => new()
    { Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    public static SKPath Circle(float x, float y, float r) { var p = new SKPath(); p.AddCircle(x, y, r); return p; }
    public static SKPath Oval(float cx, float cy, float rx, float ry) { var p = new SKPath(); p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry)); return p; }
    public static SKPath RRect(float l, float t, float r, float b, float rad) { var p = new SKPath(); p.AddRoundRect(new SKRect(l, t, r, b), rad, rad); return p; }
    /// <summary>
    /// Takes x, y pairs and closes the shape itself. An empty list or an odd count fails with an
    /// index error.
    /// </summary>
    public static SKPath Poly(params float[] xy)
    {
        var p = new SKPath(); p.MoveTo(xy[0], xy[1]);
        for (int i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close(); return p;
    }
    /// <summary>Polygon with rounded corners (corner radius r).</summary>
    public static SKPath RoundPoly(float r, params float[] xy)
    {
        var raw = Poly(xy);
        using var pe = SKPathEffect.CreateCorner(r);
        using var paint = new SKPaint { PathEffect = pe, Style = SKPaintStyle.Fill };
        var outp = new SKPath();
        // Turns the corner effect into real geometry, so the result can also be clipped to,
        // measured or stroked with its rounded corners.
        paint.GetFillPath(raw, outp);
        return outp;
    }
    public static SKPath Star(float cx, float cy, float ro, float ri, int n, float rotDeg = -90, float round = 0)
    {
        var pts = new float[n * 4];
        // Outer and inner points alternate every 180 / n degrees: 8 tips give 16 points, 22.5
        // degrees apart. Starting at -90 puts a tip at the top.
        for (int i = 0; i < n * 2; i++)
        {
            float a = (rotDeg + i * 180f / n) * MathF.PI / 180f; float r = (i % 2 == 0) ? ro : ri;
            pts[i * 2] = cx + MathF.Cos(a) * r; pts[i * 2 + 1] = cy + MathF.Sin(a) * r;
        }
        return round > 0 ? RoundPoly(round, pts) : Poly(pts);
    }
    public static SKPath Heart(float cx, float cy, float s)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy + s * 0.9f);
        p.CubicTo(cx - s * 1.35f, cy + s * 0.05f, cx - s * 0.95f, cy - s * 1.05f, cx, cy - s * 0.45f);
        p.CubicTo(cx + s * 0.95f, cy - s * 1.05f, cx + s * 1.35f, cy + s * 0.05f, cx, cy + s * 0.9f);
        p.Close(); return p;
    }

    /// <summary>Fill a path with a soft vertical gradient, a glossy highlight, a soft lower shade and an outline.</summary>
    public static void Toy(SKCanvas c, SKPath p, SKColor col, float ow = 2.4f, SKColor? outline = null, bool gloss = true, float shade = 1f)
    {
        var b = p.Bounds;
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom),
                new[] { col.Light(0.35f * shade), col, col.Dark(0.22f * shade) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(p, paint);
        }
        if (gloss)
        {
            c.Save(); c.ClipPath(p, SKClipOperation.Intersect, true);
            using var hp = new SKPaint { IsAntialias = true };
            float rx = b.Width * 0.30f, ry = b.Height * 0.17f, hx = b.Left + b.Width * 0.34f, hy = b.Top + b.Height * 0.24f;
            hp.Shader = SKShader.CreateRadialGradient(new SKPoint(hx, hy), Math.Max(rx, ry),
                new[] { SKColors.White.A(0.65f), SKColors.White.A(0f) }, null, SKShaderTileMode.Clamp);
            // Squashes a circle into a flat ellipse about (hx, hy), which the two translations
            // hold in place. For bounds of 84 by 20, rx is 25.2 and ry 3.4, a factor of about
            // 0.13. When ry is the larger, the factor is 1 and the highlight stays round.
            c.Save(); c.Translate(hx, hy); c.Scale(1f, ry / Math.Max(rx, ry)); c.Translate(-hx, -hy);
            c.DrawCircle(hx, hy, Math.Max(rx, ry), hp); c.Restore();
            c.Restore();
        }
        if (ow > 0)
        {
            using var sp = Stroke(outline ?? col.Dark(0.55f), ow);
            c.DrawPath(p, sp);
        }
    }
    /// <summary>Flat fill plus outline (no gradient), for small details.</summary>
    public static void Flat(SKCanvas c, SKPath p, SKColor col, float ow = 0, SKColor? outline = null)
    {
        using (var f = Fill(col)) c.DrawPath(p, f);
        if (ow > 0) { using var s = Stroke(outline ?? col.Dark(0.55f), ow); c.DrawPath(p, s); }
    }
    public static void Dot(SKCanvas c, float x, float y, float r, SKColor col) { using var f = Fill(col); c.DrawCircle(x, y, r, f); }
    public static void Line(SKCanvas c, float x1, float y1, float x2, float y2, SKColor col, float w) { using var s = Stroke(col, w); c.DrawLine(x1, y1, x2, y2, s); }
    public static void Arc(SKCanvas c, float cx, float cy, float rx, float ry, float start, float sweep, SKColor col, float w)
    {
        using var s = Stroke(col, w); using var p = new SKPath(); p.AddArc(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), start, sweep); c.DrawPath(p, s);
    }
    /// <summary>Little white shine marks on a glossy surface.</summary>
    public static void Shine(SKCanvas c, float x, float y, float s, float a = 0.9f)
    {
        using var f = Fill(SKColors.White.A(a));
        c.DrawOval(new SKRect(x - s, y - s * 0.55f, x + s, y + s * 0.55f), f);
        c.DrawCircle(x + s * 1.6f, y + s * 0.6f, s * 0.35f, f);
    }
    /// <summary>A four-pointed twinkle.</summary>
    public static void Twinkle(SKCanvas c, float x, float y, float s, SKColor col)
    {
        var p = new SKPath();
        // Using the centre as control point pulls each side inwards, which gives the thin tips.
        p.MoveTo(x, y - s); p.QuadTo(x, y, x + s, y); p.QuadTo(x, y, x, y + s); p.QuadTo(x, y, x - s, y); p.QuadTo(x, y, x, y - s); p.Close();
        using var f = Fill(col); c.DrawPath(p, f);
    }
    public static SKBitmap NewBitmap(int w, int h)
    {
        var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        bmp.Erase(SKColors.Transparent);
        return bmp;
    }
    /// <summary>Draw with a soft drop shadow under everything drawn inside the action.</summary>
    public static void Shadowed(SKCanvas c, float dy, float blur, float alpha, Action draw)
    {
        using var filt = SKImageFilter.CreateDropShadow(0, dy, blur, blur, new SKColor(40, 20, 60, (byte)(alpha * 255)));
        using var lp = new SKPaint { ImageFilter = filt };
        // The layer gathers what draw paints and the filter runs on Restore, so overlapping shapes
        // cast one joint shadow. draw must balance its own saves.
        c.SaveLayer(lp); draw(); c.Restore();
    }
    /// <summary>
    /// Without positions the colours spread evenly, three of them at 0, 0.5 and 1, and the last
    /// continues beyond r. Coordinates are those of the canvas, not relative to the path.
    /// </summary>
    public static SKShader Radial(float x, float y, float r, params SKColor[] cols) =>
        SKShader.CreateRadialGradient(new SKPoint(x, y), r, cols, null, SKShaderTileMode.Clamp);
    public static SKShader Linear(float x1, float y1, float x2, float y2, params SKColor[] cols) =>
        SKShader.CreateLinearGradient(new SKPoint(x1, y1), new SKPoint(x2, y2), cols, null, SKShaderTileMode.Clamp);
    public static void ShaderFill(SKCanvas c, SKPath p, SKShader sh) { using var f = new SKPaint { IsAntialias = true, Shader = sh }; c.DrawPath(p, f); }
}
