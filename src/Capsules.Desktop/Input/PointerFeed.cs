using System.Runtime.InteropServices;
using Capsules.Desktop.Platform;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Capsules.Desktop.Input;

/// <summary>
/// The mouse as the game's one pointer: the left button is the finger. Its presses and releases are taken as
/// SDL queued them, its place and wheel polled once a frame, and all queued on the host's input.
/// </summary>
public sealed class PointerFeed : IDisposable
{
    const float WheelNotch = 120f;

    readonly Capsules.Engine.Input input;
    readonly PointerTracker pointer;
    readonly MouseButtonWatch buttons = new();
    readonly List<ButtonChange> changes = new(16);
    int lastWheelX, lastWheelY;
    bool started;

    public PointerFeed(Capsules.Engine.Input input)
    {
        this.input = input;
        pointer = new PointerTracker(input);
    }

    /// <param name="letterbox">Where the picture sits in the drawable area.</param>
    /// <param name="pixelsPerPoint">Drawable pixels per window point (above 1 on high-density screens).</param>
    public void Poll(Rectangle letterbox, float pixelsPerPoint)
    {
        // Place and button from SDL itself: MonoGame's mouse state holds the place still while a button is down.
        bool down = (Sdl.GetMouseState(out int x, out int y) & Sdl.ButtonLeftMask) != 0;
        buttons.Drain(changes);
        pointer.Apply(CollectionsMarshal.AsSpan(changes), down, x, y, letterbox, pixelsPerPoint);
        changes.Clear();
        var wheel = Mouse.GetState();
        if (!started)
        {
            (lastWheelX, lastWheelY) = (wheel.HorizontalScrollWheelValue, wheel.ScrollWheelValue);
            started = true;
        }
        int wheelX = wheel.HorizontalScrollWheelValue - lastWheelX, wheelY = wheel.ScrollWheelValue - lastWheelY;
        if (wheelX != 0 || wheelY != 0) input.Wheel(wheelX / WheelNotch, wheelY / WheelNotch);
        (lastWheelX, lastWheelY) = (wheel.HorizontalScrollWheelValue, wheel.ScrollWheelValue);
    }

    public void Dispose() => buttons.Dispose();
}
