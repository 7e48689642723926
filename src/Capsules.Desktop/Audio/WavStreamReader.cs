using Capsules.Engine;
using Microsoft.Win32.SafeHandles;

namespace Capsules.Desktop.Audio;

/// <summary>
/// The samples of a WAV file read piece by piece from disk, for a clip too long to hold whole. A looping reader
/// carries on from the first sample inside the same piece, so the seam has no gap. A file that shrinks or stops
/// reading while it plays ends the stream with one warning; the open file keeps a deleted one readable.
/// </summary>
public sealed class WavStreamReader : IDisposable
{
    readonly SafeFileHandle file;
    readonly string path;
    readonly long dataOffset;
    readonly long dataLength;
    readonly int frameBytes;
    readonly bool loop;
    readonly Log log;
    long position;

    WavStreamReader(SafeFileHandle file, string path, WavHeader wav, bool loop, Log log)
    {
        this.file = file;
        this.path = path;
        this.loop = loop;
        this.log = log;
        frameBytes = Math.Max(1, wav.Channels * (wav.BitsPerSample / 8));
        dataOffset = wav.DataOffset;
        dataLength = wav.DataLength - wav.DataLength % frameBytes;
    }

    /// <summary>Opens the file for reading the samples <paramref name="wav"/> describes; throws when it cannot be opened.
    /// Others may still change or delete it while it plays.</summary>
    public static WavStreamReader Open(string path, WavHeader wav, bool loop, Log log) =>
        new(File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete), path, wav, loop, log);

    /// <summary>Bytes in one sample frame (every channel's sample at one instant); pieces are whole frames.</summary>
    public int FrameBytes => frameBytes;

    /// <summary>The file could no longer be read; the warning is logged.</summary>
    public bool Failed { get; private set; }

    /// <summary>Nothing more will come: a clip played once reached its end, or the file failed.</summary>
    public bool Finished => Failed || dataLength == 0 || (!loop && position == dataLength);

    /// <summary>Fills <paramref name="piece"/> from its start with the next samples, in whole frames; gives the bytes
    /// written, fewer than asked only at the end of a clip played once or when the file fails, 0 once finished.</summary>
    public int Fill(Span<byte> piece)
    {
        int wanted = piece.Length - piece.Length % frameBytes;
        int filled = 0;
        while (filled < wanted && !Finished)
        {
            if (position == dataLength) position = 0;
            int length = (int)Math.Min(wanted - filled, dataLength - position);
            int read = Read(piece.Slice(filled, length));
            filled += read;
            position += read;
        }
        // A failed read may stop inside a frame; half a frame would shift every sample after it.
        return filled - filled % frameBytes;
    }

    int Read(Span<byte> target)
    {
        try
        {
            int read = RandomAccess.Read(file, target, dataOffset + position);
            if (read > 0) return read;
            Fail("the file is shorter than it was");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e.Message);
        }
        return 0;
    }

    void Fail(string reason)
    {
        Failed = true;
        log.Warning($"Sound \"{path}\" could not be read while it played ({reason}); it stays silent.");
    }

    public void Dispose() => file.Dispose();
}
