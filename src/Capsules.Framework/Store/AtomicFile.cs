namespace Capsules.Framework.Store;

public static class AtomicFile
{
    /// <summary>
    /// Replaces the file so that a kill at any moment leaves the old or the new complete file: the bytes go to
    /// a temporary file beside it, reach the disk, and the temporary file is renamed over the old one. When the
    /// write fails (a full disk) the temporary file is removed and the old file stays as it was.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + ".tmp";
        bool opened = false;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                opened = true;
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch when (opened)
        {
            Remove(temporary);
            throw;
        }
    }

    // The write's own failure is the one worth reporting; a removal that fails too leaves the file to the next save.
    static void Remove(string temporary)
    {
        try { File.Delete(temporary); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
