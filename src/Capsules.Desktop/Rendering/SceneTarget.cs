using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Capsules.Desktop.Rendering;

/// <summary>
/// The render target the game draws into: the window's drawable area cut to the design aspect.
/// Remade when the window is resized; the letterbox says where it goes in the window.
/// </summary>
public sealed class SceneTarget : IDisposable
{
    readonly GraphicsDevice device;

    public SceneTarget(GraphicsDevice device) => this.device = device;

    public RenderTarget2D? Target { get; private set; }
    public Rectangle Letterbox { get; private set; }
    public int WindowWidth { get; private set; }
    public int WindowHeight { get; private set; }

    /// <summary>Matches the target to the back buffer; true when it was remade.</summary>
    public bool Fit()
    {
        var pp = device.PresentationParameters;
        if (Target != null && pp.BackBufferWidth == WindowWidth && pp.BackBufferHeight == WindowHeight) return false;
        WindowWidth = pp.BackBufferWidth;
        WindowHeight = pp.BackBufferHeight;
        Letterbox = Rendering.Letterbox.Fit(WindowWidth, WindowHeight);
        Target?.Dispose();
        Target = new RenderTarget2D(device, Letterbox.Width, Letterbox.Height, false, SurfaceFormat.Color, DepthFormat.None,
            0, RenderTargetUsage.PreserveContents);
        return true;
    }

    public void Dispose() => Target?.Dispose();
}
