namespace Capsules.Desktop.Tests.CommandLine;

/// <summary>The built program's own answers to its command line, in a separate process (none of these opens a window).</summary>
public class ProgramTests
{
    static GameProcess.Result Run(params string[] args) => GameProcess.Run(null, args);

    [Fact]
    public void Help_lists_every_option_and_exits_0()
    {
        var (code, output, error) = Run("--help");
        Assert.Equal(0, code);
        Assert.Equal("", error);
        foreach (var option in new[] { "--help", "--version", "--lang ja|zh|en", "--data-dir DIR", "--seed N", "--frames N", "--screenshot FILE", "--headless", "--autoplay N", "--show NAME", "--headless --show NAME" })
            Assert.Contains(option, output);
    }

    [Theory]
    [InlineData(0, "Capsules " + "{version}", "--version")]
    [InlineData(2, "capsules: Unknown option \"--bogus\".", "--bogus")]
    // The window benchmark and the demonstration scene are programs of their own.
    [InlineData(2, "capsules: Unknown option \"--demo\".", "--demo")]
    [InlineData(2, "capsules: Unknown option \"--bench-window\".", "--bench-window")]
    [InlineData(2, "capsules: --lang takes ja, zh or en, not \"fr\".", "--lang", "fr")]
    [InlineData(2, "capsules: --frames needs a value.", "--frames")]
    // Without a window the game plays by itself, and says what that run lacks.
    [InlineData(2, "capsules: --headless needs --autoplay N or --show NAME: without a window the game only plays by itself or opens a screen.", "--headless")]
    [InlineData(2, "capsules: --data-dir needs a value.", "--headless", "--autoplay", "1", "--data-dir", "--seed", "3")]
    public void Answers_with_its_exit_code_and_first_line(int expectedCode, string expectedLine, params string[] args)
    {
        var (code, output, error) = Run(args);
        Assert.Equal(expectedCode, code);
        var text = expectedCode == 0 ? output : error;
        // Only the first line is compared, so text printed after it may change without failing a
        // row.
        Assert.Equal(expectedLine.Replace("{version}", ProgramInfo.Version), text.Split('\n')[0]);
    }

    [Fact]
    public void The_version_is_the_projects()
    {
        Assert.Matches(@"^\d+\.\d+\.\d+$", ProgramInfo.Version);
    }
}
