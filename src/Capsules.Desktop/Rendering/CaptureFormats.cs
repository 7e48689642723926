/*
 * Maps a path's extension to a capture format, ignoring case; the file itself is never opened.
 */
using Capsules.Engine;

namespace Capsules.Desktop.Rendering;

/// <summary>The picture format a capture file's extension names.</summary>
public static class CaptureFormats
{
    public static bool IsKnown(string path) => TryGet(path, out _);

    public static bool TryGet(string path, out CaptureFormat format)
    {
        var ext = Path.GetExtension(path);
        if (ext.Equals(".png", StringComparison.OrdinalIgnoreCase)) { format = CaptureFormat.Png; return true; }
        if (ext.Equals(".jpg", StringComparison.OrdinalIgnoreCase) || ext.Equals(".jpeg", StringComparison.OrdinalIgnoreCase))
        {
            format = CaptureFormat.Jpeg;
            return true;
        }
        // With no match the format is just the enum's default value, so it means nothing unless
        // the result is true.
        format = default;
        return false;
    }
}
