using System.Buffers.Binary;
using System.Globalization;

namespace Capsules.Engine;

/// <summary>What looking at a settings file found.</summary>
internal enum FileVerdict { Sound, Damaged, Unavailable }

/// <summary>
/// What a settings file holds and whether it can be trusted: SQLite's quick check, then every row read and
/// checked. Works on a read-only connection, so looking at a damaged file never writes into it.
/// </summary>
internal static class SettingsFileCheck
{
    public const string Schema =
        "CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value TEXT NOT NULL) WITHOUT ROWID;";

    /// <summary>Bounds the waits on a busy file while opening it, before the per-frame commits set their own.</summary>
    public const int OpenWaitMilliseconds = 2000;

    public static SqliteDatabase Connect(string path, bool readOnly) => SqliteDatabase.Open(path, readOnly, OpenWaitMilliseconds);

    /// <summary>
    /// Reads the existing file at <paramref name="path"/> into <paramref name="rows"/>. Only SQLite's own verdict
    /// that the file is corrupt or no database makes it <see cref="FileVerdict.Damaged"/>; a lock, a full disk or
    /// a permission makes it <see cref="FileVerdict.Unavailable"/> unless a still picture of it can be read
    /// instead. The reason is null for a sound file read straight away.
    /// </summary>
    public static (FileVerdict verdict, string? reason) Read(string path, Dictionary<string, (SettingKind kind, string text)> rows)
    {
        var (verdict, reason) = ReadWith(() => Connect(path, readOnly: true), rows);
        if (verdict != FileVerdict.Unavailable) return (verdict, reason);
        // SQLite could not look at the file itself: a copy, or the bare file when no log lies beside it, can still tell what it holds.
        rows.Clear();
        var still = HasLog(path)
            ? WithCopy(path, copy => ReadWith(() => Connect(copy, readOnly: false), rows))
            : ReadWith(() => SqliteDatabase.OpenUnchanging(path, OpenWaitMilliseconds), rows);
        if (still is (FileVerdict.Sound, _)) return (FileVerdict.Sound, reason);
        rows.Clear();
        return (FileVerdict.Unavailable, reason);
    }

    static (FileVerdict, string?) ReadWith(Func<SqliteDatabase> open, Dictionary<string, (SettingKind kind, string text)> rows)
    {
        try
        {
            using var connection = open();
            var problem = QuickCheck(connection);
            if (problem != null) return (FileVerdict.Damaged, problem);
            if (!HasTable(connection)) return (FileVerdict.Sound, null);
            using var read = connection.Prepare("SELECT key, kind, value FROM settings;");
            while (read.Step())
            {
                if (!TryRow(read, out var key, out var row)) return (FileVerdict.Damaged, "a row has no key, kind or value");
                rows[key] = row;
            }
            return (FileVerdict.Sound, null);
        }
        catch (SqliteResultException e)
        {
            return (SqliteDatabase.IsDamage(e.ResultCode) ? FileVerdict.Damaged : FileVerdict.Unavailable, e.Message);
        }
    }

    static readonly string[] LogSuffixes = ["-wal", "-journal"];

    static bool HasLog(string path) => LogSuffixes.Any(suffix => File.Exists(path + suffix) && new FileInfo(path + suffix).Length > 0);

    /// <summary>
    /// Runs <paramref name="use"/> on a copy of the file and its logs in a folder of its own, gone afterwards;
    /// unavailable when no copy can be made.
    /// </summary>
    static (FileVerdict, string?) WithCopy(string path, Func<string, (FileVerdict, string?)> use)
    {
        DirectoryInfo? folder = null;
        try
        {
            folder = Directory.CreateTempSubdirectory("capsules-settings-");
            var copy = System.IO.Path.Combine(folder.FullName, System.IO.Path.GetFileName(path));
            File.Copy(path, copy);
            foreach (var suffix in LogSuffixes)
                if (File.Exists(path + suffix)) File.Copy(path + suffix, copy + suffix);
            return use(copy);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (FileVerdict.Unavailable, e.Message);
        }
        finally
        {
            try { folder?.Delete(recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>
    /// Every row that can still be read from a damaged file: scanned from both ends, as far as each gets, in a
    /// copy of it (with its log) that a cut-off file's missing pages are added to as zeros, then read from the
    /// table's own pages for whatever the scans could not reach.
    /// </summary>
    public static void Salvage(string path, Dictionary<string, (SettingKind kind, string text)> rows)
    {
        rows.Clear();
        if (!File.Exists(path)) return;
        WithCopy(path, copy =>
        {
            try
            {
                PadCutOffPages(copy);
                using var connection = Connect(copy, readOnly: true);
                ScanUntilBroken(connection, "SELECT key, kind, value FROM settings ORDER BY key;", rows);
                ScanUntilBroken(connection, "SELECT key, kind, value FROM settings ORDER BY key DESC;", rows);
            }
            catch (SqliteResultException) { }
            // What SQLite cannot reach through a damaged header or schema is still on the table's pages.
            SettingsPageReader.Recover(copy, rows);
            return (FileVerdict.Damaged, null);
        });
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
