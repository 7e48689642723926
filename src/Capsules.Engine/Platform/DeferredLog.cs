namespace Capsules.Engine;

/// <summary>
/// Log lines of something made before the host that logs them (a settings file opened first): kept until a
/// log is attached, then written there, and written straight through afterwards.
/// </summary>
internal sealed class DeferredLog
{
    readonly List<(LogLevel level, string message)> waiting = new();
    Log? log;

    public void Attach(Log target)
    {
        log = target;
        foreach (var (level, message) in waiting) target.Write(level, message);
        waiting.Clear();
    }

    public void Write(LogLevel level, string message)
    {
        if (log != null) log.Write(level, message);
        else waiting.Add((level, message));
    }
}
