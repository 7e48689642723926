using System.Diagnostics;
using Capsules.Desktop.Platform;
using Capsules.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Capsules.Desktop.Hosting;

/// <summary>
/// Puts the window in the mode the game asks for through the platform: borderless full screen on the
/// display it is on, or back to a window of the size it had before. A full screen that does not take (no
/// window manager to carry it out) leaves the picture at the window's real size and the game in a window.
/// </summary>
internal sealed class WindowMode
{
    // How long a window manager is given to make the window full screen.
    static readonly long SettlingTicks = Stopwatch.Frequency * 2;

    readonly GraphicsDeviceManager graphics;
    readonly DesktopPlatform platform;
    readonly Log log;
    bool fullScreen;
    Point windowedSize;
    long settlingUntil;
    // The window's size as the X server has it, while SDL believes another.
    Point? realSize;

    public WindowMode(GraphicsDeviceManager graphics, DesktopPlatform platform, Log log, Point windowedSize)
    {
        this.graphics = graphics;
        this.platform = platform;
        this.log = log;
        this.windowedSize = windowedSize;
        // Borderless: the desktop's own mode, no mode switch of the display.
        graphics.HardwareModeSwitch = false;
    }

    /// <summary>The window's client size in points.</summary>
    public Point ClientSize(GameWindow window) => realSize ?? window.ClientBounds.Size;

    /// <summary>Called once a frame, before the game's: applies a change the game asked for, and checks that it took.</summary>
    public void Follow(GameWindow window)
    {
        if (platform.FullScreen != fullScreen) Switch(window);
        if (settlingUntil != 0) Settle(window);
    }

    void Switch(GameWindow window)
    {
        fullScreen = platform.FullScreen;
        realSize = null;
        settlingUntil = 0;
        try
        {
            if (fullScreen)
            {
                windowedSize = window.ClientBounds.Size;
                var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
                graphics.PreferredBackBufferWidth = display.Width;
                graphics.PreferredBackBufferHeight = display.Height;
            }
            else
            {
                graphics.PreferredBackBufferWidth = windowedSize.X;
                graphics.PreferredBackBufferHeight = windowedSize.Y;
            }
            graphics.IsFullScreen = fullScreen;
            graphics.ApplyChanges();
            if (fullScreen) settlingUntil = Stopwatch.GetTimestamp() + SettlingTicks;
        }
        catch (Exception e)
        {
            log.Error($"Window: could not switch to {(fullScreen ? "full screen" : "a window")}: {e.Message}");
        }
    }

    // Until the switch has taken, the picture is made at the window's real size; if it never takes, the game goes back to a window.
    void Settle(GameWindow window)
    {
        if (X11WindowSize.Of(window.Handle) is not var (width, height))
        {
            // Off X11 SDL's own figures hold.
            settlingUntil = 0;
            return;
        }
        var device = graphics.GraphicsDevice;
        var pp = device.PresentationParameters;
        if (pp.BackBufferWidth != width || pp.BackBufferHeight != height)
        {
            pp.BackBufferWidth = width;
            pp.BackBufferHeight = height;
            device.Viewport = new Viewport(0, 0, width, height);
        }
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        bool took = width == display.Width && height == display.Height;
        realSize = took ? null : new Point(width, height);
        if (took) settlingUntil = 0;
        if (took || Stopwatch.GetTimestamp() < settlingUntil) return;
        settlingUntil = 0;
        log.Warning($"Window: full screen did not take (no window manager carried it out); the game stays in its {width} x {height} window.");
        windowedSize = new Point(width, height);
        platform.FullScreen = false;
    }
}
