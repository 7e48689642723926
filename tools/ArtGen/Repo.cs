namespace ArtGen;

public static class Repo
{
    /// <summary>The folder holding Capsules.sln, found upwards from the working directory or the program.</summary>
    public static string Root()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Capsules.sln"))) return dir.FullName;
        throw new InvalidOperationException("Capsules.sln not found above the working directory");
    }
}
