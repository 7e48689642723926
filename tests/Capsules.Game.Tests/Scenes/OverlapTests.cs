/*
 * Checks on the frame's draw list that pictures and texts do not hide one another. Each test
 * brings a real scene into the state in question, lets frames run so that the list shows it, and
 * then compares screen rectangles or places in the list through the Drawn helpers. A higher place
 * in the list means drawn later, and so on top. Points that matter inside a picture come from
 * named anchors in the sprite's art and are mapped to the screen through the quad that drew it.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Framework.Bridge.AdStandIn;
using Capsules.Game.Collection;
using Capsules.Game.Controls;
using Capsules.Game.Field;
using Capsules.Game.Machine;
using Capsules.Game.Publisher;
using Capsules.Game.Scenes;
using Capsules.Game.Tests.Field;
using Capsules.Game.Tests.Machine;
using Capsules.Game.Tests.Publisher;
using static Capsules.Game.Tests.Collection.CollectionRig;

namespace Capsules.Game.Tests.Scenes;

/// <summary>Pictures and texts drawn where they can be read, checked on the frame's draw list.</summary>
public sealed class OverlapTests
{
    // Where the rarity plate's art has its round tab, and how big the tab is, on the screen.
    static Rect RarityTab(HeadlessHost h, CollectionItem cell)
    {
        var plate = Drawn.Quad(h, cell.baseImage!);
        var art = cell.baseImage!.Sprite!;
        Assert.True(art.Anchors.TryGetValue("Badge", out var at), "the plate's art names its rarity tab");
        var badge = h.Host.Sprites.Find("Badge_" + cell.Item!.Rarity)!;
        var centre = Drawn.PointOf(plate.Bounds, art, at);
        // The badge is scaled like the plate: if art 200 wide is drawn 100 wide the factor is 0.5,
        // and a badge of 40 pixels reaches 10 to each side of the centre.
        var half = badge.Rect.Size / 2f * (plate.Bounds.Width / art.Rect.Width);
        return Rect.FromMinMax(centre - half, centre + half);
    }

    [Fact]
    public void The_tenth_copy_star_leaves_the_rarity_tab_of_its_cell_in_sight()
    {
        using var rig = Owning(3, (0, 10)).Start();
        Open(rig);
        var cell = Cell(0);
        // Makes sure the star is showing, as the overlap check is about a star that is really
        // drawn.
        Assert.True(cell.ShowsStar);
        Assert.False(Drawn.Quad(rig.H, cell.starImage!).Bounds.Overlaps(RarityTab(rig.H, cell)));
    }

    [Fact]
    public void The_rarity_tab_is_drawn_over_the_original_drawing_in_the_zoom_view()
    {
        using var rig = new MachineRig();
        // The quantity is written before Start, so that the machine comes up with ten copies of
        // item 22, the item this test needs with its original drawing.
        rig.Settings.SetInt("haveQty_0_22", 10);
        rig.Start();
        var item = rig.Device(0).Items[22];
        Assert.True(item.HasOriginalSprite);
        Open(rig);
        Zoom.Show(item);
        // The zoom view gets time to open before its button is pressed; the single step after the
        // press puts the changed picture into the draw list.
        rig.H.RunFor(1.2f);
        Zoom.imageChangeButton!.OnClick();
        rig.H.Step();
        var cell = Zoom.collectionItem!;
        Assert.True(item.ShowOriginalSprite);
        var picture = Drawn.Quad(rig.H, cell.itemImage!);
        var tab = RarityTab(rig.H, cell);
        // The order of drawing matters only where the two overlap, so that is established first.
        Assert.True(picture.Bounds.Overlaps(tab), "the original drawing reaches the tab's corner");
        // What is drawn last over the tab's middle is the tab, not the drawing.
        var badge = rig.H.Host.Sprites.Find("Badge_" + item.Rarity);
        // The same badge sprite may be drawn elsewhere too, so only quads over the tab's middle
        // count, and the last of them decides. If there is none, -1 makes the check below fail.
        var top = Drawn.Quads(rig.H, badge).Where(q => q.Bounds.Contains(tab.Center)).Select(q => q.Index).DefaultIfEmpty(-1).Max();
        Assert.True(top > picture.Index, "the original drawing covers the rarity tab");
    }

    [Fact]
    public void The_interstitials_ad_mark_lies_clear_of_its_close_button()
    {
        using var rig = new PublisherRig();
        rig.Platform.IsNetworkReachable = false;
        GameScenes.Register(rig.Host);
        rig.H.LoadScene(GameScenes.First);
        rig.H.RunFor(1.5f);
        GameAdManager.Instance.ShowInterstitial();
        rig.H.Step();
        var standIn = HostSlot<AdStandIn>.Get(rig.Host)!;
        // The poster in the player's language.
        var (poster, drawn) = Assert.Single(new[] { "", "_zh", "_en" }.Select(suffix => rig.Host.Sprites.Find("Ad_Interstitial" + suffix))
            .SelectMany(s => Drawn.Quads(rig.H, s).Select(q => (Sprite: s!, Quad: q))));
        Assert.True(poster.Anchors.TryGetValue("Mark", out var mark), "the poster's art names its ad mark");
        var close = Drawn.OnScreen((RectTransform)standIn.InterstitialCloseButton.Transform);
        // The anchor is in pixels of the art; mapped through the drawn quad it can be compared
        // with the button's screen rectangle.
        var at = Drawn.PointOf(drawn.Bounds, poster, mark);
        Assert.False(close.Contains(at), $"the mark at {at} is under the close button {close}");
    }

    [Theory]
    [InlineData(SystemLanguage.Japanese)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    [InlineData(SystemLanguage.English)]
    public void Each_line_of_the_books_note_sits_on_its_own_ruled_line(SystemLanguage language)
    {
        using var rig = new FieldRig { Language = language }.Start();
        rig.Book.GetComponent<Menu>()!.Show();
        rig.H.RunFor(1.5f);
        var panel = rig.Book.GetComponent<Image>()!;
        var art = panel.Sprite!;
        var drawnPanel = Drawn.Quad(rig.H, panel);
        Assert.True(art.Anchors.TryGetValue("FirstRule", out var first), "the book's art names its first ruled line");
        Assert.True(art.Anchors.TryGetValue("LastRule", out var last), "and its last");
        float top = Drawn.PointOf(drawnPanel.Bounds, art, first).Y, bottom = Drawn.PointOf(drawnPanel.Bounds, art, last).Y;
        // Five ruled lines have four gaps between them. With the first at 100 and the last at 220
        // the pitch is 30, and the line with index 2 belongs on the rule at 160.
        float pitch = (bottom - top) / 4f;
        var label = GameObject.Find(SceneNames.BookNoteText)!.GetComponent<Label>()!;
        var note = Drawn.OnScreen((RectTransform)label.Transform);
        // A run belongs to the note if its top-left, moved one unit inwards to clear the edge,
        // lies in the label's rectangle and its text is part of the label's. Sorting by height
        // makes the index the line number, which takes each line to be one run.
        var lines = Drawn.Texts(rig.H).Where(t => note.Contains(t.TopLeft + new Vector2(1, 1)) && label.Text.Contains(t.Text, StringComparison.Ordinal))
            .OrderBy(t => t.TopLeft.Y).ToList();
        // A single line would say nothing about the spacing between rules.
        Assert.True(lines.Count >= 2, "the note runs over more than one line");
        float lineHeight = rig.H.Host.Graphics.TextMeasurer.LineHeight(24);
        for (int i = 0; i < lines.Count; i++)
        {
            // The line height is measured for size 24 without scaling, so it is multiplied by the
            // run's own vertical scale to get screen units.
            float rule = top + i * pitch, boxBottom = lines[i].TopLeft.Y + lineHeight * lines[i].Scale;
            // A line may end on its rule or up to 0.3 of the pitch above it, never below: with a
            // pitch of 30 and a rule at 160, from 151 to 160.
            Assert.True(boxBottom >= rule - pitch * 0.3f && boxBottom <= rule, $"line {i} \"{lines[i].Text}\" ends at {boxBottom}, its rule is at {rule}; rules from {top} by {pitch}; note {note}; panel {drawnPanel.Bounds}");
        }
    }

    [Fact]
    public void A_notice_leaves_the_play_and_zoom_buttons_it_tells_of_in_sight()
    {
        using var rig = Owning(3, (0, 10)).Start();
        Open(rig);
        Zoom.Show(Cell(0).Item!);
        rig.Manager.ShowTweetButton();
        rig.H.RunFor(1.2f);
        // Three lines of text, so that the check is made with a band taller than a single line
        // needs.
        Notice.Show(rig.H.Host, "line\nline\nline");
        rig.H.RunFor(0.5f);
        // Only the notice's band is compared, not the rectangle of the whole notice object.
        var band = Drawn.OnScreen((RectTransform)Component.FindObjectOfType<Notice>()!.Transform.Find("Band")!);
        foreach (var button in new[] { (Component)Zoom.imageChangeButton!, rig.Manager.collectionTweetButton!, rig.Manager.mainTweetButton! })
            Assert.False(band.Overlaps(Drawn.OnScreen((RectTransform)button.Transform)), button.Name + " is under the notice");
    }

    [Fact]
    public void A_message_box_is_drawn_over_the_falling_confetti()
    {
        using var rig = new MachineRig().Start();
        GameObject.Find(SceneNames.ConfettiParticle)!.GetComponent<ParticleEmitter>()!.Play();
        Presentation.ShowMessage("message");
        // A second of frames lets the box open and the confetti spread before the list is read.
        rig.H.RunFor(1f);
        var box = Drawn.Quad(rig.H, GameObject.Find(SceneNames.Dialog)!.GetComponent<Image>()!);
        // The confetti uses six sprites, so the quads of each are gathered into one list.
        var confetti = Enumerable.Range(0, 6).SelectMany(i => Drawn.Quads(rig.H, rig.H.Host.Sprites.Find("Confetti_" + i))).ToList();
        // Assert.All passes on an empty list, so there must be confetti for the next check to mean
        // anything.
        Assert.NotEmpty(confetti);
        Assert.All(confetti, c => Assert.True(c.Index < box.Index, "confetti drawn over the message box"));
    }
}
