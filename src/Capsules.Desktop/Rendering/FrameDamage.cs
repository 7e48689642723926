using Capsules.Engine;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Capsules.Desktop.Rendering;

/// <summary>
/// Compares a frame's draw list with the last one painted and gives the parts of the picture that must be
/// painted again: nothing for an idle screen, the old and new places of the quads that moved, or the whole
/// picture when the list changed shape. The picture keeps its pixels between frames, so an idle screen with
/// one pulsing button fills a few thousand pixels a frame instead of all of them.
/// </summary>
public sealed class FrameDamage
{
    DrawCommand[] last = new DrawCommand[1024];
    int lastCount = -1;
    Color lastClear;
    readonly DamageAreas damage = new();

    /// <summary>Forgets the last picture: the next frame is painted whole (the picture was remade).</summary>
    public void Forget() => lastCount = -1;

    /// <summary>
    /// The areas of a <paramref name="width"/> x <paramref name="height"/> picture that <paramref name="list"/>
    /// paints differently from the last list; none when nothing changed. Remembers the list. The areas are this
    /// measure's own, good until the next call.
    /// </summary>
    public DamageAreas Measure(DrawList list, int width, int height)
    {
        var screen = new Rectangle(0, 0, width, height);
        var commands = list.Commands;
        damage.Clear();
        if (lastCount != commands.Length || lastClear != list.ClearColor || !Compare(commands, screen)) damage.Add(screen);
        Remember(list);
        return damage;
    }

    /// <summary>Adds the changed quads' places, clipped to the screen; false when a change has no known reach.</summary>
    bool Compare(ReadOnlySpan<DrawCommand> commands, Rectangle screen)
    {
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var now = ref commands[i];
            ref readonly var then = ref last[i];
            if (Same(in now, in then)) continue;
            bool seenNow = !PaintsNothing(in now), seenThen = !PaintsNothing(in then);
            // A hidden element that moves, such as a button shrunk to nothing that still bobs, changes no pixel.
            if (!seenNow && !seenThen) continue;
            // Only a quad's reach is cheap to know; any other change repaints everything.
            if (!Bounded(in now, seenNow) || !Bounded(in then, seenThen)) return false;
            if (seenNow) damage.Add(Rectangle.Intersect(QuadBounds.Of(in now.Transform), screen));
            if (seenThen) damage.Add(Rectangle.Intersect(QuadBounds.Of(in then.Transform), screen));
        }
        return true;
    }

    static bool Bounded(in DrawCommand c, bool seen) => !seen || c.Kind == DrawCommandKind.Quad;

    /// <summary>A quad or text the renderer leaves out: fully transparent, of no size, or with nothing to draw.</summary>
    static bool PaintsNothing(in DrawCommand c) => c.Kind switch
    {
        DrawCommandKind.Quad => c.Texture == null || c.Color.A <= 0f || new SpritePlacement(in c.Transform).IsEmpty,
        DrawCommandKind.Text => string.IsNullOrEmpty(c.Text) || c.Color.A <= 0f || new SpritePlacement(in c.Transform).IsEmpty,
        _ => false,
    };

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

    static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && ReferenceEquals(a.Texture, b.Texture) && a.Source == b.Source && a.Transform == b.Transform &&
        a.Color == b.Color && string.Equals(a.Text, b.Text, StringComparison.Ordinal) && a.FontSize == b.FontSize &&
        a.Bold == b.Bold && a.Clip == b.Clip;
}
