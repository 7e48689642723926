/*
 * Splits marked-up text into plain text and a list of style spans that index into it. Parse scans
 * once, and its local functions share the builder, the open-tag state and the start of the current
 * span. Each style change first calls Cut, which closes the span under the old style, so the spans
 * are in order, never empty and together cover the plain text. Bold and italic are counters while
 * sizes and colours are stacks, so different kinds of tag may close in any order.
 */
namespace Capsules.Engine;

/// <summary>One stretch of plain text in one style; <see cref="Size"/> 0 means the label's own size.</summary>
public readonly record struct StyleSpan(int Start, int Length, float Size, Color? Color, bool Bold);

/// <summary>
/// Rich text markup: &lt;b&gt;, &lt;i&gt; (accepted, drawn upright), &lt;size=N&gt; and
/// &lt;color=#RRGGBB[AA]&gt; or a colour name, each closed by its end tag. Anything else, and an end tag
/// that closes nothing open, stays in the text as written.
/// </summary>
public static class RichText
{
    static readonly Dictionary<string, Color> named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Hex(0x00FFFF), ["cyan"] = Hex(0x00FFFF), ["black"] = Hex(0x000000), ["blue"] = Hex(0x0000FF),
        ["brown"] = Hex(0xA52A2A), ["darkblue"] = Hex(0x0000A0), ["fuchsia"] = Hex(0xFF00FF), ["magenta"] = Hex(0xFF00FF),
        ["green"] = Hex(0x008000), ["grey"] = Hex(0x808080), ["gray"] = Hex(0x808080), ["lightblue"] = Hex(0xADD8E6),
        ["lime"] = Hex(0x00FF00), ["maroon"] = Hex(0x800000), ["navy"] = Hex(0x000080), ["olive"] = Hex(0x808000),
        ["orange"] = Hex(0xFFA500), ["purple"] = Hex(0x800080), ["red"] = Hex(0xFF0000), ["silver"] = Hex(0xC0C0C0),
        ["teal"] = Hex(0x008080), ["white"] = Hex(0xFFFFFF), ["yellow"] = Hex(0xFFFF00),
    };

    /// <summary>
    /// The byte casts keep the low eight bits of each shift: 0xFFA500 becomes 255, 165, 0.
    /// </summary>
    static Color Hex(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        // Quotes are optional, so "red" in quotes and bare red both match. Names ignore case
        // through the dictionary's comparer, and an empty value fails the lookup.
        value = value.Trim('"');
        if (value.Length > 0 && value[0] == '#') return Color.TryParseHex(value, out color);
        // Looks the name up by span, without allocating a string for it.
        return named.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out color);
    }

    /// <summary>Strips the markup from <paramref name="markup"/>, filling <paramref name="spans"/> with the styles of the plain text.</summary>
    public static string Parse(string markup, List<StyleSpan> spans)
    {
        spans.Clear();
        var plain = new System.Text.StringBuilder(markup.Length);
        var sizes = new List<float>();
        var colors = new List<Color>();
        int bold = 0, italic = 0, spanStart = 0;

        // Records the text since the last cut with the innermost open size and colour. It must run
        // before the state changes, and it adds nothing when no text has arrived, as between two
        // adjacent tags.
        void Cut()
        {
            if (plain.Length > spanStart)
                spans.Add(new StyleSpan(spanStart, plain.Length - spanStart, sizes.Count > 0 ? sizes[^1] : 0f,
                    colors.Count > 0 ? colors[^1] : null, bold > 0));
            spanStart = plain.Length;
        }

        for (int i = 0; i < markup.Length; i++)
        {
            char ch = markup[i];
            int close = ch == '<' ? markup.IndexOf('>', i + 1) : -1;
            // When the tag is refused only the '<' is copied and scanning resumes at the next
            // character, so in "a < <b>x" the first '<' stays as text and the bold tag still
            // applies.
            if (close < 0 || !TryApply(markup.AsSpan(i + 1, close - i - 1)))
            {
                plain.Append(ch);
                continue;
            }
            // Moves to the '>', which the loop's increment then steps over.
            i = close;
        }
        // Flushes the text after the last tag; tags left open simply apply to the end. For
        // "a<b>b</b>" the plain text is "ab", with spans (0, 1) normal and (1, 1) bold.
        Cut();
        return plain.ToString();

        bool TryApply(ReadOnlySpan<char> tag)
        {
            bool end = tag.Length > 0 && tag[0] == '/';
            var body = end ? tag[1..] : tag;
            int eq = body.IndexOf('=');
            var name = eq < 0 ? body : body[..eq];
            var value = eq < 0 ? ReadOnlySpan<char>.Empty : body[(eq + 1)..];
            if (end && eq >= 0) return false;
            // Tag names match by exact case, so an upper-case B tag stays in the text, unlike
            // colour names.
            switch (name)
            {
                case "b":
                    if (eq >= 0 || (end && bold == 0)) return false;
                    Cut();
                    bold += end ? -1 : 1;
                    return true;
                case "i":
                    if (eq >= 0 || (end && italic == 0)) return false;
                    // No cut here, because spans carry no italic; the count only tells a matching
                    // end tag from a stray one.
                    italic += end ? -1 : 1;
                    return true;
                case "size":
                    if (end) return Pop(sizes);
                    // The invariant culture keeps the decimal point the same on every device. Zero
                    // is refused, as a span size of 0 stands for the label's own size.
                    if (!float.TryParse(value.Trim('"'), System.Globalization.NumberStyles.Float,
                            System.Globalization.CultureInfo.InvariantCulture, out float size) || size <= 0) return false;
                    Cut();
                    sizes.Add(size);
                    return true;
                case "color":
                    if (end) return Pop(colors);
                    if (!TryParseColor(value, out var color)) return false;
                    Cut();
                    colors.Add(color);
                    return true;
                default:
                    return false;
            }
        }

        bool Pop<T>(List<T> stack)
        {
            if (stack.Count == 0) return false;
            // Cuts while the closing value is still on top of the stack, since Cut reads it from
            // there; the enclosing value then applies again.
            Cut();
            stack.RemoveAt(stack.Count - 1);
            return true;
        }
    }
}
