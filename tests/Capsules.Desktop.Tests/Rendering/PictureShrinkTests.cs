/*
 * Checks PictureShrink.ToStraightRgba, which resamples a premultiplied picture to a given size and
 * writes straight RGBA bytes. Picture builds a source from a function of x and y, and Shrink runs
 * it into a new, tightly packed array for comparison.
 */
using Capsules.Desktop.Rendering;

namespace Capsules.Desktop.Tests.Rendering;

public class PictureShrinkTests
{
    /// <summary>A picture whose every pixel is <paramref name="pixel"/>(x, y), premultiplied RGBA.</summary>
    static PixelBuffer Picture(int width, int height, Func<int, int, byte[]> pixel)
    {
        var picture = new PixelBuffer(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++) pixel(x, y).CopyTo(picture.Row(y)[(x * 4)..]);
        return picture;
    }

    static byte[] Shrink(PixelBuffer source, int width, int height)
    {
        var target = new byte[width * height * 4];
        PictureShrink.ToStraightRgba(source, target, width, height);
        return target;
    }

    [Fact]
    public void Each_target_pixel_averages_the_block_under_it_and_comes_out_straight()
    {
        // Left half opaque red, right half a see-through grey stripe beside clear pixels.
        using var source = Picture(4, 2, (x, _) => x < 2 ? [255, 0, 0, 255] : x == 2 ? [64, 64, 64, 128] : [0, 0, 0, 0]);

        // The right block averages 64 and 0 to 32 for colour and 128 and 0 to 64 for alpha;
        // dividing the alpha out gives 32 * 255 / 64 = 127.5, rounded to 128.
        Assert.Equal(new byte[] { 255, 0, 0, 255, 128, 128, 128, 64 }, Shrink(source, 2, 1));
        // Red against clear averages to half-see-through red, not to a darker red.
        using var edge = Picture(2, 1, (x, _) => x == 0 ? [255, 0, 0, 255] : [0, 0, 0, 0]);
        Assert.Equal(new byte[] { 255, 0, 0, 128 }, Shrink(edge, 1, 1));
        using var clear = Picture(3, 3, (_, _) => [0, 0, 0, 0]);
        // With zero alpha there is nothing to divide by, and the pixel must come out as four zero
        // bytes.
        Assert.Equal(new byte[4], Shrink(clear, 1, 1));
    }

    [Theory]
    [InlineData(256, 256, 64)]
    [InlineData(100, 70, 64)]
    [InlineData(20, 30, 64)]
    public void Any_size_shrinks_or_grows_to_the_target_keeping_a_flat_colour(int width, int height, int size)
    {
        using var source = Picture(width, height, (_, _) => [40, 80, 120, 255]);
        var icon = Shrink(source, size, size);
        // A flat colour must survive exactly, even where blocks cut through pixels: from 100 to
        // 64, each target pixel covers 1.5625 source pixels, so the weights have to sum to one.
        for (int i = 0; i < icon.Length; i += 4) Assert.Equal(new byte[] { 40, 80, 120, 255 }, icon[i..(i + 4)]);
    }
}
