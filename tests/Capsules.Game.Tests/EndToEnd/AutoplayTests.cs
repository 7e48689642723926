using Capsules.Engine;
using Capsules.Game.Autoplay;

namespace Capsules.Game.Tests.EndToEnd;

public class AutoplayTests
{
    [Theory]
    [InlineData(new[] { "--headless" }, "--autoplay N is required")]
    [InlineData(new[] { "--autoplay", "0" }, "1 or more")]
    [InlineData(new[] { "--autoplay", "3", "--lang", "fr" }, "ja or zh")]
    [InlineData(new[] { "--autoplay", "3", "--data-dir" }, "needs a folder")]
    [InlineData(new[] { "--autoplay", "3", "--shout" }, "unknown option --shout")]
    public void BadCommandLinesAreRefusedWithAReason(string[] args, string reason)
    {
        Assert.Null(AutoplayOptions.Parse(args, out var error));
        Assert.Contains(reason, error);
    }

    [Fact]
    public void CommandLineIsRead()
    {
        var o = AutoplayOptions.Parse(new[] { "--headless", "--autoplay", "22", "--data-dir", "/tmp/x", "--seed", "-4", "--lang", "zh" }, out _)!;
        Assert.Equal(new AutoplayOptions(22, "/tmp/x", -4, SystemLanguage.ChineseSimplified), o);
    }

    [Fact]
    public void RunWithoutAPlaySceneReportsItsFiguresAndFails()
    {
        var dir = Directory.CreateTempSubdirectory("capsules-autoplay-").FullName;
        try
        {
            var output = new StringWriter();
            int code = Autoplay.Autoplay.Run(new AutoplayOptions(2, dir, 1, null), output);
            Assert.Equal(1, code);
            var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal("plays: 0", lines[0]);
            Assert.StartsWith("sim_seconds: ", lines[1]);
            Assert.StartsWith("wall_ms: ", lines[2]);
            Assert.True(File.Exists(Path.Combine(dir, SqliteSettings.FileName)));
        }
        finally { Directory.Delete(dir, true); }
    }
}
