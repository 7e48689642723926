/*
 * Counts layout passes to show that the layout phase works only when something changed. A counter
 * beside a layout group records the passes that reach it; tests let the tree settle, note the
 * count, make one change and step once. Sizes are checked as well, so a pass that ran but placed
 * things wrongly also fails.
 */
using System.Numerics;

namespace Capsules.Engine.Tests.Ui;

/// <summary>The layout phase lays out only what changed: a steady or hidden tree costs nothing, a change is laid out that frame.</summary>
public class LayoutOnChangeTests
{
    /// <summary>Counts the layout passes that reach its object.</summary>
    sealed class PassCounter : Component, ILayoutController
    {
        /// <summary>
        /// Raised in the horizontal half only, so a pass with both halves counts once.
        /// </summary>
        public int Passes;
        public void SetLayoutHorizontal() => Passes++;
        public void SetLayoutVertical() { }
    }

    /// <summary>
    /// Builds a 400 wide row with two children and steps until it is settled. The caller owns the
    /// scene and must dispose it, which the tests do through a using variable.
    /// </summary>
    static (UiScene s, RectTransform row, RectTransform first, RectTransform second, PassCounter counter) Row()
    {
        var s = new UiScene();
        var row = UiScene.Element("Row", s.Root, new Vector2(400, 100));
        row.GameObject.AddComponent<HorizontalLayoutGroup>();
        var counter = row.GameObject.AddComponent<PassCounter>();
        var first = UiScene.Element("First", row, new Vector2(10, 10));
        var second = UiScene.Element("Second", row, new Vector2(10, 10));
        s.Host.Step(3);
        return (s, row, first, second, counter);
    }

    [Fact]
    public void A_steady_row_is_not_laid_out_again()
    {
        var (s, _, _, second, counter) = Row();
        using var scene = s;
        int settled = counter.Passes;
        s.Host.Step(30);
        Assert.Equal(settled, counter.Passes);
        // Two children share the 400 evenly, although each was made 10 wide.
        Assert.Equal(200, second.Rect.Width);
    }

    public static TheoryData<string> Changes => new() { "hide a child", "resize the row", "move a child by hand", "a longer text", "a new child" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_is_laid_out_in_the_same_frame(string change)
    {
        var (s, row, first, second, counter) = Row();
        using var scene = s;
        int settled = counter.Passes;
        float expectedFirstWidth = 200;
        switch (change)
        {
            case "hide a child":
                second.GameObject.SetActive(false);
                // A hidden child takes no share, so the first gets all 400.
                expectedFirstWidth = 400;
                break;
            case "resize the row":
                row.SizeDelta = new Vector2(600, 100);
                // 600 shared by two.
                expectedFirstWidth = 300;
                break;
            case "move a child by hand":
                // The width stays 200; what must change is the position, which the group puts
                // back.
                first.AnchoredPosition += new Vector2(0, 50);
                break;
            case "a longer text":
                // Without forced expansion the child gets its preferred width rather than half the
                // row, so the text decides the result.
                row.GameObject.GetComponent<HorizontalLayoutGroup>()!.ChildForceExpandWidth = false;
                var label = first.GameObject.AddComponent<Label>();
                label.Text = "wide";
                // The short text is laid out first, so the final width can only come from the
                // later change of text.
                s.Host.Step();
                label.Text = "much wider";
                expectedFirstWidth = label.PreferredWidth;
                break;
            case "a new child":
                UiScene.Element("Third", row, new Vector2(10, 10));
                expectedFirstWidth = 400 / 3f;
                break;
        }
        // Taken after the change and before the step, so it holds the position set by hand that
        // the layout has to undo.
        var placed = first.AnchoredPosition;
        s.Host.Step();
        Assert.True(counter.Passes > settled);
        Assert.Equal(expectedFirstWidth, first.Rect.Width, 3);
        // The middle of the 100 high row, measured down from its top.
        Assert.Equal(-50, first.AnchoredPosition.Y, 3);
        if (change == "move a child by hand") Assert.NotEqual(placed, first.AnchoredPosition);
    }

    [Fact]
    public void A_hidden_panel_costs_nothing_until_it_is_shown()
    {
        using var s = new UiScene();
        var panel = UiScene.Element("Panel", s.Root, new Vector2(300, 300));
        // Hidden before the group and the counter are added, so no pass can reach them while the
        // panel is still active.
        panel.GameObject.SetActive(false);
        panel.GameObject.AddComponent<VerticalLayoutGroup>();
        var counter = panel.GameObject.AddComponent<PassCounter>();
        var item = UiScene.Element("Item", panel, new Vector2(10, 10));
        s.Host.Step(10);
        Assert.Equal(0, counter.Passes);

        panel.GameObject.SetActive(true);
        s.Host.Step();
        Assert.True(counter.Passes > 0);
        // The only child fills the whole 300 x 300 panel.
        Assert.Equal(new Vector2(300, 300), item.Rect.Size);
    }

    [Fact]
    public void New_text_metrics_lay_every_label_out_again()
    {
        using var s = new UiScene();
        var label = UiScene.Element("Text", s.Root, new Vector2(0, 0)).GameObject.AddComponent<Label>();
        label.Text = "some words";
        // The element starts with zero size, so its width comes from the fitter and thus from the
        // text measurer.
        label.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        s.Host.Step(2);
        float before = label.RectTransform!.Rect.Width;
        s.Host.Host.Graphics.TextMeasurer = new DoubleWidth();
        s.Host.Step();
        // Neither the text nor the tree was touched; the new measurer alone has to cause the
        // layout.
        Assert.Equal(2 * before, label.RectTransform.Rect.Width, 3);
    }

    /// <summary>
    /// Doubles widths and keeps line heights, so the expected result is exactly twice the earlier
    /// width.
    /// </summary>
    sealed class DoubleWidth : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) =>
            2 * ApproximateTextMeasurer.Instance.MeasureWidth(text, fontSize, bold);
        public float LineHeight(float fontSize) => ApproximateTextMeasurer.Instance.LineHeight(fontSize);
    }
}
