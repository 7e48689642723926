/*
 * Pins where AppDirectories.Resolve puts data, cache and logs on Linux, Windows and macOS. Each
 * case passes a fake SystemEnvironment, so the answers depend neither on the machine running the
 * tests nor on folders existing there. The order of precedence is the command line folder, then
 * the system's own source (XDG variables or known folders), then a path under the home or profile
 * folder.
 */
using Capsules.Desktop.Platform;

namespace Capsules.Desktop.Tests.Platform;

public class AppDirectoriesTests
{
    [Theory]
    [InlineData(null, null, null, "/home/ann/.local/share/capsules", "/home/ann/.cache/capsules")]
    [InlineData(null, "", "", "/home/ann/.local/share/capsules", "/home/ann/.cache/capsules")]
    [InlineData(null, "/xdg/data", "/xdg/cache", "/xdg/data/capsules", "/xdg/cache/capsules")]
    [InlineData(null, "/xdg/data", null, "/xdg/data/capsules", "/home/ann/.cache/capsules")]
    [InlineData(null, null, "/xdg/cache", "/home/ann/.local/share/capsules", "/xdg/cache/capsules")]
    // Relative values are invalid by the base directory rules, "~" included: the shell did not expand it.
    [InlineData(null, "data", "./cache", "/home/ann/.local/share/capsules", "/home/ann/.cache/capsules")]
    [InlineData(null, "~/data", "../cache", "/home/ann/.local/share/capsules", "/home/ann/.cache/capsules")]
    [InlineData("/play", "/xdg/data", "/xdg/cache", "/play", "/play/cache")]
    [InlineData("/play", null, null, "/play", "/play/cache")]
    public void Follow_xdg_with_the_command_line_first(string? dataDir, string? xdgData, string? xdgCache, string data, string cache)
    {
        // A null in a pair makes the lookup return null, as for an unset variable. An empty value
        // must fall back in the same way, and each variable falls back on its own: with only
        // XDG_DATA_HOME set, the cache still goes under HOME.
        var env = FakeEnvironment.Of("HOME", "/home/ann", "XDG_DATA_HOME", xdgData, "XDG_CACHE_HOME", xdgCache);
        var found = AppDirectories.Resolve(dataDir, FakeEnvironment.System(DesktopSystem.Linux, env));
        Assert.Equal((data, cache), (found.Data, found.Cache));
    }

    [Theory]
    [InlineData(null, "/home/ann/.local/state/capsules")]
    [InlineData("/xdg/state", "/xdg/state/capsules")]
    [InlineData("state", "/home/ann/.local/state/capsules")]
    public void Keep_the_linux_log_in_the_xdg_state_folder(string? xdgState, string logs)
    {
        // A relative value is ignored here too, so "state" gives the same folder as no value at
        // all.
        var env = FakeEnvironment.Of("HOME", "/home/ann", "XDG_STATE_HOME", xdgState);
        Assert.Equal(logs, AppDirectories.Resolve(null, FakeEnvironment.System(DesktopSystem.Linux, env)).Logs);
    }

    [Fact]
    public void Use_each_systems_own_folders_and_one_folder_from_the_command_line()
    {
        // XDG variables set by a shell on Windows or macOS do not move the game's folders there.
        var env = FakeEnvironment.Of("HOME", "/Users/ann", "XDG_DATA_HOME", "/xdg/data", "XDG_STATE_HOME", "/xdg/state");
        // The fake roaming and local folders differ, so data and cache swapped by mistake would
        // show. Logs sit inside the local folder, beside the cached files.
        var windows = AppDirectories.Resolve(null, FakeEnvironment.System(DesktopSystem.Windows, env));
        Assert.Equal(Path.Combine(FakeEnvironment.RoamingAppData, "Capsules"), windows.Data);
        Assert.Equal(Path.Combine(FakeEnvironment.LocalAppData, "Capsules"), windows.Cache);
        Assert.Equal(Path.Combine(FakeEnvironment.LocalAppData, "Capsules", "Logs"), windows.Logs);

        var mac = AppDirectories.Resolve(null, FakeEnvironment.System(DesktopSystem.MacOS, env));
        Assert.Equal(new AppDirectories("/Users/ann/Library/Application Support/Capsules", "/Users/ann/Library/Caches/Capsules")
        {
            Logs = "/Users/ann/Library/Logs/Capsules",
        }, mac);

        // With a folder from the command line the answer is the same on every system. Logs is left
        // at its default on the expected side, so a system log folder slipping in would fail the
        // comparison.
        foreach (var system in Enum.GetValues<DesktopSystem>())
            Assert.Equal(new AppDirectories("/play", "/play/cache"), AppDirectories.Resolve("/play", FakeEnvironment.System(system, env)));
    }

    [Fact]
    public void Fall_back_to_the_profile_when_windows_names_no_known_folder()
    {
        // Only UserProfile has an answer; the other known folders come back as an empty string and
        // no variable is set. Data and cache must then be built from the profile, under AppData's
        // Roaming and Local.
        var system = new SystemEnvironment(DesktopSystem.Windows, FakeEnvironment.Of(),
            folder => folder == Environment.SpecialFolder.UserProfile ? "C:\\Users\\ann" : "");
        var found = AppDirectories.Resolve(null, system);
        Assert.Equal(Path.Combine("C:\\Users\\ann", "AppData", "Roaming", "Capsules"), found.Data);
        Assert.Equal(Path.Combine("C:\\Users\\ann", "AppData", "Local", "Capsules"), found.Cache);
    }
}
