namespace Capsules.Engine;

/// <summary>
/// Immediate full-screen draws (a scene fade's cover): asked for during the frame's updates, drawn over
/// everything when that frame's draw list is built, then forgotten. Lower depth is drawn later (on top).
/// </summary>
public sealed class ScreenOverlay
{
    readonly List<(Texture texture, Color color, int depth, int order)> pending = new();

    /// <summary>Covers the whole screen with <paramref name="texture"/> (white when null) tinted by <paramref name="color"/> this frame.</summary>
    public void Draw(Texture? texture, Color color, int depth = 0) =>
        pending.Add((texture ?? Texture.White, color, depth, pending.Count));

    internal int Count => pending.Count;

    internal void AppendTo(DrawList list, Screen screen)
    {
        if (pending.Count == 0) return;
        // Insertion sort: a handful of entries, and no comparer allocation.
        for (int i = 1; i < pending.Count; i++)
        {
            var item = pending[i];
            int j = i - 1;
            while (j >= 0 && DrawnAfter(pending[j], item)) { pending[j + 1] = pending[j]; j--; }
            pending[j + 1] = item;
        }
        var full = new Rect(0, 0, screen.Width, screen.Height);
        foreach (var (texture, color, _, _) in pending)
            list.AddQuad(texture, new Rect(0, 0, texture.Width, texture.Height),
                new System.Numerics.Matrix3x2(full.Width, 0, 0, full.Height, 0, 0), color);
        pending.Clear();
    }

    static bool DrawnAfter(in (Texture, Color, int depth, int order) a, in (Texture, Color, int depth, int order) b) =>
        a.depth < b.depth || (a.depth == b.depth && a.order > b.order);
}
