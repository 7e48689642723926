using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Capsules.Desktop.Rendering;

/// <summary>
/// Saves what the window shows. The picture is composed again into a render target and read from
/// there, because reading the back buffer on this platform gives the rows upside down.
/// </summary>
public sealed class FrameCapture
{
    readonly GraphicsDevice device;
    readonly SpriteBatch batch;
    readonly Capsules.Engine.Log log;

    public FrameCapture(GraphicsDevice device, SpriteBatch batch, Capsules.Engine.Log log)
    {
        this.device = device;
        this.batch = batch;
        this.log = log;
    }

    /// <summary>Writes the scene, letterboxed as in a window of the given size, to <paramref name="path"/>.</summary>
    public bool SaveWindow(RenderTarget2D scene, Rectangle letterbox, int windowWidth, int windowHeight, string path)
    {
        using var target = new RenderTarget2D(device, windowWidth, windowHeight, false, SurfaceFormat.Color, DepthFormat.None);
        var previous = device.GetRenderTargets();
        device.SetRenderTarget(target);
        Present(batch, scene, letterbox);
        device.SetRenderTargets(previous);
        return Save(target, path);
    }

    /// <summary>Clears to the bars' colour and draws the scene into its letterbox rectangle.</summary>
    public static void Present(SpriteBatch batch, Texture2D scene, Rectangle letterbox)
    {
        batch.GraphicsDevice.Clear(XnaColor.Black);
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        batch.Draw(scene, letterbox, XnaColor.White);
        batch.End();
    }

    /// <summary>Writes a texture as PNG or JPEG by the file's extension; failures are logged.</summary>
    public bool Save(Texture2D picture, string path)
    {
        if (!CaptureFormats.TryGet(path, out var format))
        {
            log.Error($"Capture: {path} is neither .png nor .jpg; nothing saved.");
            return false;
        }
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using (var file = File.Create(path))
            {
                if (format == CaptureFormat.Png) picture.SaveAsPng(file, picture.Width, picture.Height);
                else picture.SaveAsJpeg(file, picture.Width, picture.Height);
            }
            log.Info($"Capture: saved {picture.Width}x{picture.Height} to {path}");
            return true;
        }
        catch (Exception e)
        {
            log.Error($"Capture: could not save {path}: {e.Message}");
            return false;
        }
    }
}
