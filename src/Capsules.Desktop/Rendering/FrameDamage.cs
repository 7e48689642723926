using System.Numerics;
using Capsules.Engine;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Capsules.Desktop.Rendering;

/// <summary>
/// Compares a frame's draw list with the last one painted and gives the part of the picture that must be
/// painted again: nothing for an idle screen, the old and new places of the quads that moved, or the whole
/// picture when the list changed shape. The picture keeps its pixels between frames, so an idle screen with
/// one pulsing button fills a few thousand pixels a frame instead of all of them.
/// </summary>
public sealed class FrameDamage
{
    // Linear filtering reaches a pixel past a quad's edge.
    const int Bleed = 2;
    const float Far = 1 << 20;

    DrawCommand[] last = new DrawCommand[1024];
    int lastCount = -1;
    Color lastClear;

    /// <summary>Forgets the last picture: the next frame is painted whole (the picture was remade).</summary>
    public void Forget() => lastCount = -1;

    /// <summary>
    /// The area of a <paramref name="width"/> x <paramref name="height"/> picture that <paramref name="list"/>
    /// paints differently from the last list; empty when nothing changed. Remembers the list.
    /// </summary>
    public Rectangle Measure(DrawList list, int width, int height)
    {
        var screen = new Rectangle(0, 0, width, height);
        var commands = list.Commands;
        var damage = lastCount == commands.Length && lastClear == list.ClearColor ? Compare(commands, screen) : screen;
        Remember(list);
        return damage;
    }

    Rectangle Compare(ReadOnlySpan<DrawCommand> commands, Rectangle screen)
    {
        var damage = Rectangle.Empty;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var now = ref commands[i];
            ref readonly var then = ref last[i];
            if (Same(in now, in then)) continue;
            // Only a quad's reach is cheap to know; any other change repaints everything.
            if (now.Kind != DrawCommandKind.Quad || then.Kind != DrawCommandKind.Quad) return screen;
            damage = Union(damage, Reach(in now.Transform));
            damage = Union(damage, Reach(in then.Transform));
        }
        return damage.IsEmpty ? damage : Rectangle.Intersect(damage, screen);
    }

    void Remember(DrawList list)
    {
        var commands = list.Commands;
        if (last.Length < commands.Length) last = new DrawCommand[Math.Max(commands.Length, last.Length * 2)];
        commands.CopyTo(last);
        // Dropping what lies past the count lets the old frame's pictures and texts be collected.
        Array.Clear(last, commands.Length, Math.Max(0, lastCount - commands.Length));
        lastCount = commands.Length;
        lastClear = list.ClearColor;
    }

    static Rectangle Union(Rectangle a, Rectangle b) => a.IsEmpty ? b : b.IsEmpty ? a : Rectangle.Union(a, b);

    /// <summary>The pixels the unit square reaches through <paramref name="m"/>.</summary>
    static Rectangle Reach(in Matrix3x2 m)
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

    static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && ReferenceEquals(a.Texture, b.Texture) && a.Source == b.Source && a.Transform == b.Transform &&
        a.Color == b.Color && string.Equals(a.Text, b.Text, StringComparison.Ordinal) && a.FontSize == b.FontSize &&
        a.Bold == b.Bold && a.Clip == b.Clip;
}
