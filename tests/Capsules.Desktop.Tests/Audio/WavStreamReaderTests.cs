/*
 * Checks how a wave file is streamed piece by piece, by comparing the bytes WavStreamReader hands
 * out with the bytes stored in the file. A test writes a small file or takes the game's music,
 * opens it with its parsed header, and lets ReadPieces call Fill until enough has come or the
 * stream ends. A looping stream must equal Repeated, the data laid end to end. Other tests cover a
 * single pass, a file cut short and a file deleted during playback.
 */
using Capsules.Desktop.Audio;
using Capsules.Engine;

namespace Capsules.Desktop.Tests.Audio;

public sealed class WavStreamReaderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each has its own folder and a warning count
    /// that starts at zero.
    /// </summary>
    readonly string dir = Directory.CreateTempSubdirectory("capsules-stream-").FullName;
    readonly Log log = new();

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// The loop point has to fall inside a piece as well as between pieces. In the first row the
    /// data is 2002 bytes, so the fourth 600-byte piece takes the last 202 and then 398 from the
    /// start. In the last row a frame is 2 bytes, so a 7-byte piece yields 6.
    /// </summary>
    [Theory]
    [InlineData(1, 1001, 600)]
    [InlineData(2, 777, 4096)]
    // A piece of exactly the data, and a piece that is not whole frames (its tail is left empty).
    [InlineData(2, 1000, 4000)]
    [InlineData(1, 50, 7)]
    public void Looping_stream_is_the_data_repeated_without_a_gap(int channels, int frames, int pieceBytes)
    {
        var data = Samples(channels * frames);
        using var reader = Open(WriteWav(channels, data), loop: true);

        // More than three lengths are read, so the loop point is passed three times.
        var played = ReadPieces(reader, pieceBytes, data.Length * 3 + 5);

        Assert.Equal(Repeated(data, played.Length), played);
        Assert.False(reader.Finished);
    }

    [Fact]
    public void Music_loops_whole_in_one_second_pieces()
    {
        var path = Path.Combine(ContentLocator.Find(), "sounds", "bgm.wav");
        var wav = Header(path);
        var data = File.ReadAllBytes(path).AsSpan((int)wav.DataOffset, wav.DataLength).ToArray();
        using var reader = WavStreamReader.Open(path, wav, loop: true, log);

        var played = ReadPieces(reader, wav.SampleRate * reader.FrameBytes, data.Length * 5 / 2);

        Assert.Equal(Repeated(data, played.Length), played);
    }

    [Fact]
    public void Clip_played_once_ends_after_its_data()
    {
        var data = Samples(2 * 300);
        using var reader = Open(WriteWav(2, data), loop: false);

        // The 1200 bytes come as 512, 512 and 176. Twice the data is asked for, so ReadPieces can
        // stop only because the stream ended.
        var played = ReadPieces(reader, 512, data.Length * 2);

        Assert.Equal(data, played);
        Assert.True(reader.Finished);
        Assert.Equal(0, reader.Fill(new byte[512]));
        Assert.False(reader.Failed);
    }

    [Fact]
    public void Truncated_file_ends_the_stream_with_one_warning()
    {
        var data = Samples(4000);
        var path = WriteWav(1, data);
        using var reader = Open(path, loop: true);
        var piece = new byte[1000];
        Assert.Equal(1000, reader.Fill(piece));

        // 1000 bytes are already played, so 501 remain after the cut: 250 whole frames of 2 bytes,
        // and an odd byte that must not be played.
        long cut = Header(path).DataOffset + 1501;
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite)) file.SetLength(cut);
        int beforeFailing = reader.Fill(piece);
        int afterFailing = reader.Fill(piece) + reader.Fill(piece);

        // The whole frames still there are played, then nothing.
        Assert.Equal(500, beforeFailing);
        Assert.Equal(data.AsSpan(1000, 500).ToArray(), piece[..500]);
        Assert.Equal(0, afterFailing);
        Assert.True(reader.Failed);
        Assert.True(reader.Finished);
        Assert.Equal(1, log.WarningCount);
        Assert.True(log.Contains("could not be read while it played", LogLevel.Warning));
    }

    [Fact]
    public void Deleted_file_plays_on_from_the_open_file()
    {
        var data = Samples(2 * 500);
        var path = WriteWav(2, data);
        using var reader = Open(path, loop: true);

        File.Delete(path);
        // 4000 bytes are asked for from 2000 of data, so the stream has to loop after the
        // deletion, when the path can no longer be opened.
        var played = ReadPieces(reader, 1200, data.Length * 2);

        Assert.Equal(Repeated(data, played.Length), played);
        Assert.Equal(0, log.WarningCount);
    }

    WavStreamReader Open(string path, bool loop) => WavStreamReader.Open(path, Header(path), loop, log);

    static WavHeader Header(string path)
    {
        using var stream = File.OpenRead(path);
        Assert.True(WavHeader.TryRead(stream, out var wav));
        return wav;
    }

    static byte[] ReadPieces(WavStreamReader reader, int pieceBytes, int total)
    {
        var played = new List<byte>();
        var piece = new byte[pieceBytes];
        while (played.Count < total)
        {
            int filled = reader.Fill(piece);
            if (filled == 0) break;
            // Every piece is full until the end: a loop carries on inside the piece that reaches the last sample.
            if (!reader.Finished) Assert.Equal(pieceBytes - pieceBytes % reader.FrameBytes, filled);
            Assert.Equal(0, filled % reader.FrameBytes);
            played.AddRange(piece.AsSpan(0, filled).ToArray());
        }
        return played.ToArray();
    }

    static byte[] Repeated(byte[] data, int length)
    {
        var repeated = new byte[length];
        for (int i = 0; i < length; i++) repeated[i] = data[i % data.Length];
        return repeated;
    }

    // A ramp, so a sample out of place or a repeated piece shows.
    static byte[] Samples(int count)
    {
        var data = new byte[count * 2];
        // The cast wraps past 32767 (sample 886 is stored as -32754), but 37 is odd, so no value
        // returns within 65536 samples.
        for (int i = 0; i < count; i++) BitConverter.TryWriteBytes(data.AsSpan(i * 2), (short)(i * 37));
        return data;
    }

    // With a chunk before the samples, as many editors write, so the data does not start at a fixed place.
    string WriteWav(int channels, byte[] data)
    {
        var path = Path.Combine(dir, $"clip{Directory.GetFiles(dir).Length}.wav");
        var note = "test"u8.ToArray();
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 4 for WAVE, 24 for the format chunk,
        // then each later chunk with its 8-byte head. The samples begin at byte 56.
        writer.Write(4 + 24 + 8 + note.Length + 8 + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels);
        writer.Write(22050);
        writer.Write(22050 * channels * 2);
        writer.Write((short)(channels * 2));
        writer.Write((short)16);
        writer.Write("LIST"u8);
        writer.Write(note.Length);
        writer.Write(note);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return path;
    }
}
