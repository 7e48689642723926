namespace Capsules.Desktop.Rendering;

/// <summary>
/// A picture file decoded to premultiplied RGBA in native memory, ready to upload; safe to run on any thread, so the
/// pages a frame needs decode side by side. Disposing it gives the pixels back at once.
/// </summary>
public readonly record struct DecodedPicture(PixelBuffer? Pixels, string? Error) : IDisposable
{
    public int Width => Pixels?.Width ?? 0;
    public int Height => Pixels?.Height ?? 0;

    public static DecodedPicture Decode(string path)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16, FileOptions.SequentialScan);
            return new DecodedPicture(PngDecoder.Decode(file), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException
                                      or OutOfMemoryException)
        {
            return new DecodedPicture(null, e.Message);
        }
    }

    public void Dispose() => Pixels?.Dispose();
}
