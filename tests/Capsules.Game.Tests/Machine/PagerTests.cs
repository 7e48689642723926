/*
 * Checks which page the machine pager settles on, first through the PageSnap arithmetic alone and
 * then on the pager of a started Play scene. The scene tests call OnBeginDrag, set
 * normalizedPosition by hand and call OnEndDrag, which picks the page; positions run from 0 on the
 * first page to 1 on the last.
 */
using System.Numerics;
using Capsules.Game.Machine;

namespace Capsules.Game.Tests.Machine;

public class PagerTests
{
    /// <summary>
    /// With 3 pages one page is 0.5 wide and an eighth of it 0.0625, so 0.06 stays and 0.07 moves
    /// on; from page 1, at 0.5, 0.43 moves back. With 6 pages the eighth is 0.025. The result is
    /// held within the existing pages: 1.20 on the last page stays there.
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
        // A single page has no width to divide by, so its position is 0.
        Assert.Equal(pages < 2 ? 0f : landsOn / (float)(pages - 1), PageSnap.PositionOf(landsOn, pages));
    }

    /// <summary>
    /// 0.24 / 0.5 = 0.48 gives page 0 and 0.25 / 0.5 = 0.5 gives page 1; rounding halves to even
    /// would give 0 there.
    /// </summary>
    [Theory]
    [InlineData(3, 0.24f, 0)]
    [InlineData(3, 0.25f, 1)]
    [InlineData(3, 0.80f, 2)]
    [InlineData(1, 0.70f, 0)]
    public void Vertically_the_nearest_page_wins_and_half_way_goes_up(int pages, float endedAt, int landsOn) =>
        Assert.Equal(landsOn, PageSnap.Vertical(0, pages, endedAt));

    [Fact]
    public void The_pager_opens_on_the_saved_page_and_glides_to_the_snapped_one()
    {
        using var rig = new MachineRig();
        rig.Settings.SetInt("horizontalCurrentPage", 4);
        rig.Start();
        var pager = rig.Pager;
        Assert.Equal((4, 4), (pager.HorizontalCurrentPage, rig.Manager.ActiveDeviceIndex));
        // Page 4 of six stands at 4 / 5 = 0.8.
        Assert.Equal(new Vector2(0.8f, 0f), pager.normalizedPosition);

        pager.OnBeginDrag();
        pager.normalizedPosition = new Vector2(0.95f, 0f);
        // The glide must not pull the page back while the drag is still open.
        rig.H.Step(10);
        Assert.Equal(0.95f, pager.normalizedPosition.X);
        pager.OnEndDrag();
        // The active machine changes as the drag ends, before the glide has arrived.
        Assert.Equal(5, rig.Manager.ActiveDeviceIndex);
        rig.H.RunFor(2f);
        Assert.Equal(new Vector2(1f, 0f), pager.normalizedPosition);
    }

    [Fact]
    public void Only_a_counted_play_moves_the_page_the_game_reopens_on()
    {
        using var rig = new MachineRig().Start();
        rig.Pager.OnBeginDrag();
        rig.Pager.normalizedPosition = new Vector2(0.25f, 0f);
        rig.Pager.OnEndDrag();
        Assert.Equal(1, rig.Manager.ActiveDeviceIndex);
        // Paging alone stores nothing; the page is written when a play is counted.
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
        Assert.False(rig.Pager.horizontal);
        rig.Manager.IsShowCapsule = false;
        Assert.True(rig.Pager.horizontal);
    }
}
