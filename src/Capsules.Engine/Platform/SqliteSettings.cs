using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Capsules.Engine;

/// <summary>
/// Settings in one SQLite file (write-ahead log). Every set is its own committed statement, so a
/// process killed right after a set keeps it. Reads are served from a copy loaded at open.
/// </summary>
public sealed class SqliteSettings : ISettingsStore, IDisposable
{
    public const string FileName = "settings.db";

    readonly SqliteConnection connection;
    readonly SqliteCommand upsert;
    readonly SqliteParameter keyParam, kindParam, valueParam;
    readonly SqliteCommand delete;
    readonly SqliteParameter deleteKeyParam;
    readonly Dictionary<string, (SettingKind kind, string text)> cache = new();
    // While writes go together: each key they touch with what it held before, to undo them if they fail.
    Dictionary<string, (SettingKind kind, string text)?>? together;

    public SqliteSettings(string path)
    {
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        Path = path;
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        Execute("PRAGMA journal_mode=WAL;");
        // NORMAL keeps every committed set across a process kill; only a power cut may lose the last ones.
        Execute("PRAGMA synchronous=NORMAL;");
        Execute("CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value TEXT NOT NULL) WITHOUT ROWID;");

        using (var read = connection.CreateCommand())
        {
            read.CommandText = "SELECT key, kind, value FROM settings;";
            using var reader = read.ExecuteReader();
            while (reader.Read())
                cache[reader.GetString(0)] = ((SettingKind)reader.GetInt32(1), reader.GetString(2));
        }

        upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO settings (key, kind, value) VALUES ($k, $t, $v) ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value;";
        keyParam = upsert.Parameters.Add("$k", SqliteType.Text);
        kindParam = upsert.Parameters.Add("$t", SqliteType.Integer);
        valueParam = upsert.Parameters.Add("$v", SqliteType.Text);
        upsert.Prepare();

        delete = connection.CreateCommand();
        delete.CommandText = "DELETE FROM settings WHERE key = $k;";
        deleteKeyParam = delete.Parameters.Add("$k", SqliteType.Text);
        delete.Prepare();
    }

    public string Path { get; }

    public int GetInt(string key, int defaultValue = 0) =>
        cache.TryGetValue(key, out var v) && v.kind == SettingKind.Int &&
        int.TryParse(v.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        cache.TryGetValue(key, out var v) && v.kind == SettingKind.Float &&
        float.TryParse(v.text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        cache.TryGetValue(key, out var v) && v.kind == SettingKind.Text ? v.text : defaultValue;

    public void SetInt(string key, int value) => Write(key, SettingKind.Int, value.ToString(CultureInfo.InvariantCulture));
    public void SetFloat(string key, float value) => Write(key, SettingKind.Float, value.ToString("R", CultureInfo.InvariantCulture));
    public void SetString(string key, string value) => Write(key, SettingKind.Text, value ?? "");

    public bool HasKey(string key) => cache.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (!cache.Remove(key, out var old)) return;
        together?.TryAdd(key, old);
        deleteKeyParam.Value = key;
        delete.ExecuteNonQuery();
    }

    public void DeleteAll()
    {
        cache.Clear();
        Execute("DELETE FROM settings;");
    }

    public void Save() => Execute("PRAGMA wal_checkpoint(PASSIVE);");

    public void WriteTogether(Action writes)
    {
        if (together != null)
        {
            writes();
            return;
        }
        together = new Dictionary<string, (SettingKind kind, string text)?>();
        Execute("BEGIN IMMEDIATE;");
        try
        {
            writes();
            Execute("COMMIT;");
        }
        catch
        {
            Execute("ROLLBACK;");
            // What the writes put in the copy goes back to what the file still holds.
            foreach (var (key, old) in together)
                if (old is { } value) cache[key] = value;
                else cache.Remove(key);
            throw;
        }
        finally
        {
            together = null;
        }
    }

    void Write(string key, SettingKind kind, string text)
    {
        bool had = cache.TryGetValue(key, out var old);
        if (had && old.kind == kind && old.text == text) return;
        together?.TryAdd(key, had ? old : null);
        keyParam.Value = key;
        kindParam.Value = (int)kind;
        valueParam.Value = text;
        upsert.ExecuteNonQuery();
        cache[key] = (kind, text);
    }

    void Execute(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
        connection.Dispose();
    }
}
