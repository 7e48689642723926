namespace Capsules.Desktop.Platform;

/// <summary>Where progress and rebuildable files go: the XDG base directories, or one folder given on the command line.</summary>
public sealed record AppDirectories(string Data, string Cache)
{
    public const string AppFolder = "capsules";

    public static AppDirectories Resolve(string? dataDirOverride, Func<string, string?> getVariable)
    {
        if (dataDirOverride != null) return new AppDirectories(dataDirOverride, Path.Combine(dataDirOverride, "cache"));
        var home = getVariable("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return new AppDirectories(
            Path.Combine(BaseDirectory(getVariable("XDG_DATA_HOME"), home, ".local", "share"), AppFolder),
            Path.Combine(BaseDirectory(getVariable("XDG_CACHE_HOME"), home, ".cache"), AppFolder));
    }

    // XDG directories must be absolute; a relative value is invalid and ignored.
    static string BaseDirectory(string? xdgValue, string home, params string[] fallback) =>
        !string.IsNullOrEmpty(xdgValue) && Path.IsPathFullyQualified(xdgValue)
            ? xdgValue
            : Path.Combine(home, Path.Combine(fallback));
}
