using Capsules.Engine;

namespace Capsules.Bench;

/// <summary>A SQLite settings file in a fresh temporary directory, for timing sets.</summary>
public sealed class SettingsWrites : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("capsules-bench-").FullName;
    int next;

    public SettingsWrites() => Store = new SqliteSettings(Path.Combine(dir, SqliteSettings.FileName));

    public SqliteSettings Store { get; }

    /// <summary>One set of the kind the game makes all the time: a counter under a fixed key.</summary>
    public void SetOne() => Store.SetInt("totalPlayCount", ++next);

    public void Dispose()
    {
        Store.Dispose();
        Directory.Delete(dir, true);
    }
}
