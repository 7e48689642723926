/*
 * Builds a complete PNG in memory so a test can control the layout and the row filters. Write cuts
 * the samples into one pass, or seven when interlaced, filters each row against the unfiltered row
 * above it, and gathers the result in one buffer. That buffer is compressed into a single IDAT
 * chunk, placed after IHDR and any PLTE and before IEND. No state is kept between calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace Capsules.Desktop.Tests.Rendering;

/// <summary>
/// Writes PNG files of any layout, with each row's filter chosen by the test: what the art generator's encoder
/// never makes (greyscale, palette, 16 bits, interlaced) and every one of the five row filters on purpose.
/// </summary>
internal static class PngWriter
{
    public const byte Grey = 0, Rgb = 2, Palette = 3, GreyAlpha = 4, Rgba = 6;

    /// <summary>
    /// Any value outside the four named cases counts as four channels, the same as Rgba.
    /// </summary>
    static int Channels(byte colour) => colour switch { Grey or Palette => 1, GreyAlpha => 2, Rgb => 3, _ => 4 };

    /// <summary>
    /// <paramref name="samples"/> holds the rows one after another, each sample big-endian in <paramref name="depth"/>
    /// bits (8 or 16). Row n is filtered with <paramref name="filterOf"/>(n) (None, Sub, Up, Average, Paeth = 0..4).
    /// </summary>
    public static byte[] Write(int width, int height, byte colour, int depth, byte[] samples, Func<int, byte> filterOf,
        bool interlaced = false, byte[]? palette = null)
    {
        // Bytes per pixel, which is also the distance the filters look back: Rgb at 16 bits gives
        // 3 * 16 / 8 = 6.
        int bpp = Channels(colour) * depth / 8;
        using var rows = new MemoryStream();
        int row = 0;
        foreach (var (x0, y0, dx, dy) in interlaced ? Adam7 : [(0, 0, 1, 1)])
        {
            // Rounds up to the pixels this pass takes: at width 5 the pass starting at x 4 with
            // step 8 gets (5 - 4 + 7) / 8 = 1, at width 4 it gets 0.
            int w = (width - x0 + dx - 1) / dx, h = (height - y0 + dy - 1) / dy;
            // An empty pass must write no rows, not even filter bytes, and must not advance the
            // row number.
            if (w <= 0 || h <= 0) continue;
            // Zeros stand above the first row of a pass, so no pass is predicted from the one
            // before.
            var above = new byte[w * bpp];
            for (int y = 0; y < h; y++)
            {
                var line = new byte[w * bpp];
                for (int x = 0; x < w; x++)
                    Array.Copy(samples, ((y0 + y * dy) * width + x0 + x * dx) * bpp, line, x * bpp, bpp);
                // The row number runs on through all passes, so filterOf sees rows in file order,
                // not image order.
                byte filter = filterOf(row++);
                rows.WriteByte(filter);
                rows.Write(Filter(filter, line, above, bpp));
                // Prediction uses the raw row, not its filtered bytes, because a decoder has
                // rebuilt that row by then.
                above = line;
            }
        }
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        // Bytes 10 and 11, compression and filter method, keep the zero PNG requires.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9], header[12]) = ((byte)depth, colour, (byte)(interlaced ? 1 : 0));
        Chunk(png, "IHDR", header);
        if (palette != null) Chunk(png, "PLTE", palette);
        using (var packed = new MemoryStream())
        {
            // The deflater must be disposed before packed is read, since closing it writes the
            // last block and checksum.
            using (var deflater = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) deflater.Write(rows.ToArray());
            Chunk(png, "IDAT", packed.ToArray());
        }
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// First column, first row, column step and row step of each pass, in file order.
    /// </summary>
    static readonly (int, int, int, int)[] Adam7 = [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];

    static byte[] Filter(byte filter, byte[] line, byte[] above, int bpp)
    {
        var output = new byte[line.Length];
        for (int i = 0; i < line.Length; i++)
        {
            int a = i >= bpp ? line[i - bpp] : 0, b = above[i], c = i >= bpp ? above[i - bpp] : 0;
            int predicted = filter switch { 0 => 0, 1 => a, 2 => b, 3 => (a + b) / 2, _ => Paeth(a, b, c) };
            // The cast wraps modulo 256, as PNG filtering needs: 5 - 10 gives 251.
            output[i] = (byte)(line[i] - predicted);
        }
        return output;
    }

    /// <summary>
    /// Ties go to a, then b: for a = 10, b = 20, c = 15, p is 15 and c wins at distance 0.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    static void Chunk(Stream png, string type, byte[] data)
    {
        // The 12 extra bytes are length, type and CRC, four each; the CRC covers type and data but
        // not the length.
        var chunk = new byte[12 + data.Length];
        BinaryPrimitives.WriteInt32BigEndian(chunk, data.Length);
        System.Text.Encoding.ASCII.GetBytes(type).CopyTo(chunk, 4);
        data.CopyTo(chunk, 8);
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + data.Length), Crc32.HashToUInt32(chunk.AsSpan(4, 4 + data.Length)));
        png.Write(chunk);
    }
}
