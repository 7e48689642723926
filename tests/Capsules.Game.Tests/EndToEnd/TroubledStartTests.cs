using Capsules.Engine;
using Capsules.Game.Dialogs;
using Capsules.Game.Machine;
using Capsules.Tests;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace Capsules.Game.Tests.EndToEnd;

/// <summary>
/// The game started on an intact settings file that cannot be written at that moment: a full disk, another
/// program's exclusive lock, a read-only folder. Its progress is read, the file is left as it is, the player is
/// told, and the plays land once the trouble is gone.
/// </summary>
public sealed class TroubledStartTests : IDisposable
{
    readonly ITestOutputHelper output;
    readonly SmallDisk disk = new();
    string Dir => disk.Folder;
    string DbPath => Path.Combine(Dir, SqliteSettings.FileName);

    public TroubledStartTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => disk.Dispose();

    public enum Trouble { FullDisk, ExclusiveLock, ReadOnlyFolder }

    /// <summary>Makes the trouble; disposing it takes the trouble away.</summary>
    Undo Make(Trouble trouble)
    {
        switch (trouble)
        {
            case Trouble.FullDisk:
                var filler = disk.Fill();
                return new Undo(() => File.Delete(filler));
            case Trouble.ReadOnlyFolder:
                disk.MakeReadOnly(true);
                return new Undo(() => disk.MakeReadOnly(false));
            default:
                var other = new SqliteConnection($"Data Source={DbPath};Pooling=False");
                other.Open();
                using (var hold = other.CreateCommand())
                {
                    // In WAL mode only the exclusive locking mode keeps other programs from reading.
                    hold.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; SELECT count(*) FROM settings;";
                    hold.ExecuteScalar();
                }
                return new Undo(() =>
                {
                    using (var commit = other.CreateCommand())
                    {
                        commit.CommandText = "COMMIT; PRAGMA locking_mode=NORMAL; SELECT count(*) FROM settings;";
                        commit.ExecuteScalar();
                    }
                    other.Dispose();
                });
        }
    }

    sealed class Undo(Action undo) : IDisposable
    {
        bool done;

        public void Dispose()
        {
            if (!done) undo();
            done = true;
        }
    }

    [Theory]
    [InlineData(Trouble.FullDisk)]
    [InlineData(Trouble.ExclusiveLock)]
    [InlineData(Trouble.ReadOnlyFolder)]
    public void Progress_is_read_kept_in_its_file_and_written_once_the_trouble_is_gone(Trouble trouble)
    {
        if (!disk.Mounted && trouble != Trouble.ExclusiveLock)
        {
            output.WriteLine(SmallDisk.NotMountedReason);
            return;
        }
        using (var s = new SqliteSettings(DbPath))
        {
            s.SetInt("totalPlayCount", 200);
            s.SetInt("velkoLv", 2);
        }
        var before = File.ReadAllBytes(DbPath);

        using var made = Make(trouble);
        var (host, player) = DiskTroubleTests.StartGame(Dir);
        using (host)
        {
            Assert.Equal(200, GameManager.Instance!.TotalPlayCount);
            Assert.True(host.RunUntil(() => MyDialog.Instance?.CurrentMessage == RecoveredProgressNotice.NotWrittenYetText.Japanese, 10f),
                "the player was not told");
            Assert.Equal(1, player.Play(1, 120f));
            Assert.Equal(201, GameManager.Instance!.TotalPlayCount);

            Assert.Equal(before, File.ReadAllBytes(DbPath));
            Assert.Empty(Directory.GetFileSystemEntries(Dir, "*.damaged-*"));
            Assert.DoesNotContain(host.Log.Entries, e => e.Message.Contains("damaged"));

            made.Dispose();
            host.Step(SqliteSettings.FramesBetweenRetries);
            Assert.Equal(201, DiskTroubleTests.StoredTotal(Dir));
            Assert.Empty(host.Errors);
        }
    }
}
