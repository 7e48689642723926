using System.Runtime.InteropServices;
using Capsules.Desktop.Platform;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Capsules.Desktop.Hosting;

/// <summary>Gives the window the game's icon from the art folder, when the art has one.</summary>
internal static class WindowIcon
{
    public const string RelativePath = "art/icon.png";

    public static void Apply(IntPtr window, GraphicsDevice device, string contentDirectory, Capsules.Engine.Log log)
    {
        var path = Path.Combine(contentDirectory, RelativePath);
        if (!File.Exists(path)) return;
        try
        {
            XnaColor[] pixels;
            int width, height;
            using (var stream = File.OpenRead(path))
            using (var picture = Texture2D.FromStream(device, stream))
            {
                width = picture.Width;
                height = picture.Height;
                pixels = new XnaColor[width * height];
                picture.GetData(pixels);
            }
            var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
            try
            {
                var surface = Sdl.CreateSurfaceFrom(pin.AddrOfPinnedObject(), width, height, 32, width * 4, Sdl.PixelFormatRgba32);
                if (surface == IntPtr.Zero) return;
                Sdl.SetWindowIcon(window, surface);
                Sdl.FreeSurface(surface);
            }
            finally { pin.Free(); }
        }
        catch (Exception e)
        {
            log.Warning($"Window icon {path} could not be used: {e.Message}");
        }
    }
}
