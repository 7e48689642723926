using Microsoft.Xna.Framework;

namespace Capsules.Desktop.Input;

/// <summary>The left button pressed or released at a place of the window (points).</summary>
public readonly record struct ButtonChange(bool Down, int X, int Y);

/// <summary>
/// Turns the left button's changes, in the order they happened, and the pointer's polled place into the host's
/// pointer events, in the picture's pixels with the letterbox bars taken off. A press and a release within one
/// frame stay a click.
/// </summary>
public sealed class PointerTracker
{
    readonly Capsules.Engine.Input input;
    int lastX, lastY;
    bool lastDown, started;
    Rectangle letterbox;
    float pixelsPerPoint = 1f;

    public PointerTracker(Capsules.Engine.Input input) => this.input = input;

    /// <param name="changes">The button's presses and releases since the last frame, with where they happened (window points).</param>
    /// <param name="down">Whether the button is held now.</param>
    /// <param name="x">Where the pointer is now (window points).</param>
    /// <param name="letterbox">Where the picture sits in the drawable area.</param>
    /// <param name="pixelsPerPoint">Drawable pixels per window point (above 1 on high-density screens).</param>
    public void Apply(ReadOnlySpan<ButtonChange> changes, bool down, int x, int y, Rectangle letterbox, float pixelsPerPoint)
    {
        this.letterbox = letterbox;
        this.pixelsPerPoint = pixelsPerPoint;
        if (!started)
        {
            (lastX, lastY) = (x, y);
            started = true;
        }
        foreach (var change in changes) Button(change.Down, change.X, change.Y);
        // A press the changes did not tell of (it began outside the window) still counts, from the polled state.
        if (down != lastDown) Button(down, x, y);
        else if (x != lastX || y != lastY) Move(x, y);
    }

    void Button(bool down, int x, int y)
    {
        if (down == lastDown) return;
        if (x != lastX || y != lastY) Move(x, y);
        var (px, py) = ToPicture(x, y);
        if (down) input.PointerDown(px, py);
        else input.PointerUp(px, py);
        lastDown = down;
    }

    void Move(int x, int y)
    {
        var (px, py) = ToPicture(x, y);
        input.PointerMove(px, py);
        (lastX, lastY) = (x, y);
    }

    (float X, float Y) ToPicture(int x, int y) => (x * pixelsPerPoint - letterbox.X, y * pixelsPerPoint - letterbox.Y);
}
