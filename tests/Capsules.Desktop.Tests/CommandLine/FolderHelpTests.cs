/*
 * Checks that the help text names the real folders of each desktop system. A fake environment
 * stands in for the machine, so all three systems can be tested on any one of them.
 */
using Capsules.Desktop.CommandLine;
using Capsules.Desktop.Platform;

namespace Capsules.Desktop.Tests.CommandLine;

public class FolderHelpTests
{
    [Theory]
    [InlineData(DesktopSystem.Linux, "/home/ann/.local/share/capsules", "/home/ann/.local/state/capsules/capsules.log")]
    [InlineData(DesktopSystem.MacOS, "/home/ann/Library/Application Support/Capsules", "/home/ann/Library/Logs/Capsules/capsules.log")]
    public void The_help_says_where_this_system_keeps_progress_and_the_log(DesktopSystem system, string progress, string log)
    {
        var help = FolderHelp.Write(null, FakeEnvironment.System(system, FakeEnvironment.Of("HOME", "/home/ann")));
        // The closing line break makes the path end there, so a longer path would fail; the spaces
        // pin the column.
        Assert.Contains("progress            " + progress + "\n", help);
        Assert.Contains("log                 " + log + "\n", help);
        Assert.Contains("--data-dir DIR", help);
    }

    [Fact]
    public void The_help_names_the_windows_known_folders()
    {
        // No variables are set here, so the paths must come from the fake's known folders.
        var help = FolderHelp.Write(null, FakeEnvironment.System(DesktopSystem.Windows, FakeEnvironment.Of()));
        Assert.Contains(Path.Combine(FakeEnvironment.RoamingAppData, "Capsules") + "\n", help);
        Assert.Contains(Path.Combine(FakeEnvironment.LocalAppData, "Capsules", "Logs", "capsules.log") + "\n", help);
        Assert.Contains(FakeEnvironment.PicturesKnownFolder + "\n", help);
    }
}
