namespace Capsules.Game.Field;

/// <summary>A cell of the field's grid, counted from the lower-left.</summary>
public sealed class Point
{
    public int x, y;

    public Point(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public override string ToString() => $"({x}, {y})";
}
