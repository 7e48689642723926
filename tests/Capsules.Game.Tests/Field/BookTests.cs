/*
 * Drives the book panel of the running field scene and reads the outcome from the scene's labels,
 * the picture and the recorded sounds. Each test starts a FieldRig of its own, with the reached
 * level or the language set before Start, because Start builds the scene from them. Most tests
 * call the Book's page methods directly, while the arrow test works through the pointer and so has
 * to show the menu first.
 */
using Capsules.Engine;
using Capsules.Game.Controls;
using Capsules.Game.Field;

namespace Capsules.Game.Tests.Field;

public sealed class BookTests
{
    [Fact]
    public void At_level_three_the_reached_pages_show_all_the_next_a_silhouette_and_later_ones_only_a_name()
    {
        using var rig = new FieldRig().Preset("velkoLv", 3).Start();
        var image = GameObject.Find(SceneNames.VelkoImage)!.GetComponent<Image>()!;
        string Text(string name) => GameObject.Find(name)!.GetComponent<Label>()!.Text;
        for (int page = 1; page <= 12; page++)
        {
            // Page 4 is the silhouette at level 3: its sprite is set but tinted black, and its
            // note is still the unknown one. From page 5 on an X scale of 0 hides the picture, so
            // its sprite goes unchecked.
            rig.Book.StepJump(page);
            var row = rig.Manager.GetVelkodata(page)!;
            Assert.Equal(row.Name, Text(SceneNames.NameText));
            Assert.Equal($"{page}/12", Text(SceneNames.PageText));
            Assert.Equal(page <= 3 ? row.Note : FieldTexts.UnknownNote, Text(SceneNames.BookNoteText));
            if (page <= 4)
            {
                Assert.Equal(Velko.StageSpriteName(page, 0), image.Sprite?.Name);
                Assert.Equal(page <= 3 ? Color.White : Color.Black, image.Color);
                Assert.NotEqual(0f, image.Transform.LocalScale.X);
            }
            else Assert.Equal(0f, image.Transform.LocalScale.X);
        }
    }

    [Theory]
    [InlineData(SystemLanguage.Japanese, "ふしぎなタマゴ")]
    [InlineData(SystemLanguage.ChineseSimplified, "神秘的蛋")]
    public void The_stages_are_named_in_the_players_language(SystemLanguage language, string first)
    {
        using var rig = new FieldRig { Language = language }.Start();
        Assert.Equal(first, GameObject.Find(SceneNames.NameText)!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Paging_wraps_round_both_ends()
    {
        using var rig = new FieldRig().Start();
        // The book starts on page 1, so a step back lands on 12 and a step forward on 1 again,
        // with one click sound for each.
        rig.Book.StepBack();
        Assert.Equal(12, rig.Book.Page);
        rig.Book.StepForward();
        Assert.Equal(1, rig.Book.Page);
        Assert.Equal(2, rig.Sounds.Count(s => s == "se_click"));
    }

    [Fact]
    public void An_arrow_pages_once_on_release_and_repeats_while_held()
    {
        using var rig = new FieldRig().Start();
        rig.Book.GetComponent<Menu>()!.Show();
        rig.H.RunFor(1f);
        rig.Tap("BookMenu/ForwardArrow");
        Assert.Equal(2, rig.Book.Page);
        var arrow = RectTransformUtility.ScreenCenter((RectTransform)GameObject.Find("BookMenu/ForwardArrow")!.Transform);
        rig.H.PointerDown(arrow);
        rig.H.RunFor(1.25f);
        rig.H.PointerUp(arrow);
        rig.H.Step();
        // One step after a second held, one a tenth later, one on letting go.
        Assert.InRange(rig.Book.Page, 5, 6);
    }

    [Fact]
    public void Closing_after_browsing_leaves_the_lock_and_chewing_plays_only_on_reached_pages()
    {
        using var rig = new FieldRig().Preset("velkoLv", 2).Start();
        // The lock is set by hand with no evolution behind it, so closing the book must not lift
        // it, as closing it after a level-up does.
        rig.Manager.EatLockFlag = true;
        rig.Book.ClosePanel();
        Assert.True(rig.Manager.EatLockFlag);

        var image = GameObject.Find(SceneNames.VelkoImage)!.GetComponent<Image>()!;
        // Page 3 is beyond level 2, so starting the animation must leave the picture on its first
        // frame and make no sound.
        rig.Book.StepJump(3);
        rig.Book.StartAnimation();
        rig.H.RunFor(2f);
        Assert.Equal("Velko_Lv3_00000", image.Sprite?.Name);
        Assert.DoesNotContain("se_eat", rig.Sounds);

        rig.Book.StepJump(2);
        rig.Book.StartAnimation();
        rig.H.RunFor(0.5f);
        Assert.Equal("Velko_Lv2_00002", image.Sprite?.Name);
        rig.H.RunFor(1f);
        Assert.Equal("Velko_Lv2_00000", image.Sprite?.Name);
        Assert.Equal(3, rig.Sounds.Count(s => s == "se_eat"));
    }
}
