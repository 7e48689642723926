/*
 * Builds a miniature repository in a temporary directory: copies of test.sh and tools/env.sh, two
 * test projects and fake executables. RunScript lays it out, starts the script through bash and
 * returns its exit code with the last line of its output, which the theory compares with the
 * expected verdict. xUnit makes a new instance for each theory case, so each case gets a fresh
 * directory and Dispose removes it.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Capsules.Game.Tests.Content;

/// <summary>
/// ./test.sh in a folder of its own, over a stand-in dotnet that reports what a run would: its verdict must not
/// be success when a test project did not run or stopped half-way.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class TestScriptTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("capsules-test-script-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>Each report is "executed/total" of one project's results file; the stand-in exits with <paramref name="status"/>.</summary>
    (int exit, string last) RunScript(int status, params string[] reports)
    {
        File.Copy(Path.Combine(RepoData.Root, "test.sh"), Path.Combine(dir, "test.sh"));
        Directory.CreateDirectory(Path.Combine(dir, "tools"));
        File.Copy(Path.Combine(RepoData.Root, "tools", "env.sh"), Path.Combine(dir, "tools", "env.sh"));
        Script(Path.Combine(dir, "tools", "art-fonts.sh"), "exit 0");
        // Both projects exist in every case, so a case with a single report is one where a project
        // left no results file: "5/5" alone must end in "5 passed, 1 failed".
        foreach (var project in new[] { "A.Tests", "B.Tests" })
        {
            Directory.CreateDirectory(Path.Combine(dir, "tests", project));
            File.WriteAllText(Path.Combine(dir, "tests", project, project + ".csproj"),
                "<Project><PropertyGroup><IsTestProject>true</IsTestProject></PropertyGroup></Project>");
        }
        // Report number i becomes an echo line that writes i.trx. "3/7" gives total 7 with 3
        // executed and 3 passed but failed 0, so only the gap between the counters shows that the
        // run stopped.
        var writes = string.Join("\n", reports.Select((r, i) =>
        {
            var (executed, total) = (r.Split('/')[0], r.Split('/')[1]);
            return $"echo '<TestRun><ResultSummary><Counters total=\"{total}\" executed=\"{executed}\" passed=\"{executed}\" failed=\"0\" error=\"0\" /></ResultSummary></TestRun>' > \"$out/{i}.trx\"";
        }));
        Directory.CreateDirectory(Path.Combine(dir, "bin"));
        Script(Path.Combine(dir, "bin", "dotnet"), $$"""
            [ "$1" = test ] || exit 0
            while [ $# -gt 0 ]; do [ "$1" = --results-directory ] && out=$2; shift; done
            {{writes}}
            exit {{status}}
            """);

        var info = new ProcessStartInfo("bash", [Path.Combine(dir, "test.sh")]) { RedirectStandardOutput = true, RedirectStandardError = true };
        // The fake's folder goes first, so a lookup of dotnet by name meets it before an installed
        // one, while the rest of PATH still supplies the ordinary tools.
        info.Environment["PATH"] = Path.Combine(dir, "bin") + ":" + Environment.GetEnvironmentVariable("PATH");
        using var run = Process.Start(info)!;
        var output = run.StandardOutput.ReadToEnd();
        run.WaitForExit();
        return (run.ExitCode, output.TrimEnd().Split('\n')[^1]);
    }

    static void Script(string path, string body)
    {
        File.WriteAllText(path, "#!/usr/bin/env bash\n" + body + "\n");
        // The execute bit is needed because the fake dotnet is started by name through PATH.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>
    /// The last case has complete results from both projects, so the exit status 1 alone must add
    /// the failure.
    /// </summary>
    [Theory]
    [InlineData(0, "10 passed, 0 failed", "5/5", "5/5")]
    [InlineData(1, "5 passed, 1 failed", "5/5")]
    [InlineData(1, "8 passed, 1 failed", "5/5", "3/7")]
    [InlineData(1, "10 passed, 1 failed", "5/5", "5/5")]
    public void The_verdict_counts_a_project_that_did_not_run_or_stopped_as_a_failure(int status, string last, params string[] reports)
    {
        var (exit, line) = RunScript(status, reports);
        Assert.Equal(last, line);
        // The space before the 0 keeps a line such as "10 failed" from counting as success.
        Assert.Equal(last.EndsWith(" 0 failed"), exit == 0);
    }
}
