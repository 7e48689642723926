using SQLitePCL;

namespace Capsules.Engine;

/// <summary>
/// One connection to a SQLite file through the native library itself: open, busy time-out, statements run once
/// and statements prepared once and run every frame. Failures come back as result codes where the caller acts on
/// them, and as <see cref="SqliteResultException"/> otherwise.
/// </summary>
internal sealed class SqliteDatabase : IDisposable
{
    /// <summary>The result code of a call that did what it was asked.</summary>
    public const int Ok = raw.SQLITE_OK;

    static SqliteDatabase() => Batteries_V2.Init();

    readonly sqlite3 handle;

    SqliteDatabase(sqlite3 handle) => this.handle = handle;

    /// <summary>Opens the file at <paramref name="path"/>, made when missing unless <paramref name="readOnly"/>.</summary>
    public static SqliteDatabase Open(string path, bool readOnly, int busyMilliseconds) =>
        Open(path, readOnly ? raw.SQLITE_OPEN_READONLY : raw.SQLITE_OPEN_READWRITE | raw.SQLITE_OPEN_CREATE, busyMilliseconds);

    /// <summary>
    /// Reads the file at <paramref name="path"/> as it stands, taking no lock and making no -wal or -shm: for a file
    /// SQLite cannot otherwise open (a full disk refuses its -shm) and that has no log beside it.
    /// </summary>
    public static SqliteDatabase OpenUnchanging(string path, int busyMilliseconds) =>
        Open(new Uri(System.IO.Path.GetFullPath(path)).AbsoluteUri + "?immutable=1", raw.SQLITE_OPEN_READONLY | raw.SQLITE_OPEN_URI,
            busyMilliseconds);

    static SqliteDatabase Open(string name, int flags, int busyMilliseconds)
    {
        int rc = raw.sqlite3_open_v2(name, out var handle, flags, null);
        var database = new SqliteDatabase(handle);
        if (rc != raw.SQLITE_OK)
        {
            var failure = database.Failure(rc);
            database.Dispose();
            throw failure;
        }
        database.SetBusyTimeout(busyMilliseconds);
        return database;
    }

    /// <summary>How long a statement waits for another connection's lock before it gives up as busy.</summary>
    public void SetBusyTimeout(int milliseconds) => raw.sqlite3_busy_timeout(handle, milliseconds);

    public bool InTransaction => raw.sqlite3_get_autocommit(handle) == 0;

    /// <summary>Runs <paramref name="sql"/> (one or more statements) to the end, ignoring the rows it gives.</summary>
    public void Execute(string sql)
    {
        int rc = raw.sqlite3_exec(handle, sql, out string? message);
        if (rc != raw.SQLITE_OK) throw new SqliteResultException(rc, Describe(rc, message));
    }

    public SqliteStatement Prepare(string sql)
    {
        int rc = raw.sqlite3_prepare_v2(handle, sql, out sqlite3_stmt statement);
        if (rc == raw.SQLITE_OK) return new SqliteStatement(this, statement);
        statement.Dispose();
        throw Failure(rc);
    }

    /// <summary>What went wrong in the call that gave <paramref name="rc"/>, in SQLite's words.</summary>
    public string Describe(int rc) => Describe(rc, raw.sqlite3_errmsg(handle).utf8_to_string());

    public SqliteResultException Failure(int rc) => new(rc, Describe(rc));

    /// <summary>Whether <paramref name="rc"/> is SQLite's own verdict that a file is damaged or no database at all.</summary>
    public static bool IsDamage(int rc) => (rc & 0xFF) is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB;

    static string Describe(int rc, string? message) =>
        $"SQLite {rc}: {(string.IsNullOrEmpty(message) ? raw.sqlite3_errstr(rc).utf8_to_string() : message)}";

    public void Dispose() => handle.Dispose();
}
