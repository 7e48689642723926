using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Capsules.Desktop.Rendering;

/// <summary>
/// The parts of the picture to paint again, as a few rectangles that do not overlap: changes far apart stay apart,
/// so badges pulsing in opposite corners repaint their own pixels rather than everything between them.
/// </summary>
public sealed class DamageAreas
{
    // Each area is one more pass over the draw list; past a few, joining them costs less than walking it again.
    public const int Most = 8;

    readonly Rectangle[] areas = new Rectangle[Most];

    public int Count { get; private set; }
    public Rectangle this[int index] => areas[index];
    public bool IsEmpty => Count == 0;

    /// <summary>One rectangle round all of them; empty when there are none.</summary>
    public Rectangle Bounds
    {
        get
        {
            var all = Rectangle.Empty;
            for (int i = 0; i < Count; i++) all = i == 0 ? areas[0] : Rectangle.Union(all, areas[i]);
            return all;
        }
    }

    public void Clear() => Count = 0;

    public void Add(DamageAreas other)
    {
        for (int i = 0; i < other.Count; i++) Add(other[i]);
    }

    /// <summary>Adds <paramref name="area"/>, joined with every area it overlaps, or with the nearest when all are taken.</summary>
    public void Add(Rectangle area)
    {
        if (area.Width <= 0 || area.Height <= 0) return;
        for (int i = 0; i < Count; i++)
        {
            if (!areas[i].Intersects(area)) continue;
            area = Rectangle.Union(area, areas[i]);
            areas[i] = areas[--Count];
            // The grown area may now overlap one already passed.
            i = -1;
        }
        if (Count == Most)
        {
            int nearest = 0;
            long least = long.MaxValue;
            for (int i = 0; i < Count; i++)
            {
                long growth = Size(Rectangle.Union(area, areas[i])) - Size(areas[i]);
                if (growth < least) (least, nearest) = (growth, i);
            }
            var joined = Rectangle.Union(area, areas[nearest]);
            areas[nearest] = areas[--Count];
            Add(joined);
            return;
        }
        areas[Count++] = area;
    }

    static long Size(Rectangle r) => (long)r.Width * r.Height;
}
