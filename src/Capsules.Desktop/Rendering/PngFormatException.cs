namespace Capsules.Desktop.Rendering;

/// <summary>
/// A file that is not a PNG the decoder reads, or one that is damaged; the message says which, for the log.
/// <see cref="Unsupported"/> tells a sound picture of another kind (JPEG, greyscale, palette, 16 bits, interlaced)
/// from damage.
/// </summary>
public sealed class PngFormatException(string message, bool unsupported = false) : IOException(message)
{
    public bool Unsupported { get; } = unsupported;
}
