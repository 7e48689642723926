using System.Security.Cryptography;

namespace Capsules.Game.Publisher.Web;

/// <summary>
/// The promotion pictures kept in the cache folder, each named by its content. Keeping one marks it as just used;
/// then the pictures unused for longer than the age limit go, and the least recently used go first until the rest
/// fit in the size limit. An answer may list thousands of entries: the folder never grows past its limit.
/// </summary>
internal static class PictureCache
{
    // Requests keep their pictures from several threads; one at a time, so no picture is removed while it is being kept.
    static readonly Lock Gate = new();

    /// <summary>The file of <paramref name="body"/> in <paramref name="folder"/>, written there unless it already is.</summary>
    public static string Keep(string folder, byte[] body, string extension, long maxBytes, TimeSpan maxAge)
    {
        // The same picture fetched twice is one file, and a half-written file never carries the name.
        var path = Path.Combine(folder, Convert.ToHexStringLower(SHA256.HashData(body), 0, 16) + extension);
        lock (Gate)
        {
            if (File.Exists(path))
            {
                File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
            }
            else
            {
                Directory.CreateDirectory(folder);
                var temporary = path + "." + Guid.NewGuid().ToString("N") + ".part";
                File.WriteAllBytes(temporary, body);
                File.Move(temporary, path, overwrite: true);
            }
            Prune(folder, path, maxBytes, maxAge);
        }
        return path;
    }

    static void Prune(string folder, string kept, long maxBytes, TimeSpan maxAge)
    {
        var unusedSince = DateTime.UtcNow - maxAge;
        long total = new FileInfo(kept).Length;
        // Every write happens under the gate, so a part-written file seen here was left by a run that ended.
        var others = new DirectoryInfo(folder).GetFiles().Where(f => f.FullName != kept).OrderByDescending(f => f.LastWriteTimeUtc);
        foreach (var file in others)
        {
            bool stays = !file.Name.EndsWith(".part", StringComparison.Ordinal)
                && file.LastWriteTimeUtc >= unusedSince && total + file.Length <= maxBytes;
            if (stays)
            {
                total += file.Length;
                continue;
            }
            try { file.Delete(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }
}
