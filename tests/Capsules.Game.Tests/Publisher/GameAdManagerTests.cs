/*
 * Tests the ad manager, the rewarded-video component and the luck draw against a fake ad plugin.
 * The constructor puts the fakes into the framework services and fetches the plugin; tests then
 * call the game's side and fire the plugin's Success or Failure by hand to end a video. Two
 * records are compared: the plugin's Calls, and the recorder's Events, which takes analytics,
 * alerts and the tests' own "played" entries in one list so that their order can be checked.
 */
using Capsules.Framework.Analytics;
using Capsules.Framework.Core;
using Capsules.Framework.Store;
using Capsules.Game.Publisher;

namespace Capsules.Game.Tests.Publisher;

public sealed class GameAdManagerTests : IDisposable
{
    readonly PublisherRig rig = new();
    readonly FakeAdPlugin plugin;
    readonly Recorder recorder = new();

    public GameAdManagerTests()
    {
        var services = rig.Services;
        services.Platform = PlatformKind.Android;
        services.Analytics = recorder;
        services.AlertPresenter = recorder;
        FakeAdPlugin? made = null;
        // The factory keeps its first plugin and returns it again if asked twice, so the game and
        // the tests work on the same instance. The services have to be filled before the plugin is
        // fetched below, or the cast there would not find the fake.
        services.AdPlugin = go => made ??= go.AddComponent<FakeAdPlugin>();
        RuvuravoTrackerMgr.Instance.Init();
        plugin = (FakeAdPlugin)Capsules.Framework.Ads.RuvuravoAdMgr.Instance.GetRewardPlugin();
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// An entry reads "name@frame"; "HideBanner@12" becomes "HideBanner" here, while the banner
    /// test uses the frame number too.
    /// </summary>
    List<string> Calls => plugin.Calls.Select(c => c.Split('@')[0]).ToList();

    [Fact]
    public void Requests_and_interstitials_wait_for_init_which_asks_for_every_kind_with_a_bottom_banner()
    {
        var ads = GameAdManager.Instance;
        ads.RequestAds();
        ads.ShowInterstitial();
        // The refused request is an error; the refused interstitial only a note.
        Assert.Single(rig.H.Errors, e => e.Message == "GameAdManager is not init, return");
        Assert.Equal(2, rig.Lines.Count(l => l == "GameAdManager is not init, return"));
        Assert.Empty(Calls);

        ads.Init();
        // The whole list is compared, so order counts: the Init calls precede the first request,
        // and the banner's layout is set before the banner is asked for.
        Assert.Equal(new[] { "Init", "Init", "Init", "Layout 87 320 50", "RequestBanner", "RequestInterstitial", "RequestReward" }, Calls);
        Assert.True(rig.Logged("GameAdManager init") && rig.Logged("GameAdManager RequestAds"));
        ads.ShowInterstitial();
        Assert.Equal("ShowInterstitial", Calls[^1]);
        Assert.Equal("track inst ad_inst_show_success=1", recorder.Events[^1]);
    }

    [Fact]
    public void Without_a_video_the_player_gets_the_alert_and_the_failure_runs_once_with_nothing_recorded()
    {
        plugin.VideoAvailable = false;
        int failures = 0;
        GameAdManager.Instance.ShowVideo(() => Assert.Fail("no video was shown"), () => failures++);
        Assert.Equal(1, failures);
        Assert.Equal(new[] { "alert ネットワークエラー いまは広告を表示できません。しばらくしてからお試しください。" }, recorder.Events);
        Assert.DoesNotContain("ShowRewardAd", Calls);
    }

    [Fact]
    public void A_watched_video_calls_the_played_callback_once_with_true_after_the_record()
    {
        var component = new Capsules.Engine.GameObject("AdManager").AddComponent<AdManager>();
        component.ShowRewardedAd(result => recorder.Events.Add($"played {result}"));
        Assert.True(rig.Logged("Show video ad"));
        // Nothing plays in the fake; this call is the end of the video. Events then shows the
        // record first and the callback second.
        plugin.Success!();
        Assert.Equal(new[] { "track video ad_video_show_success=1", "played True" }, recorder.Events);
    }

    [Fact]
    public void A_video_that_fails_is_recorded_and_grants_nothing()
    {
        var component = new Capsules.Engine.GameObject("AdManager").AddComponent<AdManager>();
        component.ShowRewardedAd(result => recorder.Events.Add($"played {result}"));
        plugin.Failure!();
        // A single entry means the played callback was not run at all, not even with false.
        Assert.Equal(new[] { "track video ad_video_show_fail=1" }, recorder.Events);
        Assert.True(rig.Logged("播放视频广告失败"));
    }

    [Fact]
    public void The_interstitial_interval_passes_once_more_than_the_stored_seconds_have_gone_by()
    {
        var ads = GameAdManager.Instance;
        // A quarter of a second is exact in binary, so hundreds of frames add up without rounding
        // drift near the limit.
        rig.H.FrameDelta = 0.25f;
        Assert.False(ads.CheckInterstitialTime());
        rig.H.RunFor(179f);
        Assert.False(ads.CheckInterstitialTime());
        rig.H.RunFor(2f);
        // Between 179 and 181 seconds the check turns true. Passing it restarts the interval, so
        // asking again at the same moment gives false. The 10 stored below takes effect on the
        // same manager: 10.5 seconds later it passes again.
        Assert.True(ads.CheckInterstitialTime());
        Assert.False(ads.CheckInterstitialTime());
        XPrefsStore.SetInt(GameAdManager.InstIntervalKey, 10);
        rig.H.RunFor(10.5f);
        Assert.True(ads.CheckInterstitialTime());
    }

    [Fact]
    public void Hiding_the_banner_for_five_seconds_hides_it_a_frame_later_and_shows_it_about_six_seconds_after()
    {
        GameAdManager.Instance.HideBannerForSeconds(5);
        int asked = rig.Host.Time.FrameCount;
        Assert.True(rig.Logged("Hide Banner ad"));
        rig.H.RunFor(7f);
        // Maps each call's name to its frame. ToDictionary throws on a repeated name, so hiding or
        // showing the banner twice fails the test as well.
        var frames = plugin.Calls.Select(c => c.Split('@')).ToDictionary(p => p[0], p => int.Parse(p[1]));
        Assert.Equal(asked + 1, frames["HideBanner"]);
        Assert.InRange((frames["ShowBanner"] - frames["HideBanner"]) * rig.H.FrameDelta, 5.95f, 6.1f);
    }

    /// <summary>
    /// Each limit belongs to the higher step: a draw below 0.5 adds 1, from 0.5 to just under 0.8
    /// adds 2, and from 0.8 up adds 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.4999f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(0.7999f, 2)]
    [InlineData(0.8f, 4)]
    [InlineData(1f, 4)]
    public void The_luck_button_adds_one_two_or_four_by_the_draw(float r, int luck)
    {
        var (added, message) = LuckReward.For(r);
        Assert.Equal(luck, added);
        Assert.StartsWith("いつもありがとうございます！\nあなたの運気を", message.Japanese);
        Assert.Equal($"多谢!\n幸运值提升{luck}!", message.Chinese);
        Assert.StartsWith("Thank you for watching!\nYour luck went", message.English);
    }
}

public sealed class LuckButtonTests
{
    [Fact]
    public void A_watched_luck_video_thanks_the_player_and_raises_the_luck_by_what_it_says()
    {
        using var rig = new Capsules.Game.Tests.Machine.MachineRig().Start();
        int before = rig.Manager.LuckyLv;
        Capsules.Engine.GameObject.Find("LuckButton")!.GetComponent<Capsules.Engine.Button>()!.Press();
        int added = rig.Manager.LuckyLv - before;
        Assert.Contains(added, new[] { 1, 2, 4 });
        // The test does not control the draw, so it works back from the luck gained to a draw that
        // gives the same step, for example 2 to 0.5, and expects that step's message.
        Assert.Equal(LuckReward.For(added switch { 1 => 0f, 2 => 0.5f, _ => 0.8f }).Message.Japanese, rig.LastMessage);
        Assert.Equal(1, rig.LogCount(Capsules.Game.Tests.Machine.MachineRig.VideoShown));
    }
}
