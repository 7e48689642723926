namespace Capsules.Engine;

/// <summary>
/// The one test of a web address the game opens, hands on or asks: an absolute http or https address with
/// no blanks, control characters or quotes (a browser launcher is a shell script; a header or log line must
/// not be split), surrounding blanks trimmed.
/// </summary>
public static class WebAddress
{
    /// <summary>The address, or null when <paramref name="text"/> is not a plain http or https address.</summary>
    public static Uri? Parse(string? text)
    {
        var trimmed = text?.Trim();
        if (string.IsNullOrEmpty(trimmed)) return null;
        foreach (var c in trimmed)
            if (char.IsWhiteSpace(c) || char.IsControl(c) || c is '"' or '\'' or '`') return null;
        return Uri.TryCreate(trimmed, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? uri
            : null;
    }
}
