namespace Capsules.Game.Tests.Content;

/// <summary>The repository's shipped files, found from the test assembly upwards.</summary>
internal static class RepoData
{
    public static readonly string Root = FindRoot();
    public static string Data(params string[] parts) => Path.Combine([Root, "data", .. parts]);

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Capsules.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("no folder holding Capsules.sln above " + AppContext.BaseDirectory);
    }

    /// <summary>The data lines of a comma-separated file, split at every comma (no quoting), header skipped.</summary>
    public static List<string[]> Rows(string path) =>
        File.ReadAllLines(path).Skip(1).Select(l => l.Split(',')).ToList();
}
