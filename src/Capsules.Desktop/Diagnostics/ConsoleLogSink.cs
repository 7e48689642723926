using Capsules.Engine;

namespace Capsules.Desktop.Diagnostics;

/// <summary>Information to standard output, warnings and errors to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(in LogEntry entry)
    {
        var writer = entry.Level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine($"[{entry.Frame,6}] {LogFormat.Level(entry.Level)} {entry.Message}");
    }
}
