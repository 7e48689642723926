/*
 * Checks how the data and cache folders are resolved. A command-line folder wins over both XDG
 * variables and holds the cache in a subfolder; otherwise an absolute XDG value gets "capsules"
 * appended, and a null, empty or relative one falls back to the default under HOME. The two
 * variables are judged separately, so one may be used while the other falls back.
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
        // Names and values alternate, and HOME is set in each case because the defaults hang from
        // it.
        var env = FakeEnvironment.Of("HOME", "/home/ann", "XDG_DATA_HOME", xdgData, "XDG_CACHE_HOME", xdgCache);
        Assert.Equal(new AppDirectories(data, cache), AppDirectories.Resolve(dataDir, env));
    }
}
