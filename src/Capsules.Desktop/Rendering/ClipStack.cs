using Microsoft.Xna.Framework;

namespace Capsules.Desktop.Rendering;

/// <summary>Nested clip rectangles of a frame; each push narrows the one below it.</summary>
public sealed class ClipStack
{
    Rectangle[] stack = new Rectangle[16];
    int depth;
    Rectangle screen;

    public Rectangle Current => depth == 0 ? screen : stack[depth - 1];
    /// <summary>True when nothing can show through the current clip.</summary>
    public bool ShutsAll => Current.Width <= 0 || Current.Height <= 0;

    public void Reset(int width, int height) => Reset(new Rectangle(0, 0, width, height));

    /// <summary>Starts a frame that paints only <paramref name="area"/>.</summary>
    public void Reset(Rectangle area)
    {
        screen = area;
        depth = 0;
    }

    public void Push(Capsules.Engine.Rect clip)
    {
        int x0 = (int)MathF.Floor(clip.X), y0 = (int)MathF.Floor(clip.Y);
        int x1 = (int)MathF.Ceiling(clip.XMax), y1 = (int)MathF.Ceiling(clip.YMax);
        var narrowed = Rectangle.Intersect(Current, new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0)));
        if (depth == stack.Length) Array.Resize(ref stack, depth * 2);
        stack[depth++] = narrowed;
    }

    /// <summary>A pop with nothing pushed (an unbalanced list) is ignored.</summary>
    public void Pop()
    {
        if (depth > 0) depth--;
    }
}
