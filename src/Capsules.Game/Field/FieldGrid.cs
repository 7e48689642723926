using System.Numerics;

namespace Capsules.Game.Field;

/// <summary>
/// The field's geometry and its occupancy grid, one cell per lying capsule. The view is 32 world units high and
/// centred on 0; the field spans the full width and runs from −16 + <see cref="OffsetY"/> up to 16 − 0.6 × a,
/// a being the view's width in world units.
/// </summary>
public sealed class FieldGrid
{
    public const float ViewHeight = 32f;
    public const float SpriteSize = 1f;
    /// <summary>
    /// No view shape gives a grid of more cells across or up than this, so the cell keys of every grid lie within it:
    /// the field is never taller than the view, and one 33 units wide or more leaves no whole row (32 − 0.95 × 33 &lt; 1).
    /// </summary>
    public const int MaxCellsAcross = (int)(ViewHeight / SpriteSize), MaxCellsUp = (int)(ViewHeight / SpriteSize);

    readonly bool[,] cells;

    /// <param name="aspect">The camera's width over height.</param>
    public FieldGrid(float aspect)
    {
        float a = aspect * ViewHeight;
        OffsetY = 0.35f * a;
        FieldSize = new Vector2(a, ViewHeight - 0.6f * a - OffsetY);
        GridSize = new Point(Math.Max(0, (int)(FieldSize.X / SpriteSize)), Math.Max(0, (int)(FieldSize.Y / SpriteSize)));
        cells = new bool[GridSize.x, GridSize.y];
    }

    public Vector2 FieldSize { get; }
    public Point GridSize { get; }
    /// <summary>Height of the band below the field.</summary>
    public float OffsetY { get; }
    public int CellCount => GridSize.x * GridSize.y;

    public bool this[int x, int y]
    {
        get => cells[x, y];
        set => cells[x, y] = value;
    }

    public bool Contains(int x, int y) => (uint)x < (uint)GridSize.x && (uint)y < (uint)GridSize.y;

    public bool HasFreeCell()
    {
        for (int x = 0; x < GridSize.x; x++)
            for (int y = 0; y < GridSize.y; y++)
                if (!cells[x, y]) return true;
        return false;
    }

    /// <summary>
    /// The first free cell along the rows from a start picked by <paramref name="r1"/>, <paramref name="r2"/> in
    /// [0, 1]; null when full.
    /// </summary>
    public Point? FindFreeCell(float r1, float r2)
    {
        if (CellCount == 0) return null;
        int x = Math.Max(0, (int)(r1 * GridSize.x - 0.01f));
        int y = Math.Max(0, (int)(r2 * GridSize.y - 0.01f));
        for (int visited = 0; visited < CellCount; visited++)
        {
            if (!cells[x, y]) return new Point(x, y);
            if (++x < GridSize.x) continue;
            x = 0;
            if (++y >= GridSize.y) y = 0;
        }
        return null;
    }

    /// <summary>
    /// The free cell nearest to (<paramref name="x"/>, <paramref name="y"/>), which may lie outside the grid; the
    /// first of equals in column order; null when full.
    /// </summary>
    public Point? NearestFreeCell(int x, int y)
    {
        int bestX = -1, bestY = -1, best = int.MaxValue;
        for (int cx = 0; cx < GridSize.x; cx++)
            for (int cy = 0; cy < GridSize.y; cy++)
            {
                int dx = cx - x, dy = cy - y, distance = dx * dx + dy * dy;
                if (cells[cx, cy] || distance >= best) continue;
                (bestX, bestY, best) = (cx, cy, distance);
            }
        return bestX < 0 ? null : new Point(bestX, bestY);
    }

    /// <summary>A world point within ±0.2 of the cell's centre; <paramref name="r1"/>, <paramref name="r2"/> in [0, 1] pick the jitter.</summary>
    public Vector2 PositionIn(Point cell, float r1, float r2)
    {
        const float s = SpriteSize;
        float w = FieldSize.X;
        float x = cell.x * s - w / 2 + (s + w % s) / 2 + (r1 * s * 0.4f - s * 0.2f);
        float y = OffsetY + (cell.y * s - ViewHeight / 2) + s / 2 + (r2 * s * 0.4f - s * 0.2f);
        return new Vector2(x, y);
    }

    /// <summary>Depth order at a height: lower objects are drawn over higher ones.</summary>
    public int SortingOrder(float positionY)
    {
        float h = FieldSize.Y;
        return (int)((h / 2 - positionY) / h * 300);
    }

    public static string CellKey(int x, int y) => "fieldArray_" + x + "_" + y;
}
