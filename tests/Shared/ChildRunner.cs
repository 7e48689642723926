using System.Diagnostics;

namespace Capsules.Tests;

/// <summary>Starts the tests' child process (its dll is copied beside the test assembly).</summary>
public static class ChildRunner
{
    static string DllPath => Path.Combine(AppContext.BaseDirectory, "Capsules.ChildProcess.dll");

    public static Process Start(params string[] args) => StartThrough([], args);

    /// <summary>Starts the child through <paramref name="launcher"/> (a program and its arguments, e.g. one that drops privileges).</summary>
    public static Process StartThrough(string[] launcher, params string[] args)
    {
        var info = new ProcessStartInfo(launcher.Length > 0 ? launcher[0] : "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in launcher.Skip(1)) info.ArgumentList.Add(a);
        if (launcher.Length > 0) info.ArgumentList.Add("dotnet");
        info.ArgumentList.Add(DllPath);
        foreach (var a in args) info.ArgumentList.Add(a);
        return Process.Start(info) ?? throw new InvalidOperationException("the child process did not start");
    }

    /// <summary>Runs the child to its end and returns its exit code; throws with its error output when it hangs.</summary>
    public static int Run(params string[] args)
    {
        using var p = Start(args);
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(60_000))
        {
            p.Kill(true);
            throw new TimeoutException("child process hung: " + error.Result);
        }
        return p.ExitCode;
    }
}
