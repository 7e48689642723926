using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using NVector2 = System.Numerics.Vector2;

namespace Capsules.Desktop.Input;

/// <summary>
/// The mouse as the game's one pointer: the left button is the finger. Polled once a frame and
/// turned into down, move and up in the picture's pixels, letterbox bars taken off.
/// </summary>
public sealed class PointerFeed
{
    const float WheelNotch = 120f;

    readonly IInputSink sink;
    MouseState last;
    bool started;

    public PointerFeed(IInputSink sink) => this.sink = sink;

    /// <param name="letterbox">Where the picture sits in the drawable area.</param>
    /// <param name="pixelsPerPoint">Drawable pixels per window point (above 1 on high-density screens).</param>
    public void Poll(Rectangle letterbox, float pixelsPerPoint)
    {
        var now = Mouse.GetState();
        if (!started)
        {
            last = now;
            started = true;
        }
        var at = new NVector2(now.X * pixelsPerPoint - letterbox.X, now.Y * pixelsPerPoint - letterbox.Y);
        bool wasDown = last.LeftButton == ButtonState.Pressed, isDown = now.LeftButton == ButtonState.Pressed;
        if (isDown && !wasDown) sink.Pointer(PointerChange.Down, at);
        else if (now.X != last.X || now.Y != last.Y) sink.Pointer(PointerChange.Move, at);
        if (!isDown && wasDown) sink.Pointer(PointerChange.Up, at);
        int wheelX = now.HorizontalScrollWheelValue - last.HorizontalScrollWheelValue, wheelY = now.ScrollWheelValue - last.ScrollWheelValue;
        if (wheelX != 0 || wheelY != 0) sink.Wheel(new NVector2(wheelX / WheelNotch, wheelY / WheelNotch), at);
        last = now;
    }
}
