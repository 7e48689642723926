/*
 * Runs SqliteDatabase against a real file in a temporary directory and checks result codes, error
 * text and the values read back. xUnit builds a new instance for each test, so each one gets a
 * directory and a table of its own. The using declarations close the database when the test method
 * ends, before Dispose deletes the directory around it.
 */
namespace Capsules.Engine.Tests.Core;

/// <summary>The thin layer over SQLite's own calls that the settings file goes through.</summary>
public sealed class SqliteDatabaseTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("capsules-sqlite-").FullName;
    string DbPath => Path.Combine(dir, "t.db");

    public void Dispose() => Directory.Delete(dir, true);

    SqliteDatabase OpenTable()
    {
        var db = SqliteDatabase.Open(DbPath, readOnly: false, busyMilliseconds: 100);
        // SQLite lets a TEXT primary key hold NULL unless NOT NULL is written out, and the run
        // with an unbound key relies on that refusal.
        db.Execute("CREATE TABLE t (k TEXT PRIMARY KEY NOT NULL, n INTEGER, v TEXT NOT NULL);");
        return db;
    }

    [Fact]
    public void A_statement_prepared_once_runs_again_and_again_and_reads_back_what_it_bound()
    {
        using var db = OpenTable();
        using (var insert = db.Prepare("INSERT INTO t (k, n, v) VALUES (?1, ?2, ?3);"))
        {
            foreach (var (k, v) in new[] { ("a", "カプセル"), ("b", ""), ("c", "x,y\r\n") })
            {
                insert.Bind(1, k);
                insert.Bind(2, k.Length);
                insert.Bind(3, v);
                Assert.Equal(SqliteDatabase.Ok, insert.Run());
            }
            // Each run clears the bindings: a key not bound again is NULL, which the table refuses.
            insert.Bind(3, "v");
            // Run hands back the code of a failed statement, here 19 for a broken constraint,
            // where Step and Execute throw.
            Assert.Equal(19, insert.Run());
            Assert.Contains("NOT NULL", db.Describe(19));
        }

        using var read = db.Prepare("SELECT k, n, v, NULL FROM t ORDER BY k;");
        var rows = new List<string>();
        while (read.Step()) rows.Add($"{read.GetString(0)}|{read.GetInt64(1)}|{read.GetString(2)}|{read.IsNull(3)}|{read.IsNull(2)}");
        // The row for b shows that an empty string comes back as text and not as NULL.
        Assert.Equal(["a|1|カプセル|True|False", "b|1||True|False", "c|1|x,y\r\n|True|False"], rows);
    }

    [Fact]
    public void Failures_carry_the_result_code_and_sqlite_s_own_words()
    {
        // Must come before OpenTable: a read-only open doesn't create the file, and here it has to
        // be missing.
        var missing = Assert.Throws<SqliteResultException>(() => SqliteDatabase.Open(DbPath, readOnly: true, busyMilliseconds: 0));
        Assert.Equal((14, "SQLite 14: unable to open database file"), (missing.ResultCode, missing.Message));

        using var db = OpenTable();
        var syntax = Assert.Throws<SqliteResultException>(() => db.Prepare("SELEKT 1;"));
        Assert.Equal(1, syntax.ResultCode);
        Assert.Contains("syntax error", syntax.Message);

        // The first insert stays in the table when the second fails, and its row k is what the
        // prepared insert below runs into.
        var twice = Assert.Throws<SqliteResultException>(() => db.Execute("INSERT INTO t VALUES ('k', 1, 'v'); INSERT INTO t VALUES ('k', 2, 'w');"));
        Assert.Equal(19, twice.ResultCode);
        Assert.Contains("UNIQUE", twice.Message);

        // A statement that fails while stepping throws, and can be run again once its cause is gone.
        using var insert = db.Prepare("INSERT INTO t VALUES ('k', 3, 'x');");
        Assert.Equal(19, Assert.Throws<SqliteResultException>(() => insert.Step()).ResultCode);
        db.Execute("DELETE FROM t;");
        Assert.False(insert.Step());
    }
}
