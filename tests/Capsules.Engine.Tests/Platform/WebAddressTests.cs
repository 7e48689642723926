/*
 * Pins down which texts WebAddress.Parse accepts as web addresses and what form they come back in.
 */
namespace Capsules.Engine.Tests.Platform;

public class WebAddressTests
{
    /// <summary>
    /// A refused text gives null and fails the comparison. Scheme case, a missing root slash and
    /// non-ASCII letters are normalised.
    /// </summary>
    [Theory]
    [InlineData(" https://example.com/a?b=c ", "https://example.com/a?b=c")]
    [InlineData("HTTP://127.0.0.1:8765", "http://127.0.0.1:8765/")]
    [InlineData("https://example.com/あ", "https://example.com/%E3%81%82")]
    public void Http_and_https_addresses_are_taken_trimmed(string text, string address) =>
        Assert.Equal(address, WebAddress.Parse(text)?.AbsoluteUri);

    /// <summary>
    /// An https scheme is not enough: control characters, line breaks and quotes inside the text
    /// also refuse it.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("   ")]
    [InlineData("ftp://example.com/")]
    [InlineData("file:///etc/passwd")]
    [InlineData("example.com/page")]
    [InlineData("https://example.com/a\u0007b")]
    [InlineData("https://example.com/a\r\nX-Injected: 1")]
    [InlineData("https://example.com/\"x\"")]
    public void Anything_else_is_refused(string? text) => Assert.Null(WebAddress.Parse(text));
}
