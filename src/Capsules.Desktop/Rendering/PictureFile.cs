using Capsules.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace Capsules.Desktop.Rendering;

/// <summary>Writes a picture as a PNG or JPEG file, making its folder when needed.</summary>
public static class PictureFile
{
    /// <summary>False, with the reason, when the file could not be written.</summary>
    public static bool TrySave(Texture2D picture, string path, CaptureFormat format, out string? error)
    {
        error = null;
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using var file = File.Create(path);
            if (format == CaptureFormat.Png) picture.SaveAsPng(file, picture.Width, picture.Height);
            else picture.SaveAsJpeg(file, picture.Width, picture.Height);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return false;
        }
    }
}
