namespace Capsules.Desktop.Platform;

/// <summary>
/// Where progress, rebuildable files and the log go: each system's own folders (the XDG base directories on
/// Linux), or one folder given on the command line.
/// </summary>
public sealed record AppDirectories(string Data, string Cache)
{
    public const string AppFolder = "capsules";
    /// <summary>Windows and macOS show folders by the program's name.</summary>
    public const string AppFolderTitle = "Capsules";

    public string Logs { get; init; } = Data;

    public static AppDirectories Resolve(string? dataDirOverride, SystemEnvironment system)
    {
        if (dataDirOverride != null) return new AppDirectories(dataDirOverride, Path.Combine(dataDirOverride, "cache"));
        var home = system.Home;
        return system.System switch
        {
            DesktopSystem.Windows => Windows(system),
            DesktopSystem.MacOS => new AppDirectories(
                Path.Combine(home, "Library", "Application Support", AppFolderTitle),
                Path.Combine(home, "Library", "Caches", AppFolderTitle))
            {
                // Where Console lists the logs of the user's programs.
                Logs = Path.Combine(home, "Library", "Logs", AppFolderTitle),
            },
            _ => new AppDirectories(
                Path.Combine(XdgBase(system.Variable("XDG_DATA_HOME"), home, ".local", "share"), AppFolder),
                Path.Combine(XdgBase(system.Variable("XDG_CACHE_HOME"), home, ".cache"), AppFolder))
            {
                // The base directory the XDG rules give logs and history.
                Logs = Path.Combine(XdgBase(system.Variable("XDG_STATE_HOME"), home, ".local", "state"), AppFolder),
            },
        };
    }

    // Progress roams with the player's profile; the cache and the log stay on this machine.
    static AppDirectories Windows(SystemEnvironment system)
    {
        var local = Path.Combine(system.Known(Environment.SpecialFolder.LocalApplicationData, "AppData", "Local"), AppFolderTitle);
        return new AppDirectories(Path.Combine(system.Known(Environment.SpecialFolder.ApplicationData, "AppData", "Roaming"), AppFolderTitle), local)
        {
            Logs = Path.Combine(local, "Logs"),
        };
    }

    // XDG directories must be absolute; a relative value is invalid and ignored.
    static string XdgBase(string? xdgValue, string home, params string[] fallback) =>
        !string.IsNullOrEmpty(xdgValue) && Path.IsPathFullyQualified(xdgValue)
            ? xdgValue
            : Path.Combine(home, Path.Combine(fallback));
}
