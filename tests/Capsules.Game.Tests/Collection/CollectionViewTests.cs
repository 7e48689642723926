/*
 * Drives the collection panel and its zoom view inside a complete play scene, mostly by taps, keys
 * and the wheel as a player would. CollectionRig.Owning sets the catalogue and the owned copies
 * before Start, and Open then shows the panel and waits until it has slid in. The RunFor calls
 * after an action give its animation time to finish, so shortening one can make the next tap miss
 * or a check read a half-way value. Cells, Panel and Zoom look up the live scene at each call, so
 * they stay valid after a rig is started again.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Collection;
using Capsules.Game.Localization;
using Capsules.Game.Tests.Machine;
using static Capsules.Game.Tests.Collection.CollectionRig;

namespace Capsules.Game.Tests.Collection;

public sealed class CollectionViewTests
{
    /// <summary>
    /// Rows hold three cells: 7 items need three rows, or 9 cells, which leaves 2 blanks, while 9
    /// items fill their rows exactly.
    /// </summary>
    [Theory]
    [InlineData(7, 2)]
    [InlineData(9, 0)]
    public void Blank_cells_fill_the_last_row(int items, int blanks)
    {
        using var rig = Owning(items, (0, 1)).Start();
        Open(rig);
        var cells = Cells();
        Assert.Equal(items + blanks, cells.Count);
        Assert.Equal(items, cells.Count(c => c.GameObject.GetComponent<CollectionItem>() != null));
        // Blanks come after the items and carry no CollectionItem, which is what tells them from
        // real cells.
        Assert.All(cells.Skip(items), c => Assert.Null(c.GameObject.GetComponent<CollectionItem>()));
        // Three to a row, of a third of the grid's width each.
        float width = ((RectTransform)Panel.addCollectionItem!.Transform).Rect.Width;
        // The one-argument vector sets both sides, so the cells must be square.
        Assert.Equal(new Vector2(width / 3), ((RectTransform)cells[0]).SizeDelta);
        // Cells 0 and 2 share the first row; cell 3 begins the second.
        Assert.Equal(((RectTransform)cells[0]).AnchoredPosition.Y, ((RectTransform)cells[2]).AnchoredPosition.Y);
        Assert.NotEqual(((RectTransform)cells[0]).AnchoredPosition.Y, ((RectTransform)cells[3]).AnchoredPosition.Y);
    }

    [Theory]
    [InlineData(5, SystemLanguage.Japanese, true)]
    [InlineData(5, SystemLanguage.ChineseSimplified, true)]
    [InlineData(5, SystemLanguage.English, true)]
    [InlineData(4, SystemLanguage.Japanese, false)]
    public void The_machine_that_sells_nothing_says_so_in_its_collection(int page, SystemLanguage language, bool says)
    {
        using var rig = new MachineRig { Language = language };
        // The saved page chooses the machine shown at the start, so it has to be set before Start.
        // Page 5 is the one that sells nothing; page 4 is the counter-example.
        rig.Settings.SetInt("horizontalCurrentPage", page);
        rig.Start();
        rig.H.RunFor(0.5f);
        Tap(rig, GameObject.Find(SceneNames.CollectionButton)!.Transform);
        rig.H.RunFor(1.1f);
        Assert.True(rig.Manager.IsShowCollection);
        // Reads the texts actually drawn, so a message that exists but is hidden does not count.
        // Contains looks for a drawn text equal to the whole first line, not for a part of a
        // longer one.
        var drawn = rig.H.DrawList.Commands.ToArray().Where(c => c.Kind == DrawCommandKind.Text).Select(c => c.Text!).ToList();
        var firstLine = CollectionManager.Empty.In(TextLanguages.Of(language)).Split('\n')[0];
        Assert.Equal(says, drawn.Contains(firstLine));
    }

    [Fact]
    public void A_machine_with_nothing_owned_shows_bare_plates_that_open_nothing()
    {
        // With no index and copies given, none of the six items is owned.
        using var rig = Owning(6).Start();
        Open(rig);
        for (int i = 0; i < 6; i++)
        {
            var cell = Cell(i);
            // Only the item picture is transparent; the plate behind it keeps its sprite.
            Assert.Equal(0f, cell.itemImage!.Color.A);
            Assert.NotNull(cell.baseImage!.Sprite);
            Assert.False(cell.ShowsNewMarker);
        }
        Tap(rig, Cells()[2]);
        rig.H.RunFor(1f);
        Assert.False(Zoom.IsActive);
        // The tap must not use up the first look of an item the player does not have yet.
        Assert.True(rig.Manager.ActiveDevice!.GetItem(2).IsFirstLook);
    }

    [Fact]
    public void The_arrows_step_over_unowned_items_and_stop_at_the_first_and_last_owned()
    {
        using var rig = Owning(8, (1, 1), (3, 1), (4, 1), (6, 1)).Start();
        Open(rig);
        Tap(rig, Cells()[1]);
        rig.H.RunFor(1f);
        Assert.True(Zoom.IsActive);
        // The list starts with the item opened by the tap, so it holds one entry more than there
        // are presses.
        var shown = new List<int> { Zoom.ItemIndex };
        void Press(Image arrow)
        {
            Tap(rig, arrow.Transform);
            rig.H.RunFor(0.2f);
            shown.Add(Zoom.ItemIndex);
        }
        Press(Zoom.leftButton!);
        for (int i = 0; i < 4; i++) Press(Zoom.rightButton!);
        Press(Zoom.leftButton!);
        // Owned are 1, 3, 4 and 6. From 1, left stays at 1; four presses right give 3, 4, 6 and
        // again 6; left then returns to 4.
        Assert.Equal(new[] { 1, 1, 3, 4, 6, 6, 4 }, shown);
        Assert.Equal(4, Zoom.collectionItem!.Item!.ItemIndex);
        // Names count from one, so index 4 is "item5".
        Assert.Equal("item5", Zoom.infoView!.NameText);
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void The_star_shows_from_the_tenth_copy_of_an_item_with_an_original(int copies, bool star)
    {
        // The two rows sit on either side of the limit: 9 copies show no star, 10 do. Item 1 is
        // not owned and never shows one here.
        using var rig = Owning(3, (0, copies)).Start();
        Open(rig);
        Assert.Equal(star, Cell(0).ShowsStar);
        Assert.False(Cell(1).ShowsStar);
    }

    [Fact]
    public void A_zoomed_item_loses_its_new_marker_on_the_next_frame_and_for_good()
    {
        using var rig = Owning(4, (0, 1), (1, 1), (2, 1)).Start();
        Open(rig);
        Assert.True(Cell(0).ShowsNewMarker && Cell(1).ShowsNewMarker && Cell(2).ShowsNewMarker);
        var second = Cell(1).Item!;
        Zoom.Show(second); // as the arrows do, with no tap on its cell
        // The marker is still there because the cell notices the look only when a frame runs.
        Assert.True(Cell(1).ShowsNewMarker);
        rig.H.Step();
        Assert.False(Cell(1).ShowsNewMarker);
        Assert.True(Cell(0).ShowsNewMarker);

        // Starting again checks the "for good" part: the cells are read afresh, so the look at
        // item 1 must have been kept outside them.
        rig.Start();
        Open(rig);
        Assert.Equal(new[] { true, false, true }, new[] { Cell(0).ShowsNewMarker, Cell(1).ShowsNewMarker, Cell(2).ShowsNewMarker });
    }

    [Fact]
    public void Closing_the_zoom_view_while_it_opens_fades_from_where_it_was_and_the_opening_stops_counting()
    {
        using var rig = Owning(3, (0, 1)).Start();
        Open(rig);
        Tap(rig, Cells()[0]);
        rig.H.RunFor(0.3f);
        float reached = Zoom.smokeImage!.Color.A;
        // The test means something only if the opening is still under way, so the backdrop must be
        // partly dark here, neither clear nor at its end value.
        Assert.InRange(reached, 0.05f, 0.55f);
        Assert.True(Zoom.smokeImage.RaycastTarget);

        Zoom.Close();
        // The backdrop stops taking taps at once, before it has faded, so it does not block what
        // lies behind it.
        Assert.False(Zoom.smokeImage.RaycastTarget);
        var alphas = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            rig.H.Step();
            alphas.Add(Zoom.smokeImage.Color.A);
        }
        Assert.True(alphas[0] <= reached);
        // An opening animation still running would raise the alpha against the fade, so a single
        // rise from one frame to the next is a failure.
        for (int i = 1; i < alphas.Count; i++) Assert.True(alphas[i] <= alphas[i - 1], $"the backdrop brightened again at frame {i}");
        Assert.Equal(0f, alphas[^1]);
        Assert.Equal(Vector3.Zero, Zoom.collectionItem!.Transform.LocalScale);
    }

    [Fact]
    public void The_collection_button_opens_the_panel_again_after_its_close_button()
    {
        using var rig = Owning(3, (0, 1)).Start();
        var button = GameObject.Find("CollectionButton")!.Transform;
        var panel = (RectTransform)Panel.Transform;
        float parked = panel.LocalPosition.Y;
        // Closed, the panel waits at least its own height above its open position at 0; the 1
        // allows for rounding.
        Assert.True(parked >= panel.Rect.Height - 1);
        // The second round catches state left behind by the first close that would keep the panel
        // from opening again.
        for (int round = 0; round < 2; round++)
        {
            Tap(rig, button);
            rig.H.RunFor(1.1f);
            Assert.True(rig.Manager.IsShowCollection, $"round {round}: the panel did not open");
            Assert.Equal(0f, panel.LocalPosition.Y, 0.01f);
            Tap(rig, panel.Find("Panel/CloseButton")!);
            rig.H.RunFor(0.6f);
            Assert.False(rig.Manager.IsShowCollection);
            Assert.Equal(parked, panel.LocalPosition.Y, 0.01f);
        }
        // Three sounds a round over two rounds make six.
        Assert.Equal(6, rig.Sounds.Count(s => s == "se_enter")); // the button's and the manager's, then the close
    }

    [Fact]
    public void The_zoom_views_share_button_stays_off_screen_while_a_capsule_shows_the_share_buttons()
    {
        using var rig = Owning(3, (0, 1)).Start();
        rig.Manager.ShowTweetButton(); // as an opened capsule does
        rig.H.RunFor(1.1f);
        var share = (RectTransform)rig.Manager.collectionTweetButton!.Transform;
        // Full scale shows that the button has been brought up like the other one, so only its
        // position keeps it out of sight.
        Assert.Equal(Vector3.One, share.LocalScale);
        var screen = new Rect(0, 0, rig.H.Host.Screen.Width, rig.H.Host.Screen.Height);
        Assert.False(screen.Contains(RectTransformUtility.ScreenCenter(share)));
        Assert.True(screen.Contains(RectTransformUtility.ScreenCenter((RectTransform)rig.Manager.mainTweetButton!.Transform)));
    }

    [Fact]
    public void The_back_key_closes_the_zoom_view_first_then_the_collection()
    {
        using var rig = Owning(3, (0, 1)).Start();
        Open(rig);
        Cell(0).ZoomIn();
        rig.H.RunFor(1f);
        // Each press closes just the topmost view, so the panel must still be open after the first
        // one.
        rig.H.PressKey(Key.Escape);
        rig.H.RunFor(0.6f);
        Assert.False(Zoom.IsActive);
        Assert.True(rig.Manager.IsShowCollection);
        rig.H.PressKey(Key.Escape);
        rig.H.RunFor(0.6f);
        Assert.False(rig.Manager.IsShowCollection);
        Assert.False(rig.Dialog.IsActive()); // nothing left open: no question about quitting
    }

    [Fact]
    public void The_third_machine_lists_its_36_items_and_scrolls_to_the_last_row()
    {
        var rig = new MachineRig();
        // No catalogue is given here, so the machine on page 2 comes with the rig's own items.
        rig.Settings.SetInt("horizontalCurrentPage", 2);
        using var _ = rig.Start();
        Assert.Equal(2, rig.Manager.ActiveDeviceIndex);
        Open(rig);
        Assert.Equal(36, Cells().Count);
        var scroll = Panel.scrollView!;
        var content = scroll.Content!;
        // What does not fit into the view is also the furthest the content can scroll. With three
        // cells to a row, 36 items make 12 rows.
        float hidden = content.Rect.Height - ((RectTransform)scroll.Transform).Rect.Height;
        Assert.True(hidden > 1000f, $"12 rows should not fit: {hidden} hidden");
        Assert.Equal(0f, content.AnchoredPosition.Y, 0.5f);

        var centre = MachineRig.ScreenPointOf(rig.H, (RectTransform)scroll.Transform);
        // The pointer has to be over the list for the wheel to reach it.
        rig.H.PointerMove(centre);
        for (int i = 0; i < 60; i++)
        {
            rig.H.Wheel(0, -1);
            rig.H.Step();
        }
        rig.H.RunFor(1f);
        // The 60 notches are meant to be more than enough: the list must come to rest at its limit
        // and not beyond it.
        Assert.Equal(hidden, content.AnchoredPosition.Y, 1f);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint((RectTransform)scroll.Transform,
            MachineRig.ScreenPointOf(rig.H, (RectTransform)Cells()[35])));

        // Reopened, the grid starts again at its first row.
        Panel.Close();
        rig.H.RunFor(0.6f);
        Open(rig);
        Assert.Equal(0f, content.AnchoredPosition.Y, 0.5f);
    }

    [Fact]
    public void The_handle_hint_shows_once_after_loading_and_goes()
    {
        using var rig = Owning(3).Start();
        // The hint is fetched at the start because it removes itself later, and its end is what
        // the wait below looks for.
        var hint = Component.FindObjectOfType<HelpImage>()!;
        float brightest = 0f;
        // Runs frame by frame until the hint is gone, and fails if that takes more than 12 s. On
        // the way it records the highest alpha seen.
        Assert.True(rig.H.RunUntil(() =>
        {
            if (!hint.IsAlive) return true;
            brightest = MathF.Max(brightest, hint.image!.Color.A);
            // Once there is an active machine, the hint must stay within half a unit of its handle
            // in each frame checked.
            if (rig.Manager.ActiveDevice is { } device) Assert.True(Vector3.Distance(device.HandlePosition, hint.Transform.Position) < 0.5f);
            return false;
        }, 12f));
        Assert.True(rig.Manager.IsLoaded);
        // The lower bound proves that the hint really became visible, the upper one that it stays
        // slightly transparent even at its peak.
        Assert.InRange(brightest, 0.85f, 0.9f);
    }
}
