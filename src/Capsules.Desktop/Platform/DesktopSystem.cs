namespace Capsules.Desktop.Platform;

/// <summary>The desktop systems the game ships for; each keeps the player's files in its own places.</summary>
public enum DesktopSystem
{
    Linux,
    Windows,
    MacOS,
}

/// <summary>What the folder choice reads of the running system; tests make their own.</summary>
public sealed record SystemEnvironment(DesktopSystem System, Func<string, string?> Variable, Func<Environment.SpecialFolder, string> KnownFolder)
{
    public static SystemEnvironment Current(Func<string, string?> variable) =>
        new(OperatingSystem.IsWindows() ? DesktopSystem.Windows : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS : DesktopSystem.Linux,
            variable, Environment.GetFolderPath);

    public string Home
    {
        get
        {
            var home = Variable("HOME");
            return string.IsNullOrEmpty(home) ? KnownFolder(Environment.SpecialFolder.UserProfile) : home;
        }
    }

    /// <summary>A known folder of the system, or the given folder under home when the system names none.</summary>
    public string Known(Environment.SpecialFolder folder, params string[] underHome)
    {
        var known = KnownFolder(folder);
        return string.IsNullOrEmpty(known) ? Path.Combine([Home, .. underHome]) : known;
    }
}
