using Capsules.Engine;

namespace Capsules.Bench;

/// <summary>A SQLite settings file in a fresh temporary directory, for timing what a frame's sets cost on the disk.</summary>
public sealed class SettingsWrites : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("capsules-bench-").FullName;
    int next;

    public SettingsWrites() => Store = new SqliteSettings(Path.Combine(dir, SqliteSettings.FileName));

    public SqliteSettings Store { get; }

    /// <summary>A frame that counts a play: the counters the game sets together, committed at the frame's end.</summary>
    public void CommitFrame()
    {
        ++next;
        Store.SetInt("totalPlayCount", next);
        Store.SetInt("hasCapsuleQty", next);
        Store.SetInt("playCount_0", next);
        Store.Commit();
    }

    public void Dispose()
    {
        Store.Dispose();
        Directory.Delete(dir, true);
    }
}
