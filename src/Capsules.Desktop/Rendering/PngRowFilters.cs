using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Capsules.Desktop.Rendering;

/// <summary>
/// Undoes the PNG row filters in place, each row against the one above it (zeros above the first). Four-byte pixels,
/// which every atlas page has, take a whole pixel a step: Sub and Average add its four channels side by side in one
/// 32-bit word, Paeth in one vector register; the filters chain from left to right, so the channels of one pixel
/// are what can go together. Up, which needs no left neighbour, takes 16 bytes a step.
/// </summary>
internal static class PngRowFilters
{
    public static void Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> above, int bytesPerPixel)
    {
        bool quads = bytesPerPixel == 4;
        switch (filter)
        {
            case 0: break;
            case 1 when quads: SubQuads(row); break;
            case 1: Sub(row, bytesPerPixel); break;
            case 2: Up(row, above); break;
            case 3 when quads: AverageQuads(row, above); break;
            case 3: Average(row, above, bytesPerPixel); break;
            case 4 when quads: PaethQuads(row, above); break;
            case 4: Paeth(row, above, bytesPerPixel); break;
            default: throw new PngFormatException($"unknown row filter {filter}");
        }
    }

    static void Up(Span<byte> row, ReadOnlySpan<byte> above)
    {
        ref byte target = ref MemoryMarshal.GetReference(row);
        ref byte source = ref MemoryMarshal.GetReference(above);
        nuint i = 0, length = (nuint)Math.Min(row.Length, above.Length);
        for (; i + (nuint)Vector128<byte>.Count <= length; i += (nuint)Vector128<byte>.Count)
            (Vector128.LoadUnsafe(ref target, i) + Vector128.LoadUnsafe(ref source, i)).StoreUnsafe(ref target, i);
        for (; i < length; i++) Unsafe.Add(ref target, i) += Unsafe.Add(ref source, i);
    }

    static void SubQuads(Span<byte> row)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(row);
        uint left = 0;
        for (int i = 0; i < pixels.Length; i++) pixels[i] = left = AddBytes(pixels[i], left);
    }

    static void AverageQuads(Span<byte> row, ReadOnlySpan<byte> above)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(row);
        var up = MemoryMarshal.Cast<byte, uint>(above);
        uint left = 0;
        for (int i = 0; i < pixels.Length; i++)
        {
            uint u = up[i];
            // The floor of (left + up) / 2 in each byte, without carries between them.
            uint mean = (left & u) + (((left ^ u) & 0xFEFEFEFEu) >> 1);
            pixels[i] = left = AddBytes(pixels[i], mean);
        }
    }

    static void PaethQuads(Span<byte> row, ReadOnlySpan<byte> above)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(row);
        var up = MemoryMarshal.Cast<byte, uint>(above);
        var mask = Vector128.Create((short)0xFF);
        Vector128<short> a = Vector128<short>.Zero, c = Vector128<short>.Zero;
        for (int i = 0; i < pixels.Length; i++)
        {
            var b = Widen(up[i]);
            // Only the distance from the left pixel waits on the pixel before; the rest is computed beside it.
            var upStep = b - c;
            var pa = Vector128.Abs(upStep);
            var leftStep = a - c;
            var pb = Vector128.Abs(leftStep);
            var pc = Vector128.Abs(leftStep + upStep);
            var takeA = Vector128.LessThanOrEqual(pa, pb) & Vector128.LessThanOrEqual(pa, pc);
            var predicted = Vector128.ConditionalSelect(takeA, a, Vector128.ConditionalSelect(Vector128.LessThanOrEqual(pb, pc), b, c));
            a = (Widen(pixels[i]) + predicted) & mask;
            c = b;
            pixels[i] = Vector128.Narrow(a.AsUInt16(), a.AsUInt16()).AsUInt32().ToScalar();
        }
    }

    static Vector128<short> Widen(uint pixel) => Vector128.WidenLower(Vector128.CreateScalarUnsafe(pixel).AsByte()).AsInt16();

    /// <summary>Adds the four bytes of two words each on its own, wrapping, as the filters' arithmetic does.</summary>
    static uint AddBytes(uint x, uint y) => ((x & 0x7F7F7F7Fu) + (y & 0x7F7F7F7Fu)) ^ ((x ^ y) & 0x80808080u);

    static void Sub(Span<byte> row, int bpp)
    {
        for (int i = bpp; i < row.Length; i++) row[i] += row[i - bpp];
    }

    static void Average(Span<byte> row, ReadOnlySpan<byte> above, int bpp)
    {
        for (int i = 0; i < bpp; i++) row[i] += (byte)(above[i] >> 1);
        for (int i = bpp; i < row.Length; i++) row[i] += (byte)((row[i - bpp] + above[i]) >> 1);
    }

    static void Paeth(Span<byte> row, ReadOnlySpan<byte> above, int bpp)
    {
        for (int i = 0; i < bpp; i++) row[i] += above[i];
        for (int i = bpp; i < row.Length; i++) row[i] += Predict(row[i - bpp], above[i], above[i - bpp]);
    }

    static byte Predict(int left, int up, int upLeft)
    {
        int pa = Math.Abs(up - upLeft), pb = Math.Abs(left - upLeft), pc = Math.Abs(left + up - 2 * upLeft);
        if (pa <= pb && pa <= pc) return (byte)left;
        return (byte)(pb <= pc ? up : upLeft);
    }
}
