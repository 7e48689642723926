using System.Numerics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Capsules.Desktop.Rendering;

/// <summary>The pixels a draw-list quad (the unit square through its transform) can touch.</summary>
public static class QuadBounds
{
    // Linear filtering reaches a pixel past a quad's edge.
    const int Bleed = 2;
    const float Far = 1 << 20;

    public static Rectangle Of(in Matrix3x2 m)
    {
        var p0 = Vector2.Transform(Vector2.Zero, m);
        var p1 = Vector2.Transform(Vector2.UnitX, m);
        var p2 = Vector2.Transform(Vector2.UnitY, m);
        var p3 = Vector2.Transform(Vector2.One, m);
        var min = Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3));
        var max = Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3));
        if (!float.IsFinite(min.X + min.Y + max.X + max.Y)) return Rectangle.Empty;
        // Far off-screen corners would overflow the pixel numbers.
        min = Vector2.Clamp(min, new Vector2(-Far), new Vector2(Far));
        max = Vector2.Clamp(max, new Vector2(-Far), new Vector2(Far));
        int x0 = (int)MathF.Floor(min.X) - Bleed, y0 = (int)MathF.Floor(min.Y) - Bleed;
        int x1 = (int)MathF.Ceiling(max.X) + Bleed, y1 = (int)MathF.Ceiling(max.Y) + Bleed;
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }
}
