using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Capsules.Desktop.Rendering;

/// <summary>
/// The render target the game draws into: the window's whole drawable area, since the game fits its
/// cameras to any shape itself. Remade when the window is resized.
/// </summary>
public sealed class SceneTarget : IDisposable
{
    readonly GraphicsDevice device;

    public SceneTarget(GraphicsDevice device) => this.device = device;

    public RenderTarget2D? Target { get; private set; }
    /// <summary>Where the picture goes in the window: all of it.</summary>
    public Rectangle Area { get; private set; }
    public int WindowWidth { get; private set; }
    public int WindowHeight { get; private set; }

    /// <summary>Matches the target to the back buffer; true when it was remade.</summary>
    public bool Fit()
    {
        var pp = device.PresentationParameters;
        if (Target != null && pp.BackBufferWidth == WindowWidth && pp.BackBufferHeight == WindowHeight) return false;
        WindowWidth = pp.BackBufferWidth;
        WindowHeight = pp.BackBufferHeight;
        Area = new Rectangle(0, 0, Math.Max(1, WindowWidth), Math.Max(1, WindowHeight));
        Target?.Dispose();
        Target = new RenderTarget2D(device, Area.Width, Area.Height, false, SurfaceFormat.Color, DepthFormat.None,
            0, RenderTargetUsage.PreserveContents);
        return true;
    }

    public void Dispose() => Target?.Dispose();
}
