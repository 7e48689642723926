namespace Capsules.Engine;

/// <summary>Finds the shipped data folder: next to the program, or in a parent folder while developing.</summary>
public static class ContentLocator
{
    public const string FolderName = "data";

    public static string Find()
    {
        var env = Environment.GetEnvironmentVariable("CAPSULES_CONTENT");
        if (!string.IsNullOrEmpty(env) && Directory.Exists(env)) return env;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, FolderName);
            if (Directory.Exists(System.IO.Path.Combine(candidate, "machines")) || File.Exists(System.IO.Path.Combine(dir.FullName, "Capsules.sln")))
                return candidate;
        }
        return System.IO.Path.Combine(AppContext.BaseDirectory, FolderName);
    }
}
