/*
 * Checks how the game manager counts plays, raises levels, charges the motor with time, asks for
 * ads and keeps its figures across restarts. A test usually seeds an InMemorySettings, lets
 * MachineRig.Start load the Play scene and run one frame, then compares the manager's properties
 * with what was written back to the same settings. Settings, clock and language have to be in
 * place before Start, because the scene load and the first frame already use them. Calling Start
 * again on the same rig stands for a restart, since the rig keeps its settings and clock.
 */
using Capsules.Engine;
using Capsules.Game.Localization;
using Capsules.Game.Machine;
using Capsules.Game.SaveData;

namespace Capsules.Game.Tests.Machine;

public class GameManagerTests
{
    /// <summary>
    /// Gives machine 0 a single item of five capsules and returns the rig unstarted, so a test can
    /// still pass Start a callback to run before the first frame.
    /// </summary>
    static MachineRig Rig(InMemorySettings? settings = null, ManualClock? clock = null) =>
        new MachineRig(settings: settings, clock: clock).Machine(MachineRig.Catalogue((5, "C", false)));

    /// <summary>
    /// Level L begins at (L - 1) * (L + 8) plays: 1 * 10 = 10, 2 * 11 = 22, 3 * 12 = 36. By the
    /// same rule level 100 would begin at 99 * 108 = 10692, so 10691 is the last count these
    /// thresholds place on level 99.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(21, 2)]
    [InlineData(22, 3)]
    [InlineData(35, 3)]
    [InlineData(36, 4)]
    [InlineData(10691, 99)]
    public void Levels_start_at_the_thresholds_and_a_restart_recomputes_them(int plays, int level)
    {
        Assert.Equal(level, GachaLevel.For(plays, 1));
        var settings = new InMemorySettings();
        settings.SetInt("totalPlayCount", plays);
        // No gachaLv is stored beforehand, so the level found after the start has to come from the
        // play count.
        using var rig = Rig(settings).Start();
        Assert.Equal(level, rig.Manager.GachaLv);
        Assert.Equal(level, settings.GetInt("gachaLv"));
    }

    /// <summary>
    /// From 10692 plays on, the second argument decides: a stored 100 is kept, and a stored 0 is
    /// lifted to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(100, 100)]
    public void Past_level_99_the_stored_level_stays(int stored, int level)
    {
        Assert.Equal(level, GachaLevel.For(10692, stored));
        Assert.Equal(level, GachaLevel.For(20000, stored));
    }

    [Fact]
    public void Plays_10_and_22_raise_the_level_with_a_message_and_move_the_slider()
    {
        using var rig = Rig().Start();
        var gm = rig.Manager;
        for (int play = 1; play <= 22; play++)
        {
            gm.AddTotalPlayCount();
            var levelUps = rig.Messages.Where(m => m.StartsWith("ガチャレベルが")).ToList();
            // Checked after each play, so a message that comes a play early or late, or comes
            // twice, fails at that play.
            Assert.Equal(play >= 22 ? 2 : play >= 10 ? 1 : 0, levelUps.Count);
            // Level 2 covers plays 10 to 21, twelve in all, so play 15 stands 15 - 10 = 5 twelfths
            // along the slider.
            if (play == 15) Assert.Equal((2, 5 / 12f, "2"), (gm.GachaLv, gm.ShownLevelProgress, gm.ShownLevel));
        }
        Assert.Equal(new[] { "ガチャレベルが2になりました！\nハンドルを少し早く回せるようになりました。", "ガチャレベルが3になりました！\nハンドルを少し早く回せるようになりました。" },
            rig.Messages.Where(t => t.StartsWith("ガチャ")));
        Assert.Equal((3, 22, 22), (rig.Settings.GetInt("gachaLv"), rig.Settings.GetInt("totalPlayCount"), rig.Settings.GetInt("hasCapsuleQty")));
    }

    [Fact]
    public void The_level_message_in_Chinese()
    {
        // The language must be set before Start, which copies it into the platform it builds.
        using var rig = new MachineRig { Language = SystemLanguage.ChineseSimplified }.Start();
        for (int i = 0; i < 10; i++) rig.Manager.AddTotalPlayCount();
        Assert.Equal("扭蛋等级升至2了！\n转动旋钮的速度加快了一点。", rig.LastMessage);
    }

    /// <summary>
    /// Without a stored hasCapsuleQty the owned count starts at the 120 plays, or at 0 when velkoLv
    /// is 2; a stored 7 is taken as it is.
    /// </summary>
    [Theory]
    [InlineData(false, false, 120)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 7)]
    public void Owned_capsules_start_from_the_plays_until_the_creature_grew(bool creatureGrew, bool stored, int owned)
    {
        var settings = new InMemorySettings();
        settings.SetInt("totalPlayCount", 120);
        if (creatureGrew) settings.SetInt("velkoLv", 2);
        if (stored) settings.SetInt("hasCapsuleQty", 7);
        using var rig = Rig(settings).Start();
        Assert.Equal(owned, rig.Manager.HasCapsuleQty);
        // The default of -1 tells a stored 0 from a missing key, so the zero case also proves that
        // the value was written.
        Assert.Equal(owned, settings.GetInt("hasCapsuleQty", -1));
        Assert.Equal(owned.ToString(), rig.Manager.ShownOwnedCapsules);
    }

    /// <summary>
    /// The stored charge is 100 seconds. Thirty minutes away give 100 + 1800 = 1900 at creation,
    /// and the first timer step cuts that to the full 900. Five minutes give 400, then 410 with the
    /// step's ten seconds. A last play one hour in the future adds nothing, so 100 becomes 110.
    /// </summary>
    [Theory]
    [InlineData(-30 * 60, 1900, 900)]
    [InlineData(-5 * 60, 400, 410)]
    [InlineData(60 * 60, 100, 110)]
    public void Time_away_charges_the_motor_up_to_the_first_timer_step(int lastPlaySecondsFromNow, int atCreation, int afterFirstFrame)
    {
        var settings = new InMemorySettings();
        settings.SetInt("chargeTime", 100);
        var clock = new ManualClock(HeadlessHost.DefaultStartUtc);
        // SpecifyKind changes the label to local time without shifting the hours.
        var last = DateTime.SpecifyKind(clock.UtcNow.AddSeconds(lastPlaySecondsFromNow), DateTimeKind.Local);
        settings.SetString("lastPlayTime", BinaryDate.ToBinary(last, clock.TimeZone).ToString());
        int created = -1;
        // The callback runs after the scene load and before the first frame, the one moment when
        // the charge is still uncapped.
        using var rig = Rig(settings, clock).Start(r => created = r.Manager.ChargeTime);
        Assert.Equal(atCreation, created);
        Assert.Equal(afterFirstFrame, rig.Manager.ChargeTime);
        Assert.Equal(afterFirstFrame, settings.GetInt("chargeTime"));
    }

    [Fact]
    public void The_clock_banks_ten_seconds_of_field_time_and_charge_every_ten_seconds()
    {
        using var rig = Rig().Start();
        // The first frame already banks ten seconds; the 25 seconds that follow pass two more
        // steps, which makes 30, and end midway to the next.
        Assert.Equal((10, 10), (rig.Manager.GachaTime, rig.Manager.ChargeTime));
        rig.H.RunFor(25f);
        Assert.Equal((30, 30), (rig.Manager.GachaTime, rig.Manager.ChargeTime));
        Assert.Equal(30, rig.Settings.GetInt("gachaTime"));
    }

    [Fact]
    public void The_first_interstitial_is_asked_for_on_play_64_and_collection_closings_count_too()
    {
        using var rig = Rig().Start();
        for (int play = 1; play <= 63; play++) rig.Manager.AddTotalPlayCount();
        Assert.Equal(0, rig.LogCount(MachineRig.InterstitialShown));
        rig.Manager.AddTotalPlayCount();
        Assert.Equal(1, rig.LogCount(MachineRig.InterstitialShown));

        // Sixteen closings bring the second interstitial, with no further play counted. The
        // repeated CloseCollection finds the collection already closed and must add no sound: 16
        // rounds give 16 se_enter.
        for (int i = 0; i < 16; i++)
        {
            rig.Manager.ShowCollection();
            Assert.True(rig.Manager.IsShowCollection);
            rig.Manager.CloseCollection();
            rig.Manager.CloseCollection();
        }
        Assert.Equal(2, rig.LogCount(MachineRig.InterstitialShown));
        Assert.Equal(16, rig.Sounds.Count(s => s == "se_enter"));
    }

    [Fact]
    public void Luck_is_capped_at_100()
    {
        using var rig = Rig().Start();
        rig.Manager.LuckyLv = 150;
        Assert.Equal((100, 100), (rig.Manager.LuckyLv, rig.Settings.GetInt("luckyLv")));
    }

    /// <summary>
    /// Starting the game and gaining focus leave lastPlayTime unset; losing focus writes it.
    /// </summary>
    [Fact]
    public void The_last_play_time_is_saved_on_focus_loss_quit_and_scene_changes_and_time_away_charges()
    {
        var settings = new InMemorySettings();
        using var rig = Rig(settings).Start();
        string Saved() => settings.GetString("lastPlayTime", "");
        Assert.Equal("", Saved());
        rig.H.RaiseFocus(true);
        Assert.Equal("", Saved());
        rig.H.RaiseFocus(false);
        var onFocusLoss = Saved();
        Assert.NotEqual("", onFocusLoss);
        // Sixty frames are one second at the rig's default frame length, so the time written on
        // quit can differ from the one written on focus loss.
        rig.H.Step(60);
        rig.H.RaiseQuit();
        Assert.NotEqual(onFocusLoss, Saved());

        int charge = rig.Manager.ChargeTime;
        rig.H.LoadScene("Field");
        rig.Clock.Advance(TimeSpan.FromSeconds(120));
        rig.H.LoadScene("Play");
        // No frame is stepped after the load, so the gain is exactly the 120 seconds away, without
        // the ten of a timer step. The stored time has also moved on to now, so the same absence
        // is not left to be charged again.
        Assert.Equal(charge + 120, rig.Manager.ChargeTime);
        Assert.Equal(rig.Clock.LocalNow(), rig.Store.GetDate("lastPlayTime", DateTime.MinValue));
    }

    /// <summary>
    /// The ad component outlives the change of scene, and the manager of the newly loaded Play
    /// scene must find that same object. The banner line is logged twice, once for each time Play
    /// is loaded.
    /// </summary>
    [Fact]
    public void Back_on_the_play_scene_the_manager_asks_the_surviving_ad_component()
    {
        using var rig = Rig().Start();
        var ads = rig.Ads;
        rig.H.LoadScene("Field");
        rig.H.LoadScene("Play");
        rig.H.Step();
        Assert.True(ads.IsAlive);
        Assert.Same(ads, rig.Manager._AdManager);
        Assert.Equal(2, rig.LogCount("[GameAdManager]Show Banner ad"));
    }

    [Theory]
    [InlineData(SystemLanguage.Japanese, TextLanguage.Japanese)]
    [InlineData(SystemLanguage.ChineseSimplified, TextLanguage.Chinese)]
    [InlineData(SystemLanguage.English, TextLanguage.English)]
    public void A_capsule_left_unopened_is_counted_at_the_next_start_and_what_it_held_is_told_once_loaded(SystemLanguage language, TextLanguage text)
    {
        using var rig = new MachineRig { Language = language }.Machine(MachineRig.Catalogue((5, "C", false), (5, "A", false)));
        rig.Start(r => r.Device(0).IsDailyBonus = false);
        rig.Device(0).CreateCapsule();
        rig.WaitForCapsule();
        int held = rig.Device(0).LastOutputIndex;
        // A draw can also be Device.INDEX_AD, so the index is checked against the two catalogue
        // rows before it is used to look up the item.
        Assert.InRange(held, 0, 1);
        var item = rig.Device(0).Items[held];

        rig.Start(); // the game ended with the capsule in the tray
        // The play is counted by the time the first frame has run, while the notice waits until
        // the manager is loaded.
        Assert.Equal((1, 1), (rig.Manager.TotalPlayCount, rig.Manager.HasCapsuleQty));
        var notice = Component.FindObjectOfType<Capsules.Game.Controls.Notice>()!;
        Assert.True(rig.H.RunUntil(() => rig.Manager.IsLoaded, 6f));
        rig.H.RunFor(0.5f);
        Assert.True(notice.IsShowing);
        Assert.Equal(MachineTexts.Unclosed(text, item.Name, item.Rarity), notice.Text);
        Assert.Contains(item.Name, notice.Text);

        // A second restart must neither tell nor count the same capsule again, so the total stays
        // at 1.
        rig.Start();
        Assert.True(rig.H.RunUntil(() => rig.Manager.IsLoaded, 6f));
        rig.H.RunFor(0.5f);
        Assert.False(Component.FindObjectOfType<Capsules.Game.Controls.Notice>()!.IsShowing);
        Assert.Equal(1, rig.Manager.TotalPlayCount);
    }
}
