using SQLitePCL;

namespace Capsules.Engine;

/// <summary>
/// A statement prepared once: bind its parameters, step it, read its columns, reset it for the next use. Binding
/// and stepping copy nothing on the managed heap, so a statement run every frame allocates nothing.
/// </summary>
internal sealed class SqliteStatement : IDisposable
{
    readonly SqliteDatabase database;
    readonly sqlite3_stmt handle;

    internal SqliteStatement(SqliteDatabase database, sqlite3_stmt handle)
    {
        this.database = database;
        this.handle = handle;
    }

    /// <summary>Parameters are numbered from 1, as ?1, ?2 in the statement's text.</summary>
    public void Bind(int index, int value) => raw.sqlite3_bind_int(handle, index, value);

    public void Bind(int index, ReadOnlySpan<char> text) => raw.sqlite3_bind_text16(handle, index, text);

    /// <summary>
    /// Runs a statement that gives no rows and makes it ready for the next use; <see cref="SqliteDatabase.Ok"/> or
    /// the failure's code.
    /// </summary>
    public int Run()
    {
        int rc = raw.sqlite3_step(handle);
        Reset();
        return rc == raw.SQLITE_DONE ? SqliteDatabase.Ok : rc;
    }

    /// <summary>Moves to the next row: true when there is one, false at the end; throws on a failure.</summary>
    public bool Step()
    {
        int rc = raw.sqlite3_step(handle);
        if (rc == raw.SQLITE_ROW) return true;
        if (rc == raw.SQLITE_DONE) return false;
        var failure = database.Failure(rc);
        Reset();
        throw failure;
    }

    public void Reset()
    {
        raw.sqlite3_reset(handle);
        raw.sqlite3_clear_bindings(handle);
    }

    public bool IsNull(int column) => raw.sqlite3_column_type(handle, column) == raw.SQLITE_NULL;

    public long GetInt64(int column) => raw.sqlite3_column_int64(handle, column);

    public string GetString(int column) => raw.sqlite3_column_text(handle, column).utf8_to_string() ?? "";

    public void Dispose() => handle.Dispose();
}
