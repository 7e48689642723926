/*
 * Checks the order in which the pictures folder is sought: the command-line folder, the
 * XDG_PICTURES_DIR variable, the same key in user-dirs.dirs, then Pictures under HOME. The file is
 * faked by a callback that returns the case's text and records the path it was asked for.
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
        var found = PicturesFolder.Resolve(dataDir, env, path =>
        {
            read = path;
            return userDirs;
        });
        Assert.Equal(expected, found);
        // The path is checked just when neither earlier source is given, as only then must the
        // file have been consulted.
        if (dataDir == null && variable == null) Assert.Equal(Path.Combine(config ?? "/home/ann/.config", "user-dirs.dirs"), read);
    }
}
