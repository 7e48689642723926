using System.Buffers.Binary;

namespace Capsules.Framework.Store;

/// <summary>
/// The store file's bytes: "SAVE", "DATA", the CRC-32 of the payload and its length (both 32-bit signed,
/// little-endian), then the payload (UTF-8 JSON without byte-order mark).
/// </summary>
public static class XPrefsImage
{
    public const int HeaderSize = 16;
    static ReadOnlySpan<byte> Tags => "SAVEDATA"u8;

    public static byte[] Build(ReadOnlySpan<byte> payload, int crc)
    {
        var image = new byte[HeaderSize + payload.Length];
        Tags.CopyTo(image);
        BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(8), crc);
        BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(12), payload.Length);
        payload.CopyTo(image.AsSpan(HeaderSize));
        return image;
    }

    /// <summary>The payload of a complete image whose tags and checksum hold; false for anything else.</summary>
    public static bool TryReadPayload(byte[] image, out ArraySegment<byte> payload) => Check(image, out payload) == null;

    /// <summary>Null when the image is complete and its tags and checksum hold (the payload is then given); otherwise what is wrong.</summary>
    public static string? Check(byte[] image, out ArraySegment<byte> payload)
    {
        payload = default;
        if (image.Length < HeaderSize) return $"{image.Length} bytes, shorter than the {HeaderSize}-byte header";
        if (!image.AsSpan(0, 8).SequenceEqual(Tags)) return "its tags are not SAVE DATA";
        int crc = BinaryPrimitives.ReadInt32LittleEndian(image.AsSpan(8));
        int length = BinaryPrimitives.ReadInt32LittleEndian(image.AsSpan(12));
        // A length beyond the bytes read is a cut-off file.
        if (length < 0 || length > image.Length - HeaderSize)
            return $"its header gives a length of {length} bytes and {image.Length - HeaderSize} follow";
        payload = new ArraySegment<byte>(image, HeaderSize, length);
        return (int)CRC32.Compute(payload) == crc ? null : "its checksum does not match";
    }
}
