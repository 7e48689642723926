/*
 * Walks the chunks of a RIFF file to find its format and where its samples lie. TryRead needs a
 * seekable stream, keeps rate, channels and bits from the format chunk, and returns at the data
 * chunk with the stream left open at the first sample. LengthSeconds is worked out from those
 * values alone.
 */
namespace Capsules.Engine;

/// <summary>The format and sample data position of a RIFF WAV file, read without loading the samples.</summary>
public readonly record struct WavHeader(int SampleRate, int Channels, int BitsPerSample, long DataOffset, int DataLength)
{
    /// <summary>
    /// Data bytes over bytes per second: 176400 bytes at 44100 Hz, 2 channels and 16 bits last 1
    /// second.
    /// </summary>
    public float LengthSeconds =>
        SampleRate <= 0 || Channels <= 0 || BitsPerSample <= 0 ? 0f
        : DataLength / (float)(SampleRate * Channels * (BitsPerSample / 8));

    /// <summary>Reads the header; false when the stream is not a PCM WAV file.</summary>
    public static bool TryRead(Stream stream, out WavHeader header)
    {
        header = default;
        using var reader = new BinaryReader(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        try
        {
            if (Tag(reader) != "RIFF") return false;
            reader.ReadInt32();
            if (Tag(reader) != "WAVE") return false;
            int rate = 0, channels = 0, bits = 0;
            while (stream.Position + 8 <= stream.Length)
            {
                var id = Tag(reader);
                int size = reader.ReadInt32();
                if (size < 0) return false;
                if (id == "fmt ")
                {
                    // Taken before the fields are read, so a chunk longer than the 16 bytes read
                    // here is still passed over.
                    long next = stream.Position + size;
                    if (reader.ReadInt16() != 1) return false; // only plain PCM
                    channels = reader.ReadInt16();
                    rate = reader.ReadInt32();
                    reader.ReadInt32();
                    reader.ReadInt16();
                    bits = reader.ReadInt16();
                    stream.Position = next;
                }
                else if (id == "data")
                {
                    // A rate still 0 means no usable format came before the samples.
                    if (rate == 0) return false;
                    // A declared size that runs past the end is cut to the bytes present.
                    int length = (int)Math.Min(size, stream.Length - stream.Position);
                    header = new WavHeader(rate, channels, bits, stream.Position, length);
                    return true;
                }
                else stream.Position += size + (size & 1);
            }
            return false;
        }
        catch (EndOfStreamException)
        {
            return false;
        }
    }

    static string Tag(BinaryReader reader) => new(reader.ReadChars(4));
}
