namespace Capsules.Engine.Tests.Ui;

public class LineBreakTests
{
    // Every character one unit wide, so a width is a count of characters.
    sealed class EvenMeasurer : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize;
        public float LineHeight(float fontSize) => fontSize;
    }

    static string Lines(string text, int width)
    {
        var spans = new List<StyleSpan>();
        var plain = RichText.Parse(text, spans);
        var layout = new TextLayout();
        layout.Build(plain, spans, 1f, false, width, 1f, new EvenMeasurer());
        return string.Join("|", Enumerable.Range(0, layout.LineCount)
            .Select(line => string.Concat(layout.Runs.Where(r => r.Line == line).Select(r => r.Text))));
    }

    [Theory]
    // A full stop that would start a line takes the character before it along.
    [InlineData("あいう。えお", 3, "あい|う。え|お")]
    [InlineData("你好，世界！", 2, "你|好，|世|界！")]
    // A closing bracket and the small kana stay with what they close; an opening bracket goes down with what it opens.
    [InlineData("「かぎ」です", 3, "「か|ぎ」で|す")]
    [InlineData("あい「う」", 3, "あい|「う」")]
    [InlineData("あちょっと", 3, "あ|ちょっ|と")]
    // Two closing marks in a row move together.
    [InlineData("あいう」。え", 3, "あい|う」。|え")]
    // Nothing but punctuation: cut where it overflows rather than never.
    [InlineData("。。。。", 2, "。。|。。")]
    // Latin text still breaks at its spaces.
    [InlineData("ab cd.", 4, "ab|cd.")]
    // English breaks between words, never inside one, and a word longer than the line is cut as CJK text is.
    [InlineData("Get 10 copies of an item!", 10, "Get 10|copies of|an item!")]
    [InlineData("It is Supercalifragilistic!", 8, "It is|Supercal|ifragili|stic!")]
    // A word keeps its closing mark even when that alone overflows the line.
    [InlineData("Quit the game?", 8, "Quit the|game?")]
    [InlineData("Plays 00001  Collected  50%", 12, "Plays 00001|Collected|50%")]
    public void Punctuation_keeps_its_side_of_the_break(string text, int width, string expected) =>
        Assert.Equal(expected, Lines(text, width));
}
