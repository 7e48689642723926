using System.Buffers.Binary;
using System.Text;

namespace Capsules.Desktop.Rendering;

/// <summary>
/// The vertical measures of an OpenType font, in em: what the rasteriser scales by (the hhea ascent to
/// descent) and where the em box of the glyphs sits (the OS/2 typographic ascender).
/// </summary>
public readonly record struct FontMetrics(float HheaAscent, float HheaDescent, float TypoAscender)
{
    /// <summary>The rasteriser's size for one em: it takes the pixel height from ascent to descent.</summary>
    public float PixelHeightPerEm => HheaAscent - HheaDescent;

    /// <summary>The Latin-style fallback when a table is missing: ascent 0.8 em, descent 0.2 em.</summary>
    public static readonly FontMetrics Default = new(0.8f, -0.2f, 0.8f);

    public static FontMetrics Read(ReadOnlySpan<byte> font)
    {
        int head = Table(font, "head"), hhea = Table(font, "hhea"), os2 = Table(font, "OS/2");
        if (head < 0 || hhea < 0) return Default;
        float unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(font[(head + 18)..]);
        if (unitsPerEm <= 0) return Default;
        float ascent = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 4)..]) / unitsPerEm;
        float descent = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 6)..]) / unitsPerEm;
        float typo = os2 >= 0 ? BinaryPrimitives.ReadInt16BigEndian(font[(os2 + 68)..]) / unitsPerEm : ascent;
        return ascent > descent ? new FontMetrics(ascent, descent, typo) : Default;
    }

    static int Table(ReadOnlySpan<byte> font, string tag)
    {
        if (font.Length < 12) return -1;
        int count = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        Span<byte> want = stackalloc byte[4];
        Encoding.ASCII.GetBytes(tag, want);
        for (int i = 0; i < count; i++)
        {
            int record = 12 + i * 16;
            if (record + 16 > font.Length) return -1;
            if (font.Slice(record, 4).SequenceEqual(want)) return (int)BinaryPrimitives.ReadUInt32BigEndian(font[(record + 8)..]);
        }
        return -1;
    }
}
