/*
 * Loads catalogue text into a MachineRig and checks the items a device makes of it, covering the
 * parsing rules, the reaction to bad lines, the stock weight and the saved state of each item.
 * Catalogues must be given to the rig before Start, which reads them. Loading stops at the first
 * bad line but keeps the items before it, so a device may run with a shortened catalogue.
 */
using Capsules.Engine;
using Capsules.Game.Machine;

namespace Capsules.Game.Tests.Machine;

public class CatalogueTests
{
    const string Header = "No,Qty,Rarity,Name,Note,Phonetic,Original";

    [Fact]
    public void Lines_load_in_file_order_with_every_line_ending_and_column_rule()
    {
        // Mixes the three line endings and leaves the last line open. It also has spaces around
        // values, booleans in different case, an extra eighth column, and the rarities s and X,
        // which both fall back to C because only capital letters count.
        var text = Header + "\r\n1, 3 ,S,Star,a note,すたー, true \r2,0,s,Low,n,p,FALSE\n3,1,A,Ace,n,p,False,extra\r\n4,2,B,Bee,n,p,True\n5,2,X,Ex,n,p,False";
        using var rig = new MachineRig().Machine(text).Start();
        var d = rig.Device(0);
        Assert.Equal(5, d.ItemsLength);
        var expected = new (int qty, RarityType rarity, string name, bool original)[]
        {
            (3, RarityType.SRare, "Star", true), (0, RarityType.CRare, "Low", false), (1, RarityType.ARare, "Ace", false),
            (2, RarityType.BRare, "Bee", true), (2, RarityType.CRare, "Ex", false),
        };
        for (int i = 0; i < expected.Length; i++)
        {
            var item = d.GetItem(i);
            Assert.Equal((i, expected[i].qty, expected[i].rarity, expected[i].name, expected[i].original),
                (item.ItemIndex, item.ItemQty, item.Rarity, item.Name, item.HasOriginalSprite));
        }
        Assert.Equal(("a note", "すたー"), (d.GetItem(0).Note, d.GetItem(0).Phonetic));
        // An index past the end gives the last item.
        Assert.Equal(d.GetItem(4), d.GetItem(99));
    }

    /// <summary>
    /// The bad lines are, in order: a missing column, an empty line, a quantity that is no number,
    /// a flag other than true or false, a number that is no number, and a gap in the numbering. In
    /// the first case a good line follows, yet only 1 item is kept.
    /// </summary>
    [Theory]
    [InlineData("1,1,C,a,n,p,False\n2,1,C,b,n,p\n3,1,C,c,n,p,False", 1, "line 3")]
    [InlineData("1,1,C,a,n,p,False\n\n2,1,C,b,n,p,False", 1, "line 3")]
    [InlineData("1,1,C,a,n,p,False\n2,x,C,b,n,p,False", 1, "line 3")]
    [InlineData("1,1,C,a,n,p,False\n2,1,C,b,n,p,Yes", 1, "line 3")]
    [InlineData("one,1,C,a,n,p,False", 0, "line 2")]
    [InlineData("1,1,C,a,n,p,False\n3,1,C,c,n,p,False", 1, "line 3")]
    public void A_bad_line_is_logged_with_file_and_line_and_keeps_what_was_read(string body, int kept, string where)
    {
        using var rig = new MachineRig().Machine(Header + "\n" + body).Start();
        Assert.Equal(kept, rig.Device(0).ItemsLength);
        Assert.True(rig.H.Log.Contains("device0.csv " + where, LogLevel.Error));
        Assert.NotEmpty(rig.Device(0).InfoText);
    }

    [Fact]
    public void Stock_weight_follows_the_owned_count_and_never_drops_below_one()
    {
        using var rig = new MachineRig().Machine(MachineRig.Catalogue((3, "C", false), (0, "C", false))).Start();
        var item = rig.Device(0).GetItem(0);
        // An item with a catalogue quantity of 0 stays at 0 whatever is owned; the minimum of one
        // is not for it.
        var never = rig.Device(0).GetItem(1);
        var stocks = new List<int>();
        for (int have = 0; have <= 4; have++)
        {
            item.HaveQty = have;
            never.HaveQty = have;
            stocks.Add(item.StockQty);
            Assert.Equal(0, never.StockQty);
        }
        // Quantity 3 less the owned count, held at 1: owning 0, 1, 2, 3 and 4 gives 3, 2, 1, 1 and
        // 1.
        Assert.Equal(new[] { 3, 2, 1, 1, 1 }, stocks);
    }

    [Fact]
    public void Saved_item_state_has_fresh_defaults_and_survives_a_restart()
    {
        var settings = new InMemorySettings();
        using var rig = new MachineRig(settings: settings).Machine(3, MachineRig.Catalogue((5, "C", true), (5, "C", false))).Start();
        var item = rig.Device(3).GetItem(0);
        Assert.Equal((0, true, false), (item.HaveQty, item.IsFirstLook, item.ShowOriginalSprite));
        // The id counts items from 0 but the sprite name counts from 1, so item 0 of device 3 is
        // 3_0 and Device3_Item1.
        Assert.Equal(("3_0", "Device3_Item1", "Device3_Item2"), (item.Id, item.SpriteName, rig.Device(3).GetItem(1).SpriteName));
        item.AddHaveQty(1);
        item.IsFirstLook = false;
        item.ShowOriginalSprite = true;

        rig.Start();
        var again = rig.Device(3).GetItem(0);
        // The restarted rig reads the same settings; the one owned copy lowers the stock from 5 to
        // 4.
        Assert.Equal((1, false, true, 4), (again.HaveQty, again.IsFirstLook, again.ShowOriginalSprite, again.StockQty));
        // Counts are saved as integers and flags as the strings 1 and 0. Changing a key or form
        // would lose touch with existing saves.
        Assert.Equal(("1", "0", "1"), (settings.GetInt("haveQty_3_0").ToString(), settings.GetString("isFirstLook_3_0"), settings.GetString("showOriginalSprite_3_0")));
    }
}
