using Capsules.ChildProcess;
using Capsules.Engine;
using Capsules.Framework.Store;
using Capsules.Tests;

namespace Capsules.Framework.Tests.Store;

public sealed class StoreKillTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("capsules-xprefs-kill-").FullName;
    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void A_writer_killed_at_random_moments_always_leaves_its_last_completed_save()
    {
        var random = new Random(20260401);
        for (int round = 0; round < 50; round++)
        {
            // Half the kills land at a random point after a file write began, the others wherever the writer was.
            int? spinsIntoWrite = round % 2 == 0 ? random.Next(0, 400_000) : null;
            int printed = RunAndKill(random.Next(1, 6), spinsIntoWrite);

            // The file itself is a complete image, the old one or the new one.
            Assert.True(XPrefsImage.TryReadPayload(File.ReadAllBytes(Path.Combine(dir, XPrefsStore.SaveFileName)), out _), $"round {round}");

            using var settings = new SqliteSettings(Path.Combine(dir, SqliteSettings.FileName));
            using var run = new HeadlessHost(settings: settings, platform: new HeadlessPlatform { DataDirectory = dir });
            int counter = XPrefsStore.GetInt("counter");
            // The save after the last printed one may have finished just before the kill.
            Assert.InRange(counter, printed, printed + 1);
            Assert.Equal(XPrefsWriter.TextFor(counter), XPrefsStore.GetString("text"));
            Assert.Equal(0, run.Log.WarningCount + run.Log.ErrorCount);
        }
    }

    string TemporaryPath => Path.Combine(dir, XPrefsStore.SaveFileName + ".tmp");

    /// <summary>Lets the writer finish <paramref name="saves"/> saves, kills it (when asked, a moment after the next
    /// file write began), and gives the last value it reported saved.</summary>
    int RunAndKill(int saves, int? spinsIntoWrite)
    {
        File.Delete(TemporaryPath);
        using var child = ChildRunner.Start("xprefs", "loop", dir);
        string? line = null;
        for (int i = 0; i < saves; i++)
        {
            line = child.StandardOutput.ReadLine();
            if (line == null) Assert.Fail("the writer stopped: " + child.StandardError.ReadToEnd());
        }
        if (spinsIntoWrite is { } spins)
        {
            while (!File.Exists(TemporaryPath) && !child.HasExited) Thread.SpinWait(20);
            Thread.SpinWait(spins);
        }
        child.Kill();
        child.WaitForExit();
        // Lines it printed after the ones read are saves it finished too.
        for (var more = child.StandardOutput.ReadLine(); more != null; more = child.StandardOutput.ReadLine()) line = more;
        return int.Parse(line!);
    }
}
