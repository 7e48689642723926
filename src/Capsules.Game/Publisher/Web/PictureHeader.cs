/*
 * Recognises a picture by its leading bytes and takes its size straight from the header, without
 * decoding pixels. TryRead tests the signatures in turn, and each length minimum covers the fixed
 * offsets its branch reads, so a shorter input falls through to false. JPEG and WebP need further
 * steps in TryJpeg and TryWebP. Sizes found end in Done, which refuses those that are not
 * positive; true says nothing about the rest of the data.
 */
using System.Buffers.Binary;

namespace Capsules.Game.Publisher.Web;

/// <summary>The format and size of a picture file read from its first bytes (PNG, JPEG, GIF, BMP, WebP).</summary>
public static class PictureHeader
{
    public static bool TryRead(ReadOnlySpan<byte> b, out int width, out int height, out string extension)
    {
        width = height = 0;
        extension = "";
        if (b.Length >= 24 && b[0] == 0x89 && b[1] == 'P' && b[2] == 'N' && b[3] == 'G' && b[12] == 'I' && b[13] == 'H' && b[14] == 'D'
            && b[15] == 'R')
            return Done(BinaryPrimitives.ReadInt32BigEndian(b[16..]), BinaryPrimitives.ReadInt32BigEndian(b[20..]), ".png", out width, out height,
                out extension);
        if (b.Length >= 10 && b[0] == 'G' && b[1] == 'I' && b[2] == 'F')
            return Done(BinaryPrimitives.ReadUInt16LittleEndian(b[6..]), BinaryPrimitives.ReadUInt16LittleEndian(b[8..]), ".gif", out width,
                out height, out extension);
        // A BMP height is negative when the rows run top to bottom, so its sign is dropped.
        if (b.Length >= 26 && b[0] == 'B' && b[1] == 'M')
            return Done(BinaryPrimitives.ReadInt32LittleEndian(b[18..]), Math.Abs(BinaryPrimitives.ReadInt32LittleEndian(b[22..])), ".bmp", out width,
                out height, out extension);
        if (b.Length >= 30 && b[0..4].SequenceEqual("RIFF"u8) && b[8..12].SequenceEqual("WEBP"u8))
            return TryWebP(b, out width, out height, out extension);
        if (b.Length >= 4 && b[0] == 0xFF && b[1] == 0xD8)
            return TryJpeg(b, out width, out height, out extension);
        return false;
    }

    static bool TryJpeg(ReadOnlySpan<byte> b, out int width, out int height, out string extension)
    {
        width = height = 0;
        extension = "";
        int i = 2;
        // The bound keeps the furthest read below, the width at i + 7 and i + 8, inside the data.
        while (i + 9 < b.Length)
        {
            if (b[i] != 0xFF) return false;
            byte marker = b[i + 1];
            // Extra 0xFF bytes may pad a marker, so step one byte and look again.
            if (marker == 0xFF) { i++; continue; }
            int length = BinaryPrimitives.ReadUInt16BigEndian(b[(i + 2)..]);
            // Start-of-frame markers (not DHT, JPG or DAC) carry the size.
            if (marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC)
                return Done(BinaryPrimitives.ReadUInt16BigEndian(b[(i + 7)..]), BinaryPrimitives.ReadUInt16BigEndian(b[(i + 5)..]), ".jpg", out width,
                    out height, out extension);
            if (length < 2) return false;
            // The length counts its own two bytes but not the marker's two: from i = 2, a length
            // of 16 leads to 20.
            i += 2 + length;
        }
        return false;
    }

    static bool TryWebP(ReadOnlySpan<byte> b, out int width, out int height, out string extension)
    {
        width = height = 0;
        extension = "";
        var chunk = b[12..16];
        // The extended form stores each side less one in 24 bits, low byte first: 1F 03 00 is 799,
        // so 800.
        if (chunk.SequenceEqual("VP8X"u8))
            return Done(1 + (b[24] | b[25] << 8 | b[26] << 16), 1 + (b[27] | b[28] << 8 | b[29] << 16), ".webp", out width, out height,
                out extension);
        if (chunk.SequenceEqual("VP8L"u8) && b[20] == 0x2F)
        {
            // Two 14-bit fields, width lowest, each stored less one.
            uint bits = BinaryPrimitives.ReadUInt32LittleEndian(b[21..]);
            return Done((int)(bits & 0x3FFF) + 1, (int)((bits >> 14) & 0x3FFF) + 1, ".webp", out width, out height, out extension);
        }
        // The top two bits of each field are a scaling hint, so the mask drops them.
        if (chunk.SequenceEqual("VP8 "u8))
            return Done(BinaryPrimitives.ReadUInt16LittleEndian(b[26..]) & 0x3FFF, BinaryPrimitives.ReadUInt16LittleEndian(b[28..]) & 0x3FFF, ".webp",
                out width, out height, out extension);
        return false;
    }

    static bool Done(int w, int h, string ext, out int width, out int height, out string extension)
    {
        width = w;
        height = h;
        extension = ext;
        return w > 0 && h > 0;
    }
}
