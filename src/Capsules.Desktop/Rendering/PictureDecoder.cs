using StbImageSharp;

namespace Capsules.Desktop.Rendering;

/// <summary>
/// A picture file decoded to premultiplied RGBA in native memory, ready to upload; safe to run on any thread, so the
/// pages a frame needs decode side by side. Disposing it gives the pixels back at once.
/// </summary>
public readonly record struct DecodedPicture(PixelBuffer? Pixels, string? Error) : IDisposable
{
    public int Width => Pixels?.Width ?? 0;
    public int Height => Pixels?.Height ?? 0;

    /// <summary>
    /// Our own art goes through the fast PNG reader; a picture it refuses as another kind (a downloaded JPEG, a
    /// greyscale, palette, 16-bit or interlaced PNG) goes to the general decoder.
    /// </summary>
    public static DecodedPicture Decode(string path)
    {
        try
        {
            using var file = Open(path);
            return new DecodedPicture(PngDecoder.Decode(file), null);
        }
        catch (PngFormatException e) when (e.Unsupported)
        {
            return DecodeOtherKind(path, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException
                                      or OutOfMemoryException)
        {
            return new DecodedPicture(null, e.Message);
        }
    }

    static FileStream Open(string path) => new(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16, FileOptions.SequentialScan);

    static DecodedPicture DecodeOtherKind(string path, string refusal)
    {
        PixelBuffer? pixels = null;
        try
        {
            ImageResult image;
            using (var file = Open(path)) image = ImageResult.FromStream(file, ColorComponents.RedGreenBlueAlpha);
            pixels = new PixelBuffer(image.Width, image.Height);
            int stride = image.Width * 4;
            for (int y = 0; y < image.Height; y++) PremultipliedRows.FromRgba(image.Data.AsSpan(y * stride, stride), pixels.Row(y));
            return new DecodedPicture(pixels, null);
        }
        // The general decoder reports what it cannot read as a plain exception.
        catch (Exception e)
        {
            pixels?.Dispose();
            return new DecodedPicture(null, $"{refusal}; nor can the general decoder read it ({e.Message})");
        }
    }

    public void Dispose() => Pixels?.Dispose();
}
