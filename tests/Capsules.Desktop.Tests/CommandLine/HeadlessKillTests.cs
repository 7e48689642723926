using System.Diagnostics;
using Capsules.Engine;
using Microsoft.Data.Sqlite;

namespace Capsules.Desktop.Tests.CommandLine;

/// <summary>The game playing itself, killed at chosen moments on one folder: the stored counts still agree.</summary>
public sealed class HeadlessKillTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("capsules-kill-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    static Process Player(string dir, int plays, int seed)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Capsules.dll"), "--headless", "--autoplay", plays.ToString(), "--data-dir", dir, "--seed", seed.ToString() })
            info.ArgumentList.Add(a);
        return Process.Start(info)!;
    }

    string DbPath => Path.Combine(dir, SqliteSettings.FileName);

    (int total, int machines, int owned) Stored()
    {
        using var s = new SqliteSettings(DbPath);
        int total = s.GetInt("totalPlayCount"), machines = 0;
        for (int i = 0; i < 6; i++) machines += s.GetInt("playCount_" + i);
        return (total, machines, s.GetInt("hasCapsuleQty"));
    }

    /// <summary>The counts a running player has committed so far, read beside it; null before its file has them.</summary>
    (int total, int machines)? Committed()
    {
        if (!File.Exists(DbPath)) return null;
        try
        {
            using var db = new SqliteConnection($"Data Source={DbPath};Mode=ReadOnly;Pooling=False");
            db.Open();
            using var read = db.CreateCommand();
            read.CommandText = "SELECT key, value FROM settings WHERE key = 'totalPlayCount' OR key LIKE 'playCount_%';";
            using var rows = read.ExecuteReader();
            int total = 0, machines = 0;
            while (rows.Read())
                if (rows.GetString(0) == "totalPlayCount") total = int.Parse(rows.GetString(1));
                else machines += int.Parse(rows.GetString(1));
            return (total, machines);
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    /// <summary>
    /// Waits, woken by every change to the settings files, until the committed counts pass <paramref name="ready"/>;
    /// by the game's own progress rather than by the clock, so a slow start on a busy machine changes nothing.
    /// </summary>
    (int total, int machines) WaitUntil(Process player, Func<(int total, int machines), bool> ready, string what)
    {
        using var changed = new AutoResetEvent(false);
        using var watcher = new FileSystemWatcher(dir, SqliteSettings.FileName + "*") { NotifyFilter = NotifyFilters.LastWrite | NotifyFilters.Size | NotifyFilters.FileName };
        watcher.Changed += (_, _) => changed.Set();
        watcher.Created += (_, _) => changed.Set();
        watcher.EnableRaisingEvents = true;
        var limit = Stopwatch.StartNew();
        (int total, int machines)? counts;
        while ((counts = Committed()) is not { } seen || !ready(seen))
        {
            if (player.HasExited) Assert.Fail($"the player ended before {what}: " + player.StandardError.ReadToEnd());
            if (limit.Elapsed > TimeSpan.FromSeconds(120)) Assert.Fail($"the player made no progress towards {what}");
            // The second is only a floor in case a change notice is lost; the changes themselves wake this at once.
            changed.WaitOne(TimeSpan.FromSeconds(1));
        }
        return counts.Value;
    }

    [Fact]
    public void Kills_with_a_capsule_out_lose_no_play()
    {
        var random = new Random(20261223);
        int killedWithCapsuleOut = 0, total = 0;
        for (int kill = 0; kill < 8; kill++)
        {
            using var player = Player(dir, 1000, kill);
            int after = total + random.Next(1, 12);
            // Every kill comes some plays on; half of them while a capsule is out (a machine counts its play when the
            // capsule comes out, the game when it closes), the others wherever the player is then.
            bool capsuleOut = kill % 2 == 0;
            var seen = WaitUntil(player, c => c.total >= after && (!capsuleOut || c.machines > c.total), $"play {after}");
            player.Kill();
            player.WaitForExit();
            var stored = Stored();
            Assert.True(stored.total >= seen.total && stored.machines >= seen.machines, $"kill {kill}: stored {stored} after {seen} was committed");
            if (stored.machines > stored.total) killedWithCapsuleOut++;
            total = stored.total;
        }
        Assert.True(killedWithCapsuleOut > 0, "no kill landed while a capsule was out");

        using (var last = Player(dir, 1, 99))
        {
            Assert.True(last.WaitForExit(60_000));
            Assert.Equal(0, last.ExitCode);
        }
        var end = Stored();
        Assert.Equal((end.total, end.total), (end.machines, end.owned));
        Assert.True(end.total > 8);
    }
}
