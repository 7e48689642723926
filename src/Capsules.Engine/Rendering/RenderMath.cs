using System.Numerics;

namespace Capsules.Engine;

/// <summary>Matrices that place draw commands: local rectangles (y up) through a local-to-screen matrix.</summary>
internal static class RenderMath
{
    /// <summary>Maps the unit square (top-left first, y down) onto <paramref name="local"/> (y up), then to the screen.</summary>
    public static Matrix3x2 Quad(in Rect local, in Matrix3x2 localToScreen) =>
        new Matrix3x2(local.Width, 0, 0, -local.Height, local.X, local.YMax) * localToScreen;

    /// <summary>Maps text space (pixels, y down) with its origin at the local point (x, top) to the screen.</summary>
    public static Matrix3x2 Text(float x, float top, in Matrix3x2 localToScreen) =>
        new Matrix3x2(1, 0, 0, -1, x, top) * localToScreen;

    /// <summary>Axis-aligned screen bounds of a local rectangle.</summary>
    public static Rect ScreenBounds(in Rect local, in Matrix3x2 localToScreen)
    {
        var a = Vector2.Transform(new Vector2(local.X, local.Y), localToScreen);
        var b = Vector2.Transform(new Vector2(local.XMax, local.Y), localToScreen);
        var c = Vector2.Transform(new Vector2(local.X, local.YMax), localToScreen);
        var d = Vector2.Transform(new Vector2(local.XMax, local.YMax), localToScreen);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min, max);
    }

    /// <summary>Screen pixels (top-left origin, y down) from a y-up pixel space of the given height.</summary>
    public static Matrix3x2 FlipY(float screenHeight) => new(1, 0, 0, -1, 0, screenHeight);
}
