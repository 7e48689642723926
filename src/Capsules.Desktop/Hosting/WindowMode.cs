using Capsules.Desktop.Platform;
using Capsules.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Capsules.Desktop.Hosting;

/// <summary>
/// Puts the window in the mode the game asks for through the platform: borderless full screen on the
/// display it is on, or back to a window of the size it had before.
/// </summary>
internal sealed class WindowMode
{
    readonly GraphicsDeviceManager graphics;
    readonly DesktopPlatform platform;
    readonly Log log;
    bool fullScreen;
    Point windowedSize = new(WindowSetup.DefaultWidth, WindowSetup.DefaultHeight);

    public WindowMode(GraphicsDeviceManager graphics, DesktopPlatform platform, Log log)
    {
        this.graphics = graphics;
        this.platform = platform;
        this.log = log;
        // Borderless: the desktop's own mode, no mode switch of the display.
        graphics.HardwareModeSwitch = false;
    }

    /// <summary>Called once a frame, before the game's: applies a change the game asked for.</summary>
    public void Follow(GameWindow window)
    {
        if (platform.FullScreen == fullScreen) return;
        fullScreen = platform.FullScreen;
        try
        {
            if (fullScreen)
            {
                windowedSize = new Point(window.ClientBounds.Width, window.ClientBounds.Height);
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
        }
        catch (Exception e)
        {
            log.Error($"Window: could not switch to {(fullScreen ? "full screen" : "a window")}: {e.Message}");
        }
    }
}
