using SkiaSharp;

namespace Capsules.Desktop.Rendering;

/// <summary>
/// An image file decoded to premultiplied RGBA bytes, ready to upload; safe to run on any thread.
/// Skia decodes an atlas page several times faster than a managed decoder, which is most of the first frame.
/// </summary>
public readonly record struct DecodedPicture(int Width, int Height, byte[]? Pixels, string? Error)
{
    public static DecodedPicture Decode(string path)
    {
        try
        {
            using var codec = SKCodec.Create(path, out var opened);
            if (codec == null) return new DecodedPicture(0, 0, null, $"not a picture ({opened})");
            var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            var result = codec.GetPixels(info, out byte[] pixels);
            return result is SKCodecResult.Success or SKCodecResult.IncompleteInput
                ? new DecodedPicture(info.Width, info.Height, pixels, null)
                : new DecodedPicture(0, 0, null, $"decoding failed ({result})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return new DecodedPicture(0, 0, null, e.Message);
        }
    }
}
