using SQLitePCL;

namespace Capsules.Engine;

/// <summary>
/// Writes a batch of changed settings in one transaction, through statements prepared once, so that a busy file
/// makes the attempt fail after the given wait and a frame's commit allocates nothing.
/// </summary>
internal sealed class SettingsBatchWriter : IDisposable
{
    readonly SqliteDatabase database;
    readonly SqliteStatement begin, commit, rollback, clear, upsert, delete, checkpoint;

    public SettingsBatchWriter(SqliteDatabase database)
    {
        this.database = database;
        begin = database.Prepare("BEGIN IMMEDIATE;");
        commit = database.Prepare("COMMIT;");
        rollback = database.Prepare("ROLLBACK;");
        clear = database.Prepare("DELETE FROM settings;");
        upsert = database.Prepare("INSERT INTO settings (key, kind, value) VALUES (?1, ?2, ?3) "
            + "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value;");
        delete = database.Prepare("DELETE FROM settings WHERE key = ?1;");
        checkpoint = database.Prepare("PRAGMA wal_checkpoint(TRUNCATE);");
    }

    /// <summary>
    /// Writes every entry (a null text deletes its key), after clearing the table when <paramref name="clearFirst"/>;
    /// null when it all landed, otherwise SQLite's reason, and nothing of the batch was written.
    /// </summary>
    public string? TryWrite(Dictionary<string, (SettingKind kind, string? text)> entries, bool clearFirst, int busyMilliseconds)
    {
        database.SetBusyTimeout(busyMilliseconds);
        var reason = WriteBatch(entries, clearFirst, out int rc);
        // On a small disk the log itself may be what fills it: moved into the file and emptied, it makes room.
        if (rc == raw.SQLITE_FULL && Checkpoint()) reason = WriteBatch(entries, clearFirst, out _);
        return reason;
    }

    string? WriteBatch(Dictionary<string, (SettingKind kind, string? text)> entries, bool clearFirst, out int rc)
    {
        rc = begin.Run();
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
        rc &= 0xFF;
        return reason;
    }

    bool Checkpoint()
    {
        try
        {
            // Its one row says whether every frame went into the file (0) or a reader held some back (1).
            return checkpoint.Step() && checkpoint.GetInt64(0) == 0;
        }
        catch (SqliteResultException)
        {
            return false;
        }
        finally
        {
            checkpoint.Reset();
        }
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
        foreach (var statement in new[] { begin, commit, rollback, clear, upsert, delete, checkpoint }) statement.Dispose();
    }
}
