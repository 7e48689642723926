using Capsules.Tests;
using Xunit.Abstractions;

namespace Capsules.Engine.Tests.Core;

/// <summary>The settings file on a disk of 2 MB: its write-ahead log must never be what fills it.</summary>
public sealed class SettingsSmallDiskTests(ITestOutputHelper output) : IDisposable
{
    readonly SmallDisk disk = new();
    string DbPath => Path.Combine(disk.Folder, SqliteSettings.FileName);

    public void Dispose() => disk.Dispose();

    /// <summary>Commits <paramref name="count"/> frames of a few changed values each; how many of them reached the disk.</summary>
    static int CommitFrames(SqliteSettings settings, int first, int count)
    {
        int landed = 0;
        for (int frame = first; frame < first + count; frame++)
        {
            settings.SetInt("totalPlayCount", frame);
            settings.SetString($"note_{frame % 40}", new string('n', 300) + frame);
            settings.Commit();
            if (settings.PendingCount == 0) landed++;
        }
        return landed;
    }

    [Fact]
    public void The_log_stays_small_and_a_full_disk_gets_room_from_the_log_itself()
    {
        if (!disk.Mounted)
        {
            output.WriteLine(SmallDisk.NotMountedReason);
            return;
        }
        var log = new Log();
        using var settings = new SqliteSettings(DbPath);
        settings.AttachLog(log);

        Assert.Equal(600, CommitFrames(settings, 0, 600));
        Assert.InRange(new FileInfo(DbPath + "-wal").Length, 0, 1024 * 1024);

        // With the disk full to its last block, the next commits find room by emptying the log.
        disk.Fill();
        Assert.Equal(40, CommitFrames(settings, 600, 40));
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("cannot be written now"));
    }

    [Fact]
    public void Closing_on_a_full_disk_says_once_what_was_lost()
    {
        if (!disk.Mounted)
        {
            output.WriteLine(SmallDisk.NotMountedReason);
            return;
        }
        var log = new Log();
        var settings = new SqliteSettings(DbPath);
        settings.AttachLog(log);
        disk.Fill();
        settings.SetString("note", new string('n', 20_000));
        // The host's quit flushes, then the store is disposed: the second must not wait and report again.
        Assert.False(settings.Flush(TimeSpan.FromMilliseconds(100)));
        settings.Dispose();
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("could not be written"));
    }
}
