/*
 * Tests what a settings store promises: typed keys, values that outlast the store and the process,
 * and groups of writes that land whole or not at all. The typing rules run against both the memory
 * and the SQLite store; the rest needs a file and uses SQLite alone. Durability is checked by
 * opening a second store on the same path, or by letting ChildRunner start a process that writes
 * and may be killed. xunit makes a new instance for each test case, so each has its own folder.
 */
using Capsules.Tests;

namespace Capsules.Engine.Tests.Core;

public sealed class SettingsTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("capsules-settings-").FullName;
    string DbPath => Path.Combine(dir, SqliteSettings.FileName);

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// Yields names and not stores, because this member is static while the database path belongs
    /// to the test instance.
    /// </summary>
    public static TheoryData<string> Stores => new() { "memory", "sqlite" };

    /// <summary>
    /// The caller has to dispose the result where it is disposable, or the SQLite file would still
    /// be open when the folder is deleted.
    /// </summary>
    ISettingsStore Open(string kind) => kind == "memory" ? new InMemorySettings() : new SqliteSettings(DbPath);

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_key_holds_one_type_and_other_reads_give_the_default(string kind)
    {
        var s = Open(kind);
        s.SetInt("n", 7);
        s.SetFloat("f", 0.25f);
        s.SetString("t", "カプセル");
        Assert.Equal((7, 0.25f, "カプセル"), (s.GetInt("n", -1), s.GetFloat("f", -1), s.GetString("t", "-")));
        // A read of another type is not converted: the int 7 read as a float gives the default -1,
        // not 7.
        Assert.Equal((-1f, "-"), (s.GetFloat("n", -1), s.GetString("n", "-")));
        Assert.Equal((-1, "-"), (s.GetInt("f", -1), s.GetString("f", "-")));
        Assert.Equal((-1, -1f), (s.GetInt("t", -1), s.GetFloat("t", -1)));
        Assert.Equal(9, s.GetInt("missing", 9));

        s.SetString("n", "now text");
        // Writing a string replaces the type along with the value, so the old int cannot be read
        // any more.
        Assert.Equal(-1, s.GetInt("n", -1));
        s.DeleteKey("n");
        Assert.False(s.HasKey("n"));
        (s as IDisposable)?.Dispose();
    }

    [Fact]
    public void Sqlite_values_survive_reopening_with_their_types()
    {
        using (var s = new SqliteSettings(DbPath))
        {
            s.SetFloat("f", 1f / 3f);
            s.SetInt("n", int.MinValue);
            s.SetString("t", "");
        }
        using var again = new SqliteSettings(DbPath);
        // One third has no finite decimal or binary form, so exact equality shows that the float
        // was stored without losing digits.
        Assert.Equal(1f / 3f, again.GetFloat("f"));
        Assert.Equal(int.MinValue, again.GetInt("n"));
        Assert.True(again.HasKey("t"));
        // The key still exists but holds a string, so the int read gives the default; the type was
        // stored too.
        Assert.Equal(-5, again.GetInt("t", -5));
    }

    [Fact]
    public void A_value_set_by_one_process_is_read_by_a_process_started_afterwards()
    {
        // The child has to end with exit code 0 before the file is opened here, so the value can
        // only have come through the file.
        Assert.Equal(0, ChildRunner.Run("settings", "set", DbPath, "hasCapsuleQty", "42"));
        using var s = new SqliteSettings(DbPath);
        Assert.Equal(42, s.GetInt("hasCapsuleQty"));
    }

    [Fact]
    public void A_process_killed_at_random_moments_keeps_every_frame_it_finished_whole()
    {
        // The fixed seed repeats the targets and pauses, though the exact instant of each kill
        // still depends on scheduling.
        var random = new Random(20261223);
        for (int round = 0; round < 12; round++)
        {
            // Each round starts without a database, so a counter left by the round before cannot
            // satisfy the check.
            foreach (var file in Directory.GetFiles(dir)) File.Delete(file);
            using var child = ChildRunner.Start("settings", "frames", DbPath);
            // The last number read from the child. The loop below also ends when the output ends,
            // so a child that dies early does not hang the test.
            int confirmed = 0;
            // Each printed number was set in a frame that ended before it was printed.
            int target = random.Next(1, 400);
            while (confirmed < target && child.StandardOutput.ReadLine() is { } line) confirmed = int.Parse(line);
            // Even rounds kill right after a confirmed number, odd ones a random moment later, to
            // hit other points within a frame.
            if (round % 2 == 1) Thread.SpinWait(random.Next(0, 2_000_000));
            child.Kill();
            // The killed process must be gone before its file is opened here and deleted in the
            // next round.
            child.WaitForExit();
            using var s = new SqliteSettings(DbPath);
            // May be higher than confirmed, since the child goes on finishing frames until the
            // kill; lower would mean a finished frame was lost.
            int counter = s.GetInt("counter");
            Assert.True(counter >= confirmed, $"round {round}: stored {counter} < confirmed {confirmed}");
            // The two keys of a frame land together or not at all.
            Assert.Equal(counter, s.GetInt("twin"));
        }
    }

    [Fact]
    public void Writes_made_together_are_kept_together_or_not_at_all()
    {
        using (var s = new SqliteSettings(DbPath))
        {
            s.SetInt("plays", 1);
            s.WriteTogether(() =>
            {
                s.SetInt("plays", 2);
                s.SetInt("owned", 2);
            });
            // The exception passes through to the caller, after the two writes made before it have
            // been undone.
            Assert.Throws<InvalidOperationException>(() => s.WriteTogether(() =>
            {
                s.SetInt("plays", 3);
                s.SetString("new", "x");
                throw new InvalidOperationException("stopped half way");
            }));
            // Read from the store that failed: plays is back at 2 from the first group, not at 3
            // or 1, and "new" does not exist.
            Assert.Equal((2, 2, false), (s.GetInt("plays"), s.GetInt("owned"), s.HasKey("new")));
        }
        using var again = new SqliteSettings(DbPath);
        // The same check after reopening shows that the undone writes did not reach the file
        // either.
        Assert.Equal((2, 2, false), (again.GetInt("plays"), again.GetInt("owned"), again.HasKey("new")));
    }
}
