/*
 * Turns a string into measured text runs and appends them to the canvas's draw list. Property
 * changes only raise a version number and mark the layout dirty; the work waits until a size is
 * read or the label is drawn. The string is then parsed into plain text and style spans, from
 * which two cached layouts are built on demand: one at the current width for height and drawing,
 * one without a width limit for the preferred width. Each cache remembers the version and measurer
 * it was built with and is rebuilt when either differs.
 */
namespace Capsules.Engine;

/// <summary>
/// Text with rich-text markup (see <see cref="RichText"/>) laid out in the element's rectangle. The markup
/// is parsed when the text changes and the lines are broken again only when the text, the font size or
/// the width changes, so a steady label costs nothing per frame.
/// </summary>
public sealed class Label : Graphic, ILayoutElement
{
    readonly List<StyleSpan> spans = new();
    readonly TextLayout layout = new();
    /// <summary>
    /// Kept apart from the wrapped layout, so that reading the preferred width does not overwrite
    /// the lines Draw needs and force both to be rebuilt in turn.
    /// </summary>
    readonly TextLayout unwrapped = new();
    string text = "";
    string plain = "";
    bool richText = true;
    bool parsed;
    /// <summary>
    /// The caches start at -1 against version 0, so the first request builds them even if no
    /// property was ever set.
    /// </summary>
    int version, laidOutVersion = -1, unwrappedVersion = -1;
    float laidOutWidth;
    ITextMeasurer? laidOutMeasurer, unwrappedMeasurer;

    public string Text
    {
        get => text;
        set
        {
            // Null is stored as an empty string, so parsing and the length check below never meet
            // null.
            value ??= "";
            if (value == text) return;
            text = value;
            Changed(reparse: true);
        }
    }

    public int FontSize { get => fontSize; set { if (fontSize != value) { fontSize = value; Changed(false); } } }
    int fontSize = 14;
    public bool Bold { get => bold; set { if (bold != value) { bold = value; Changed(false); } } }
    bool bold;
    public float LineSpacing { get => lineSpacing; set { if (lineSpacing != value) { lineSpacing = value; Changed(false); } } }
    float lineSpacing = 1f;
    public bool SupportRichText { get => richText; set { if (richText != value) { richText = value; Changed(true); } } }
    /// <summary>
    /// Read only while drawing and not passed to the line breaking, so a change needs no new
    /// version.
    /// </summary>
    public TextAnchor Alignment { get; set; }
    public HorizontalWrapMode HorizontalOverflow { get => hWrap; set { if (hWrap != value) { hWrap = value; Changed(false); } } }
    HorizontalWrapMode hWrap;
    public VerticalWrapMode VerticalOverflow { get; set; }

    /// <summary>The text without its markup.</summary>
    public string PlainText
    {
        get
        {
            EnsureParsed();
            return plain;
        }
    }

    /// <summary>Width of the longest line, unwrapped.</summary>
    public float PreferredWidth
    {
        get
        {
            EnsureParsed();
            var m = Measurer;
            if (unwrappedVersion != version || unwrappedMeasurer != m)
            {
                unwrapped.Build(plain, spans, fontSize, bold, float.PositiveInfinity, lineSpacing, m);
                unwrappedVersion = version;
                unwrappedMeasurer = m;
            }
            return unwrapped.Width;
        }
    }

    /// <summary>Height of the text broken at the current width.</summary>
    public float PreferredHeight => Layout().Height;

    /// <summary>The lines as laid out at the current width.</summary>
    public TextLayout Layout()
    {
        EnsureParsed();
        // Without wrapping the width is infinite, which compares equal to itself, so resizing the
        // rectangle then causes no rebuild.
        float width = hWrap == HorizontalWrapMode.Wrap ? RectTransform?.Rect.Width ?? float.PositiveInfinity : float.PositiveInfinity;
        var m = Measurer;
        if (laidOutVersion != version || laidOutWidth != width || laidOutMeasurer != m)
        {
            layout.Build(plain, spans, fontSize, bold, width, lineSpacing, m);
            laidOutVersion = version;
            laidOutWidth = width;
            laidOutMeasurer = m;
        }
        return layout;
    }

    ITextMeasurer Measurer => Host.Graphics.TextMeasurer;

    void Changed(bool reparse)
    {
        if (reparse) parsed = false;
        version++;
        MarkLayoutDirty();
    }

    void EnsureParsed()
    {
        if (parsed) return;
        parsed = true;
        if (richText) plain = RichText.Parse(text, spans);
        else
        {
            plain = text;
            spans.Clear();
            // Unparsed text gets one span over its whole length; empty text gets none.
            if (text.Length > 0) spans.Add(new StyleSpan(0, text.Length, 0, null, false));
        }
    }

    protected internal override void Draw(in UiDrawContext context)
    {
        var rect = RectTransform!.Rect;
        var toScreen = LocalToScreen(context);
        var lines = Layout();
        if (lines.Runs.Count == 0) return;
        var color = DrawColor(context);
        // Y points up, so the offset is taken from the top edge. With a height of 100, lines of 40
        // and a factor of 0.5, the block starts 30 below the top; text taller than the rectangle
        // makes the offset negative and rises above it.
        float blockTop = rect.YMax - (rect.Height - lines.Height) * Alignment.FromTop();
        float visibleHeight = VerticalOverflow == VerticalWrapMode.Truncate ? rect.Height : float.PositiveInfinity;
        float h = Alignment.Horizontal();
        // Text may run past its rectangle; what lies outside both and the clip is skipped.
        var block = new Rect(rect.X + (rect.Width - lines.Width) * h, blockTop - lines.Height, lines.Width, lines.Height);
        var bounds = Rect.FromMinMax(System.Numerics.Vector2.Min(rect.Min, block.Min), System.Numerics.Vector2.Max(rect.Max, block.Max));
        if (!RenderMath.ScreenBounds(bounds, toScreen).Overlaps(context.Clip)) return;
        var runs = lines.Runs;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var (lineTop, lineWidth, lineHeight) = lines.Line(run.Line);
            // The first line is drawn even when it is too tall. With a height of 50 and lines of
            // 20, the third ends at 60 and stops the loop; the 0.01 absorbs rounding.
            if (run.Line > 0 && lineTop + lineHeight > visibleHeight + 0.01f) break;
            // Each line is aligned by its own width, not the block's: a line of 120 in a width of
            // 200 at factor 0.5 starts 40 in.
            float x = rect.X + (rect.Width - lineWidth) * h + run.X;
            // A run's own colour replaces the label's red, green and blue but still takes its
            // alpha, so fading the label fades marked-up words too.
            var c = run.Color is { } own ? (own * Tint) with { A = own.A * Tint.A * Color.A * context.Alpha } : color;
            if (c.A <= 0) continue;
            context.List.AddText(run.Text, run.Size, run.Bold, RenderMath.Text(x, blockTop - run.Top, toScreen), c);
        }
    }
}
