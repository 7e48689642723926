using Microsoft.Xna.Framework.Graphics;

namespace Capsules.Desktop.Rendering;

/// <summary>
/// Saves what the window shows. The picture is composed again into a render target
/// and read from there, because reading the back buffer on this platform gives the rows upside down.
/// </summary>
public static class WindowScreenshot
{
    public static bool Save(WindowPicture picture, string path, Capsules.Engine.Log log)
    {
        var scene = picture.Scene;
        if (!CaptureFormats.TryGet(path, out var format))
        {
            log.Error($"Screenshot: {path} is neither .png nor .jpg; nothing saved.");
            return false;
        }
        var device = picture.Batch.GraphicsDevice;
        using var target = new RenderTarget2D(device, scene.WindowWidth, scene.WindowHeight, false, SurfaceFormat.Color, DepthFormat.None);
        device.SetRenderTarget(target);
        WindowPicture.DrawPicture(picture.Batch, scene.Target!, scene.Area);
        device.SetRenderTarget(null);
        if (!PictureFile.TrySave(target, path, format, out var error))
        {
            log.Error($"Screenshot: could not save {path}: {error}");
            return false;
        }
        log.Info($"Screenshot: saved {target.Width}x{target.Height} to {path}");
        return true;
    }
}
