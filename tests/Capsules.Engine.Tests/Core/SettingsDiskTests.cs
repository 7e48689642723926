/*
 * Tests SqliteSettings while a second connection holds the write lock of the same database file.
 * WriteLock stands for the other process: it takes the lock when constructed and commits and lets
 * go when disposed. One test runs whole frames through a HeadlessHost and checks that they stay
 * fast and that their values arrive later; the other calls Commit and Flush directly to check the
 * bounded wait. The results are then read through separate connections, so they show what is in
 * the file and not what the store remembers.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Capsules.Engine.Tests.Core;

/// <summary>The settings file when another process holds it, and at closing.</summary>
public sealed class SettingsDiskTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("capsules-settings-disk-").FullName;
    string DbPath => Path.Combine(dir, SqliteSettings.FileName);

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>A second connection that takes the write lock, writes a row and commits it when disposed.</summary>
    sealed class WriteLock : IDisposable
    {
        readonly SqliteConnection other;

        public WriteLock(string path)
        {
            // Without pooling, disposing the connection closes the file, which must not stay open
            // when the test folder is deleted.
            other = new SqliteConnection($"Data Source={path};Pooling=False");
            other.Open();
            // BEGIN IMMEDIATE takes the write lock at once. The settings table must exist already,
            // so a SqliteSettings has to have opened the path first.
            Run("BEGIN IMMEDIATE; INSERT OR REPLACE INTO settings (key, kind, value) VALUES ('other', 0, '1');");
        }

        void Run(string sql)
        {
            using var command = other.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }

        public void Dispose()
        {
            Run("COMMIT;");
            other.Dispose();
        }
    }

    /// <summary>
    /// Opens a new store, so the value comes from the file; -1 means that the key is missing or not
    /// an int.
    /// </summary>
    static int ReadBack(string path, string key)
    {
        using var s = new SqliteSettings(path);
        return s.GetInt(key, -1);
    }

    [Fact]
    public void Frames_played_while_another_process_holds_the_file_never_wait_and_their_values_land_after_it_lets_go()
    {
        using var host = new HeadlessHost(settings: new SqliteSettings(DbPath));
        host.Settings.SetInt("before", 1);
        host.Step();
        var other = new WriteLock(DbPath);
        var longest = TimeSpan.Zero;
        for (int frame = 1; frame <= 20; frame++)
        {
            var watch = Stopwatch.StartNew();
            host.Settings.SetInt("frame", frame);
            host.Settings.SetInt("twin", frame);
            host.Step();
            // Keeps the slowest frame, because a total or an average could hide a single long
            // wait.
            longest = TimeSpan.FromTicks(Math.Max(longest.Ticks, watch.Elapsed.Ticks));
        }
        // The default of the database layer would wait 30 s in each of them.
        Assert.True(longest < TimeSpan.FromSeconds(1), $"a frame took {longest.TotalMilliseconds:0} ms");
        // The file is still locked, so the store answers with a value it has not been able to
        // write yet.
        Assert.Equal(20, host.Settings.GetInt("frame"));
        // Twenty frames under the lock give one warning, not one each.
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("cannot be written now"));

        other.Dispose();
        // The store does not try again on each frame, so as many frames as lie between two tries
        // must pass before the values are sure to be written.
        host.Step(SqliteSettings.FramesBetweenRetries);
        Assert.Contains("takes values again", host.Log.Entries[^1].Message);
        using var copy = new SqliteConnection($"Data Source={DbPath};Mode=ReadOnly;Pooling=False");
        copy.Open();
        using var read = copy.CreateCommand();
        read.CommandText = "SELECT group_concat(key || '=' || value, ' ') FROM (SELECT * FROM settings ORDER BY key);";
        // "frame" and "twin" hold their last value, 20, and the other connection's row has
        // survived beside them.
        Assert.Equal("before=1 frame=20 other=1 twin=20", read.ExecuteScalar());
        Assert.Equal(0, host.Log.ErrorCount);
    }

    [Fact]
    public void Closing_waits_a_bounded_time_for_a_held_file_and_then_says_what_was_lost()
    {
        var log = new Log();
        var settings = new SqliteSettings(DbPath);
        settings.AttachLog(log);
        settings.SetInt("kept", 1);
        // Puts "kept" into the file before the lock is taken, so "late" is the one value
        // outstanding when the error counts them.
        settings.Commit();
        settings.SetInt("late", 2);
        using (new WriteLock(DbPath))
        {
            settings.Commit();
            var watch = Stopwatch.StartNew();
            Assert.False(settings.Flush(TimeSpan.FromMilliseconds(300)));
            // The lower bound proves that Flush really waited, with 50 ms of slack for the timer;
            // the upper one is wide to allow for slow machines.
            Assert.InRange(watch.Elapsed, TimeSpan.FromMilliseconds(250), TimeSpan.FromSeconds(10));
            Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("1 values could not be written"));
        }
        // Once the other process is done, closing writes what waited.
        settings.Dispose();
        // The failed Flush did not drop "late": it stayed queued, and Dispose wrote it once the
        // lock was free.
        Assert.Equal((1, 2), (ReadBack(DbPath, "kept"), ReadBack(DbPath, "late")));
    }
}
