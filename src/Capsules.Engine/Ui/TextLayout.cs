namespace Capsules.Engine;

/// <summary>A run of one style placed in a text block: x and top from the block's top-left, y down.</summary>
public readonly record struct PlacedRun(string Text, float X, float Top, float Size, Color? Color, bool Bold, float Width, int Line);

/// <summary>
/// Breaks styled plain text into lines at a width: at line breaks, after spaces, around CJK characters,
/// and inside a word only when the word alone is wider than the line. Closing punctuation and small kana
/// never start a line and opening brackets never end one: the character before goes down with them.
/// </summary>
public sealed class TextLayout
{
    readonly List<PlacedRun> runs = new();
    readonly List<(float top, float width, float height)> lines = new();
    readonly List<(int start, int end)> breaks = new();
    readonly List<string> previousTexts = new();
    float[] charWidths = new float[64];
    float[] charSizes = new float[64];

    public IReadOnlyList<PlacedRun> Runs => runs;
    public int LineCount => lines.Count;
    public (float Top, float Width, float Height) Line(int index) => lines[index];
    public float Width { get; private set; }
    public float Height { get; private set; }

    /// <param name="maxWidth">Line width; <see cref="float.PositiveInfinity"/> for no wrapping.</param>
    public void Build(string plain, List<StyleSpan> spans, float defaultSize, bool defaultBold, float maxWidth,
        float lineSpacing, ITextMeasurer measurer)
    {
        previousTexts.Clear();
        foreach (var run in runs) previousTexts.Add(run.Text);
        runs.Clear();
        lines.Clear();
        breaks.Clear();
        Width = Height = 0;
        if (plain.Length == 0) return;
        MeasureChars(plain, spans, defaultSize, defaultBold, measurer);
        BreakLines(plain, maxWidth);
        float top = 0;
        foreach (var (start, end) in breaks)
        {
            float maxSize = 0;
            for (int i = start; i < end; i++) maxSize = MathF.Max(maxSize, charSizes[i]);
            if (maxSize == 0) maxSize = defaultSize;
            float lineHeight = measurer.LineHeight(maxSize) * lineSpacing;
            float x = 0;
            foreach (var span in spans)
            {
                int s = Math.Max(span.Start, start), e = Math.Min(span.Start + span.Length, end);
                if (e <= s) continue;
                float size = span.Size > 0 ? span.Size : defaultSize;
                bool bold = span.Bold || defaultBold;
                var text = RunText(plain, s, e);
                float w = measurer.MeasureWidth(text, size, bold);
                // Bottoms of the line boxes meet, which puts the baselines of mixed sizes close together.
                float runTop = top + lineHeight - measurer.LineHeight(size) * lineSpacing;
                runs.Add(new PlacedRun(text, x, runTop, size, span.Color, bold, w, lines.Count));
                x += w;
            }
            lines.Add((top, x, lineHeight));
            top += lineHeight;
            Width = MathF.Max(Width, x);
        }
        Height = top;
    }

    /// <summary>
    /// The text of a run, reusing the whole text or a run string of the last build with the same characters:
    /// a label laid out again at a new width or size (a tween, a layout group) then allocates nothing.
    /// </summary>
    string RunText(string plain, int start, int end)
    {
        var wanted = plain.AsSpan(start, end - start);
        if (wanted.Length == plain.Length) return plain;
        foreach (var old in previousTexts)
            if (wanted.SequenceEqual(old)) return old;
        return wanted.ToString();
    }

    void MeasureChars(string plain, List<StyleSpan> spans, float defaultSize, bool defaultBold, ITextMeasurer measurer)
    {
        if (charWidths.Length < plain.Length)
        {
            charWidths = new float[plain.Length * 2];
            charSizes = new float[plain.Length * 2];
        }
        foreach (var span in spans)
        {
            float size = span.Size > 0 ? span.Size : defaultSize;
            for (int i = span.Start; i < span.Start + span.Length; i++)
            {
                charSizes[i] = size;
                charWidths[i] = plain[i] == '\n' ? 0 : measurer.MeasureWidth(plain.AsSpan(i, 1), size, span.Bold || defaultBold);
            }
        }
    }

    void BreakLines(string plain, float maxWidth)
    {
        int lineStart = 0, lastBreak = -1;
        float width = 0;
        for (int i = 0; i < plain.Length; i++)
        {
            char ch = plain[i];
            if (ch == '\n')
            {
                AddLine(plain, lineStart, i);
                lineStart = i + 1;
                width = 0;
                lastBreak = -1;
                continue;
            }
            if (i > lineStart && CanBreakBefore(plain, i)) lastBreak = i;
            if (width + charWidths[i] > maxWidth && i > lineStart && ch != ' ')
            {
                int at = lastBreak > lineStart ? lastBreak : ForcedBreak(plain, lineStart, i);
                AddLine(plain, lineStart, at);
                lineStart = at;
                width = 0;
                for (int k = at; k < i; k++) width += charWidths[k];
                lastBreak = -1;
            }
            width += charWidths[i];
        }
        AddLine(plain, lineStart, plain.Length);
    }

    // Spaces at the end of a line take no room.
    void AddLine(string plain, int start, int end)
    {
        while (end > start && plain[end - 1] == ' ') end--;
        breaks.Add((start, end));
    }

    static bool CanBreakBefore(string text, int i) =>
        text[i] != ' ' && (text[i - 1] == ' ' || IsCjk(text[i]) || IsCjk(text[i - 1])) && KeepsPunctuation(text, i);

    static bool KeepsPunctuation(string text, int i) => !NeverStartsLine(text[i]) && !NeverEndsLine(text[i - 1]);

    // No break fits the line: cut inside the word, moved back past punctuation that must stay joined;
    // a line with no such place at all is cut where it overflows.
    static int ForcedBreak(string text, int lineStart, int i)
    {
        int at = i;
        while (at - 1 > lineStart && !KeepsPunctuation(text, at)) at--;
        return KeepsPunctuation(text, at) ? at : i;
    }

    static bool IsCjk(char c) => c >= 0x2E80;

    const string ClosingMarks = "、。，．,.！？!?：；:;）)]｝}」』】〕〉》〙〗〟’”｠»・…‥ー々ゝゞヽヾ〜～ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ％%";
    const string OpeningMarks = "（([｛{「『【〔〈《〘〖〝‘“｟«";

    /// <summary>Closing punctuation, prolonged sound marks and small kana: kept off the start of a line.</summary>
    public static bool NeverStartsLine(char c) => ClosingMarks.Contains(c);

    /// <summary>Opening brackets and quotes: kept off the end of a line.</summary>
    public static bool NeverEndsLine(char c) => OpeningMarks.Contains(c);
}
