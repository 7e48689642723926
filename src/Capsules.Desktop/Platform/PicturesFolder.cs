namespace Capsules.Desktop.Platform;

/// <summary>
/// Where the player's saved pictures go: the Pictures known folder on Windows, ~/Pictures on macOS, and on Linux
/// the XDG pictures directory (from the environment or the user's user-dirs.dirs), else ~/Pictures; with a data
/// directory given on the command line, a folder inside it.
/// </summary>
public static class PicturesFolder
{
    const string Variable = "XDG_PICTURES_DIR";

    public static string Resolve(string? dataDirOverride, SystemEnvironment system, Func<string, string?> readFile)
    {
        if (dataDirOverride != null) return Path.Combine(dataDirOverride, "pictures");
        var home = system.Home;
        if (system.System == DesktopSystem.Windows) return system.Known(Environment.SpecialFolder.MyPictures, "Pictures");
        if (system.System == DesktopSystem.MacOS) return Path.Combine(home, "Pictures");
        var fromEnvironment = system.Variable(Variable);
        if (IsUsable(fromEnvironment, home)) return fromEnvironment!;
        var config = system.Variable("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config) || !Path.IsPathFullyQualified(config)) config = Path.Combine(home, ".config");
        var fromFile = FromUserDirs(readFile(Path.Combine(config, "user-dirs.dirs")), home);
        return fromFile ?? Path.Combine(home, "Pictures");
    }

    /// <summary>The pictures line of a user-dirs.dirs file: XDG_PICTURES_DIR="$HOME/Pictures".</summary>
    static string? FromUserDirs(string? text, string home)
    {
        if (text == null) return null;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith(Variable + "=", StringComparison.Ordinal)) continue;
            var value = line[(Variable.Length + 1)..].Trim().Trim('"');
            if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value[5..];
            // The file's way of saying "no pictures folder" is the home directory itself.
            return IsUsable(value, home) ? value : null;
        }
        return null;
    }

    static bool IsUsable(string? path, string home) =>
        !string.IsNullOrEmpty(path) && Path.IsPathFullyQualified(path)
            && Path.TrimEndingDirectorySeparator(path) != Path.TrimEndingDirectorySeparator(home);

    /// <summary>A file's text, or null when it cannot be read.</summary>
    public static string? ReadIfThere(string path)
    {
        try { return File.Exists(path) ? File.ReadAllText(path) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
