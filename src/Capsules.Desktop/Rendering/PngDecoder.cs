using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;

namespace Capsules.Desktop.Rendering;

/// <summary>
/// Reads the PNG files the art generator writes (8 bits a channel, RGBA or RGB, not interlaced) into premultiplied
/// RGBA, inflating through the runtime's native zlib. Anything else, and any damage, ends in
/// <see cref="PngFormatException"/> before or instead of a picture.
/// </summary>
public static class PngDecoder
{
    /// <summary>Larger than any graphics card takes; it keeps a damaged header from asking for absurd memory.</summary>
    public const int MaxSide = 16384;

    /// <exception cref="PngFormatException">The file is not a PNG this decoder reads, or is damaged.</exception>
    /// <exception cref="OutOfMemoryException">The pixels do not fit in memory.</exception>
    public static PixelBuffer Decode(Stream file)
    {
        var chunks = new PngChunkStream(file);
        if (chunks.NextChunk() != PngChunkStream.Ihdr) throw new PngFormatException("no PNG header chunk");
        Span<byte> header = stackalloc byte[13];
        chunks.ReadChunk(header);
        var (width, height, channels) = ReadHeader(header);

        uint type;
        while ((type = chunks.NextChunk()) != PngChunkStream.Idat)
        {
            if (type == PngChunkStream.Iend) throw new PngFormatException("no image data");
            chunks.SkipChunk();
        }
        chunks.BeginImageData();

        var pixels = new PixelBuffer(width, height);
        int stride = width * channels;
        var rows = ArrayPool<byte>.Shared.Rent(2 * (stride + 1));
        try
        {
            using var inflater = new ZLibStream(chunks, CompressionMode.Decompress);
            var current = rows.AsSpan(0, stride + 1);
            var above = rows.AsSpan(stride + 1, stride + 1);
            above.Clear();
            for (int y = 0; y < height; y++)
            {
                if (Inflate(inflater, current) < current.Length) throw new PngFormatException("image data ends early");
                PngRowFilters.Unfilter(current[0], current[1..], above[1..], channels);
                if (channels == 4) PremultipliedRows.FromRgba(current[1..], pixels.Row(y));
                else PremultipliedRows.FromRgb(current[1..], pixels.Row(y));
                var done = current;
                current = above;
                above = done;
            }
            // Reading on to the end of the compressed data has zlib check its checksum.
            Inflate(inflater, current[..1]);
            chunks.EndImageData();
            return pixels;
        }
        catch
        {
            pixels.Dispose();
            throw;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(rows);
        }
    }

    /// <summary>Fills as much of <paramref name="into"/> as the data holds, saying in our words when zlib finds it damaged.</summary>
    static int Inflate(ZLibStream inflater, Span<byte> into)
    {
        try
        {
            return inflater.ReadAtLeast(into, into.Length, throwOnEndOfStream: false);
        }
        catch (InvalidDataException)
        {
            throw new PngFormatException("compressed image data is damaged");
        }
    }

    static (int Width, int Height, int Channels) ReadHeader(ReadOnlySpan<byte> header)
    {
        uint width = BinaryPrimitives.ReadUInt32BigEndian(header);
        uint height = BinaryPrimitives.ReadUInt32BigEndian(header[4..]);
        byte depth = header[8], colour = header[9], interlace = header[12];
        if (width == 0 || height == 0 || width > MaxSide || height > MaxSide)
            throw new PngFormatException($"size {width}x{height} is out of range");
        if (header[10] != 0 || header[11] != 0) throw new PngFormatException("unknown compression or filter method");
        if (depth != 8 || colour is not (2 or 6) || interlace != 0)
            throw new PngFormatException($"unsupported PNG layout (colour type {colour}, {depth} bits, interlace {interlace})", unsupported: true);
        return ((int)width, (int)height, colour == 6 ? 4 : 3);
    }
}
