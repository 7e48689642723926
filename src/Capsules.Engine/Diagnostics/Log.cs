namespace Capsules.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message, int Frame);

/// <summary>A destination for log lines besides the in-memory record (console, file).</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}

/// <summary>
/// The host's log. Keeps the most recent lines for tests and diagnostics and counts every
/// warning and error for the whole run, so a long session cannot grow memory without bound.
/// </summary>
public sealed class Log
{
    const int Capacity = 4096;
    readonly LogEntry[] ring = new LogEntry[Capacity];
    readonly List<ILogSink> sinks = new();
    readonly object gate = new();
    int start, count;
    Func<int> frame = () => 0;

    public int WarningCount { get; private set; }
    public int ErrorCount { get; private set; }

    internal void BindFrameCounter(Func<int> frameCounter) => frame = frameCounter;

    /// <summary>Adds a destination; it is first given the lines kept so far, so nothing logged while the host was built is missed.</summary>
    public void AddSink(ILogSink sink)
    {
        lock (gate)
        {
            for (int i = 0; i < count; i++) sink.Write(ring[(start + i) % Capacity]);
            sinks.Add(sink);
        }
    }

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, frame());
        // Lines may arrive from a finished background task (a web answer, a file write).
        lock (gate)
        {
            if (level == LogLevel.Warning) WarningCount++;
            if (level == LogLevel.Error) ErrorCount++;
            ring[(start + count) % Capacity] = entry;
            if (count < Capacity) count++;
            else start = (start + 1) % Capacity;
            foreach (var sink in sinks) sink.Write(entry);
        }
    }

    /// <summary>The kept lines, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (gate)
            {
                var copy = new LogEntry[count];
                for (int i = 0; i < count; i++) copy[i] = ring[(start + i) % Capacity];
                return copy;
            }
        }
    }

    public bool Contains(string fragment, LogLevel? level = null) =>
        Entries.Any(e => (level == null || e.Level == level) && e.Message.Contains(fragment, StringComparison.Ordinal));
}
