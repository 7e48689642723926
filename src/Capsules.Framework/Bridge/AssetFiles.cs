/*
 * Reads a shipped text file once its name has passed two checks, first on its parts and then on
 * the resolved full path; a refused name throws HostBridgeException.
 */
namespace Capsules.Framework.Bridge;

/// <summary>Text files shipped in the assets folder, named by a relative path that must stay inside it.</summary>
public static class AssetFiles
{
    public static string ReadText(string assetsDirectory, string fileName)
    {
        var root = Path.GetFullPath(assetsDirectory);
        if (!IsSafeRelative(fileName)) throw new HostBridgeException($"Asset path refused: {fileName}");
        var full = Path.GetFullPath(Path.Combine(root, fileName));
        // The added separator keeps a sibling folder such as "assets2" from matching the root
        // "assets".
        if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new HostBridgeException($"Asset path refused: {fileName}");
        return File.ReadAllText(full);
    }

    static bool IsSafeRelative(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName) || fileName.Contains('\0') || Path.IsPathRooted(fileName)) return false;
        // Splitting on both slashes refuses "a\..\b" on every platform, while a name like "a..b"
        // passes.
        foreach (var part in fileName.Split('/', '\\'))
            if (part == "..") return false;
        return true;
    }
}
