using System.Diagnostics;

namespace Capsules.Desktop.Tests;

/// <summary>The built program run as a player would start it, in its own process.</summary>
public static class GameProcess
{
    public readonly record struct Result(int Code, string Out, string Error);

    /// <param name="environment">Variables to set; a null value removes the variable.</param>
    public static Result Run(IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Capsules.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        // A real sound device that plays to nowhere.
        info.Environment["ALSOFT_DRIVERS"] = "null";
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        }
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(60_000))
        {
            p.Kill(true);
            throw new TimeoutException("capsules hung on " + string.Join(" ", args) + ": " + output.Result);
        }
        return new Result(p.ExitCode, output.Result, error.Result);
    }
}
