/*
 * Checks how a missing display is recognised and reported. One test runs the built program in its
 * own process and reads its exit code, error output and log; the other asks DisplayPresence
 * directly, with a driver name and fake variables.
 */
using Capsules.Desktop.Platform;

namespace Capsules.Desktop.Tests.Hosting;

public sealed class NoDisplayTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("capsules-nodisplay-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    // Display numbers this high are never served here.
    [Theory]
    [InlineData(null, "no display to open the window on: DISPLAY is not set.")]
    [InlineData(":65001", "the window could not be opened: the X display \":65001\" (DISPLAY) could not be reached.")]
    public void Without_a_reachable_display_the_game_says_so_and_ends_with_an_error(string? display, string message)
    {
        // A null value removes the variable from the child process, so a Wayland session or driver
        // choice on the machine running the tests cannot supply a window instead.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null, ["SDL_VIDEODRIVER"] = null };
        var (code, _, error) = GameProcess.Run(environment, "--data-dir", dir);
        Assert.Equal(1, code);
        Assert.Contains("capsules: " + message, error);
        Assert.Contains("No window: " + message, File.ReadAllText(Path.Combine(dir, Capsules.Desktop.Diagnostics.FileLogSink.FileName)));
    }

    [Theory]
    [InlineData("x11", null, false)]
    [InlineData("wayland", null, false)]
    [InlineData("offscreen", null, true)]
    [InlineData("dummy", null, true)]
    [InlineData("offscreen", "offscreen", false)]  // asked for by name: a run that wants no window
    public void Only_a_driver_that_shows_nothing_and_was_not_asked_for_is_a_missing_display(string driver, string? asked, bool missing)
    {
        // DISPLAY is set in every case, so the answer turns on the driver and on whether
        // SDL_VIDEODRIVER asked for it.
        var environment = FakeEnvironment.Of("SDL_VIDEODRIVER", asked, "DISPLAY", ":0");
        Assert.Equal(missing, DisplayPresence.Problem(driver, environment) != null);
    }
}
