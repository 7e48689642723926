using Capsules.Engine;

namespace Capsules.Desktop.Diagnostics;

/// <summary>
/// The log file in the log folder. Earlier runs' files are kept beside it (<see cref="LogRotation"/>), and a
/// run stops writing past a size limit, so the folder cannot fill up however long or often the game runs.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "capsules.log";
    const long MaximumBytes = 16L * 1024 * 1024;

    readonly StreamWriter writer;
    bool full;

    FileLogSink(StreamWriter writer) => this.writer = writer;

    /// <summary>Opens a fresh log in <paramref name="directory"/>; null with the reason when it cannot.</summary>
    public static FileLogSink? Open(string directory, out string? problem)
    {
        problem = null;
        try
        {
            Directory.CreateDirectory(directory);
            var path = Path.Combine(directory, FileName);
            LogRotation.Rotate(path);
            return new FileLogSink(new StreamWriter(path, append: false) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    public void Write(in LogEntry entry)
    {
        if (full) return;
        try
        {
            writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{entry.Frame}] {LogFormat.Level(entry.Level)} {entry.Message}");
            if (writer.BaseStream.Length > MaximumBytes)
            {
                writer.WriteLine("The log is full; later lines go to the console only.");
                full = true;
            }
        }
        catch (IOException)
        {
            // A full disk must not stop the game; the console still has the lines.
            full = true;
        }
    }

    public void Dispose()
    {
        try
        {
            writer.Dispose();
        }
        catch (IOException)
        {
            // What a full disk refused is still in the writer's buffer; closing drops it rather than ending in a crash.
        }
    }
}
