using System.Buffers.Binary;
using System.IO.Hashing;

namespace Capsules.Desktop.Rendering;

/// <summary>
/// Walks a PNG file's chunks, checking each one's CRC, and reads the image data (the run of IDAT chunks)
/// as one stream for the inflater. Damage of any kind ends in <see cref="PngFormatException"/>.
/// </summary>
internal sealed class PngChunkStream : Stream
{
    static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    public const uint Ihdr = 0x49484452, Idat = 0x49444154, Iend = 0x49454E44;

    readonly Stream file;
    int left;       // bytes of the current chunk's data not read yet
    readonly Crc32 crc = new();
    bool inImageData;

    public PngChunkStream(Stream file)
    {
        this.file = file;
        Span<byte> signature = stackalloc byte[8];
        if (file.ReadAtLeast(signature, 8, throwOnEndOfStream: false) < 8 || !signature.SequenceEqual(Signature))
            throw new PngFormatException("not a PNG file", unsupported: true);
    }

    /// <summary>The type of the chunk that starts here; its data follows through <see cref="ReadChunk"/> or the stream.</summary>
    public uint NextChunk()
    {
        Span<byte> header = stackalloc byte[8];
        ReadFully(header);
        uint length = BinaryPrimitives.ReadUInt32BigEndian(header);
        if (length > int.MaxValue) throw new PngFormatException("chunk longer than the format allows");
        left = (int)length;
        crc.Reset();
        crc.Append(header[4..]);
        return BinaryPrimitives.ReadUInt32BigEndian(header[4..]);
    }

    /// <summary>Reads the whole of a small chunk's data and its CRC.</summary>
    public void ReadChunk(Span<byte> data)
    {
        if (data.Length != left) throw new PngFormatException("chunk of the wrong length");
        ReadData(data);
        EndChunk();
    }

    /// <summary>Reads past a chunk the decoder has no use for, still checking it.</summary>
    public void SkipChunk()
    {
        Span<byte> scratch = stackalloc byte[512];
        while (left > 0) ReadData(scratch[..Math.Min(left, scratch.Length)]);
        EndChunk();
    }

    /// <summary>From here the stream gives the image data, the current chunk being the first IDAT.</summary>
    public void BeginImageData() => inImageData = true;

    /// <summary>Checks the rest of the image data chunk the inflater stopped in, so its CRC is not left unread.</summary>
    public void EndImageData()
    {
        if (!inImageData) return;
        inImageData = false;
        SkipChunk();
    }

    public override int Read(Span<byte> buffer)
    {
        while (inImageData && left == 0)
        {
            EndChunk();
            if (NextChunk() != Idat) inImageData = false;
        }
        if (!inImageData || buffer.IsEmpty) return 0;
        var part = buffer[..Math.Min(left, buffer.Length)];
        ReadData(part);
        return part.Length;
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    void ReadData(Span<byte> data)
    {
        ReadFully(data);
        crc.Append(data);
        left -= data.Length;
    }

    void EndChunk()
    {
        Span<byte> stored = stackalloc byte[4];
        ReadFully(stored);
        if (BinaryPrimitives.ReadUInt32BigEndian(stored) != crc.GetCurrentHashAsUInt32()) throw new PngFormatException("chunk CRC does not match");
    }

    void ReadFully(Span<byte> data)
    {
        if (file.ReadAtLeast(data, data.Length, throwOnEndOfStream: false) < data.Length)
            throw new PngFormatException("file ends early");
    }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
