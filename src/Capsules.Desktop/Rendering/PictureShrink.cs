namespace Capsules.Desktop.Rendering;

/// <summary>Shrinks a premultiplied picture by averaging the source pixels under each target pixel (a box filter).</summary>
public static class PictureShrink
{
    /// <summary>
    /// Fills <paramref name="target"/> (width x height, 4 bytes a pixel) with <paramref name="source"/> shrunk to it, as
    /// straight (not premultiplied) RGBA. Averaging premultiplied colours keeps transparent pixels from darkening edges.
    /// </summary>
    public static void ToStraightRgba(PixelBuffer source, Span<byte> target, int width, int height)
    {
        if (target.Length < width * height * 4) throw new ArgumentException("target too small", nameof(target));
        Span<uint> sums = stackalloc uint[4];
        for (int ty = 0; ty < height; ty++)
        {
            var (y0, y1) = Footprint(ty, height, source.Height);
            for (int tx = 0; tx < width; tx++)
            {
                var (x0, x1) = Footprint(tx, width, source.Width);
                sums.Clear();
                for (int y = y0; y < y1; y++)
                {
                    var row = source.Row(y);
                    for (int x = x0; x < x1; x++)
                        for (int c = 0; c < 4; c++) sums[c] += row[x * 4 + c];
                }
                uint count = (uint)((y1 - y0) * (x1 - x0));
                var pixel = target.Slice((ty * width + tx) * 4, 4);
                uint alpha = (sums[3] + count / 2) / count;
                pixel[3] = (byte)alpha;
                for (int c = 0; c < 3; c++)
                    pixel[c] = alpha == 0 ? (byte)0 : (byte)Math.Min(255u, (sums[c] * 255 + sums[3] / 2) / Math.Max(sums[3], 1u));
            }
        }
    }

    /// <summary>The source pixels [first, end) whose centres fall under target pixel <paramref name="i"/>; at least one.</summary>
    static (int First, int End) Footprint(int i, int targetSize, int sourceSize)
    {
        int first = (int)((long)i * sourceSize / targetSize);
        int end = (int)((long)(i + 1) * sourceSize / targetSize);
        return (first, Math.Max(end, first + 1));
    }
}
