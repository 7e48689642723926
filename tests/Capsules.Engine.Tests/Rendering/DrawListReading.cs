/*
 * Filters a frame's draw list by kind, texture or colour and measures quads, so that rendering
 * tests can state their expectations in pixels. The filters build on Of, which collects the
 * matching commands in the order they were drawn.
 */
using System.Numerics;

namespace Capsules.Engine.Tests.Rendering;

/// <summary>Reads what a frame drew: screen rectangles of quads and the commands of a kind.</summary>
internal static class DrawListReading
{
    /// <summary>The screen rectangle a command's unit square covers.</summary>
    public static Rect ScreenRect(in DrawCommand c)
    {
        // Two opposite corners are enough as long as the transform doesn't rotate; Min and Max put
        // them in order when an axis is flipped.
        var a = Vector2.Transform(Vector2.Zero, c.Transform);
        var b = Vector2.Transform(Vector2.One, c.Transform);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// A null texture means no filter, so quads of all textures are returned.
    /// </summary>
    public static List<DrawCommand> Quads(this DrawList list, Texture? texture = null) =>
        Of(list, DrawCommandKind.Quad).Where(c => texture == null || c.Texture == texture).ToList();

    public static List<DrawCommand> Texts(this DrawList list) => Of(list, DrawCommandKind.Text);

    public static List<DrawCommand> Of(this DrawList list, DrawCommandKind kind)
    {
        var found = new List<DrawCommand>();
        foreach (var c in list.Commands)
            if (c.Kind == kind) found.Add(c);
        return found;
    }

    /// <summary>The single quad drawn in <paramref name="color"/>.</summary>
    public static DrawCommand QuadOf(this DrawList list, Color color) => Assert.Single(list.Quads(), c => c.Color == color);

    /// <summary>
    /// Position and size may each differ by up to the tolerance, which absorbs float rounding in
    /// the transforms.
    /// </summary>
    public static void Near(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) <= tolerance && MathF.Abs(expected.Y - actual.Y) <= tolerance &&
                    MathF.Abs(expected.Width - actual.Width) <= tolerance && MathF.Abs(expected.Height - actual.Height) <= tolerance,
            $"expected {expected}, got {actual}");
    }
}
