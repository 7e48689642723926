using SQLitePCL;

namespace Capsules.Engine;

/// <summary>
/// Writes a batch of changed settings in one transaction straight through SQLite, so that a busy file makes
/// the attempt fail after the given wait instead of retrying for half a minute as the ADO.NET layer does.
/// </summary>
internal sealed class SettingsBatchWriter : IDisposable
{
    readonly sqlite3 db;
    readonly sqlite3_stmt upsert, delete;

    public SettingsBatchWriter(sqlite3 db)
    {
        this.db = db;
        upsert = Prepare("INSERT INTO settings (key, kind, value) VALUES (?1, ?2, ?3) ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value;");
        delete = Prepare("DELETE FROM settings WHERE key = ?1;");
    }

    /// <summary>
    /// Writes every entry (a null text deletes its key), after clearing the table when <paramref name="clearFirst"/>;
    /// null when it all landed, otherwise SQLite's reason, and nothing of the batch was written.
    /// </summary>
    public string? TryWrite(Dictionary<string, (SettingKind kind, string? text)> entries, bool clearFirst, int busyMilliseconds)
    {
        raw.sqlite3_busy_timeout(db, busyMilliseconds);
        int rc = raw.sqlite3_exec(db, "BEGIN IMMEDIATE;");
        if (rc != raw.SQLITE_OK) return Reason(rc);
        if (clearFirst) rc = raw.sqlite3_exec(db, "DELETE FROM settings;");
        if (rc == raw.SQLITE_OK)
        {
            foreach (var (key, (kind, text)) in entries)
            {
                rc = text == null ? Run(delete, key) : Run(upsert, key, kind, text);
                if (rc != raw.SQLITE_OK) break;
            }
        }
        if (rc == raw.SQLITE_OK) rc = raw.sqlite3_exec(db, "COMMIT;");
        if (rc == raw.SQLITE_OK) return null;
        var reason = Reason(rc);
        if (raw.sqlite3_get_autocommit(db) == 0) raw.sqlite3_exec(db, "ROLLBACK;");
        return reason;
    }

    int Run(sqlite3_stmt statement, string key)
    {
        raw.sqlite3_bind_text(statement, 1, key);
        return Step(statement);
    }

    int Run(sqlite3_stmt statement, string key, SettingKind kind, string text)
    {
        raw.sqlite3_bind_text(statement, 1, key);
        raw.sqlite3_bind_int(statement, 2, (int)kind);
        raw.sqlite3_bind_text(statement, 3, text);
        return Step(statement);
    }

    static int Step(sqlite3_stmt statement)
    {
        int rc = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        raw.sqlite3_clear_bindings(statement);
        return rc == raw.SQLITE_DONE ? raw.SQLITE_OK : rc;
    }

    string Reason(int rc) => $"{raw.sqlite3_errmsg(db).utf8_to_string()} ({raw.sqlite3_errstr(rc).utf8_to_string()})";

    sqlite3_stmt Prepare(string sql)
    {
        int rc = raw.sqlite3_prepare_v2(db, sql, out sqlite3_stmt statement);
        if (rc != raw.SQLITE_OK) throw new Microsoft.Data.Sqlite.SqliteException(Reason(rc), rc);
        return statement;
    }

    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
    }
}
