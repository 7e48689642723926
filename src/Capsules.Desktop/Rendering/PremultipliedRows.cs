using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Capsules.Desktop.Rendering;

/// <summary>Turns decoded straight-alpha rows into the premultiplied RGBA the textures are blended with.</summary>
internal static class PremultipliedRows
{
    static readonly Vector128<byte> AlphaBytes = Vector128.Create(0xFF000000u).AsByte();

    // Compiled at full speed on first use: the ahead-of-time compiler leaves this vector code out, and the first
    // pages would otherwise go through the slow first-tier code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void FromRgba(ReadOnlySpan<byte> source, Span<byte> target)
    {
        if (target.Length < source.Length) throw new ArgumentException("target shorter than source", nameof(target));
        ref byte from = ref MemoryMarshal.GetReference(source);
        ref byte to = ref MemoryMarshal.GetReference(target);
        int i = 0;
        for (; i + 16 <= source.Length; i += 16)
        {
            var pixels = Vector128.LoadUnsafe(ref from, (nuint)i);
            var alphas = pixels & AlphaBytes;
            if (alphas == Vector128<byte>.Zero) pixels = Vector128<byte>.Zero;
            else if (alphas != AlphaBytes) pixels = Premultiply(pixels);
            pixels.StoreUnsafe(ref to, (nuint)i);
        }
        for (; i < source.Length; i += 4)
        {
            uint pixel = BinaryPrimitives.ReadUInt32LittleEndian(source[i..]);
            uint a = pixel >> 24;
            pixel = Scale(pixel & 0xFF, a) | Scale((pixel >> 8) & 0xFF, a) << 8 | Scale((pixel >> 16) & 0xFF, a) << 16 | a << 24;
            BinaryPrimitives.WriteUInt32LittleEndian(target[i..], pixel);
        }
    }

    /// <summary>Four pixels at once: each colour byte times its alpha over 255, rounded to nearest; alpha kept.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector128<byte> Premultiply(Vector128<byte> pixels)
    {
        // Each pixel's alpha spread over its colour bytes; the alpha byte itself is scaled by 255 (0x80 picks a zero).
        var factors = Vector128.Shuffle(pixels, Vector128.Create((byte)3, 3, 3, 0x80, 7, 7, 7, 0x80, 11, 11, 11, 0x80, 15, 15, 15, 0x80))
            | AlphaBytes;
        var (low, high) = Vector128.Widen(pixels);
        var (lowFactors, highFactors) = Vector128.Widen(factors);
        return Vector128.Narrow(Divide255(low * lowFactors), Divide255(high * highFactors));
    }

    static Vector128<ushort> Divide255(Vector128<ushort> product)
    {
        product += Vector128.Create((ushort)128);
        return (product + (product >>> 8)) >>> 8;
    }

    public static void FromRgb(ReadOnlySpan<byte> source, Span<byte> target)
    {
        for (int i = 0, o = 0; i < source.Length; i += 3, o += 4)
        {
            target[o] = source[i];
            target[o + 1] = source[i + 1];
            target[o + 2] = source[i + 2];
            target[o + 3] = 255;
        }
    }

    /// <summary>c·a/255 rounded to nearest, without a division.</summary>
    static uint Scale(uint c, uint a)
    {
        uint product = c * a + 128;
        return (product + (product >> 8)) >> 8;
    }
}
