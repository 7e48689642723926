/*
 * Collects the characters that the bundled fonts must cover. Scan reads the data files whole, then
 * passes each source file through SourceLiterals, and Add files every printable character under
 * the first path that contained it. SourceLiterals works by pattern matching and not by parsing,
 * so it relies on the order of alternatives in its expression.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Capsules.Game.Tests.Fonts;

/// <summary>
/// Every character the game can show, with a file it comes from: the text of the data files and the
/// string and char literals of the sources. The font build script (tools/fonts) scans the same way.
/// </summary>
internal static class GameTexts
{
    static readonly string[] DataPatterns = { "*.csv", "*.json", "*.txt" };

    /// <summary>
    /// Comments come first so that quotes inside them are swallowed, and they set no named group.
    /// Raw strings precede regular ones, or three quotes would read as an empty string and the
    /// start of another. A // inside a string is harmless, since the match begins at the earlier
    /// quote.
    /// </summary>
    static readonly Regex Literal = new(
        @"//[^\n]*|/\*.*?\*/" +
        @"|(?<raw>""{3,})(?<rawbody>.*?)\k<raw>" +
        @"|@""(?<verbatim>(?:[^""]|"""")*)""" +
        @"|""(?<regular>(?:[^""\\\n]|\\.)*)""" +
        @"|'(?<char>(?:[^'\\\n]|\\.)+)'",
        RegexOptions.Singleline | RegexOptions.CultureInvariant);

    static readonly Regex Escape = new(@"\\(u[0-9A-Fa-f]{4}|U[0-9A-Fa-f]{8}|x[0-9A-Fa-f]{1,4}|.)", RegexOptions.Singleline);

    public static Dictionary<Rune, string> Scan(string repositoryRoot)
    {
        var found = new Dictionary<Rune, string>();
        foreach (var pattern in DataPatterns)
            foreach (var path in Directory.EnumerateFiles(Path.Combine(repositoryRoot, "data"), pattern, SearchOption.AllDirectories))
                Add(found, File.ReadAllText(path), path);
        foreach (var path in Directory.EnumerateFiles(Path.Combine(repositoryRoot, "src"), "*.cs", SearchOption.AllDirectories))
        {
            // Build output under bin and obj holds generated sources, which are not game text.
            if (path.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}") ||
                path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            foreach (var literal in SourceLiterals(File.ReadAllText(path))) Add(found, literal, path);
        }
        return found;
    }

    /// <summary>The text of each string or char literal in C# source, escapes decoded; comments are skipped.</summary>
    public static IEnumerable<string> SourceLiterals(string code)
    {
        // A comment match has none of the four groups set and so yields nothing.
        foreach (Match m in Literal.Matches(code))
        {
            if (m.Groups["rawbody"].Success) yield return m.Groups["rawbody"].Value;
            else if (m.Groups["verbatim"].Success) yield return m.Groups["verbatim"].Value.Replace("\"\"", "\"");
            else if (m.Groups["regular"].Success) yield return Unescape(m.Groups["regular"].Value);
            else if (m.Groups["char"].Success) yield return Unescape(m.Groups["char"].Value);
        }
    }

    static string Unescape(string text) => Escape.Replace(text, m =>
    {
        // The escape without its backslash: u6253 gives the hex digits 6253 and so 打, n gives a
        // newline, and a quote or backslash stands for itself.
        var e = m.Groups[1].Value;
        return e[0] switch
        {
            'u' or 'U' or 'x' => char.ConvertFromUtf32(Convert.ToInt32(e[1..], 16)),
            'n' => "\n", 't' => "\t", 'r' => "\r", '0' => "\0", 'a' => "\a", 'b' => "\b", 'f' => "\f", 'v' => "\v", 'e' => "\u001b",
            _ => e,
        };
    });

    static void Add(Dictionary<Rune, string> found, string text, string source)
    {
        // Runes keep a surrogate pair together as one character. Control characters, the byte
        // order mark and the replacement character need no glyph; TryAdd keeps the first source.
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 0x20 && rune.Value != 0x7F && rune.Value != 0xFEFF && rune != Rune.ReplacementChar)
                found.TryAdd(rune, source);
    }
}
