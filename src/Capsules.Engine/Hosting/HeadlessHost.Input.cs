using System.Numerics;

namespace Capsules.Engine;

public sealed partial class HeadlessHost
{
    /// <summary>The last frame's draw commands.</summary>
    public DrawList DrawList => Host.DrawList;

    /// <summary>The frame capture of this host while the desktop has not replaced it.</summary>
    public HeadlessFrameCapture? Capture => Host.Graphics.FrameCapture as HeadlessFrameCapture;

    // Queued events take effect in the input phase of the next Step.

    public void PointerDown(float x, float y) => Host.Input.PointerDown(x, y);
    public void PointerMove(float x, float y) => Host.Input.PointerMove(x, y);
    public void PointerUp(float x, float y) => Host.Input.PointerUp(x, y);
    public void Wheel(float dx, float dy) => Host.Input.Wheel(dx, dy);
    public void KeyDown(Key key) => Host.Input.KeyDown(key);
    public void KeyUp(Key key) => Host.Input.KeyUp(key);

    public void PointerDown(Vector2 p) => PointerDown(p.X, p.Y);
    public void PointerMove(Vector2 p) => PointerMove(p.X, p.Y);
    public void PointerUp(Vector2 p) => PointerUp(p.X, p.Y);

    /// <summary>Presses and releases at a screen point: one frame down, one frame up.</summary>
    public void Tap(float x, float y)
    {
        PointerDown(x, y);
        Step();
        PointerUp(x, y);
        Step();
    }

    public void Tap(Vector2 p) => Tap(p.X, p.Y);

    /// <summary>
    /// Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="frames"/> frames and
    /// releases there.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        frames = Math.Max(1, frames);
        PointerDown(from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        PointerUp(to);
        Step();
    }

    /// <summary>A key pressed for one frame and released in the next.</summary>
    public void PressKey(Key key)
    {
        KeyDown(key);
        Step();
        KeyUp(key);
        Step();
    }

    /// <summary>The controller as the platform would report it from the next frame on.</summary>
    public void SetGamepad(in GamepadState state) => Host.Input.SetGamepad(state);

    /// <summary>A connected controller with <paramref name="buttons"/> pressed for one frame, then released in the next.</summary>
    public void PressButton(GamepadButtons buttons)
    {
        SetGamepad(new GamepadState(true, buttons));
        Step();
        SetGamepad(new GamepadState(true));
        Step();
    }

    /// <summary>
    /// A point of the game's design (<see cref="DesignResolution.Game"/>, top-left origin) on this screen, as a
    /// centred canvas at that reference resolution shows it (<paramref name="match"/> as its scaler's) in the
    /// main camera's picture, or over the whole screen when there is no main camera.
    /// </summary>
    public Vector2 DesignToScreen(float x, float y, float match = 0f)
    {
        var screen = Host.Screen;
        screen.Refresh(Host.Platform);
        var picture = Host.Graphics.MainCamera?.PixelRect ?? new Rect(0, 0, screen.Width, screen.Height);
        var design = DesignResolution.Game;
        float s = CanvasScaler.ScaleFor(picture.Size, design.Size, match);
        return picture.Center + (new Vector2(x, y) - design.Centre) * s;
    }
}
