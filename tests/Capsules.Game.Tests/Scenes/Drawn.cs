using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Tests.Scenes;

/// <summary>What the last frame drew, read from the draw list: where a picture or a text went, and in which order.</summary>
static class Drawn
{
    /// <summary>Each quad that drew <paramref name="sprite"/>, with its place in the list and its screen rectangle.</summary>
    public static List<(int Index, Rect Bounds)> Quads(HeadlessHost h, Sprite? sprite)
    {
        var found = new List<(int, Rect)>();
        if (sprite == null) return found;
        var commands = h.DrawList.Commands;
        for (int i = 0; i < commands.Length; i++)
            if (commands[i].Kind == DrawCommandKind.Quad && commands[i].Texture == sprite.Texture && commands[i].Source == sprite.Rect)
                found.Add((i, Bounds(commands[i].Transform)));
        return found;
    }

    /// <summary>The one quad of <paramref name="image"/>'s picture inside <paramref name="within"/> (its own rectangle on screen).</summary>
    public static (int Index, Rect Bounds) Quad(HeadlessHost h, Image image) =>
        Assert.Single(Quads(h, image.Sprite), q => Near(q.Bounds.Center, OnScreen((RectTransform)image.Transform).Center));

    /// <summary>Each text run drawn, with its place in the list and its top-left on screen.</summary>
    public static List<(int Index, string Text, Vector2 TopLeft, float Scale)> Texts(HeadlessHost h)
    {
        var found = new List<(int, string, Vector2, float)>();
        var commands = h.DrawList.Commands;
        for (int i = 0; i < commands.Length; i++)
            if (commands[i].Kind == DrawCommandKind.Text)
                found.Add((i, commands[i].Text!, new Vector2(commands[i].Transform.M31, commands[i].Transform.M32), commands[i].Transform.M22));
        return found;
    }

    /// <summary>The screen rectangle of a UI element as laid out.</summary>
    public static Rect OnScreen(RectTransform rt)
    {
        var r = rt.Rect;
        var a = RectTransformUtility.WorldToScreenPoint(rt, rt.TransformPoint(new Vector2(r.X, r.Y)));
        var b = RectTransformUtility.WorldToScreenPoint(rt, rt.TransformPoint(new Vector2(r.X + r.Width, r.Y + r.Height)));
        return Span(a, b);
    }

    /// <summary>A point of a picture (pixels from its top-left, as the art index gives anchors) on the screen where <paramref name="quad"/> drew it.</summary>
    public static Vector2 PointOf(Rect quad, Sprite sprite, Vector2 pixel) =>
        quad.Min + new Vector2(pixel.X / sprite.Rect.Width * quad.Width, pixel.Y / sprite.Rect.Height * quad.Height);

    static Rect Bounds(Matrix3x2 m) => Span(Vector2.Transform(Vector2.Zero, m), Vector2.Transform(Vector2.One, m));

    static Rect Span(Vector2 a, Vector2 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));

    static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 2f;
}
