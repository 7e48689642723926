using System.Runtime.InteropServices;

namespace Capsules.Desktop.Rendering;

/// <summary>
/// Rows of premultiplied RGBA pixels in native memory: a decoded page never lands on the managed heap, and
/// disposing it gives the memory back at once, so a page costs memory only on the graphics card once uploaded.
/// </summary>
public sealed unsafe class PixelBuffer : IDisposable
{
    byte* pixels;

    /// <exception cref="OutOfMemoryException">When the memory is not there.</exception>
    public PixelBuffer(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        pixels = (byte*)NativeMemory.Alloc((nuint)width * (nuint)height * 4);
    }

    public int Width { get; }
    public int Height { get; }
    public int RowBytes => Width * 4;

    /// <summary>The bytes of <paramref name="count"/> rows from row <paramref name="y"/>, valid until disposed.</summary>
    public Span<byte> Rows(int y, int count)
    {
        ObjectDisposedException.ThrowIf(pixels == null, this);
        if ((uint)y > (uint)Height || (uint)count > (uint)(Height - y)) throw new ArgumentOutOfRangeException(nameof(count));
        return new Span<byte>(pixels + (nint)y * RowBytes, count * RowBytes);
    }

    public Span<byte> Row(int y) => Rows(y, 1);

    public void Dispose()
    {
        if (pixels == null) return;
        NativeMemory.Free(pixels);
        pixels = null;
    }
}
