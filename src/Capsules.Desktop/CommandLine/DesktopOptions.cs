using System.Globalization;
using Capsules.Desktop.Rendering;
using Capsules.Engine;

namespace Capsules.Desktop.CommandLine;

/// <summary>What the command line asked for.</summary>
public sealed class DesktopOptions
{
    public bool Help { get; private set; }
    public bool Version { get; private set; }
    public bool Demo { get; private set; }
    public SystemLanguage? Language { get; private set; }
    public string? DataDirectory { get; private set; }
    public int? Seed { get; private set; }
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    /// <summary>Hidden: measures the renderer against a bare sprite loop.</summary>
    public bool BenchWindow { get; private set; }
    /// <summary>Hidden: prints the time from process start to the first presented frame, then exits.</summary>
    public bool BenchStartup { get; private set; }

    /// <summary>Parses the arguments; on a mistake returns null and says what was wrong.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new DesktopOptions();
        error = null;
        for (int i = 0; i < args.Count && error == null; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--help" or "-h": o.Help = true; break;
                case "--version": o.Version = true; break;
                case "--demo": o.Demo = true; break;
                case "--bench-window": o.BenchWindow = true; break;
                case "--bench-startup": o.BenchStartup = true; break;
                case "--lang":
                    if (Value(args, ref i, arg, out var lang, ref error))
                        o.Language = lang switch
                        {
                            "ja" => SystemLanguage.Japanese,
                            "zh" => SystemLanguage.ChineseSimplified,
                            _ => Fail<SystemLanguage?>($"--lang takes ja or zh, not \"{lang}\".", ref error),
                        };
                    break;
                case "--data-dir":
                    if (Value(args, ref i, arg, out var dir, ref error)) o.DataDirectory = Path.GetFullPath(dir);
                    break;
                case "--seed":
                    if (Value(args, ref i, arg, out var seed, ref error))
                        o.Seed = int.TryParse(seed, NumberStyles.Integer, CultureInfo.InvariantCulture, out var s)
                            ? s : Fail<int?>($"--seed takes a whole number, not \"{seed}\".", ref error);
                    break;
                case "--frames":
                    if (Value(args, ref i, arg, out var frames, ref error))
                        o.Frames = int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out var f) && f > 0
                            ? f : Fail<int?>($"--frames takes a count of at least 1, not \"{frames}\".", ref error);
                    break;
                case "--screenshot":
                    if (Value(args, ref i, arg, out var shot, ref error))
                        o.Screenshot = CaptureFormats.IsKnown(shot) ? Path.GetFullPath(shot)
                            : Fail<string?>($"--screenshot needs a .png, .jpg or .jpeg file, not \"{shot}\".", ref error);
                    break;
                default:
                    error = $"Unknown option \"{arg}\".";
                    break;
            }
        }
        if (error == null && o.Screenshot != null && o.Frames == null)
            error = "--screenshot needs --frames N: the picture is taken after the last frame.";
        return error == null ? o : null;
    }

    static bool Value(IReadOnlyList<string> args, ref int i, string option, out string value, ref string? error)
    {
        // An empty word or the next option is a forgotten value, not a folder named "--demo".
        if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]) || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = "";
            error = $"{option} needs a value.";
            return false;
        }
        value = args[++i];
        return true;
    }

    static T? Fail<T>(string message, ref string? error)
    {
        error = message;
        return default;
    }
}
