namespace Capsules.Engine;

/// <summary>
/// Finds the shipped data folder: next to the program, in the Resources folder of a macOS app bundle, or in a
/// parent folder while developing.
/// </summary>
public static class ContentLocator
{
    public const string FolderName = "data";

    public static string Find()
    {
        var env = Environment.GetEnvironmentVariable("CAPSULES_CONTENT");
        if (!string.IsNullOrEmpty(env) && Directory.Exists(env)) return env;
        return FindFrom(AppContext.BaseDirectory);
    }

    /// <summary>The data folder for a program in <paramref name="programDirectory"/>.</summary>
    public static string FindFrom(string programDirectory)
    {
        for (var dir = new DirectoryInfo(programDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, FolderName);
            if (Directory.Exists(System.IO.Path.Combine(candidate, "machines")) || File.Exists(System.IO.Path.Combine(dir.FullName, "Capsules.sln")))
                return candidate;
            var bundled = System.IO.Path.Combine(dir.FullName, "Resources", FolderName);
            if (Directory.Exists(System.IO.Path.Combine(bundled, "machines"))) return bundled;
        }
        return System.IO.Path.Combine(programDirectory, FolderName);
    }
}
