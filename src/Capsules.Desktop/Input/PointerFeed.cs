using Capsules.Desktop.Platform;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Capsules.Desktop.Input;

/// <summary>
/// The mouse as the game's one pointer: the left button is the finger. Polled once a frame and
/// queued on the host's input as down, move, up and wheel in the picture's pixels, letterbox bars
/// taken off; keys arrive as the window reports them.
/// </summary>
public sealed class PointerFeed
{
    const float WheelNotch = 120f;

    readonly Capsules.Engine.Input input;
    int lastX, lastY, lastWheelX, lastWheelY;
    bool lastDown, started;

    public PointerFeed(Capsules.Engine.Input input, GameWindow window)
    {
        this.input = input;
        window.KeyDown += (_, e) => Key(e.Key, true);
        window.KeyUp += (_, e) => Key(e.Key, false);
    }

    /// <param name="letterbox">Where the picture sits in the drawable area.</param>
    /// <param name="pixelsPerPoint">Drawable pixels per window point (above 1 on high-density screens).</param>
    public void Poll(Rectangle letterbox, float pixelsPerPoint)
    {
        // Position and button from SDL itself: MonoGame's mouse state holds the position still while a button is down.
        bool down = (Sdl.GetMouseState(out int px, out int py) & Sdl.ButtonLeftMask) != 0;
        var wheel = Mouse.GetState();
        if (!started)
        {
            (lastX, lastY, lastWheelX, lastWheelY) = (px, py, wheel.HorizontalScrollWheelValue, wheel.ScrollWheelValue);
            started = true;
        }
        float x = px * pixelsPerPoint - letterbox.X, y = py * pixelsPerPoint - letterbox.Y;
        if (down && !lastDown) input.PointerDown(x, y);
        else if (px != lastX || py != lastY) input.PointerMove(x, y);
        if (!down && lastDown) input.PointerUp(x, y);
        int wheelX = wheel.HorizontalScrollWheelValue - lastWheelX, wheelY = wheel.ScrollWheelValue - lastWheelY;
        if (wheelX != 0 || wheelY != 0) input.Wheel(wheelX / WheelNotch, wheelY / WheelNotch);
        (lastX, lastY, lastDown, lastWheelX, lastWheelY) = (px, py, down, wheel.HorizontalScrollWheelValue, wheel.ScrollWheelValue);
    }

    void Key(Keys key, bool down)
    {
        var engineKey = KeyMap.ToEngine(key);
        if (engineKey == Capsules.Engine.Key.None) return;
        if (down) input.KeyDown(engineKey);
        else input.KeyUp(engineKey);
    }
}
