/*
 * Opens screens through ShowScreen on a started machine rig and checks which parts of the game end
 * up open. Owning seeds the ownership counts, which decide whether the zoom has an item to show.
 * The last class goes through ShowRun instead, on a settings file in a temporary folder, and reads
 * the exit code and the printed text.
 */
using Capsules.Engine;
using Capsules.Game.Collection;
using Capsules.Game.Controls;
using Capsules.Game.Showcase;
using Capsules.Game.Tests.Machine;

namespace Capsules.Game.Tests.Showcase;

public sealed class ShowScreenTests
{
    /// <summary>
    /// Each index gets a count of 1, written before Start so that it is already there when the
    /// machine starts; with no arguments nothing is owned.
    /// </summary>
    static MachineRig Owning(params int[] items)
    {
        var rig = new MachineRig();
        foreach (var index in items) rig.Settings.SetInt("haveQty_0_" + index, 1);
        return rig.Start();
    }

    [Theory]
    [InlineData("collection")]
    [InlineData("zoom")]
    [InlineData("settings")]
    [InlineData("share")]
    public void Each_screen_opens_by_taps_once_the_game_has_loaded(string screen)
    {
        using var rig = Owning(25); // far enough down the grid to need scrolling
        rig.H.Platform.CacheDirectory = Path.Combine(rig.ContentDirectory, "cache");
        var show = ShowScreen.Open(rig.H.Host, screen);
        Assert.True(rig.H.RunUntil(() => show.IsOpen || show.Failed, 30f));
        Assert.True(show.IsOpen, string.Join("\n", rig.H.Log.Entries.Select(e => e.Message).Where(m => m.StartsWith("Show:"))));
        Assert.True(rig.Manager.IsLoaded);
        var zoom = CollectionManager.Instance!.zoomView!;
        // Share is reached with the zoom view still open, so both cases expect it active, and on
        // 25, the single item owned.
        bool zoomed = screen is "zoom" or "share";
        Assert.Equal(screen != "settings", rig.Manager.IsShowCollection);
        Assert.Equal(zoomed, zoom.IsActive);
        if (zoomed) Assert.Equal(25, zoom.ItemIndex);
        Assert.Equal(screen == "settings", Component.FindObjectOfType<SettingMenu>()!.IsOpen);
        Assert.Equal(screen == "share", rig.H.Platform.ClipboardText.StartsWith("タダでガチャを"));
        Assert.Equal(screen == "share", Component.FindObjectOfType<Notice>()!.IsShowing);
        Assert.Empty(rig.H.Errors);
    }

    [Fact]
    public void A_zoom_with_nothing_owned_says_why_and_an_unknown_screen_is_refused()
    {
        // With nothing owned the zoom cannot open, so the wait is for Failed alone.
        using var rig = Owning();
        var show = ShowScreen.Open(rig.H.Host, "zoom");
        Assert.True(rig.H.RunUntil(() => show.Failed, 30f));
        Assert.False(show.IsOpen);
        Assert.True(rig.H.Log.Contains("Show: zoom could not be opened: nothing of this machine is owned yet"));
        Assert.Throws<ArgumentException>(() => ShowScreen.Open(rig.H.Host, "attic"));
    }
}

public sealed class ShowRunTests
{
    [Fact]
    public void A_headless_share_opens_on_its_own_data_and_says_what_it_shared()
    {
        var dir = Directory.CreateTempSubdirectory("capsules-show-").FullName;
        try
        {
            // The inner using closes the settings before the run is given the same folder. Item 3
            // has a count of 2, so there is something to share.
            using (var settings = new SqliteSettings(Path.Combine(dir, SqliteSettings.FileName))) settings.SetInt("haveQty_0_3", 2);
            var output = new StringWriter();
            int code = ShowRun.Run(new ShowRunOptions("share", dir, 5, SystemLanguage.ChineseSimplified, 30), output);
            var text = output.ToString();
            Assert.True(code == 0, text);
            Assert.StartsWith("show: share open\n", text);
            // No pixels without a window: the notice says so, and the message (this edition names no links) still reaches the clipboard.
            Assert.Contains("Share: 图片未能保存。 消息已复制到剪贴板。", text);
        }
        finally { Directory.Delete(dir, true); }
    }
}
