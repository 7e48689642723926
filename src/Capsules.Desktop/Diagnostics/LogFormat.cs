/*
 * Gives a log level a five-character tag, padded so the widths match.
 */
using Capsules.Engine;

namespace Capsules.Desktop.Diagnostics;

internal static class LogFormat
{
    public static string Level(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARN ",
        LogLevel.Error => "ERROR",
        _ => "INFO ",
    };
}
