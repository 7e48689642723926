/*
 * Checks the pager's page choice as arithmetic and then through whole drags on the screen of a
 * started Play scene. MachineRig.DragPager turns a distance in design pixels into a finger
 * movement, negative for the next page, so these tests cover input, snapping, glide and the
 * manager's active machine together. The active index can be read as soon as a drag returns, while
 * the position needs time to glide.
 */
using Capsules.Game.Paging;
using Capsules.Game.Tests.Machine;

namespace Capsules.Game.Tests.Paging;

public class PagerTests
{
    /// <summary>
    /// The threshold is measured from the page where the drag began: page 4 of six stands at 0.8,
    /// so 0.79 is 0.01 off and stays, while 0.83 is 0.03 off, past the eighth of 0.025. A drag from
    /// 0 to 1.00 crosses two pages and still moves one.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0.06f, 0)]
    [InlineData(3, 0, 0.07f, 1)]
    [InlineData(3, 0, 1.00f, 1)]
    [InlineData(3, 1, 0.44f, 1)]
    [InlineData(3, 1, 0.43f, 0)]
    [InlineData(3, 2, 1.20f, 2)]
    [InlineData(6, 4, 0.79f, 4)]
    [InlineData(6, 4, 0.83f, 5)]
    [InlineData(1, 0, 0.50f, 0)]
    public void A_drag_past_an_eighth_of_a_page_moves_exactly_one_page(int pages, int page, float endedAt, int landsOn)
    {
        Assert.Equal(landsOn, PageSnap.Horizontal(page, pages, endedAt));
        Assert.Equal(pages < 2 ? 0f : landsOn / (float)(pages - 1), PageSnap.PositionOf(landsOn, pages));
    }

    /// <summary>
    /// The nearest page is position times (pages - 1), rounded with halves going up: 0.80 * 2 = 1.6
    /// gives page 2. With one page the product is 0.
    /// </summary>
    [Theory]
    [InlineData(3, 0.24f, 0)]
    [InlineData(3, 0.25f, 1)]
    [InlineData(3, 0.80f, 2)]
    [InlineData(1, 0.70f, 0)]
    public void Vertically_the_nearest_page_wins_and_half_way_goes_up(int pages, float endedAt, int landsOn) =>
        Assert.Equal(landsOn, PageSnap.Vertical(0, pages, endedAt));

    [Fact]
    public void The_pager_opens_on_the_saved_page_and_a_drag_glides_one_page_on()
    {
        using var rig = new MachineRig();
        rig.Settings.SetInt("horizontalCurrentPage", 4);
        rig.Start();
        var pager = rig.Pager;
        Assert.Equal((4, 4), (pager.HorizontalCurrentPage, rig.Manager.ActiveDeviceIndex));
        // Compared to three decimals, since the position is a computed float.
        Assert.Equal(0.8f, pager.HorizontalNormalizedPosition, 3);

        rig.DragPager(-60f); // less than an eighth of a page
        Assert.Equal(4, rig.Manager.ActiveDeviceIndex);
        rig.DragPager(-100f);
        Assert.Equal(5, rig.Manager.ActiveDeviceIndex);
        rig.H.RunFor(2f);
        Assert.Equal(1f, pager.HorizontalNormalizedPosition, 3);
        rig.DragPager(-300f); // past the last page
        rig.H.RunFor(2f);
        // The target stays at the last page's position of 1 however far the finger went.
        Assert.Equal((5, 1f), (rig.Manager.ActiveDeviceIndex, pager.TargetPosition.X));
        rig.DragPager(900f); // far, but one page only
        Assert.Equal(4, rig.Manager.ActiveDeviceIndex);
    }

    [Fact]
    public void Only_a_counted_play_moves_the_page_the_game_reopens_on()
    {
        using var rig = new MachineRig().Start();
        rig.DragPager(-120f);
        Assert.Equal(1, rig.Manager.ActiveDeviceIndex);
        // The missing key shows that the drag alone did not save the page; the restart below opens
        // on page 1 because a play was counted there.
        Assert.False(rig.Settings.HasKey("horizontalCurrentPage"));
        rig.Manager.AddTotalPlayCount();
        Assert.Equal(1, rig.Settings.GetInt("horizontalCurrentPage"));
        rig.Start();
        Assert.Equal(1, rig.Pager.HorizontalCurrentPage);
    }

    [Fact]
    public void Paging_is_locked_while_a_capsule_is_shown()
    {
        using var rig = new MachineRig().Start();
        rig.Manager.IsShowCapsule = true;
        // The same 200 pixel drag is made while locked and again once unlocked, so the first one
        // fails to move the page because of the lock and not for want of distance.
        rig.DragPager(-200f);
        rig.H.RunFor(1f);
        Assert.Equal((0, 0f), (rig.Manager.ActiveDeviceIndex, rig.Pager.HorizontalNormalizedPosition));
        rig.Manager.IsShowCapsule = false;
        rig.DragPager(-200f);
        Assert.Equal(1, rig.Manager.ActiveDeviceIndex);
    }
}
