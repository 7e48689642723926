/*
 * Checks how DesktopOptions.Parse turns command-line words into options or a refusal, calling it
 * inside the test process without starting the game. Accepted lines are folded by Summary into one
 * string and compared whole, so a missing or an extra option fails alike. Refused lines must give
 * null together with the exact message in the out parameter. The last test goes one step further
 * and follows parsed options through ToAutoplay and ToShowRun, where values that were not given
 * are filled in.
 */
using Capsules.Desktop.CommandLine;

namespace Capsules.Desktop.Tests.CommandLine;

public class DesktopOptionsTests
{
    // Everything the parse set, so a case also shows that nothing else was switched on.
    static string Summary(DesktopOptions o) => string.Join(" ", new[]
    {
        o.Help ? "help" : null,
        o.Version ? "version" : null,
        o.Language is { } l ? $"lang={l}" : null,
        o.DataDirectory is { } d ? $"data={d}" : null,
        o.Seed is { } s ? $"seed={s}" : null,
        o.Frames is { } f ? $"frames={f}" : null,
        o.Screenshot is { } shot ? $"shot={shot}" : null,
        o.Headless ? "headless" : null,
        o.Autoplay is { } plays ? $"autoplay={plays}" : null,
        o.Feed is { } feed ? $"feed={feed}" : null,
        o.Show is { } show ? $"show={show}" : null,
    }.Where(part => part != null));

    /// <summary>
    /// The expected text follows the order in Summary, not the order typed: "--seed 0 --lang ja
    /// --data-dir /d" gives "lang=Japanese data=/d seed=0". That row also shows that a seed of 0
    /// counts as given. The first row passes no words at all and must set nothing. When an option
    /// is repeated the last value wins, so ja then zh gives ChineseSimplified. A folder is
    /// normalised but keeps its closing slash: "/srv/x/../play/" becomes "/srv/play/".
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("help", "--help")]
    [InlineData("help", "-h")]
    [InlineData("version", "--version")]
    [InlineData("lang=Japanese", "--lang", "ja")]
    [InlineData("lang=ChineseSimplified", "--lang", "zh")]
    [InlineData("lang=ChineseSimplified", "--lang", "ja", "--lang", "zh")]
    [InlineData("lang=English", "--lang", "en")]
    [InlineData("data=/srv/play", "--data-dir", "/srv/play")]
    [InlineData("data=/srv/play/", "--data-dir", "/srv/x/../play/")]
    [InlineData("seed=42", "--seed", "42")]
    [InlineData("seed=-7", "--seed", "-7")]
    [InlineData("frames=5", "--frames", "5")]
    [InlineData("frames=120 shot=/tmp/a.png", "--frames", "120", "--screenshot", "/tmp/a.png")]
    [InlineData("frames=1 shot=/tmp/a.JPEG", "--screenshot", "/tmp/a.JPEG", "--frames", "1")]
    [InlineData("lang=Japanese data=/d seed=0", "--seed", "0", "--lang", "ja", "--data-dir", "/d")]
    [InlineData("lang=ChineseSimplified data=/tmp/x seed=-4 headless autoplay=22", "--headless", "--autoplay", "22", "--data-dir", "/tmp/x", "--seed", "-4", "--lang", "zh")]
    [InlineData("headless autoplay=40 feed=10", "--headless", "--autoplay", "40", "--feed", "10")]
    [InlineData("frames=400 shot=/tmp/z.png show=zoom", "--show", "zoom", "--frames", "400", "--screenshot", "/tmp/z.png")]
    [InlineData("lang=Japanese headless show=share", "--headless", "--show", "share", "--lang", "ja")]
    public void Accepts_every_documented_option(string expected, params string[] args)
    {
        // The error is checked before the options are used, so a row that is wrongly refused fails
        // with the parser's own message instead of a null reference inside Summary.
        var options = DesktopOptions.Parse(args, out var error);
        Assert.Null(error);
        Assert.Equal(expected, Summary(options!));
    }

    [Fact]
    public void Relative_folders_and_files_are_made_absolute()
    {
        // The "--frames 2" is here only because --screenshot is refused without it. The expected
        // paths come from Path.GetFullPath, so they follow the working directory of the test run:
        // under /work, "saves" becomes /work/saves.
        var options = DesktopOptions.Parse(["--data-dir", "saves", "--frames", "2", "--screenshot", "shots/a.png"], out _)!;
        Assert.Equal(Path.GetFullPath("saves"), options.DataDirectory);
        Assert.Equal(Path.GetFullPath("shots/a.png"), options.Screenshot);
    }

    /// <summary>
    /// A word starting with two dashes is not taken as a value, so "--data-dir --help" lacks its
    /// folder rather than showing the help. A single dash is: "--frames -3" reaches the range
    /// check, just as "--seed -7" is accepted above. 99999999999 is a whole number but does not fit
    /// 32 bits, and gets the same message as "x". Option names and languages are matched by case.
    /// Rows about one rule satisfy the others, such as "--frames 3" before "a.bmp", so that only
    /// the mistake named can be reported.
    /// </summary>
    [Theory]
    [InlineData("Unknown option \"--bogus\".", "--bogus")]
    [InlineData("Unknown option \"ja\".", "ja")]
    [InlineData("Unknown option \"--Help\".", "--Help")]
    [InlineData("Unknown option \"--bogus\".", "--bogus", "--lang", "en")]
    [InlineData("--lang needs a value.", "--lang")]
    [InlineData("--lang takes ja, zh or en, not \"EN\".", "--lang", "EN")]
    [InlineData("--lang takes ja, zh or en, not \"ja_JP\".", "--lang", "ja_JP")]
    [InlineData("--data-dir needs a value.", "--data-dir")]
    [InlineData("--data-dir needs a value.", "--data-dir", "")]
    [InlineData("--data-dir needs a value.", "--data-dir", "--help")]
    [InlineData("--seed needs a value.", "--seed")]
    [InlineData("--seed takes a whole number, not \"x\".", "--seed", "x")]
    [InlineData("--seed takes a whole number, not \"1.5\".", "--seed", "1.5")]
    [InlineData("--seed takes a whole number, not \"99999999999\".", "--seed", "99999999999")]
    [InlineData("--frames needs a value.", "--frames")]
    [InlineData("--frames takes a count of at least 1, not \"0\".", "--frames", "0")]
    [InlineData("--frames takes a count of at least 1, not \"-3\".", "--frames", "-3")]
    [InlineData("--frames takes a count of at least 1, not \"ten\".", "--frames", "ten")]
    [InlineData("--frames needs a value.", "--frames", "--screenshot", "a.png")]
    [InlineData("--screenshot needs a value.", "--frames", "3", "--screenshot")]
    [InlineData("--screenshot needs a .png, .jpg or .jpeg file, not \"a.bmp\".", "--frames", "3", "--screenshot", "a.bmp")]
    [InlineData("--screenshot needs a .png, .jpg or .jpeg file, not \"shot\".", "--frames", "3", "--screenshot", "shot")]
    [InlineData("--screenshot needs --frames N: the picture is taken after the last frame.", "--screenshot", "a.png")]
    // The game playing itself reads the same words the same way.
    [InlineData("--data-dir needs a value.", "--headless", "--autoplay", "3", "--data-dir", "--seed", "1")]
    [InlineData("--data-dir needs a value.", "--headless", "--autoplay", "3", "--data-dir")]
    [InlineData("--autoplay takes a number of plays of 1 or more, not \"0\".", "--headless", "--autoplay", "0")]
    [InlineData("--lang takes ja, zh or en, not \"fr\".", "--headless", "--autoplay", "3", "--lang", "fr")]
    [InlineData("Unknown option \"--shout\".", "--headless", "--autoplay", "3", "--shout")]
    [InlineData("--headless needs --autoplay N or --show NAME: without a window the game only plays by itself or opens a screen.", "--headless")]
    [InlineData("--autoplay needs --headless.", "--autoplay", "3")]
    [InlineData("--feed takes a number of capsules of 1 or more, not \"0\".", "--headless", "--autoplay", "3", "--feed", "0")]
    [InlineData("--feed needs --autoplay N: the capsules it throws come from the plays.", "--feed", "3")]
    [InlineData("--autoplay and --show do not go together.", "--headless", "--autoplay", "3", "--show", "zoom")]
    [InlineData("--screenshot needs the window: without one nothing is drawn.", "--headless", "--show", "zoom", "--frames", "2", "--screenshot", "a.png")]
    public void Refuses_mistakes_with_a_clear_message(string expected, params string[] args)
    {
        // A refusal gives back no options at all, even when earlier words on the line were good,
        // as with "--frames 3" before a bad --screenshot.
        Assert.Null(DesktopOptions.Parse(args, out var error));
        Assert.Equal(expected, error);
    }

    [Fact]
    public void An_unknown_screen_is_refused_with_the_list_of_screens()
    {
        // The expected list is built from ShowScreen.Names, so adding a screen needs no change to
        // this message.
        Assert.Null(DesktopOptions.Parse(["--show", "attic"], out var error));
        Assert.Equal($"--show takes {string.Join(", ", Game.Showcase.ShowScreen.Names)}, not \"attic\".", error);
        // The comparison above takes its names from the same list as the program and would not
        // notice a wrong list. This one holds two real names as literals, next to each other and
        // in this order, so a screen placed between them breaks it.
        Assert.Contains("collection, zoom", error);
    }

    [Fact]
    public void The_headless_player_gets_its_own_defaults_for_what_was_not_given()
    {
        // With only the number of plays given, the folder falls back to "capsules-autoplay" under
        // the system's temporary folder and the seed to DefaultSeed. The whole object is compared
        // by value, so a change to any default shows here.
        var o = DesktopOptions.Parse(["--headless", "--autoplay", "5"], out _)!.ToAutoplay();
        Assert.Equal(new Game.Autoplay.AutoplayOptions(5, Path.Combine(Path.GetTempPath(), "capsules-autoplay"), Game.Autoplay.AutoplayOptions.DefaultSeed, null), o);
        Assert.Equal(7, DesktopOptions.Parse(["--headless", "--autoplay", "5", "--feed", "7"], out _)!.ToAutoplay().Feed);
        // The expected folder and seed are taken from the autoplay options above, so both headless
        // modes must share the same defaults, while the 9 from --frames must come through
        // unchanged.
        var show = DesktopOptions.Parse(["--headless", "--show", "settings", "--frames", "9"], out _)!.ToShowRun();
        Assert.Equal(new Game.Showcase.ShowRunOptions("settings", o.DataDirectory, o.Seed, null, 9), show);
    }
}
