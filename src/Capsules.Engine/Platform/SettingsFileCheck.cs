using System.Buffers.Binary;
using System.Globalization;

namespace Capsules.Engine;

/// <summary>
/// What a settings file holds and whether it can be trusted: SQLite's quick check, then every row read and
/// checked. Works on a read-only connection, so looking at a damaged file never writes into it.
/// </summary>
internal static class SettingsFileCheck
{
    public const string Schema = "CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value TEXT NOT NULL) WITHOUT ROWID;";

    /// <summary>Bounds the waits on a busy file while opening it, before the per-frame commits set their own.</summary>
    const int OpenWaitMilliseconds = 2000;

    public static SqliteDatabase Connect(string path, bool readOnly) => SqliteDatabase.Open(path, readOnly, OpenWaitMilliseconds);

    /// <summary>Null when the existing file at <paramref name="path"/> is sound and its rows are in <paramref name="rows"/>; otherwise what is wrong.</summary>
    public static string? Read(string path, Dictionary<string, (SettingKind kind, string text)> rows)
    {
        try
        {
            using var connection = Connect(path, readOnly: true);
            var problem = QuickCheck(connection);
            if (problem != null) return problem;
            if (!HasTable(connection)) return null;
            using var read = connection.Prepare("SELECT key, kind, value FROM settings;");
            while (read.Step())
            {
                if (!TryRow(read, out var key, out var row)) return "a row has no key, kind or value";
                rows[key] = row;
            }
            return null;
        }
        catch (SqliteResultException e)
        {
            return e.Message;
        }
    }

    /// <summary>
    /// Every row that can still be read from a damaged file: scanned from both ends, as far as each gets, in a
    /// copy of it (with its log) that a cut-off file's missing pages are added to as zeros.
    /// </summary>
    public static void Salvage(string path, Dictionary<string, (SettingKind kind, string text)> rows)
    {
        rows.Clear();
        if (!File.Exists(path)) return;
        var copy = path + ".salvage";
        try
        {
            File.Copy(path, copy, overwrite: true);
            if (File.Exists(path + "-wal")) File.Copy(path + "-wal", copy + "-wal", overwrite: true);
            PadCutOffPages(copy);
            using var connection = Connect(copy, readOnly: true);
            ScanUntilBroken(connection, "SELECT key, kind, value FROM settings ORDER BY key;", rows);
            ScanUntilBroken(connection, "SELECT key, kind, value FROM settings ORDER BY key DESC;", rows);
        }
        catch (Exception e) when (e is SqliteResultException or IOException or UnauthorizedAccessException) { }
        finally
        {
            foreach (var suffix in new[] { "", "-wal", "-shm" })
            {
                try { File.Delete(copy + suffix); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
        }
    }

    /// <summary>A file shorter than its header says cannot be read at all; with the missing pages as zeros the rest can.</summary>
    static void PadCutOffPages(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite);
        var header = new byte[32];
        if (file.Read(header, 0, header.Length) < header.Length || !header.AsSpan(0, 16).SequenceEqual("SQLite format 3\0"u8)) return;
        int pageSize = BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(16));
        if (pageSize == 1) pageSize = 65536;
        long pages = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(28));
        if (pageSize < 512 || (pageSize & (pageSize - 1)) != 0 || pages > 1 << 20) return;
        if (file.Length < pages * pageSize) file.SetLength(pages * pageSize);
    }

    /// <summary>Stored values whose text cannot be read as their kind says (a hand-edited "2O0" for a count).</summary>
    public static IEnumerable<(string key, SettingKind kind, string text)> Unreadable(Dictionary<string, (SettingKind kind, string text)> rows)
    {
        foreach (var (key, (kind, text)) in rows)
            if (!Readable(kind, text)) yield return (key, kind, text);
    }

    static bool Readable(SettingKind kind, string text) => kind switch
    {
        SettingKind.Int => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _),
        SettingKind.Float => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _),
        SettingKind.Text => true,
        _ => false,
    };

    static void ScanUntilBroken(SqliteDatabase connection, string sql, Dictionary<string, (SettingKind kind, string text)> rows)
    {
        try
        {
            using var read = connection.Prepare(sql);
            while (read.Step())
                if (TryRow(read, out var key, out var row)) rows.TryAdd(key, row);
        }
        catch (SqliteResultException) { }
    }

    static bool TryRow(SqliteStatement read, out string key, out (SettingKind kind, string text) row)
    {
        key = "";
        row = default;
        if (read.IsNull(0) || read.IsNull(1) || read.IsNull(2)) return false;
        key = read.GetString(0);
        row = ((SettingKind)read.GetInt64(1), read.GetString(2));
        return true;
    }

    static string? QuickCheck(SqliteDatabase connection)
    {
        using var check = connection.Prepare("PRAGMA quick_check;");
        var found = new List<string>();
        while (found.Count < 3 && check.Step()) found.Add(check.IsNull(0) ? "?" : check.GetString(0));
        return found is ["ok"] ? null : string.Join("; ", found);
    }

    static bool HasTable(SqliteDatabase connection)
    {
        using var find = connection.Prepare("SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'settings';");
        return find.Step() && find.GetInt64(0) > 0;
    }
}
