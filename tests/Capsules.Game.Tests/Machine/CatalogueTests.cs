/*
 * Checks how a machine's items are read from catalogue text and its translations, and how their
 * owned counts and flags are kept. Each test hands the text to a MachineRig, calls Start so that
 * the device loads it, and then reads the items back through GetItem. The two kinds of file treat
 * bad lines differently: a catalogue stops at the first one, while a translation skips it and goes
 * on. Item state goes through the settings, which is what lets it outlive a second Start.
 */
using Capsules.Engine;
using Capsules.Game.Localization;
using Capsules.Game.Machine;

namespace Capsules.Game.Tests.Machine;

public class CatalogueTests
{
    const string Header = "No,Qty,Rarity,Name,Note,Phonetic,Original";

    [Fact]
    public void Lines_load_in_file_order_with_every_line_ending_and_column_rule()
    {
        // The lines end in \r\n, \r, \n and nothing at all. The odd fields each test a rule:
        // spaces around "3" and "true" are dropped, "FALSE" reads in any case, an eighth column is
        // ignored, and rarity letters are case-sensitive, so "s" falls back to CRare just as the
        // unknown "X" does.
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
        // An index past the end gives the last item, here 4, instead of throwing.
        Assert.Equal(d.GetItem(4), d.GetItem(99));
    }

    [Theory]
    [InlineData(SystemLanguage.Japanese, "Star", "a note")]
    [InlineData(SystemLanguage.ChineseSimplified, "星星", "备注")]
    [InlineData(SystemLanguage.English, "Big star", "A note.")]
    public void Names_and_notes_come_from_the_translation_files_and_follow_the_language(SystemLanguage language, string name, string note)
    {
        using var rig = new MachineRig { Language = language }
            .Machine(Header + "\n1,3,S,Star,a note,すたー,True\n2,1,C,Low,low note,p,False\n3,1,C,Odd,odd note,p,False")
            .Translation(0, "_zh", "No,Name,Note\n1,星星,备注\n2,低,低的备注\n")
            .Translation(0, "_en", "No,Name,Note\n1,Big star,A note.\n2,Low one\n9,Nine,none\n3,Odd one,The odd one.\n")
            .Start();
        var d = rig.Device(0);
        Assert.Equal((name, note), (d.GetItem(0).Name, d.GetItem(0).Note));
        // Quantity, rarity and phonetic come from the catalogue in each language, as the
        // translations hold only name and note.
        Assert.Equal((3, RarityType.SRare, "すたー"), (d.GetItem(0).ItemQty, d.GetItem(0).Rarity, d.GetItem(0).Phonetic));
        // A bad line of a translation is logged and leaves its item in Japanese; the lines after it still count.
        Assert.True(rig.H.Log.Contains("device0_en.csv line 3", LogLevel.Warning));
        if (language == SystemLanguage.English) Assert.Equal(("Low", "Odd one"), (d.GetItem(1).Name, d.GetItem(2).Name));

        LocalizeManager.SetPlayerLanguage(rig.H.Host, TextLanguage.English);
        // No frame runs in between: name and note are looked up in the current language at each
        // read.
        Assert.Equal(("Big star", "A note."), (d.GetItem(0).Name, d.GetItem(0).Note));
    }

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
        // Even with no items kept, the machine still has an info line to show.
        Assert.NotEmpty(rig.Device(0).InfoText);
    }

    [Fact]
    public void Stock_weight_follows_the_owned_count_and_never_drops_below_one()
    {
        using var rig = new MachineRig().Machine(MachineRig.Catalogue((3, "C", false), (0, "C", false))).Start();
        var item = rig.Device(0).GetItem(0);
        var never = rig.Device(0).GetItem(1);
        var stocks = new List<int>();
        for (int have = 0; have <= 4; have++)
        {
            item.HaveQty = have;
            never.HaveQty = have;
            stocks.Add(item.StockQty);
            Assert.Equal(0, never.StockQty);
        }
        // The weight is quantity less owned, held at 1 or more: 3 - 3 = 0 and 3 - 4 = -1 both give
        // 1. An item with quantity 0 is exempt from that floor and stays at 0.
        Assert.Equal(new[] { 3, 2, 1, 1, 1 }, stocks);
    }

    [Fact]
    public void Saved_item_state_has_fresh_defaults_and_survives_a_restart()
    {
        var settings = new InMemorySettings();
        using var rig = new MachineRig(settings: settings).Machine(3, MachineRig.Catalogue((5, "C", true), (5, "C", false))).Start();
        var item = rig.Device(3).GetItem(0);
        Assert.Equal((0, true, false), (item.HaveQty, item.IsFirstLook, item.ShowOriginalSprite));
        // The id counts items from 0 and the sprite name from 1, so item "3_0" shows
        // Device3_Item1. Changing either form would lose saved state or pictures.
        Assert.Equal(("3_0", "Device3_Item1", "Device3_Item2"), (item.Id, item.SpriteName, rig.Device(3).GetItem(1).SpriteName));
        item.AddHaveQty(1);
        item.IsFirstLook = false;
        item.ShowOriginalSprite = true;

        // Starts the scene again over the same settings. The item has to be fetched anew, and its
        // stock of 4 is 5 less the one copy saved.
        rig.Start();
        var again = rig.Device(3).GetItem(0);
        Assert.Equal((1, false, true, 4), (again.HaveQty, again.IsFirstLook, again.ShowOriginalSprite, again.StockQty));
        // Pins the saved format: a count as an integer and flags as the strings "1" and "0", under
        // keys ending in the item id.
        Assert.Equal(("1", "0", "1"), (settings.GetInt("haveQty_3_0").ToString(), settings.GetString("isFirstLook_3_0"), settings.GetString("showOriginalSprite_3_0")));
    }
}
