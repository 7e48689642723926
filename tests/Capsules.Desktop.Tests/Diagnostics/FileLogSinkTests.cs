/*
 * Checks the log file and its rotation on real folders. Each opening of FileLogSink starts a new
 * log and moves earlier ones to the numbered names given by LogRotation.Older, where 1 is the
 * newest. The test class is created anew for each test, so every test has its own temporary
 * folder, deleted in Dispose.
 */
using Capsules.Desktop.Diagnostics;
using Capsules.Engine;
using Capsules.Tests;
using Xunit.Abstractions;

namespace Capsules.Desktop.Tests.Diagnostics;

public sealed class FileLogSinkTests(ITestOutputHelper output) : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("capsules-log-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    string Log => Path.Combine(dir, FileLogSink.FileName);

    void RunOnce(string line)
    {
        // Disposing at the end of the method closes the file, so each call stands for one finished
        // run.
        using var sink = FileLogSink.Open(dir, out var problem)!;
        Assert.Null(problem);
        sink.Write(new LogEntry(LogLevel.Info, line, 0));
    }

    [Fact]
    public void A_disk_that_fills_while_the_game_runs_neither_stops_the_lines_nor_the_closing()
    {
        using var disk = new SmallDisk();
        if (!disk.Mounted)
        {
            output.WriteLine(SmallDisk.NotMountedReason);
            return;
        }
        var sink = FileLogSink.Open(disk.Folder, out _)!;
        sink.Write(new LogEntry(LogLevel.Info, "before", 0));
        disk.Fill();
        // The test passes if neither these writes nor Dispose throws.
        for (int i = 0; i < 100; i++) sink.Write(new LogEntry(LogLevel.Info, new string('x', 100), i));
        sink.Dispose();
        Assert.StartsWith("20", File.ReadAllText(Path.Combine(disk.Folder, FileLogSink.FileName)));
    }

    [Fact]
    public void Several_earlier_runs_are_kept_newest_first_and_no_more_than_the_limit()
    {
        // Three runs more than the limit are written, so the oldest must drop out: with a limit of
        // 5, run 8 is current, 7 to 3 are kept, and 1 and 2 are gone.
        for (int run = 1; run <= LogRotation.KeptRuns + 3; run++) RunOnce($"run {run}");
        int last = LogRotation.KeptRuns + 3;
        Assert.Contains($"run {last}", File.ReadAllText(Log));
        for (int older = 1; older <= LogRotation.KeptRuns; older++)
            Assert.Contains($"run {last - older}", File.ReadAllText(LogRotation.Older(Log, older)));
        Assert.False(File.Exists(LogRotation.Older(Log, LogRotation.KeptRuns + 1)));
        // Counts every file in the folder, the current log included, so a leftover under another
        // name fails too.
        Assert.Equal(LogRotation.KeptRuns + 1, Directory.GetFiles(dir).Length);
    }

    [Fact]
    public void Earlier_runs_past_the_size_limit_are_deleted_oldest_first_but_the_last_run_stays()
    {
        const long limit = 1000;
        File.WriteAllText(Log, new string('a', 1500));                            // the last run, alone over the limit
        File.WriteAllText(LogRotation.Older(Log, 1), new string('b', 10));
        LogRotation.Rotate(Log, keptRuns: 5, keptBytes: limit);
        Assert.False(File.Exists(Log));
        Assert.Equal(1500, new FileInfo(LogRotation.Older(Log, 1)).Length);
        Assert.False(File.Exists(LogRotation.Older(Log, 2)));

        // These writes replace what the first half left. The sizes 400 and 400 make 800 and fit in
        // 1000; the third would make 1200, so it goes although five runs are allowed.
        File.WriteAllText(Log, new string('c', 400));
        File.WriteAllText(LogRotation.Older(Log, 1), new string('d', 400));
        File.WriteAllText(LogRotation.Older(Log, 2), new string('e', 400));
        LogRotation.Rotate(Log, keptRuns: 5, keptBytes: limit);
        Assert.Equal(['c', 'd'], new[] { 1, 2 }.Select(run => File.ReadAllText(LogRotation.Older(Log, run))[0]));
        Assert.False(File.Exists(LogRotation.Older(Log, 3)));
    }
}
