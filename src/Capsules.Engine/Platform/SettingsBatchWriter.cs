namespace Capsules.Engine;

/// <summary>
/// Writes a batch of changed settings in one transaction, through statements prepared once, so that a busy file
/// makes the attempt fail after the given wait and a frame's commit allocates nothing.
/// </summary>
internal sealed class SettingsBatchWriter : IDisposable
{
    readonly SqliteDatabase database;
    readonly SqliteStatement begin, commit, rollback, clear, upsert, delete;

    public SettingsBatchWriter(SqliteDatabase database)
    {
        this.database = database;
        begin = database.Prepare("BEGIN IMMEDIATE;");
        commit = database.Prepare("COMMIT;");
        rollback = database.Prepare("ROLLBACK;");
        clear = database.Prepare("DELETE FROM settings;");
        upsert = database.Prepare("INSERT INTO settings (key, kind, value) VALUES (?1, ?2, ?3) ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value;");
        delete = database.Prepare("DELETE FROM settings WHERE key = ?1;");
    }

    /// <summary>
    /// Writes every entry (a null text deletes its key), after clearing the table when <paramref name="clearFirst"/>;
    /// null when it all landed, otherwise SQLite's reason, and nothing of the batch was written.
    /// </summary>
    public string? TryWrite(Dictionary<string, (SettingKind kind, string? text)> entries, bool clearFirst, int busyMilliseconds)
    {
        database.SetBusyTimeout(busyMilliseconds);
        int rc = begin.Run();
        if (rc != SqliteDatabase.Ok) return database.Describe(rc);
        if (clearFirst) rc = clear.Run();
        if (rc == SqliteDatabase.Ok)
        {
            foreach (var (key, (kind, text)) in entries)
            {
                rc = text == null ? Delete(key) : Upsert(key, kind, text);
                if (rc != SqliteDatabase.Ok) break;
            }
        }
        if (rc == SqliteDatabase.Ok) rc = commit.Run();
        if (rc == SqliteDatabase.Ok) return null;
        var reason = database.Describe(rc);
        if (database.InTransaction) rollback.Run();
        return reason;
    }

    int Delete(string key)
    {
        delete.Bind(1, key);
        return delete.Run();
    }

    int Upsert(string key, SettingKind kind, string text)
    {
        upsert.Bind(1, key);
        upsert.Bind(2, (int)kind);
        upsert.Bind(3, text);
        return upsert.Run();
    }

    public void Dispose()
    {
        foreach (var statement in new[] { begin, commit, rollback, clear, upsert, delete }) statement.Dispose();
    }
}
