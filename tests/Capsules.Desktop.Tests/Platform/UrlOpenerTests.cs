/*
 * Checks which addresses UrlOpener passes to xdg-open, and that refusals and failed starts end in
 * a false result and a log entry, not an exception. The process start is replaced by a delegate,
 * so nothing is launched: the default one records the start info and reports success, and the
 * failure tests pass one that throws.
 */
using System.ComponentModel;
using System.Diagnostics;
using Capsules.Desktop.Platform;
using Capsules.Engine;

namespace Capsules.Desktop.Tests.Platform;

public class UrlOpenerTests
{
    readonly Log log = new();
    readonly List<ProcessStartInfo> started = new();

    UrlOpener Opener(Func<ProcessStartInfo, bool>? start = null) =>
        new(() => log, start ?? (info => { started.Add(info); return true; }));

    [Theory]
    [InlineData("https://example.com/page", "https://example.com/page")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.COM/a?b=c&d=e#top", "https://example.com/a?b=c&d=e#top")]
    [InlineData("  https://example.com/x\n", "https://example.com/x")]
    [InlineData("https://example.com/%E3%81%82", "https://example.com/%E3%81%82")]
    [InlineData("https://example.com/あ", "https://example.com/%E3%81%82")]
    [InlineData("https://example.com/;$(id)", "https://example.com/;$(id)")]
    public void Web_addresses_go_to_xdg_open_as_one_argument(string url, string argument)
    {
        Assert.True(Opener().Open(url));
        var info = Assert.Single(started);
        Assert.Equal("/usr/bin/xdg-open", info.FileName);
        // With no shell and the address as a single ArgumentList entry, characters such as ; $ (
        // and & reach xdg-open as plain text. The argument is the normalised address, so the host
        // is in lower case, outer whitespace is gone and あ has become %E3%81%82.
        Assert.False(info.UseShellExecute);
        Assert.Equal([argument], info.ArgumentList);
        Assert.Equal("", info.Arguments);
        Assert.True(log.Contains($"OpenUrl: {argument}", LogLevel.Info));
    }

    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("FILE:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("data:text/html,<b>x</b>")]
    [InlineData("/etc/passwd")]
    [InlineData("page.html")]
    [InlineData("//example.com/page")]
    [InlineData("-h")]
    [InlineData("--help")]
    [InlineData("-https://example.com/")]
    [InlineData("http://")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/a\tb")]
    [InlineData("https://example.com/a\nb")]
    [InlineData("https://example.com/\"x\"")]
    [InlineData("https://example.com/'x'")]
    [InlineData("https://example.com/`id`")]
    [InlineData("https://example.com/\u3000x")]
    public void Anything_else_is_logged_and_refused(string url)
    {
        // Refusal must come before any start, hence the empty list. A leading dash could be read
        // by xdg-open as an option, and whitespace that is trimmed at the ends is refused inside
        // the address.
        Assert.False(Opener().Open(url));
        Assert.Empty(started);
        Assert.True(log.Contains("OpenUrl: refused", LogLevel.Warning));
    }

    [Fact]
    public void A_missing_xdg_open_is_a_warning()
    {
        // A missing program is a warning and leaves the error count at zero, unlike the failed
        // start in the next test, which is logged as an error with the address and the system's
        // message.
        var opener = Opener(_ => throw new FileNotFoundException("/usr/bin/xdg-open"));
        Assert.False(opener.Open("https://example.com/"));
        Assert.True(log.Contains("/usr/bin/xdg-open is missing", LogLevel.Warning));
        Assert.Equal(0, log.ErrorCount);
    }

    [Fact]
    public void A_start_that_fails_is_logged_not_thrown()
    {
        var opener = Opener(_ => throw new Win32Exception(13, "Permission denied"));
        Assert.False(opener.Open("https://example.com/"));
        Assert.True(log.Contains("could not start /usr/bin/xdg-open for https://example.com/: Permission denied", LogLevel.Error));
    }
}
