/*
 * Checks PngDecoder, reached through DecodedPicture, in two ways. Good files, both the shipped art
 * and PNGs made here with known row filters, go through CompareWithSkia, which allows a channel to
 * differ by one level at most. Bad files start as one valid PNG that Damaged breaks in a single
 * chosen way, and must come back with an error text, no pixels and no exception. The chunk helpers
 * keep lengths and CRCs right, so that a file is refused for the intended fault and not for a side
 * effect.
 */
using System.Buffers.Binary;
using Capsules.Desktop.Rendering;
using Capsules.Engine;
using SkiaSharp;
using Xunit.Abstractions;

namespace Capsules.Desktop.Tests.Rendering;

/// <summary>The game's PNG reader against Skia's, on the shipped art and on pictures made and damaged here.</summary>
public sealed class PngDecoderTests(ITestOutputHelper output) : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("capsules-png-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    public static TheoryData<string> ArtPages()
    {
        // File names alone are listed, sorted, so that test names stay stable and free of machine
        // paths.
        var pages = new TheoryData<string>();
        foreach (var path in Directory.GetFiles(Path.Combine(ContentLocator.Find(), "art"), "*.png").Order()) pages.Add(Path.GetFileName(path));
        return pages;
    }

    [Theory]
    [MemberData(nameof(ArtPages))]
    public void Every_art_page_decodes_to_skias_premultiplied_pixels_within_one_level(string page)
    {
        var path = Path.Combine(ContentLocator.Find(), "art", page);
        var (differing, largest) = CompareWithSkia(path);
        output.WriteLine($"{page}: {differing} channel values off by one, largest difference {largest}");
        Assert.True(largest <= 1, $"{page}: a channel differs by {largest}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rgba_and_rgb_files_with_every_row_filter_decode_as_skia_does(bool withAlpha)
    {
        var png = FilteredPng(97, 61, withAlpha);
        // Guards the test itself: unless the file really holds all five filters, the comparison
        // below would prove less than the name says.
        Assert.Equal([0, 1, 2, 3, 4], RowFilters(png, withAlpha ? 4 : 3, 97));
        Assert.True(CompareWithSkia(Write("made.png", png)).Largest <= 1);
    }

    [Theory]
    [InlineData(PngWriter.Rgb)]
    [InlineData(PngWriter.Rgba)]
    public void Rows_of_all_five_filters_in_turn_decode_as_skia_does(byte colour)
    {
        // Noise, so that every filter's sums wrap and every predictor's choice is taken somewhere.
        var random = new Random(colour);
        // The colour type fixes the bytes per pixel, and with them how far back a filter looks for
        // its left neighbour.
        int channels = colour == PngWriter.Rgba ? 4 : 3;
        var samples = new byte[83 * 57 * channels];
        random.NextBytes(samples);
        var path = Write("filters.png", PngWriter.Write(83, 57, colour, 8, samples, row => (byte)(row % 5)));
        Assert.True(CompareWithSkia(path).Largest <= 1);
    }

    public enum Damage { None, Empty, WrongSignature, TruncatedHeader, TruncatedData, TruncatedLastCrc, BadHeaderCrc, BadDataCrc, BadZlib,
        BadChecksum, HugeSize, ZeroSize, SixteenBits, Palette, Interlaced, UnknownFilter, NoImageData, Directory, MissingFile }

    [Theory]
    [InlineData(Damage.None, null)]
    [InlineData(Damage.Empty, "not a PNG file")]
    [InlineData(Damage.WrongSignature, "not a PNG file")]
    [InlineData(Damage.TruncatedHeader, "file ends early")]
    [InlineData(Damage.TruncatedData, "file ends early")]
    [InlineData(Damage.TruncatedLastCrc, "file ends early")]
    [InlineData(Damage.BadHeaderCrc, "chunk CRC does not match")]
    [InlineData(Damage.BadDataCrc, "chunk CRC does not match")]
    [InlineData(Damage.BadZlib, "")]
    [InlineData(Damage.BadChecksum, "")]
    [InlineData(Damage.HugeSize, "size 100000x100000 is out of range")]
    [InlineData(Damage.ZeroSize, "size 0x61 is out of range")]
    [InlineData(Damage.SixteenBits, "unsupported PNG layout (colour type 6, 16 bits, interlace 0)")]
    [InlineData(Damage.Palette, "unsupported PNG layout (colour type 3, 8 bits, interlace 0)")]
    [InlineData(Damage.Interlaced, "unsupported PNG layout (colour type 6, 8 bits, interlace 1)")]
    [InlineData(Damage.UnknownFilter, "unknown row filter 9")]
    [InlineData(Damage.NoImageData, "no image data")]
    [InlineData(Damage.Directory, "")]
    [InlineData(Damage.MissingFile, "")]
    public void A_damaged_or_foreign_file_is_refused_with_a_reason_and_never_throws(Damage damage, string? reason)
    {
        var path = Path.Combine(dir, "page.png");
        // The folder and the missing file make opening or reading fail, before any PNG bytes are
        // looked at.
        if (damage == Damage.Directory) Directory.CreateDirectory(path);
        else if (damage != Damage.MissingFile) File.WriteAllBytes(path, Damaged(MakePng(97, 61, SKColorType.Rgba8888, SKAlphaType.Unpremul), damage));

        using var picture = DecodedPicture.Decode(path);
        output.WriteLine($"{damage}: {picture.Error}");

        // A null reason marks the undamaged control, which shows that the starting picture is
        // valid and the refusals come from the damage.
        if (reason == null)
        {
            Assert.Null(picture.Error);
            Assert.Equal((97, 61), (picture.Width, picture.Height));
            return;
        }
        // An empty reason asks only for some error text, because the wording then comes from the
        // inflater or the file system.
        Assert.Null(picture.Pixels);
        Assert.False(string.IsNullOrWhiteSpace(picture.Error));
        // A file the fast reader takes for another kind is tried by the general decoder too, whose words follow.
        if (reason.Length > 0) Assert.StartsWith(reason, picture.Error);
    }

    static byte[] Damaged(byte[] png, Damage damage)
    {
        // The signature takes 8 bytes and the IHDR length and type 8 more, so the header's data
        // starts at 16. It is 13 bytes long, which puts its CRC at 29.
        const int header = 16, headerCrc = 29;
        int dataChunk = FindChunk(png, "IDAT"), dataLength = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(dataChunk));
        // A chunk is length (4), type (4), data, CRC (4), so the CRC begins 8 + dataLength after
        // the chunk's start.
        int dataCrc = dataChunk + 8 + dataLength;
        // The damage below assumes a single IDAT chunk. After its CRC (4) and the next length (4)
        // the next type must therefore be IEND.
        Assert.Equal("IEND", System.Text.Encoding.ASCII.GetString(png, dataCrc + 8, 4));
        switch (damage)
        {
            case Damage.Empty: return [];
            case Damage.WrongSignature: png[1] = (byte)'J'; break;
            // Twenty bytes stop just after the width, in the middle of the header.
            case Damage.TruncatedHeader: return png[..20];
            case Damage.TruncatedData: return png[..(dataChunk + 8 + dataLength / 2)];
            // Leaves the image data whole and cuts its CRC after two of four bytes.
            case Damage.TruncatedLastCrc: return png[..(dataCrc + 2)];
            // One flipped bit in the stored CRC leaves the header itself correct, so only the
            // check can notice.
            case Damage.BadHeaderCrc: png[headerCrc] ^= 1; break;
            case Damage.BadDataCrc: png[dataCrc] ^= 1; break;
            // Deflate has no block type 3; the CRC is made to match, so only the inflater can tell.
            case Damage.BadZlib: png[dataChunk + 10] |= 0x06; Reseal(png, dataChunk); break;
            // The data's last bytes are zlib's Adler-32 of the rows.
            case Damage.BadChecksum: png[dataCrc - 1] ^= 0x55; Reseal(png, dataChunk); break;
            case Damage.HugeSize:
                BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(header), 100000);
                BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(header + 4), 100000);
                break;
            // Only the width becomes 0, hence the expected "0x61" with the height untouched.
            case Damage.ZeroSize: BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(header), 0); break;
            // Within the header, byte 8 is the bit depth, byte 9 the colour type and byte 12 the
            // interlace method. Only the header changes, so the image data no longer fits it and
            // the general decoder has to fail as well.
            case Damage.SixteenBits: png[header + 8] = 16; break;
            case Damage.Palette: png[header + 9] = 3; break;
            case Damage.Interlaced: png[header + 12] = 1; break;
            case Damage.UnknownFilter: return FirstRowFilter(png, dataChunk, 9);
            // Cuts from the chunk's length field to the end of its CRC, leaving a well-formed file
            // of header and end.
            case Damage.NoImageData: return [.. png[..dataChunk], .. png[(dataCrc + 4)..]];
        }
        // The header chunk starts at 8, right after the signature. Its CRC must match the edited
        // fields, or the file would be refused for the CRC before its size or layout is judged.
        if (damage is Damage.HugeSize or Damage.ZeroSize or Damage.SixteenBits or Damage.Palette or Damage.Interlaced) Reseal(png, 8);
        return png;
    }

    /// <summary>The row filters the encoder chose, each once, in order.</summary>
    static int[] RowFilters(byte[] png, int bytesPerPixel, int width)
    {
        int chunk = FindChunk(png, "IDAT");
        int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(chunk));
        using var packed = new MemoryStream(png, chunk + 8, length);
        using var inflater = new System.IO.Compression.ZLibStream(packed, System.IO.Compression.CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        var rows = raw.ToArray();
        // An unpacked row is one filter byte followed by its pixels, so the filters stand at
        // multiples of 1 + width × bytesPerPixel.
        int stride = 1 + width * bytesPerPixel;
        return Enumerable.Range(0, rows.Length / stride).Select(r => (int)rows[r * stride]).Distinct().Order().ToArray();
    }

    /// <summary>The file with its first row's filter byte replaced in its one data chunk, recompressed and resealed.</summary>
    static byte[] FirstRowFilter(byte[] png, int chunk, byte filter)
    {
        int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(chunk));
        using var packed = new MemoryStream(png, chunk + 8, length);
        using var inflater = new System.IO.Compression.ZLibStream(packed, System.IO.Compression.CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        var rows = raw.ToArray();
        // The first unpacked byte is row 0's filter. It lies inside the compressed stream, so the
        // stream has to be inflated, changed and deflated again.
        rows[0] = filter;
        using var repacked = new MemoryStream();
        // The deflater must be closed before the bytes are taken, as closing writes the last block
        // and the checksum; leaveOpen keeps the memory stream usable.
        using (var deflater = new System.IO.Compression.ZLibStream(repacked, System.IO.Compression.CompressionLevel.Fastest, leaveOpen: true))
            deflater.Write(rows);
        var data = repacked.ToArray();
        // The 12 extra bytes are length, type and CRC. The new data may differ in length from the
        // old, so the chunk is rebuilt and spliced in rather than overwritten.
        var chunkBytes = new byte[12 + data.Length];
        BinaryPrimitives.WriteInt32BigEndian(chunkBytes, data.Length);
        "IDAT"u8.CopyTo(chunkBytes.AsSpan(4));
        data.CopyTo(chunkBytes, 8);
        Reseal(chunkBytes, 0);
        return [.. png[..chunk], .. chunkBytes, .. png[(chunk + 12 + length)..]];
    }

    static int FindChunk(byte[] png, string type)
    {
        // Starts after the 8-byte signature and steps over whole chunks: the data length plus 12
        // bytes of length, type and CRC. The result is the offset of the length field, not of the
        // type.
        for (int at = 8; at + 8 <= png.Length; at += 12 + BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at)))
            if (System.Text.Encoding.ASCII.GetString(png, at + 4, 4) == type) return at;
        throw new InvalidOperationException($"no {type} chunk");
    }

    /// <summary>Rewrites the CRC of the chunk at <paramref name="at"/> to match its (changed) contents.</summary>
    static void Reseal(byte[] png, int at)
    {
        // The CRC covers the type and the data but not the length field, hence length + 4 bytes
        // from at + 4. The length must already be right when this is called.
        int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
        uint crc = 0xFFFFFFFF;
        foreach (var b in png.AsSpan(at + 4, length + 4))
        {
            crc ^= b;
            // The usual PNG CRC-32, bit by bit with the reflected polynomial, starting from all
            // ones and inverted when stored.
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(at + 8 + length), ~crc);
    }

    /// <summary>
    /// Soft gradients, written by hand with the five row filters in turn (row r takes filter r mod 5), see-through
    /// in steps so that alpha takes every level. An encoder picks its own filters (Skia's, two of the five here).
    /// </summary>
    static byte[] FilteredPng(int width, int height, bool withAlpha)
    {
        int bpp = withAlpha ? 4 : 3, stride = width * bpp;
        var rows = new byte[height * (1 + stride)];
        // Both rows hold unfiltered pixels, since filters predict from real values. The row above
        // starts as zeros, which is what PNG prescribes for the first row, and the two buffers
        // swap after each row.
        byte[] above = new byte[stride], current = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var pixel = current.AsSpan(x * bpp);
                (pixel[0], pixel[1], pixel[2]) = ((byte)(x * 255 / width), (byte)(y * 255 / height), (byte)(x * y % 251));
                if (withAlpha) pixel[3] = (byte)((x * 7 + y * 3) % 256);
            }
            int filter = y % 5, at = y * (1 + stride);
            rows[at] = (byte)filter;
            for (int i = 0; i < stride; i++)
            {
                // "Left" means the same channel one pixel back, bpp bytes away, and counts as 0
                // for a row's first pixel.
                int left = i >= bpp ? current[i - bpp] : 0, up = above[i], upLeft = i >= bpp ? above[i - bpp] : 0;
                // The average is taken in int, so left + up may pass 255 without losing its top
                // bit, as PNG requires.
                int predicted = filter switch { 0 => 0, 1 => left, 2 => up, 3 => (left + up) / 2, _ => Paeth(left, up, upLeft) };
                // The difference wraps modulo 256: a value of 10 predicted as 250 is stored as 16,
                // and 250 + 16 = 266 wraps back to 10.
                rows[at + 1 + i] = (byte)(current[i] - predicted);
            }
            (above, current) = (current, above);
        }
        using var packed = new MemoryStream();
        // The block closes the deflater before ToArray below, so that the stream is complete with
        // its checksum.
        using (var deflater = new System.IO.Compression.ZLibStream(packed, System.IO.Compression.CompressionLevel.Optimal, leaveOpen: true))
            deflater.Write(rows);
        // Width, height, depth 8 and colour type 6 (RGBA) or 2 (RGB); the last three bytes stay 0,
        // the standard compression and filter methods and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, (byte)(withAlpha ? 6 : 2));
        // 0x89 stands outside the u8 literal, where a character above 0x7F would be encoded as two
        // bytes.
        return [0x89, .. "PNG\r\n\u001a\n"u8, .. Chunk("IHDR", header), .. Chunk("IDAT", packed.ToArray()), .. Chunk("IEND", [])];
    }

    static int Paeth(int left, int up, int upLeft)
    {
        // These are the distances of left, up and upLeft from left + up - upLeft. For 10, 20 and
        // 12 the estimate is 18 and the distances are 8, 2 and 6, so up is chosen. Ties go to
        // left, then up, an order the format fixes.
        int pa = Math.Abs(up - upLeft), pb = Math.Abs(left - upLeft), pc = Math.Abs(left + up - 2 * upLeft);
        return pa <= pb && pa <= pc ? left : pb <= pc ? up : upLeft;
    }

    static byte[] Chunk(string type, byte[] data)
    {
        var chunk = new byte[12 + data.Length];
        BinaryPrimitives.WriteInt32BigEndian(chunk, data.Length);
        System.Text.Encoding.ASCII.GetBytes(type).CopyTo(chunk, 4);
        data.CopyTo(chunk, 8);
        // Comes last, because the CRC is computed from the length, type and data already in place.
        Reseal(chunk, 0);
        return chunk;
    }

    /// <summary>A picture Skia encodes, with see-through corners.</summary>
    static byte[] MakePng(int width, int height, SKColorType colour, SKAlphaType alpha)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, colour, alpha));
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // Alpha runs through its range in steps of 7 across and 3 down, starting from 0 in
                // the top left corner.
                byte a = alpha == SKAlphaType.Opaque ? (byte)255 : (byte)((x * 7 + y * 3) % 256);
                bitmap.SetPixel(x, y, new SKColor((byte)(x * 255 / width), (byte)(y * 255 / height), (byte)((x * y) % 251), a));
            }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(dir, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// Decodes the file both ways, fails if either decoder does, and returns how many channel
    /// values differ and by how much at most. The tolerance is left to the caller.
    /// </summary>
    internal static (int Differing, int Largest) CompareWithSkia(string path)
    {
        using var ours = DecodedPicture.Decode(path);
        Assert.Null(ours.Error);
        using var codec = SKCodec.Create(path);
        // Skia is asked for the layout our decoder produces, RGBA bytes with premultiplied alpha,
        // so that the rows can be compared byte by byte.
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var skia = new SKBitmap(info);
        Assert.Equal(SKCodecResult.Success, codec.GetPixels(info, skia.GetPixels()));
        Assert.Equal((info.Width, info.Height), (ours.Width, ours.Height));

        var expected = skia.GetPixelSpan();
        int differing = 0, largest = 0;
        for (int y = 0; y < info.Height; y++)
        {
            var row = ours.Pixels!.Row(y);
            // Skia's rows are stepped by RowBytes, which may include padding, while the length
            // comes from our own row.
            var reference = expected.Slice(y * skia.RowBytes, row.Length);
            for (int i = 0; i < row.Length; i++)
            {
                int difference = Math.Abs(row[i] - reference[i]);
                if (difference > 0) differing++;
                largest = Math.Max(largest, difference);
            }
        }
        return (differing, largest);
    }
}
