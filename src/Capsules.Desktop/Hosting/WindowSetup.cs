using Capsules.Desktop.Platform;
using Microsoft.Xna.Framework.Graphics;

namespace Capsules.Desktop.Hosting;

/// <summary>The window every run opens: portrait at the default size, real frame time, titled.</summary>
internal static class WindowSetup
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const string Title = "Capsules";

    /// <summary>Sets the window up; throws <see cref="NoDisplayException"/> when it could never be seen.</summary>
    public static void Apply(Microsoft.Xna.Framework.Game game, bool vsync)
    {
        // The game's constructor has started SDL's video, on a display or on its stand-in for none.
        DisplayPresence.Check(Environment.GetEnvironmentVariable);
        var graphics = new Microsoft.Xna.Framework.GraphicsDeviceManager(game)
        {
            PreferredBackBufferWidth = DefaultWidth,
            PreferredBackBufferHeight = DefaultHeight,
            SynchronizeWithVerticalRetrace = vsync,
            GraphicsProfile = GraphicsProfile.HiDef,
            // Everything is drawn flat, in order: a depth buffer would be a window's worth of memory never read.
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        // MonoGame would otherwise clear the back buffer each time it is bound, and a frame that shows only what
        // changed needs the rest of it left as the last frame drew it.
        graphics.PreparingDeviceSettings += (_, e) =>
            e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        game.IsFixedTimeStep = false;
        game.InactiveSleepTime = TimeSpan.Zero;
        game.Window.Title = Title;
    }
}
