/*
 * Turns the arguments into an immutable record, starting from defaults and replacing one value per
 * recognised option. Parse returns either options with a null error, or null with a message that
 * the caller prints with Usage. When an option is repeated, the last one wins.
 */
using System.Globalization;

namespace PublisherDevServer;

/// <summary>The dev server's command line.</summary>
public sealed record ServerOptions(int Port, string Rate, string Interval, double DelaySeconds, string ContentDirectory, bool Help)
{
    public const string Usage = """
        Usage: publisher-dev-server [--port N] [--rate N] [--interval S] [--delay S] [--content DIR]
          --port N       port on 127.0.0.1 (default 8765)
          --rate N       "cfg_show_rate" of the answer: plays between interstitials (default 10)
          --interval S   "inst_interval" of the answer, in seconds (default 300)
          --delay S      wait this long before every answer (to try the game's time-outs)
          --content DIR  the game's data folder, for the promoted games' icons (default: found from here)
        """;

    public static ServerOptions? Parse(string[] args, out string? error)
    {
        var options = new ServerOptions(8765, "10", "300", 0, FindContent(), false);
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            // Hands over the next argument and moves i past it, or gives null without moving when
            // there is none or it starts with "--". "--port --help" therefore leaves the port
            // without a value.
            string? Next() => i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
            switch (args[i])
            {
                case "--help":
                    options = options with { Help = true };
                    break;
                // A failed guard falls to the default case. By then Next may have moved i, so
                // "--port 70000" reports "70000", while a bare "--port" reports the option itself.
                case "--port" when Next() is { } p && int.TryParse(p, NumberStyles.None, CultureInfo.InvariantCulture, out var port) && port is > 0 and < 65536:
                    options = options with { Port = port };
                    break;
                // The text is kept as typed, with no number check, and goes into the answer as a
                // JSON string.
                case "--rate" when Next() is { } r:
                    options = options with { Rate = r };
                    break;
                case "--interval" when Next() is { } s:
                    options = options with { Interval = s };
                    break;
                // The invariant culture makes "0.5" mean a half second on any machine; zero means
                // no wait.
                case "--delay" when Next() is { } d && double.TryParse(d, NumberStyles.Float, CultureInfo.InvariantCulture, out var delay) && delay >= 0:
                    options = options with { DelaySeconds = delay };
                    break;
                case "--content" when Next() is { } dir:
                    options = options with { ContentDirectory = dir };
                    break;
                default:
                    error = $"unknown or incomplete option {args[i]}";
                    return null;
            }
        }
        return options;
    }

    static string FindContent()
    {
        // Climbs from the program's own folder towards the root until a folder holds the solution
        // file. If none does, "data" is taken relative to the working directory.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Capsules.sln"))) return Path.Combine(dir.FullName, "data");
        return "data";
    }
}
