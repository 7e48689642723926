/*
 * Makes the settings file unwritable during play, by a lock or a full disk, and checks that play
 * goes on in memory and is stored later. Both tests follow one order: a first play that is stored,
 * the trouble, more plays with the stored total still at 1, the end of the trouble, then enough
 * frames for a retry. StoredTotal looks at the file from outside the game, so it shows only what
 * was committed.
 */
using System.Diagnostics;
using Capsules.Engine;
using Capsules.Game.Autoplay;
using Capsules.Game.Machine;
using Capsules.Game.Scenes;
using Capsules.Tests;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace Capsules.Game.Tests.EndToEnd;

/// <summary>Plays made while the settings file is held by another process, or while its disk is full.</summary>
public sealed class DiskTroubleTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("capsules-disk-").FullName;
    readonly ITestOutputHelper output;

    public DiskTroubleTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>The longest time between the starts of two frames.</summary>
    sealed class FrameGaps : IFrameSystem
    {
        readonly Stopwatch watch = Stopwatch.StartNew();
        TimeSpan last;
        public TimeSpan Longest { get; private set; }
        public int Frames { get; private set; }

        public void RunFrame(Host host)
        {
            var now = watch.Elapsed;
            // The first frame has no earlier one to measure from. The stopwatch runs in real time,
            // so a blocking write shows up even though game time would not reveal it.
            if (Frames++ > 0 && now - last > Longest) Longest = now - last;
            last = now;
        }
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it, which both tests here do before their
    /// folder goes.
    /// </summary>
    internal static (HeadlessHost host, ScriptedPlayer player) StartGame(string dir)
    {
        var host = new HeadlessHost(settings: SettingsFile.Open(dir), platform: new HeadlessPlatform { DataDirectory = dir, CacheDirectory = dir });
        GameScenes.Register(host.Host);
        var player = new ScriptedPlayer(host);
        Assert.True(player.Start());
        return (host, player);
    }

    /// <summary>
    /// The value column holds text, hence the parse; with no such row the parse throws, so a
    /// missing total cannot pass for zero.
    /// </summary>
    internal static int StoredTotal(string dir)
    {
        using var c = new SqliteConnection($"Data Source={Path.Combine(dir, SqliteSettings.FileName)};Mode=ReadOnly;Pooling=False");
        c.Open();
        using var read = c.CreateCommand();
        read.CommandText = "SELECT value FROM settings WHERE key = 'totalPlayCount';";
        return int.Parse((string)read.ExecuteScalar()!);
    }

    [Fact]
    public void Plays_go_on_at_full_speed_while_another_process_holds_the_file_and_land_once_it_lets_go()
    {
        var (host, player) = StartGame(dir);
        using (host)
        {
            Assert.Equal(1, player.Play(1, 120f));
            using var other = new SqliteConnection($"Data Source={Path.Combine(dir, SqliteSettings.FileName)};Pooling=False");
            other.Open();
            using (var begin = other.CreateCommand())
            {
                // IMMEDIATE takes the write lock at once instead of at the first write. In WAL
                // mode others can still read, so StoredTotal works in the meantime.
                begin.CommandText = "BEGIN IMMEDIATE;";
                begin.ExecuteNonQuery();
            }
            // Added after the first play, so loading and starting up do not count as slow frames.
            var gaps = new FrameGaps();
            host.Host.AddSystem(FramePhase.Input, gaps);

            // Play counts up to a total of its own: after the first play, 3 means two more, as the
            // final count of 3 confirms.
            Assert.Equal(3, player.Play(3, 240f));
            Assert.True(gaps.Frames >= 20, $"{gaps.Frames} frames");
            // Each frame would otherwise wait half a minute for the lock.
            Assert.True(gaps.Longest < TimeSpan.FromSeconds(1), $"a frame took {gaps.Longest.TotalMilliseconds:0} ms");
            Assert.Equal(1, StoredTotal(dir));

            using (var commit = other.CreateCommand())
            {
                commit.CommandText = "COMMIT;";
                commit.ExecuteNonQuery();
            }
            // A full retry interval, so one attempt falls within it wherever the count stood when
            // the lock was released.
            host.Step(SqliteSettings.FramesBetweenRetries);
            Assert.Equal(3, StoredTotal(dir));
            Assert.Equal(3, GameManager.Instance!.TotalPlayCount);
            Assert.Empty(host.Errors);
        }
    }

    [Fact]
    public void Plays_go_on_while_the_disk_is_full_and_land_once_there_is_room()
    {
        using var disk = new SmallDisk();
        if (!disk.Mounted)
        {
            output.WriteLine(SmallDisk.NotMountedReason);
            return;
        }
        // Hides the field of the same name, so the game and StoredTotal both use the small disk
        // here.
        var dir = disk.Folder;
        var (host, player) = StartGame(dir);
        using (host)
        {
            Assert.Equal(1, player.Play(1, 120f));
            var filler = disk.Fill();

            Assert.Equal(3, player.Play(3, 240f));
            Assert.Equal(1, StoredTotal(dir));
            // Several writes may fail during the two plays, but the log must hold just one warning
            // about it.
            Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("cannot be written now"));

            File.Delete(filler);
            host.Step(SqliteSettings.FramesBetweenRetries);
            Assert.Equal(3, StoredTotal(dir));
            Assert.Empty(host.Errors);
        }
    }
}
