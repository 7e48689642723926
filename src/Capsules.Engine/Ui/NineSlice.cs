using System.Numerics;

namespace Capsules.Engine;

/// <summary>Draws a sliced sprite as up to nine quads: corners keep their size, edges stretch one way, the middle both.</summary>
internal static class NineSlice
{
    /// <param name="local">Borders in local units (left, bottom, right, top).</param>
    /// <param name="pixels">Borders in texture pixels (left, bottom, right, top).</param>
    public static void Draw(DrawList list, Texture texture, Rect source, Vector4 local, Vector4 pixels, Rect rect,
        in Matrix3x2 toScreen, Color color, bool fillCenter)
    {
        // Borders wider than the rectangle shrink together so the corners still meet.
        float sx = local.X + local.Z > rect.Width && local.X + local.Z > 0 ? rect.Width / (local.X + local.Z) : 1f;
        float sy = local.Y + local.W > rect.Height && local.Y + local.W > 0 ? rect.Height / (local.Y + local.W) : 1f;
        Span<float> xs = stackalloc float[] { rect.X, rect.X + local.X * sx, rect.XMax - local.Z * sx, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.Y, rect.Y + local.Y * sy, rect.YMax - local.W * sy, rect.YMax };
        Span<float> us = stackalloc float[] { source.X, source.X + pixels.X, source.XMax - pixels.Z, source.XMax };
        // Texture rows run down: the local bottom row is the source's last rows.
        Span<float> vs = stackalloc float[] { source.YMax, source.YMax - pixels.Y, source.Y + pixels.W, source.Y };
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            if (row == 1 && col == 1 && !fillCenter) continue;
            var cell = new Rect(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
            if (cell.Width <= 0 || cell.Height <= 0) continue;
            var src = new Rect(us[col], vs[row + 1], us[col + 1] - us[col], vs[row] - vs[row + 1]);
            list.AddQuad(texture, src, RenderMath.Quad(cell, toScreen), color);
        }
    }
}
