/*
 * Checks where PicturesFolder.Resolve puts saved pictures. On Linux the order is the data folder
 * from the command line, the XDG_PICTURES_DIR variable, the user-dirs.dirs file, then Pictures in
 * the home folder. Windows and macOS use their own pictures folder unless a data folder is given.
 * The environment and the file reader are both passed in, so no real setting or file affects the
 * result.
 */
using Capsules.Desktop.Platform;

namespace Capsules.Desktop.Tests.Platform;

public class PicturesFolderTests
{
    [Theory]
    [InlineData(null, null, null, null, "/home/ann/Pictures")]
    [InlineData(null, "/pics", null, null, "/pics")]
    [InlineData(null, null, null, "XDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "/home/ann/Bilder")]
    [InlineData(null, null, "/cfg", "XDG_PICTURES_DIR=\"/mnt/photos\"", "/mnt/photos")]
    // The user-dirs way of saying "none" is the home folder itself; relative values are invalid.
    [InlineData(null, null, null, "XDG_PICTURES_DIR=\"$HOME/\"", "/home/ann/Pictures")]
    [InlineData(null, "pics", null, null, "/home/ann/Pictures")]
    [InlineData("/play", "/pics", null, null, "/play/pictures")]
    public void Follow_xdg_with_the_command_line_first(string? dataDir, string? variable, string? config, string? userDirs, string expected)
    {
        var env = FakeEnvironment.Of("HOME", "/home/ann", "XDG_PICTURES_DIR", variable, "XDG_CONFIG_HOME", config);
        string? read = null;
        // The reader notes the path it was asked for and hands back the row's text whatever that
        // path is.
        var found = PicturesFolder.Resolve(dataDir, FakeEnvironment.System(DesktopSystem.Linux, env), path =>
        {
            read = path;
            return userDirs;
        });
        Assert.Equal(expected, found);
        // The path is checked only where the file has to be consulted. With config "/cfg" it must
        // be /cfg/user-dirs.dirs; without one, the .config folder under HOME is used.
        if (dataDir == null && variable == null) Assert.Equal(Path.Combine(config ?? "/home/ann/.config", "user-dirs.dirs"), read);
    }

    [Theory]
    [InlineData(DesktopSystem.Windows, null, FakeEnvironment.PicturesKnownFolder)]
    [InlineData(DesktopSystem.MacOS, null, "/Users/ann/Pictures")]
    [InlineData(DesktopSystem.Windows, "/play", "/play/pictures")]
    [InlineData(DesktopSystem.MacOS, "/play", "/play/pictures")]
    public void Use_the_pictures_folder_of_windows_and_macos(DesktopSystem system, string? dataDir, string expected)
    {
        // An XDG variable left by a shell does not count there.
        var env = FakeEnvironment.Of("HOME", "/Users/ann", "XDG_PICTURES_DIR", "/pics");
        Assert.Equal(expected, PicturesFolder.Resolve(dataDir, FakeEnvironment.System(system, env), _ => null));
    }
}
