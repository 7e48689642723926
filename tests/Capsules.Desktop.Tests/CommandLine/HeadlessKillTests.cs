using System.Diagnostics;
using Capsules.Engine;

namespace Capsules.Desktop.Tests.CommandLine;

/// <summary>The game playing itself, killed at random moments on one folder: the stored counts still agree.</summary>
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

    (int total, int machines, int owned) Stored()
    {
        using var s = new SqliteSettings(Path.Combine(dir, SqliteSettings.FileName));
        int total = s.GetInt("totalPlayCount"), machines = 0;
        for (int i = 0; i < 6; i++) machines += s.GetInt("playCount_" + i);
        return (total, machines, s.GetInt("hasCapsuleQty"));
    }

    [Fact]
    public void Kills_with_a_capsule_out_lose_no_play()
    {
        var random = new Random(20261223);
        int killedWithCapsuleOut = 0;
        for (int kill = 0; kill < 8; kill++)
        {
            using var player = Player(dir, 1000, kill);
            // Start-up takes about half a second; the kill lands somewhere in the plays after it.
            if (player.WaitForExit(random.Next(600, 1600))) Assert.Fail("the player ended before the kill: " + player.StandardError.ReadToEnd());
            player.Kill();
            player.WaitForExit();
            // A machine counts its play when the capsule comes out, the game when it closes.
            if (File.Exists(Path.Combine(dir, SqliteSettings.FileName)) && Stored() is var (total, machines, _) && machines > total) killedWithCapsuleOut++;
        }
        Assert.True(killedWithCapsuleOut > 0, "no kill landed while a capsule was out");

        using (var last = Player(dir, 1, 99))
        {
            Assert.True(last.WaitForExit(60_000));
            Assert.Equal(0, last.ExitCode);
        }
        var stored = Stored();
        Assert.Equal((stored.total, stored.total), (stored.machines, stored.owned));
        Assert.True(stored.total > 8);
    }
}
