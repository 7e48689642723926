using System.Diagnostics;
using Capsules.Engine;

namespace Capsules.Desktop.Platform;

/// <summary>
/// Opens web addresses in the user's browser. Only http and https go out, as one argument to
/// xdg-open with no shell in between, so an address can never become a command.
/// </summary>
public sealed class UrlOpener
{
    public const string XdgOpen = "/usr/bin/xdg-open";

    readonly Func<Log?> log;
    readonly Func<ProcessStartInfo, bool> start;

    /// <param name="start">Starts the program and says whether it started; the real process unless given.</param>
    public UrlOpener(Func<Log?> log, Func<ProcessStartInfo, bool>? start = null)
    {
        this.log = log;
        this.start = start ?? StartInstalled;
    }

    /// <summary>The address to hand to the browser, or null when it is not an absolute http or https address.</summary>
    public static string? Accept(string? url) => WebAddress.Parse(url)?.AbsoluteUri;

    public bool Open(string url)
    {
        var accepted = Accept(url);
        if (accepted == null)
        {
            log()?.Warning($"OpenUrl: refused \"{url}\": only http and https addresses are opened.");
            return false;
        }
        try
        {
            var info = new ProcessStartInfo(XdgOpen) { UseShellExecute = false };
            info.ArgumentList.Add(accepted);
            if (!start(info)) return false;
            log()?.Info($"OpenUrl: {accepted}");
            return true;
        }
        catch (FileNotFoundException)
        {
            log()?.Warning($"OpenUrl: {XdgOpen} is missing; cannot open {accepted}");
            return false;
        }
        catch (Exception e)
        {
            log()?.Error($"OpenUrl: could not start {XdgOpen} for {accepted}: {e.Message}");
            return false;
        }
    }

    static bool StartInstalled(ProcessStartInfo info)
    {
        if (!File.Exists(info.FileName)) throw new FileNotFoundException(info.FileName);
        using var process = Process.Start(info);
        return process != null;
    }
}
