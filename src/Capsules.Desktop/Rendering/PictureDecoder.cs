using SkiaSharp;

namespace Capsules.Desktop.Rendering;

/// <summary>
/// An image file decoded to premultiplied RGBA in native memory, ready to upload; safe to run on any thread.
/// Skia decodes an atlas page several times faster than a managed decoder, which is most of the first frame.
/// Disposing it gives the pixels back at once, so a page costs memory only on the graphics card once uploaded.
/// </summary>
public readonly record struct DecodedPicture(SKBitmap? Bitmap, string? Error) : IDisposable
{
    public int Width => Bitmap?.Width ?? 0;
    public int Height => Bitmap?.Height ?? 0;

    public static DecodedPicture Decode(string path)
    {
        try
        {
            using var codec = SKCodec.Create(path, out var opened);
            if (codec == null) return new DecodedPicture(null, $"not a picture ({opened})");
            var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            var bitmap = new SKBitmap(info);
            var result = codec.GetPixels(info, bitmap.GetPixels());
            if (result is SKCodecResult.Success or SKCodecResult.IncompleteInput) return new DecodedPicture(bitmap, null);
            bitmap.Dispose();
            return new DecodedPicture(null, $"decoding failed ({result})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return new DecodedPicture(null, e.Message);
        }
    }

    public void Dispose() => Bitmap?.Dispose();
}
