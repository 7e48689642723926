/*
 * Checks how markup becomes styled spans, and how a label measures, wraps, aligns, cuts off and
 * tints its text. The parsing cases go straight to RichText.Parse through Spans. The label cases
 * build a UiScene, place a label with MakeLabel, and then either ask the label for its layout or
 * run a frame with Step and read the texts in the host's draw list. Expected sizes are computed
 * with ApproximateTextMeasurer, so they follow its metrics instead of being fixed numbers.
 */
using System.Numerics;
using Capsules.Engine.Tests.Rendering;

namespace Capsules.Engine.Tests.Ui;

public class RichTextTests
{
    /// <summary>
    /// Writes the parsed spans as one string, cutting each span's text out of the plain text by its
    /// start and length. A size of 0 or less and a missing colour mean the span sets none, so they
    /// add nothing; a colour prints as eight hex digits, so 0.5 in a channel would give 80.
    /// </summary>
    static string Spans(string markup)
    {
        var spans = new List<StyleSpan>();
        var plain = RichText.Parse(markup, spans);
        return string.Join("|", spans.Select(s =>
            plain.Substring(s.Start, s.Length) + (s.Size > 0 ? $" size {s.Size}" : "") + (s.Bold ? " bold" : "") +
            (s.Color is { } c ? $" #{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}{(int)MathF.Round(c.A * 255):X2}" : "")));
    }

    /// <summary>
    /// Nested tags add up: in the fourth case b carries the outer red as well as its own size and
    /// weight. A tag left open runs to the end of the text, and a colour without alpha digits reads
    /// as opaque, FF.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("<size=17>あと </size>15分", "あと  size 17|15分")]
    [InlineData("<b>Lv</b> <color=#FF000080>5</color>", "Lv bold| |5 #FF000080")]
    [InlineData("<color=red>a<size=30><b>b</b></size></color>c", "a #FF0000FF|b size 30 bold #FF0000FF|c")]
    [InlineData("<color=#00ff00>ok", "ok #00FF00FF")]
    [InlineData("<i>slanted</i>", "slanted")]
    // Markup that is not ours, or closes nothing, stays as written.
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("x</b>y", "x</b>y")]
    [InlineData("<color=nope>z</color>", "<color=nope>z</color>")]
    [InlineData("<size=-3>q</size>", "<size=-3>q</size>")]
    [InlineData("<wave>w</wave>", "<wave>w</wave>")]
    [InlineData("", "")]
    public void Markup_becomes_plain_text_in_styled_spans(string markup, string expected) =>
        Assert.Equal(expected, Spans(markup));

    static Label MakeLabel(UiScene s, string text, float width, float height = 500)
    {
        var label = UiScene.Element("Text", s.Root, new Vector2(width, height)).GameObject.AddComponent<Label>();
        label.FontSize = 20;
        label.Text = text;
        return label;
    }

    [Fact]
    public void Preferred_sizes_come_from_the_laid_out_lines()
    {
        using var s = new UiScene();
        var m = ApproximateTextMeasurer.Instance;
        var label = MakeLabel(s, "abcd\n<size=40>ab</size>", 500);
        Assert.Equal("abcd\nab", label.PlainText);
        // The second line has half the characters at twice the size, so the first still sets the
        // width, while the height adds up lines of different sizes.
        Assert.Equal(m.MeasureWidth("abcd", 20, false), label.PreferredWidth, 3);
        Assert.Equal(m.LineHeight(20) + m.LineHeight(40), label.PreferredHeight, 3);

        // Wrapped at the width, at spaces: three words on three lines.
        float word = m.MeasureWidth("word", 20, false);
        label.Text = "word word word";
        // One and a half words leave no room for a second word on a line. The preferred height
        // then counts the three wrapped lines, but the preferred width stays that of the unwrapped
        // text.
        label.RectTransform!.SizeDelta = new Vector2(word * 1.5f, 500);
        Assert.Equal(3, label.Layout().LineCount);
        Assert.Equal(3 * m.LineHeight(20), label.PreferredHeight, 3);
        Assert.Equal(m.MeasureWidth("word word word", 20, false), label.PreferredWidth, 3);

        // Japanese wraps between characters; a long word without spaces is cut where it must be.
        label.Text = "あいうえおかきくけこ";
        // Room for four characters of 20 and one spare unit against rounding: ten characters fall
        // into 4, 4 and 2.
        label.RectTransform.SizeDelta = new Vector2(20 * 4 + 1, 500);
        Assert.Equal(3, label.Layout().LineCount);
        label.Text = "abcdefghij";
        label.RectTransform.SizeDelta = new Vector2(m.MeasureWidth("abcd", 20, false) + 1, 500);
        Assert.Equal(new[] { "abcd", "efgh", "ij" }, label.Layout().Runs.Select(r => r.Text));

        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(1, label.Layout().LineCount);
    }

    /// <summary>
    /// The two factors are the share of the free space left of and above the text: 0 puts it at the
    /// start, 0.5 in the middle, 1 at the far edge.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 1f)]
    public void Alignment_places_the_text_in_the_rectangle(TextAnchor alignment, float across, float down)
    {
        using var s = new UiScene();
        var label = MakeLabel(s, "<color=yellow>Lv</color>", 200, 100);
        label.Alignment = alignment;
        s.Host.Step();
        var text = Assert.Single(s.Host.DrawList.Texts());
        Assert.Equal("Lv", text.Text);
        Assert.Equal(20, text.FontSize);
        Assert.Equal(RichText.TryParseColor("yellow", out var yellow) ? yellow : default, text.Color);
        var m = ApproximateTextMeasurer.Instance;
        var origin = Vector2.Transform(Vector2.Zero, text.Transform);
        // A 200 x 100 label centred on the 640 x 1136 screen has its top left corner at (640 -
        // 200) / 2 = 220 and (1136 - 100) / 2 = 518.
        Assert.Equal(220 + (200 - m.MeasureWidth("Lv", 20, false)) * across, origin.X, 2);
        Assert.Equal(518 + (100 - m.LineHeight(20)) * down, origin.Y, 2);
    }

    [Fact]
    public void Lines_below_a_truncating_rectangle_are_dropped_but_the_first_shows()
    {
        using var s = new UiScene();
        var label = MakeLabel(s, "one\ntwo\nthree", 300, 30);
        s.Host.Step();
        Assert.Equal(new[] { "one" }, s.Host.DrawList.Texts().Select(t => t.Text));
        // At 10 high not even the first line of size 20 fits, yet it is still drawn.
        label.RectTransform!.SizeDelta = new Vector2(300, 10);
        s.Host.Step();
        Assert.Equal(new[] { "one" }, s.Host.DrawList.Texts().Select(t => t.Text));
        label.VerticalOverflow = VerticalWrapMode.Overflow;
        s.Host.Step();
        Assert.Equal(new[] { "one", "two", "three" }, s.Host.DrawList.Texts().Select(t => t.Text));
    }

    [Fact]
    public void A_label_fades_with_its_colour_and_its_group_even_in_coloured_spans()
    {
        using var s = new UiScene();
        var label = MakeLabel(s, "a<color=#FF0000>b</color>", 300);
        label.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        label.Color = Color.White.WithAlpha(0.5f);
        s.Host.Step();
        // The label's 0.5 times the group's 0.5 gives 0.25. The red span replaces the label's
        // colour but still takes its alpha, so both runs must come out the same.
        Assert.Equal(new[] { 0.25f, 0.25f }, s.Host.DrawList.Texts().Select(t => t.Color.A));
    }
}
