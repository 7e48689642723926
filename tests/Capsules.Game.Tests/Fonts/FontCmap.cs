/*
 * Parses just enough of a font file to list its mapped code points, so that tests can compare them
 * with the text the game shows. Read finds the cmap table, ReadCmap picks the Unicode subtables,
 * and the two format readers add to one shared set, so overlapping subtables merge. Code points
 * that lead to glyph 0, the missing glyph, are left out.
 */
using System.Buffers.Binary;

namespace Capsules.Game.Tests.Fonts;

/// <summary>The characters an OpenType font maps to glyphs, read from its Unicode cmap subtables (formats 4 and 12).</summary>
internal static class FontCmap
{
    public static HashSet<int> Read(string path)
    {
        var font = File.ReadAllBytes(path);
        int tables = U16(font, 4);
        for (int t = 0; t < tables; t++)
        {
            // The table records follow a 12-byte header and take 16 bytes each, with the tag at 0
            // and the table's file offset at 8.
            int record = 12 + t * 16;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == "cmap")
                return ReadCmap(font, (int)U32(font, record + 8));
        }
        throw new InvalidDataException($"{path} has no cmap table");
    }

    static HashSet<int> ReadCmap(byte[] font, int cmap)
    {
        var chars = new HashSet<int>();
        int count = U16(font, cmap + 2);
        for (int i = 0; i < count; i++)
        {
            int platform = U16(font, cmap + 4 + i * 8), encoding = U16(font, cmap + 6 + i * 8);
            // Platform 0 is Unicode; platform 3 is Windows, where encoding 1 covers the basic
            // plane and 10 the full range.
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode) continue;
            // Subtable offsets count from the start of the cmap table, not of the file.
            int sub = cmap + (int)U32(font, cmap + 8 + i * 8);
            switch (U16(font, sub))
            {
                case 4: ReadFormat4(font, sub, chars); break;
                case 12: ReadFormat12(font, sub, chars); break;
            }
        }
        return chars;
    }

    static void ReadFormat4(byte[] font, int sub, HashSet<int> chars)
    {
        int segments = U16(font, sub + 6) / 2;
        // The four arrays lie one after another, with 2 padding bytes after the end codes. For 3
        // segments they start at sub + 14, 22, 28 and 34.
        int ends = sub + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, offsets = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(font, ends + s * 2), start = U16(font, starts + s * 2);
            short delta = (short)U16(font, deltas + s * 2);
            int rangeOffset = U16(font, offsets + s * 2);
            // 0xFFFF belongs to the closing segment that ends the table and is not a character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                // A non-zero range offset counts in bytes from its own entry in the offsets array.
                // The delta is added only to a non-zero glyph, so a missing one stays 0, and sums
                // wrap at 16 bits.
                int glyph = rangeOffset == 0
                    ? (c + delta) & 0xFFFF
                    : U16(font, offsets + s * 2 + rangeOffset + (c - start) * 2) is var g && g != 0 ? (g + delta) & 0xFFFF : 0;
                if (glyph != 0) chars.Add(c);
            }
        }
    }

    static void ReadFormat12(byte[] font, int sub, HashSet<int> chars)
    {
        uint groups = U32(font, sub + 12);
        for (int g = 0; g < groups; g++)
        {
            int group = sub + 16 + g * 12;
            uint start = U32(font, group), end = U32(font, group + 4), glyph = U32(font, group + 8);
            // Glyph numbers rise with the code points: a group from 0x20 with glyph 0 skips 0x20
            // and maps 0x21 to glyph 1.
            for (uint c = start; c <= end; c++)
                if (glyph + (c - start) != 0) chars.Add((int)c);
        }
    }

    static int U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at));
    static uint U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(at));
}
