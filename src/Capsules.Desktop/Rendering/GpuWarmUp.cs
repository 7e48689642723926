using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Capsules.Desktop.Rendering;

/// <summary>
/// Draws one pixel in each way the window draws, so a software rasteriser compiles its shaders while the window
/// still waits for the first scene rather than on the first frame, which they would hold up by tens of milliseconds.
/// </summary>
public static class GpuWarmUp
{
    public static void Run(GraphicsDevice device)
    {
        var one = new XnaRectangle(0, 0, 1, 1);
        using var pixel = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        // Uploaded as the pages are, so that path is ready too.
        pixel.SetData(0, one, new byte[] { 255, 255, 255, 255 }, 0, 4);
        using var target = new RenderTarget2D(device, 1, 1, false, SurfaceFormat.Color, DepthFormat.None);
        using var batch = new SpriteBatch(device);
        device.SetRenderTarget(target);
        device.ScissorRectangle = one;
        DrawListRenderer.BeginPainting(batch);
        batch.Draw(pixel, one, XnaColor.White);
        batch.End();
        WindowPicture.BeginCopy(batch);
        batch.Draw(pixel, one, XnaColor.White);
        batch.End();
        // The back buffer is cleared and drawn whole by the first frame.
        device.SetRenderTarget(null);
        WindowPicture.BeginCopy(batch);
        batch.Draw(target, one, XnaColor.White);
        batch.End();
    }
}
