using Capsules.Engine;

namespace Capsules.Game.Localization;

/// <summary>Reads a comma-separated text file of the shipped data line by line.</summary>
public static class MyFileLoder
{
    public delegate void D1(string[] values, int index);

    /// <summary>Calls <paramref name="callback"/> once per line after the first <paramref name="headerCount"/>, with
    /// the line split at every comma (no quoting, no trimming). A missing file calls nothing.</summary>
    public static void Load(D1 callback, string filePath, int headerCount)
    {
        var host = Host.Current;
        var path = host == null || Path.IsPathRooted(filePath) ? filePath : Path.Combine(host.Platform.ContentDirectory, filePath);
        if (!File.Exists(path)) return;
        int line = 0, index = 0;
        foreach (var text in File.ReadLines(path))
        {
            if (line++ < headerCount) continue;
            callback(text.Split(','), index++);
        }
    }
}
