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
    readonly string program;

    public UrlOpener(Func<Log?> log, string program = XdgOpen)
    {
        this.log = log;
        this.program = program;
    }

    /// <summary>The address to hand to the browser, or null when it is not an absolute http or https address.</summary>
    public static string? Accept(string? url) =>
        Uri.TryCreate(url?.Trim(), UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? uri.AbsoluteUri
            : null;

    public bool Open(string url)
    {
        var accepted = Accept(url);
        if (accepted == null)
        {
            log()?.Warning($"OpenUrl: refused \"{url}\": only http and https addresses are opened.");
            return false;
        }
        if (!File.Exists(program))
        {
            log()?.Warning($"OpenUrl: {program} is missing; cannot open {accepted}");
            return false;
        }
        try
        {
            var start = new ProcessStartInfo(program) { UseShellExecute = false };
            start.ArgumentList.Add(accepted);
            using var process = Process.Start(start);
            log()?.Info($"OpenUrl: {accepted}");
            return process != null;
        }
        catch (Exception e)
        {
            log()?.Error($"OpenUrl: could not start {program} for {accepted}: {e.Message}");
            return false;
        }
    }
}
