using System.Globalization;
using Capsules.Desktop.Rendering;
using Capsules.Engine;
using Capsules.Game.Autoplay;
using Capsules.Game.Showcase;

namespace Capsules.Desktop.CommandLine;

/// <summary>What the command line asked for, for the window and for the game playing itself without one.</summary>
public sealed class DesktopOptions
{
    public bool Help { get; private set; }
    public bool Version { get; private set; }
    public bool Headless { get; private set; }
    public int? Autoplay { get; private set; }
    public int? Feed { get; private set; }
    /// <summary>The screen to open by taps once the game has loaded.</summary>
    public string? Show { get; private set; }
    public SystemLanguage? Language { get; private set; }
    public string? DataDirectory { get; private set; }
    public int? Seed { get; private set; }
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    /// <summary>The window's size in pixels, when asked; otherwise the default first window.</summary>
    public (int Width, int Height)? Size { get; private set; }
    /// <summary>Hidden: a fixed step a frame on a clock of its own, so the same frames draw the same picture.</summary>
    public bool Still { get; private set; }

    /// <summary>Every option, in the order the help lists them; adding an option is adding a line.</summary>
    public static readonly IReadOnlyList<CommandLineOption> All =
    [
        new("--help", null, "show this help and exit", (o, _) => o.Help = true, Alias: "-h"),
        new("--version", null, "show the version and exit", (o, _) => o.Version = true),
        new("--lang", "ja|zh|en", "show the game in Japanese, Chinese or English for this run, whatever the system or the settings say",
            (o, v) => o.Language = LanguageOf(v)),
        new("--data-dir", "DIR", "keep progress, settings and the log in DIR", (o, v) => o.DataDirectory = Path.GetFullPath(v)),
        new("--seed", "N", "start the random numbers from N", (o, v) =>
            o.Seed = Number(v, NumberStyles.AllowLeadingSign, int.MinValue, "takes a whole number")),
        new("--frames", "N", "run N frames, then exit", (o, v) => o.Frames = Number(v, NumberStyles.None, 1, "takes a count of at least 1")),
        new("--screenshot", "FILE", "with --frames: save the last frame to FILE (.png, .jpg or .jpeg)", (o, v) => o.Screenshot = Picture(v)),
        new("--show", "NAME", "once loaded, tap the way to a screen (" + string.Join(", ", ShowScreen.Names) + "); --frames count from there",
            (o, v) => o.Show = ScreenName(v)),
        new("--headless", null, "with --autoplay or --show: run without a window, on simulated time", (o, _) => o.Headless = true),
        new("--autoplay", "N", "with --headless: make N plays by itself, print what it did and exit", (o, v) =>
            o.Autoplay = Number(v, NumberStyles.None, 1, "takes a number of plays of 1 or more")),
        new("--feed", "M", "with --autoplay: then throw M capsules to the creature in the field and print what it ate", (o, v) =>
            o.Feed = Number(v, NumberStyles.None, 1, "takes a number of capsules of 1 or more")),
        new("--size", "WxH", "open the window W pixels wide and H high", (o, v) => o.Size = WindowSize(v)),
        new("--still", null, null, (o, _) => o.Still = true),
    ];

    /// <summary>Parses the arguments; on a mistake returns null and says what was wrong.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new DesktopOptions();
        error = null;
        for (int i = 0; i < args.Count && error == null; i++)
        {
            var option = Find(args[i]);
            if (option == null) error = $"Unknown option \"{args[i]}\".";
            else if (option.Value == null) option.Set(o, "");
            // An empty word or the next option is a forgotten value, not a folder named "--seed".
            else if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]) || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                error = $"{option.Name} needs a value.";
            else
            {
                string value = args[++i];
                try { option.Set(o, value); }
                catch (BadValueException bad) { error = $"{option.Name} {bad.Message}, not \"{value}\"."; }
            }
        }
        error ??= o.Conflict();
        return error == null ? o : null;
    }

    /// <summary>What the headless player runs with; the folder and seed have their own defaults there.</summary>
    public AutoplayOptions ToAutoplay() => new(
        Autoplay ?? 0,
        DataDirectory ?? Path.Combine(Path.GetTempPath(), "capsules-autoplay"),
        Seed ?? AutoplayOptions.DefaultSeed,
        Language,
        Feed ?? 0);

    /// <summary>What a screen opened without a window runs with; folder and seed default as for the headless player.</summary>
    public ShowRunOptions ToShowRun()
    {
        var autoplay = ToAutoplay();
        return new(Show ?? "", autoplay.DataDirectory, autoplay.Seed, Language, Frames ?? 0);
    }

    string? Conflict()
    {
        if (Screenshot != null && Frames == null) return "--screenshot needs --frames N: the picture is taken after the last frame.";
        if (Headless && Autoplay == null && Show == null)
            return "--headless needs --autoplay N or --show NAME: without a window the game only plays by itself or opens a screen.";
        if (Autoplay != null && Show != null) return "--autoplay and --show do not go together.";
        if (Headless && Size != null) return "--size needs the window: without one nothing is drawn.";
        if (Headless && Screenshot != null) return "--screenshot needs the window: without one nothing is drawn.";
        if (!Headless && Autoplay != null) return "--autoplay needs --headless.";
        if (Feed != null && Autoplay == null) return "--feed needs --autoplay N: the capsules it throws come from the plays.";
        return null;
    }

    static CommandLineOption? Find(string word)
    {
        foreach (var option in All)
            if (option.Matches(word)) return option;
        return null;
    }

    static string ScreenName(string value) =>
        ShowScreen.IsKnown(value) ? value : throw new BadValueException("takes " + string.Join(", ", ShowScreen.Names));

    static SystemLanguage LanguageOf(string value) => value switch
    {
        "ja" => SystemLanguage.Japanese,
        "zh" => SystemLanguage.ChineseSimplified,
        "en" => SystemLanguage.English,
        _ => throw new BadValueException("takes ja, zh or en"),
    };

    static int Number(string value, NumberStyles styles, int least, string need) =>
        int.TryParse(value, styles, CultureInfo.InvariantCulture, out var n) && n >= least ? n : throw new BadValueException(need);

    static (int, int) WindowSize(string value)
    {
        const int Least = 64, Most = 16384;
        var parts = value.Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) && w is >= Least and <= Most
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && h is >= Least and <= Most
            ? (w, h)
            : throw new BadValueException($"takes a width and height from {Least} to {Most}, as 720x1280");
    }

    static string Picture(string value) =>
        CaptureFormats.IsKnown(value) ? Path.GetFullPath(value) : throw new BadValueException("needs a .png, .jpg or .jpeg file");
}
