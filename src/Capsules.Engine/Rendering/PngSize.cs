using System.Buffers.Binary;

namespace Capsules.Engine;

/// <summary>Reads a PNG's size from its header without decoding the picture.</summary>
internal static class PngSize
{
    public static bool TryRead(string path, out int width, out int height)
    {
        width = height = 0;
        try
        {
            using var file = File.OpenRead(path);
            Span<byte> header = stackalloc byte[24];
            if (file.Read(header) < 24) return false;
            // Signature, then the IHDR chunk: length, type, width, height (big-endian).
            if (header[0] != 0x89 || header[1] != (byte)'P' || header[12] != (byte)'I' || header[13] != (byte)'H') return false;
            width = BinaryPrimitives.ReadInt32BigEndian(header[16..]);
            height = BinaryPrimitives.ReadInt32BigEndian(header[20..]);
            return width > 0 && height > 0;
        }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
    }
}
