/*
 * Lays out the name and note of each item in the machine CSV files, with their translations, at
 * three widths, and checks where the lines break. No text may give an empty line, start a
 * continued line with a character that TextLayout bars from the start, or end a broken line with
 * one it bars from the end.
 */
using Capsules.Engine;
using Capsules.Game.Tests.Content;

namespace Capsules.Game.Tests.Scenes;

public class InfoPanelLineBreakTests
{
    // The info panel's lines are 500 wide; the narrower widths make every text break many times.
    [Theory]
    [InlineData(500f)]
    [InlineData(260f)]
    [InlineData(150f)]
    public void No_item_text_starts_a_line_with_closing_punctuation_or_ends_one_with_an_opening_bracket(float width)
    {
        // The machine files hold name and note in columns 3 and 4, their translations in 1 and 2.
        var texts = Directory.GetFiles(RepoData.Data("machines"), "*.csv")
            .SelectMany(file => RepoData.Rows(file).SelectMany(row => row.Length >= 7 ? new[] { row[3], row[4] } : new[] { row[1], row[2] })).ToList();
        // These two checks make sure that texts with both kinds of full stop were loaded; with an
        // empty list the loop would pass without testing anything.
        Assert.Contains(texts, t => t.Contains('。'));
        Assert.Contains(texts, t => t.Contains(". "));
        var layout = new TextLayout();
        var spans = new List<StyleSpan>();
        foreach (var text in texts)
        {
            var plain = RichText.Parse(text, spans);
            layout.Build(plain, spans, 22f, false, width, 1f, ApproximateTextMeasurer.Instance);
            for (int line = 0; line < layout.LineCount; line++)
            {
                // A line can consist of several runs, so they are joined before its first and last
                // characters are examined.
                var shown = string.Concat(layout.Runs.Where(r => r.Line == line).Select(r => r.Text));
                // This has to come before the next two checks, which index into the text.
                Assert.False(shown.Length == 0, $"\"{text}\" has an empty line at {width}");
                // The first line is exempt here, and the last one below, because no break made
                // that start or that end.
                Assert.False(line > 0 && TextLayout.NeverStartsLine(shown[0]), $"\"{text}\" at {width}: line \"{shown}\"");
                Assert.False(line < layout.LineCount - 1 && TextLayout.NeverEndsLine(shown[^1]), $"\"{text}\" at {width}: line \"{shown}\"");
            }
        }
    }
}
