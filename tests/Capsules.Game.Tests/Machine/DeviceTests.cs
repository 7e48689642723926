/*
 * Checks a machine's own rules: completion rate and message, daily bonus, tenth-copy notice, and
 * the offers of a video or a review. A rig is given a catalogue and started, then a test either
 * plays whole turns with Play or calls ShowDialog to bring up an offer directly. Messages are
 * collected by the rig and answered with Answer, and the outcome is read from the device, the
 * manager and the saved settings. Catalogues are kept tiny so that the result doesn't hang on
 * which item is drawn.
 */
using Capsules.Engine;
using Capsules.Game.Edition;
using Capsules.Game.Machine;

namespace Capsules.Game.Tests.Machine;

public class DeviceTests
{
    /// <summary>
    /// Passed to Start, so the bonus of machine 0 is off before the first play. The daily bonus
    /// test leaves it out.
    /// </summary>
    static void NoBonus(MachineRig rig) => rig.Device(0).IsDailyBonus = false;

    [Fact]
    public void Completing_a_machine_rates_33_66_100_then_says_so_once_with_the_savings()
    {
        using var rig = new MachineRig().Machine(MachineRig.Catalogue((1, "C", false), (1, "C", false), (1, "C", false))).Start(NoBonus);
        var d = rig.Device(0);
        d.PushLife = 1; // no advertisement capsules
        var rates = new List<int>();
        while (d.GetCompleteRate() < 100)
        {
            rig.Play();
            // Repeated items leave the rate as it was, so only changes are noted. The count is
            // tested first because rates[^1] would throw on an empty list.
            if (rates.Count == 0 || rates[^1] != d.GetCompleteRate()) rates.Add(d.GetCompleteRate());
        }
        // Rates are cut, not rounded: two of three items is 66.67 %, shown as 66.
        Assert.Equal(new[] { 33, 66, 100 }, rates);
        // The message counts the plays before the one that completed the machine, hence one less
        // than the total now.
        int before = rig.Manager.TotalPlayCount - 1;
        var complete = Assert.Single(rig.Messages, m => m.StartsWith("この台の全アイテム"));
        Assert.Equal("この台の全アイテムを手に入れました！！\nタダでガチャを" + before + "回まわせたよ！ってことは・・・ " + Device.FormatMoney(before) + "くらい節約したって事！？", complete);

        // One more play at 100 % must not bring the message a second time.
        rig.Play();
        Assert.Single(rig.Messages, m => m.StartsWith("この台の全アイテム"));
        Assert.Equal(100, rig.Settings.GetInt("completeRate_0"));
        Assert.Equal((d.PlayCount, d.OverlapCount), (rig.Settings.GetInt("playCount_0"), rig.Settings.GetInt("overlapCount_0")));
    }

    [Theory]
    [InlineData(SystemLanguage.Japanese, "ガチャ数 00001回  収集率  50% ", "この台の全アイテムを手に入れました！！\n")]
    [InlineData(SystemLanguage.ChineseSimplified, "扭蛋数 00001次  收集率  50% ", "已得到这台扭蛋机的全部道具！！")]
    public void The_info_line_and_completion_message_follow_the_language(SystemLanguage language, string info, string complete)
    {
        using var rig = new MachineRig { Language = language }.Machine(MachineRig.Catalogue((1, "C", false), (1, "C", false))).Start(NoBonus);
        rig.Device(0).PushLife = 1;
        rig.Play();
        // With two items the first play finds a new one whichever is drawn, so the rate is 50 %
        // for certain.
        Assert.Equal(info, rig.Device(0).InfoText);
        while (rig.Device(0).GetCompleteRate() < 100) rig.Play();
        Assert.StartsWith(complete, rig.LastMessage);
        // In Japanese the sum saved follows the opening line, so only the start is compared; in
        // Chinese the line is the whole message.
        if (language != SystemLanguage.Japanese) Assert.Equal(complete, rig.LastMessage);
    }

    /// <summary>
    /// 34 plays are 10200, written as 1万 and 200. A part that is zero is left out, so 30000 is 3万元,
    /// but zero plays still read 0元.
    /// </summary>
    [Theory]
    [InlineData(0, "0元")]
    [InlineData(1, "300元")]
    [InlineData(34, "1万200元")]
    [InlineData(35, "1万500元")]
    [InlineData(100, "3万元")]
    [InlineData(1234, "37万200元")]
    public void FormatMoney_counts_300_a_play_in_man_and_units(int plays, string text) =>
        Assert.Equal(text, Device.FormatMoney(plays));

    [Theory]
    [InlineData(13, 1, 1, 2, false)]
    [InlineData(13, 1, 2, 2, true)]
    [InlineData(31, 3, 31, 3, false)]
    [InlineData(31, 3, 1, 4, true)]
    public void The_daily_bonus_comes_when_the_day_number_changed(int lastDay, int lastMonth, int day, int month, bool bonus)
    {
        // The bonus compares day numbers, not dates. These two days share a number, so the first
        // case gives no bonus although the month changed, while 2 February has a different number
        // and does.
        Assert.Equal(DayNumber.Of(new DateTime(2026, 1, 13)), DayNumber.Of(new DateTime(2026, 2, 1)));
        var clock = new ManualClock(new DateTime(2026, month, day, 12, 0, 0, DateTimeKind.Utc));
        var settings = new InMemorySettings();
        settings.SetInt("lastPlayDay_0", DayNumber.Of(new DateTime(2026, lastMonth, lastDay)));
        using var rig = new MachineRig(settings: settings, clock: clock).Machine(MachineRig.Catalogue((5, "S", false))).Start();
        Assert.Equal(bonus, rig.Device(0).IsDailyBonus);
        // Machine 5 was given no catalogue and gets no bonus on any of these days.
        Assert.False(rig.Device(5).IsDailyBonus);
    }

    [Theory]
    [InlineData(true, 9, true)]
    [InlineData(true, 8, false)]
    [InlineData(false, 9, false)]
    public void The_tenth_copy_of_an_item_with_an_original_drawing_is_announced(bool original, int owned, bool announced)
    {
        using var rig = new MachineRig().Machine(MachineRig.Catalogue((20, "S", original))).Start(NoBonus);
        rig.Device(0).PushLife = 1;
        // The play adds one copy of the only item there is: 9 owned become 10 and are announced, 8
        // become 9 and are not.
        rig.Device(0).GetItem(0).AddHaveQty(owned);
        rig.Play();
        Assert.Equal(announced, rig.Messages.Any(m => m.Contains("１０個目")));
    }

    /// <summary>
    /// The charge decides the offer: 301 and 599 bring the shorter charging time, 0 and 600 the ten
    /// pushes. Accepting the former sets the charge to 900 from either value, so it is filled up
    /// and not raised by a fixed amount.
    /// </summary>
    [Theory]
    [InlineData(0, "ハンドルを魔改造", 10, 0)]
    [InlineData(600, "ハンドルを魔改造", 10, 600)]
    [InlineData(301, "充電時間が５分短く", 0, 900)]
    [InlineData(599, "充電時間が５分短く", 0, 900)]
    public void A_watched_video_after_an_advertisement_capsule_grants_pushes_or_a_full_charge(int charge, string offer, int pushes, int chargeAfter)
    {
        using var rig = new MachineRig().Machine(MachineRig.Catalogue((5, "C", false))).Start(NoBonus);
        rig.Manager.ChargeTime = charge;
        // Puts the manager in the state of a capsule being shown; answering the offer has to clear
        // it, or the flag would stay set.
        rig.Manager.IsShowCapsule = true;
        rig.Device(0).ShowDialog();
        Assert.Contains(offer, Assert.Single(rig.Messages));
        rig.Answer(true);
        Assert.Equal((pushes, chargeAfter, false), (rig.Device(0).PushLife, rig.Manager.ChargeTime, rig.Manager.IsShowCapsule));
        Assert.Equal(pushes, rig.Settings.GetInt("pushLife_0"));
        Assert.Equal(1, rig.LogCount(MachineRig.VideoShown));
    }

    [Fact]
    public void Declining_the_video_grants_nothing_and_a_running_motor_gets_no_offer()
    {
        using var rig = new MachineRig().Machine(MachineRig.Catalogue((5, "C", false))).Start(NoBonus);
        rig.Manager.IsShowCapsule = true;
        rig.Device(0).ShowDialog();
        rig.Answer(false);
        // Declining also clears IsShowCapsule, so the machine is released whichever answer is
        // given.
        Assert.Equal((0, false, 0), (rig.Device(0).PushLife, rig.Manager.IsShowCapsule, rig.LogCount(MachineRig.VideoShown)));

        rig.Device(0).SetMotorLife();
        rig.Device(0).ShowDialog();
        // Still the one message from before: with the motor running, the second ShowDialog added
        // none.
        Assert.Single(rig.Messages);
    }

    [Fact]
    public void After_sixteen_item_capsules_the_review_offer_opens_the_review_page_and_sets_ten_pushes()
    {
        // Edition settings are read once a run, while the scene is built.
        using var rig = new MachineRig().Machine(MachineRig.Catalogue((50, "C", false)));
        // The file has to be in place before Start, which reads it while building the scene.
        Directory.CreateDirectory(Path.Combine(rig.ContentDirectory, "config"));
        File.WriteAllText(Path.Combine(rig.ContentDirectory, "config", GameSettings.FileName), "{\"reviewPageUrl\": \"https://example.com/review\"}");
        rig.Start(NoBonus);
        var d = rig.Device(0);
        d.PushLife = 3;
        for (int i = 0; i < 16; i++) rig.Play();
        // Answers whatever dialogs the sixteen plays left open, so that the next message comes
        // from ShowDialog below.
        rig.AnswerAll();
        d.PushLife = 3;
        // The review is asked for seven times in ten; a declined video offer leaves the count as it was.
        while (true)
        {
            d.ShowDialog();
            if (rig.LastMessage!.Contains("レビュー")) break;
            rig.Answer(false);
        }
        rig.Answer(true);
        Assert.Equal(new[] { "https://example.com/review" }, rig.H.Platform.OpenedUrls);
        Assert.True(rig.Manager.IsReviewed);
        Assert.Equal("1", rig.Settings.GetString("isReviewed"));
        // Set to ten and not added to: the three pushes from before would otherwise make 13.
        Assert.Equal(10, d.PushLife);
    }

    [Fact]
    public void An_edition_without_a_review_page_never_asks_for_a_review()
    {
        using var rig = new MachineRig().Machine(MachineRig.Catalogue((50, "C", false))).Start(NoBonus);
        var d = rig.Device(0);
        d.PushLife = 3;
        for (int i = 0; i < 16; i++) rig.Play();
        rig.AnswerAll();
        // With a review asked for seven times in ten, 30 offers without one would happen by chance
        // about twice in 10^16 runs, so a pass isn't luck.
        for (int offer = 0; offer < 30; offer++)
        {
            d.ShowDialog();
            Assert.DoesNotContain("レビュー", rig.LastMessage);
            rig.Answer(false);
        }
    }

    [Fact]
    public void A_machine_without_a_catalogue_puts_nothing_out_and_keeps_the_handle_free()
    {
        using var rig = new MachineRig().Start();
        rig.Device(5).CreateCapsule();
        // Gives a capsule that came late the time to appear before its absence is checked.
        rig.H.RunFor(1f);
        Assert.Null(rig.Device(5).Capsule);
        // Were this flag left set, the machine would count as still showing a capsule and the
        // handle would stay blocked.
        Assert.False(rig.Manager.IsShowCapsule);
        Assert.True(rig.H.Log.Contains("no catalogue", LogLevel.Error));
    }
}
