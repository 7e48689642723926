/*
 * Checks pictures that PngDecoder refuses as unsupported but DecodedPicture must still show. Each
 * kind is made in memory, either as a JPEG encoded by Skia or as a PNG from PngWriter, and written
 * to a temporary folder. The test first proves that the fast reader turns it down, then compares
 * the decoded pixels with Skia's through PngDecoderTests.CompareWithSkia.
 */
using Capsules.Desktop.Rendering;
using SkiaSharp;
using Xunit.Abstractions;

namespace Capsules.Desktop.Tests.Rendering;

/// <summary>Downloaded pictures of the kinds the fast reader leaves to the general decoder, against Skia's reading of them.</summary>
public sealed class PictureKindsTests(ITestOutputHelper output) : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("capsules-picture-kinds-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    public enum Kind { Jpeg, Grey, GreyAlpha, Palette, SixteenBits, Interlaced }

    static byte[] Make(Kind kind)
    {
        const int width = 45, height = 29;
        // Seeding with the kind gives the same noise on each run, so a failure can be repeated.
        var random = new Random((int)kind);
        // The argument is bytes per pixel, not channels: sixteen-bit RGBA needs 4 × 2 = 8.
        byte[] Samples(int perPixel)
        {
            var samples = new byte[width * height * perPixel];
            random.NextBytes(samples);
            return samples;
        }
        // Rows take filters 0 to 4 in turn, so 29 rows use each of the five several times.
        Func<int, byte> filters = row => (byte)(row % 5);
        // The palette has 16 colours of 3 bytes, and the samples are reduced modulo 16 so that no
        // index points past its end.
        return kind switch
        {
            Kind.Jpeg => Jpeg(width, height),
            Kind.Grey => PngWriter.Write(width, height, PngWriter.Grey, 8, Samples(1), filters),
            Kind.GreyAlpha => PngWriter.Write(width, height, PngWriter.GreyAlpha, 8, Samples(2), filters),
            Kind.Palette => PngWriter.Write(width, height, PngWriter.Palette, 8, Samples(1).Select(b => (byte)(b % 16)).ToArray(), filters,
                palette: Enumerable.Range(0, 16 * 3).Select(i => (byte)(i * 37)).ToArray()),
            Kind.SixteenBits => PngWriter.Write(width, height, PngWriter.Rgba, 16, Samples(8), filters),
            _ => PngWriter.Write(width, height, PngWriter.Rgba, 8, Samples(4), filters, interlaced: true),
        };
    }

    static byte[] Jpeg(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        // Red and green rise evenly to 220 and 224, while blue wraps past 255 (44 × 28 = 1232) and
        // gives the encoder sharp edges as well.
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++) bitmap.SetPixel(x, y, new SKColor((byte)(x * 5), (byte)(y * 8), (byte)(x * y)));
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, 90);
        return data.ToArray();
    }

    [Theory]
    [InlineData(Kind.Jpeg)]
    [InlineData(Kind.Grey)]
    [InlineData(Kind.GreyAlpha)]
    [InlineData(Kind.Palette)]
    [InlineData(Kind.SixteenBits)]
    [InlineData(Kind.Interlaced)]
    public void A_picture_the_fast_reader_refuses_shows_as_skia_reads_it(Kind kind)
    {
        var path = Path.Combine(dir, kind == Kind.Jpeg ? "picture.jpg" : "picture.png");
        File.WriteAllBytes(path, Make(kind));

        // Unsupported has to be set, which tells another kind of picture from a damaged one.
        // Without this check the comparison could pass on the fast reader's own work and never
        // reach the general decoder.
        using (var file = File.OpenRead(path))
            Assert.True(Assert.Throws<PngFormatException>(() => PngDecoder.Decode(file)).Unsupported);
        var (differing, largest) = PngDecoderTests.CompareWithSkia(path);
        output.WriteLine($"{kind}: {differing} channel values differ, by {largest} at most");
        // Two JPEG decoders may round their transforms differently; a PNG has one right answer.
        Assert.InRange(largest, 0, kind == Kind.Jpeg ? 4 : 1);
    }
}
