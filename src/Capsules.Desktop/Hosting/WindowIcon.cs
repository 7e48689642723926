using System.Runtime.InteropServices;
using Capsules.Desktop.Platform;
using Capsules.Desktop.Rendering;

namespace Capsules.Desktop.Hosting;

/// <summary>Gives the window the game's icon from the art folder, when the art has one.</summary>
internal static class WindowIcon
{
    public const string RelativePath = "art/icon.png";
    // X servers refuse an icon property much larger than this in one request.
    const int Size = 64;

    public static void Apply(IntPtr window, string contentDirectory, Capsules.Engine.Log log)
    {
        var path = Path.Combine(contentDirectory, RelativePath);
        if (!File.Exists(path)) return;
        using var original = DecodedPicture.Decode(path);
        if (original.Pixels == null)
        {
            log.Warning($"Window icon {path} could not be read: {original.Error}");
            return;
        }
        var pixels = new byte[Size * Size * 4];
        PictureShrink.ToStraightRgba(original.Pixels, pixels, Size, Size);
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var surface = Sdl.CreateSurfaceFrom(pin.AddrOfPinnedObject(), Size, Size, 32, Size * 4, Sdl.PixelFormatRgba32);
            if (surface == IntPtr.Zero) return;
            Sdl.SetWindowIcon(window, surface);
            Sdl.FreeSurface(surface);
        }
        finally { pin.Free(); }
    }
}
