/*
 * Reports the size a grid of equal cells needs, then places the children in it. The width pass
 * must be finished before the vertical input is calculated, because a flexible grid counts its
 * rows from the columns that fit the current width. The horizontal set step only fixes anchors and
 * sizes; positions on both axes are written in the vertical one, when width and height are both
 * known.
 */
using System.Numerics;

namespace Capsules.Engine;

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }
public enum GridCorner { UpperLeft, UpperRight, LowerLeft, LowerRight }
public enum GridAxis { Horizontal, Vertical }

/// <summary>Children in cells of one size, filled from <see cref="StartCorner"/> along <see cref="StartAxis"/> (rows first by default).</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set { if (field != value) { field = value; MarkLayoutDirty(); } } } = new(100, 100);
    public Vector2 Spacing { get; set { if (field != value) { field = value; MarkLayoutDirty(); } } }
    public GridCorner StartCorner { get; set { if (field != value) { field = value; MarkLayoutDirty(); } } }
    public GridAxis StartAxis { get; set { if (field != value) { field = value; MarkLayoutDirty(); } } }
    public GridConstraint Constraint { get; set { if (field != value) { field = value; MarkLayoutDirty(); } } }
    public int ConstraintCount { get; set { if (field != value) { field = value; MarkLayoutDirty(); } } } = 2;

    int Count => RectChildren.Count;
    /// <summary>
    /// At least 1, because it is used as a divisor and for the remainder below; the property itself
    /// keeps whatever was set.
    /// </summary>
    int Constrained => Math.Max(1, ConstraintCount);

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int minColumns, preferredColumns;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount: minColumns = preferredColumns = Constrained; break;
            // The small subtraction keeps rounding error from adding a column: 6 children in 3
            // rows give 2, and 7 give 3.
            case GridConstraint.FixedRowCount: minColumns = preferredColumns = (int)MathF.Ceiling(Count / (float)Constrained - 0.001f); break;
            // A flexible grid can shrink to one column but prefers a roughly square shape: 10
            // children ask for 4 columns.
            default: minColumns = 1; preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(Count)); break;
        }
        SetLayoutInputForAxis(Span(0, minColumns), Span(0, preferredColumns), -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int rows = Constraint switch
        {
            GridConstraint.FixedColumnCount => (int)MathF.Ceiling(Count / (float)Constrained - 0.001f),
            GridConstraint.FixedRowCount => Constrained,
            _ => (int)MathF.Ceiling(Count / (float)FittingCells(0)),
        };
        float space = Span(1, rows);
        SetLayoutInputForAxis(space, space, -1, 1);
    }

    /// <summary>
    /// Counts a gap with every cell and takes one back, as the last has none after it: 3 cells of
    /// 100 with gaps of 10 and padding of 20 give 340.
    /// </summary>
    float Span(int axis, int cells) =>
        (axis == 0 ? Padding.Horizontal : Padding.Vertical) + (Cell(axis) + Gap(axis)) * cells - Gap(axis);

    float Cell(int axis) => axis == 0 ? CellSize.X : CellSize.Y;
    float Gap(int axis) => axis == 0 ? Spacing.X : Spacing.Y;

    int FittingCells(int axis)
    {
        float step = Cell(axis) + Gap(axis);
        // A step of zero or less cannot be divided by, so the count is unlimited here and callers
        // bring it down by division or clamping.
        if (step <= 0) return int.MaxValue;
        float size = axis == 0 ? Rect.Rect.Width : Rect.Rect.Height;
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        // One gap is added to the size because the last cell needs none: a width of 320 holds 3
        // cells of 100 with gaps of 10. The result is 1 even when no cell fits.
        return Math.Max(1, (int)MathF.Floor((size - padding + Gap(axis) + 0.001f) / step));
    }

    public override void SetLayoutHorizontal()
    {
        foreach (var child in RectChildren)
        {
            // With both anchors on one point, the size delta is the child's size itself, whatever
            // the size of the parent.
            child.AnchorMin = child.AnchorMax = new Vector2(0, 1);
            child.SizeDelta = CellSize;
        }
    }

    public override void SetLayoutVertical()
    {
        int count = Count;
        // An empty grid must leave here, since the clamps below would get a maximum under their
        // minimum and throw.
        if (count == 0) return;
        int cellsX, cellsY;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                cellsX = Constrained;
                // Whole-number division rounded up: 7 children in 3 columns give 9 / 3 = 3 rows.
                cellsY = count > cellsX ? (count + cellsX - 1) / cellsX : 1;
                break;
            case GridConstraint.FixedRowCount:
                cellsY = Constrained;
                cellsX = count > cellsY ? (count + cellsY - 1) / cellsY : 1;
                break;
            default:
                cellsX = FittingCells(0);
                cellsY = FittingCells(1);
                break;
        }
        // The first is how many cells are filled before wrapping; the other two are the extent
        // used for alignment and mirroring. With room for 5 columns but only 2 children, the block
        // is aligned as 2 wide.
        int perMainAxis, actualX, actualY;
        if (StartAxis == GridAxis.Horizontal)
        {
            perMainAxis = cellsX;
            actualX = Math.Clamp(cellsX, 1, count);
            actualY = Math.Clamp(cellsY, 1, (int)MathF.Ceiling(count / (float)perMainAxis));
        }
        else
        {
            perMainAxis = cellsY;
            actualY = Math.Clamp(cellsY, 1, count);
            actualX = Math.Clamp(cellsX, 1, (int)MathF.Ceiling(count / (float)perMainAxis));
        }
        float startX = StartOffset(0, actualX * CellSize.X + (actualX - 1) * Spacing.X);
        float startY = StartOffset(1, actualY * CellSize.Y + (actualY - 1) * Spacing.Y);
        bool right = StartCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        bool bottom = StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (int i = 0; i < count; i++)
        {
            // With 3 cells per run, child 5 lands at column 2, row 1 when rows fill first, and at
            // column 1, row 2 when columns do.
            int x = StartAxis == GridAxis.Horizontal ? i % perMainAxis : i / perMainAxis;
            int y = StartAxis == GridAxis.Horizontal ? i / perMainAxis : i % perMainAxis;
            // Mirrors the index within the used extent, so a row that is not full leaves its empty
            // cells on the left.
            if (right) x = actualX - 1 - x;
            if (bottom) y = actualY - 1 - y;
            SetChildAlongAxis(RectChildren[i], 0, startX + (CellSize.X + Spacing.X) * x, CellSize.X);
            SetChildAlongAxis(RectChildren[i], 1, startY + (CellSize.Y + Spacing.Y) * y, CellSize.Y);
        }
    }
}
