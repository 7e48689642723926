/*
 * Writes a settings file, spoils it in one chosen way, plays one round on it and then inspects
 * what is left on disk. WriteProgress and Spoil prepare the temporary folder before the host opens
 * it; Aside finds the old file that the game set apart. The stored values are read again only
 * after the host is disposed, through a new SqliteSettings. The notes serve as a measure of how
 * much came back, since their texts can be worked out again from their numbers.
 */
using Capsules.Engine;
using Capsules.Game.Autoplay;
using Capsules.Game.Dialogs;
using Capsules.Game.Scenes;
using Microsoft.Data.Sqlite;

namespace Capsules.Game.Tests.EndToEnd;

/// <summary>The game started on a settings file that was damaged or hand-edited: it plays, and nothing of the old file is lost.</summary>
public sealed class DamagedSettingsTests : IDisposable
{
    const int Notes = 200;
    readonly string dir = Directory.CreateTempSubdirectory("capsules-damaged-").FullName;
    string DbPath => Path.Combine(dir, SqliteSettings.FileName);

    public void Dispose() => Directory.Delete(dir, true);

    public enum Damage { Truncated, HeaderBytes, FirstPageZeroed, FirstPageZeroedLogKept, PageBytes, FolderInItsPlace, UnreadableNumber, UnreadableDate }

    /// <summary>
    /// The letter repeats every 26 notes, so note 27 is 200 times 'b'. A value brought back under
    /// the wrong key is therefore mostly noticed.
    /// </summary>
    static string Note(int i) => new((char)('a' + i % 26), 200);

    /// <summary>
    /// A file of a player with 200 plays and enough other values to fill a dozen pages; with <paramref name="logKept"/>,
    /// the file and its log as a killed game leaves them, the latest values only in the log.
    /// </summary>
    void WriteProgress(bool logKept)
    {
        // The log case is built in a folder of its own, because the test folder should get only
        // the copies taken in mid-session.
        var folder = logKept ? Directory.CreateTempSubdirectory("capsules-killed-").FullName : dir;
        var path = Path.Combine(folder, SqliteSettings.FileName);
        using (var s = new SqliteSettings(path))
        {
            s.SetInt("totalPlayCount", 200);
            s.SetInt("gachaLv", 5);
            // The dashes are older values for the main file. If recovery ignored the log, they
            // would come back in place of the notes and would not be counted.
            for (int i = 0; i < Notes; i++) s.SetString($"note_{i:000}", logKept ? new string('-', 200) : Note(i));
        }
        if (!logKept) return;
        using (var s = new SqliteSettings(path))
        {
            for (int i = 0; i < Notes; i++) s.SetString($"note_{i:000}", Note(i));
            s.Commit();
            // Copied while the connection is open: closing the last one makes SQLite move the log
            // into the main file and delete it. The -shm file is left out, as SQLite can rebuild
            // it from the log.
            foreach (var suffix in new[] { "", "-wal" }) File.Copy(path + suffix, DbPath + suffix);
        }
        Directory.Delete(folder, true);
    }

    void Spoil(Damage damage)
    {
        // A fixed seed gives the same bytes at each run, so a failure can be repeated.
        var random = new Random(17);
        switch (damage)
        {
            case Damage.Truncated:
                using (var f = File.OpenWrite(DbPath)) f.SetLength(f.Length / 2);
                break;
            case Damage.HeaderBytes:
                // Bytes 16 to 99: the rest of SQLite's 100-byte header after the text that marks
                // the file as a database, which stays intact.
                Scribble(16, 84, random);
                break;
            case Damage.FirstPageZeroed or Damage.FirstPageZeroedLogKept:
                // OpenWrite does not shorten an existing file, so the pages after the first 4096
                // bytes stay as they were.
                using (var f = File.OpenWrite(DbPath)) f.Write(new byte[4096]);
                break;
            case Damage.PageBytes:
                // Bytes 20488 to 21687, inside the sixth page of 4096 bytes. The header stays
                // valid, so the damage shows only when that page is read.
                Scribble(5 * 4096 + 8, 1200, random);
                break;
            case Damage.FolderInItsPlace:
                File.Delete(DbPath);
                Directory.CreateDirectory(DbPath);
                // The stray file keeps the folder from being empty, so a plain, non-recursive
                // delete could not clear it away.
                File.WriteAllText(Path.Combine(DbPath, "stray.txt"), "not a database");
                break;
            case Damage.UnreadableNumber or Damage.UnreadableDate:
                // Without pooling the file is really closed on disposal, and no idle connection
                // holds it when the game opens it.
                using (var c = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
                {
                    c.Open();
                    using var edit = c.CreateCommand();
                    edit.CommandText = "INSERT OR REPLACE INTO settings (key, kind, value) VALUES ($k, $kind, $v);";
                    var (key, text) = Unreadable(damage);
                    edit.Parameters.AddWithValue("$k", key);
                    // The number case keeps the kind Int although its text has a letter O among
                    // the digits, so only the conversion of the value can fail.
                    edit.Parameters.AddWithValue("$kind", (int)(damage == Damage.UnreadableNumber ? SettingKind.Int : SettingKind.Text));
                    edit.Parameters.AddWithValue("$v", text);
                    edit.ExecuteNonQuery();
                }
                break;
        }
    }

    /// <summary>The key a hand edit left unreadable, and its text.</summary>
    static (string key, string text) Unreadable(Damage damage) =>
        damage == Damage.UnreadableNumber ? ("totalPlayCount", "2O0") : ("lastPlayTime", "yesterday");

    void Scribble(long offset, int count, Random random)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        using var f = File.OpenWrite(DbPath);
        f.Position = offset;
        f.Write(bytes);
    }

    /// <summary>
    /// Leaves out SQLite's side files, which share the name's beginning. Gives null when nothing
    /// was set apart and throws when there is more than one match.
    /// </summary>
    string? Aside(string why) => Directory.GetFileSystemEntries(dir, $"{SqliteSettings.FileName}.{why}-*")
        .Where(p => !p.EndsWith("-wal") && !p.EndsWith("-shm")).SingleOrDefault();

    /// <summary>
    /// someBack without allBack asks for at least one note, as the damage may have taken some; with
    /// neither, no note may come back. keptAs is the word expected in the kept file's name.
    /// </summary>
    [Theory]
    [InlineData(Damage.Truncated, "damaged", true, false)]
    [InlineData(Damage.HeaderBytes, "damaged", true, true)]
    [InlineData(Damage.FirstPageZeroed, "damaged", true, true)]
    [InlineData(Damage.FirstPageZeroedLogKept, "damaged", true, true)]
    [InlineData(Damage.PageBytes, "damaged", true, false)]
    [InlineData(Damage.FolderInItsPlace, "damaged", false, false)]
    [InlineData(Damage.UnreadableNumber, "unreadable", true, true)]
    [InlineData(Damage.UnreadableDate, "unreadable", true, true)]
    public void The_game_plays_on_keeps_the_old_file_and_carries_over_what_can_be_read(Damage damage, string keptAs, bool someBack, bool allBack)
    {
        WriteProgress(logKept: damage == Damage.FirstPageZeroedLogKept);
        Spoil(damage);
        // Taken before the game starts, to compare with the kept file later. It is null for the
        // folder case, where File.Exists is false.
        byte[]? spoiled = File.Exists(DbPath) ? File.ReadAllBytes(DbPath) : null;

        using (var host = new HeadlessHost(settings: SettingsFile.Open(dir),
                   platform: new HeadlessPlatform { DataDirectory = dir, CacheDirectory = dir }))
        {
            GameScenes.Register(host.Host);
            var player = new ScriptedPlayer(host);
            Assert.True(player.Start());
            if (keptAs == "damaged")
                Assert.True(host.RunUntil(() => MyDialog.Instance?.CurrentMessage == RecoveredProgressNotice.Text.Japanese, 10f),
                    "the player was not told");
            Assert.Equal(1, player.Play(1, 120f));

            var kept = Aside(keptAs);
            Assert.NotNull(kept);
            // Exactly one error may name the kept file, so a repeated report fails as well.
            var line = Assert.Single(host.Errors, e => e.Message.Contains(kept));
            // The damaged file is kept as it was found, never written into; a hand-edited one is copied before the value is overwritten.
            if (keptAs == "damaged" && spoiled != null) Assert.Equal(spoiled, File.ReadAllBytes(kept));
            if (keptAs == "unreadable")
            {
                var (key, text) = Unreadable(damage);
                Assert.Contains($"\"{key}\" holds \"{text}\"", line.Message);
                Assert.Equal(text, StoredText(kept, key));
            }
        }

        using var fresh = new SqliteSettings(DbPath);
        int notes = Enumerable.Range(0, Notes).Count(i => fresh.GetString($"note_{i:000}", "") == Note(i));
        Assert.True(someBack ? notes > 0 : notes == 0, $"{notes} values came back");
        if (allBack) Assert.Equal(Notes, notes);
        // The play made on the recovered file was kept; an unreadable total started again from nothing.
        Assert.True(fresh.GetInt("totalPlayCount") is 1 or 201, $"total plays {fresh.GetInt("totalPlayCount")}");
        // 200 stored plays and the one just made. An unreadable date leaves the total alone, so
        // that case must reach 201 too.
        if (allBack && damage != Damage.UnreadableNumber) Assert.Equal(201, fresh.GetInt("totalPlayCount"));
    }

    /// <summary>
    /// Reads the raw column without SqliteSettings, which could not return this text as a number or
    /// date, and opens the file read-only so that the check does not change it.
    /// </summary>
    static string StoredText(string path, string key)
    {
        using var c = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        c.Open();
        using var read = c.CreateCommand();
        read.CommandText = "SELECT value FROM settings WHERE key = $k;";
        read.Parameters.AddWithValue("$k", key);
        return (string)read.ExecuteScalar()!;
    }
}
