namespace Capsules.Desktop.Rendering;

/// <summary>A file that is not a PNG the decoder reads, or one that is damaged; the message says which, for the log.</summary>
public sealed class PngFormatException(string message) : IOException(message);
