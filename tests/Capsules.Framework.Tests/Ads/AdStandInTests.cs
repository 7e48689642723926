using System.Numerics;
using Capsules.Engine;
using Capsules.Framework.Ads;
using Capsules.Framework.Bridge.AdStandIn;
using Capsules.Framework.Core;

namespace Capsules.Framework.Tests.Ads;

/// <summary>The desktop edition as shipped: the ad plugin talks to the stand-in through the desktop's host bridge.</summary>
public sealed class AdStandInTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so a settings file written by one test is not
    /// seen by another.
    /// </summary>
    readonly string data = Directory.CreateTempSubdirectory("capsules-standin-").FullName;
    readonly HeadlessHost h;
    readonly List<string> ran = new();

    public AdStandInTests()
    {
        h = new HeadlessHost(platform: new HeadlessPlatform { DataDirectory = data });
        Assert.Equal(PlatformKind.Desktop, FrameworkServices.For(h.Host).Platform);
    }

    public void Dispose()
    {
        // The host goes first, since its platform uses the directory that is deleted next.
        h.Dispose();
        Directory.Delete(data, true);
    }

    /// <summary>
    /// Write any framework.json before calling this: the tests rely on the settings being there
    /// when the manager starts and hands out plugins.
    /// </summary>
    RuvuravoAdMgr Start()
    {
        var manager = RuvuravoAdMgr.Instance;
        manager.Init();
        return manager;
    }

    AdStandIn StandIn => HostSlot<AdStandIn>.Get(h.Host)!;

    [Fact]
    public void A_rewarded_video_pauses_the_game_counts_down_on_real_time_and_reports_closed_only_after_the_countdown()
    {
        var plugin = Start().GetRewardPlugin();
        Assert.IsType<RuvuravoZTADSDKAndroid>(plugin);
        plugin.ShowRewardAd(() => ran.Add("success"), () => ran.Add("fail"));
        Assert.True(StandIn.IsVideoShown);
        // The game stands still at time scale 0, so the countdown has to run on real time.
        Assert.Equal((0f, "5"), (h.Time.TimeScale, StandIn.CountdownText));
        Assert.False(StandIn.VideoCloseButton.GameObject.ActiveSelf);

        h.RunFor(2.5f);
        // 2.5 s of the 5 are left, and the text rounds up to 3.
        Assert.Equal("3", StandIn.CountdownText);
        Assert.Empty(ran);
        // 5.1 s in all, just past the countdown.
        h.RunFor(2.6f);
        Assert.Equal("0", StandIn.CountdownText);
        Assert.True(StandIn.VideoCloseButton.GameObject.ActiveSelf);
        Assert.Contains(h.Log.Entries, e => e.Message == "onADCompleteCallback");
        // The ad has logged its completion, but the game's callback waits for the close button.
        Assert.Empty(ran);

        StandIn.VideoCloseButton.Press();
        Assert.Equal(new[] { "success" }, ran);
        // Closing also has to restore the time scale and lift the pause, or the game would stay
        // frozen.
        Assert.Equal((1f, false, false), (h.Time.TimeScale, StandIn.IsVideoShown, RuvuravoSystem.IsGamePause));
    }

    [Fact]
    public void The_failing_setting_makes_a_video_fail_a_frame_later_without_pausing()
    {
        File.WriteAllText(Path.Combine(data, "framework.json"), "{\"adStandInVideoFails\": \"true\"}");
        Start().GetRewardPlugin().ShowRewardAd(() => ran.Add("success"), () => ran.Add("fail"));
        // Still empty right after the call: the failure arrives in a later frame, not inside
        // ShowRewardAd.
        Assert.Empty(ran);
        h.Step(2);
        Assert.Equal(new[] { "fail" }, ran);
        Assert.Equal((1f, false), (h.Time.TimeScale, StandIn.IsVideoShown));
    }

    [Fact]
    public void An_interstitial_holds_the_game_until_its_close_button_and_a_second_one_meanwhile_fails()
    {
        var plugin = Start().GetInstPlugin();
        plugin.ShowInterstitial(() => ran.Add("first"), () => ran.Add("first failed"));
        Assert.Equal((true, 0f), (StandIn.IsInterstitialShown, h.Time.TimeScale));
        // Unlike the video, the interstitial has no countdown that ends it; time passing changes
        // nothing until it is closed.
        h.RunFor(3f);
        Assert.Equal(0f, h.Time.TimeScale);
        StandIn.InterstitialCloseButton.Press();
        Assert.Equal(new[] { "first" }, ran);
        Assert.Equal((false, 1f), (StandIn.IsInterstitialShown, h.Time.TimeScale));
        // Pressing again after the close must not run the callback a second time.
        StandIn.InterstitialCloseButton.Press();
        Assert.Single(ran);
    }

    [Fact]
    public void A_video_asked_for_while_the_interstitial_shows_fails_alone_and_the_close_answers_the_interstitial()
    {
        var manager = Start();
        manager.GetInstPlugin().ShowInterstitial(() => ran.Add("interstitial"), () => ran.Add("interstitial failed"));
        manager.GetRewardPlugin().ShowRewardAd(() => ran.Add("reward"), () => ran.Add("video failed"));
        h.Step(2);
        // Only the video's own fail callback runs; the interstitial's pair must stay untouched, as
        // its ad is still open.
        Assert.Equal(new[] { "video failed" }, ran);
        Assert.Equal((true, false), (StandIn.IsInterstitialShown, StandIn.IsVideoShown));

        StandIn.InterstitialCloseButton.Press();
        // The close answers the interstitial, so the refused video has not replaced its callbacks.
        Assert.Equal(new[] { "video failed", "interstitial" }, ran);

        // The next show is answered as usual.
        manager.GetRewardPlugin().ShowRewardAd(() => ran.Add("reward"), () => ran.Add("video failed"));
        // Past the 5 s countdown, so the close button is there to press.
        h.RunFor(5.5f);
        StandIn.VideoCloseButton.Press();
        Assert.Equal(new[] { "video failed", "interstitial", "reward" }, ran);
    }

    [Fact]
    public void The_banner_shows_in_its_strip_at_the_bottom_or_the_top_and_hides()
    {
        var plugin = Start().GetBannerPlugin();
        plugin.SetBannerLayout(87, 320, 50);
        // Fixes the host's banner height at 75 pixels, whatever the screen, so the strip can be
        // checked against a known number.
        FrameworkServices.For(h.Host).BannerPixels = _ => 75f;
        plugin.ShowBanner();
        h.Step(2);
        Assert.True(StandIn.IsBannerShown);
        // Across the whole width, as tall as the host's banner, at whatever scale the overlay draws.
        var strip = StandIn.BannerStrip;
        Assert.Equal((new Vector2(0f, 0f), new Vector2(1f, 0f)), (strip.AnchorMin, strip.AnchorMax));
        // The strip's height is in canvas units, so it is multiplied by the scale to get pixels:
        // at a scale of 1.5, for instance, it would be 50 units for 75 pixels.
        Assert.Equal(75f, strip.SizeDelta.Y * h.Host.Scenes.Find(AdStandIn.ObjectName)!.GetComponent<Canvas>()!.ScaleFactor, 2);
        plugin.SetBannerLayout(48, 320, 50);
        // A new layout moves a banner that is already showing, without a step: 87 put it at the
        // bottom, 48 puts it at the top.
        Assert.Equal(new Vector2(0f, 1f), strip.AnchorMin);
        plugin.HideBanner();
        Assert.False(StandIn.IsBannerShown);
        // A banner does not pause the game.
        Assert.Equal(1f, h.Time.TimeScale);
    }

    [Fact]
    public void Each_ad_is_lettered_in_the_language_the_game_names_when_it_shows()
    {
        var manager = Start();
        string suffix = "_en";
        // The delegate reads the local variable when called, so assigning suffix later changes the
        // language without setting it again.
        FrameworkServices.For(h.Host).LetteringSuffix = () => suffix;
        string? Shown(string part) => h.Host.Scenes.Find(AdStandIn.ObjectName)!.Transform.Find(part)!.GameObject.GetComponent<Image>()!.Sprite?.Name;

        manager.GetBannerPlugin().ShowBanner();
        Assert.Equal("Ad_Banner_en", Shown("Banner/Creative"));
        manager.GetInstPlugin().ShowInterstitial(() => ran.Add("shown"), () => ran.Add("failed"));
        Assert.Equal("Ad_Interstitial_en", Shown("Interstitial/Poster"));
        StandIn.InterstitialCloseButton.Press();

        suffix = "_zh";
        manager.GetRewardPlugin().ShowRewardAd(() => ran.Add("watched"), () => ran.Add("failed"));
        Assert.Equal("Ad_Video_0_zh", Shown("Video/Frame"));
        // The new video has its lettering at once, while the banner, already on screen, takes the
        // new suffix in the next frame.
        h.Step();
        Assert.Equal("Ad_Banner_zh", Shown("Banner/Creative")); // the banner shown all along follows
    }

    [Fact]
    public void The_stub_setting_shows_nothing()
    {
        File.WriteAllText(Path.Combine(data, "framework.json"), "{\"adSdk\": \"stub\"}");
        var plugin = Start().GetRewardPlugin();
        Assert.IsType<RuvuravoAdPCStub>(plugin);
        // The stub reports success inside the call, with no step and no close button, and accepts
        // a null fail callback.
        plugin.ShowRewardAd(() => ran.Add("success"), null);
        Assert.Equal(new[] { "success" }, ran);
        Assert.Null(HostSlot<AdStandIn>.Get(h.Host));
    }
}
