namespace Capsules.Framework.Store;

public static class AtomicFile
{
    /// <summary>
    /// Replaces the file so that a kill at any moment leaves the old or the new complete file: the bytes go to
    /// a temporary file beside it, reach the disk, and the temporary file is renamed over the old one.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }
}
