/*
 * Gives a test a uniquely named temporary folder, fills it with text files on request and removes
 * the whole tree on Dispose.
 */
namespace Capsules.Framework.Tests.Doubles;

/// <summary>A content folder of a test's own.</summary>
public sealed class TempContent : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("capsules-ads-").FullName;

    public void Write(string relative, string text)
    {
        var path = Path.Combine(Root, relative);
        // WriteAllText does not create missing folders, so the parent of a nested path has to
        // exist first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose() => Directory.Delete(Root, true);
}
