/*
 * Stands between the game and the ad and tracker plug-ins for banners, interstitials and videos.
 * Init comes first: until it has set isInit, RequestAds and ShowInterstitial only log and return.
 * RequestAds asks the publisher for pacing and, without waiting for that answer, requests a
 * banner, an interstitial and a video; TakeAdConfig stores the pacing when it arrives. The pacing
 * lives in the host's statics, and the interval also goes to XPrefsStore, where
 * CheckInterstitialTime reads it.
 */
using System.Collections;
using System.Globalization;
using Capsules.Engine;
using Capsules.Framework.Ads;
using Capsules.Framework.Analytics;
using Capsules.Framework.Core;
using Capsules.Framework.Store;
using Capsules.Framework.Utils;
using Capsules.Game.Edition;
using Capsules.Game.Fitting;
using Capsules.Game.Localization;
using Capsules.Game.Publisher.Web;

namespace Capsules.Game.Publisher;

/// <summary>
/// The game's ad orchestrator for the whole run: starts the ad layer, asks for every ad kind and for the
/// publisher's pacing, shows banner, interstitials and rewarded videos and records each showing.
/// </summary>
public sealed class GameAdManager : SingletonComponent<GameAdManager>
{
    public const string InstIntervalKey = "inst_interval";
    public const int DefaultInstCounter = 15;
    public const int DefaultInstInterval = 180;

    /// <summary>The per-run values that the publisher's answer replaces.</summary>
    sealed class Pacing
    {
        public int mDefaultInstCounter = DefaultInstCounter;
        public int inst_interval = DefaultInstInterval;
    }

    bool isInit;
    /// <summary>
    /// Unscaled time of the last true answer of CheckInterstitialTime. It starts at 0, so the first
    /// true has to wait out the interval as well.
    /// </summary>
    float mTimeLock;

    /// <summary>
    /// The first call on a host creates the defaults; later calls get the same object, so what
    /// TakeAdConfig writes shows up in both static getters.
    /// </summary>
    static Pacing PacingOf(Host host) => host.Statics.GetOrCreate(static () => new Pacing());

    /// <summary>Interstitial requests of the game manager that pass before one is shown.</summary>
    public static int InstCounter => PacingOf(FrameworkHost()).mDefaultInstCounter;

    /// <summary>The interval last received from the publisher.</summary>
    public static int inst_interval => PacingOf(FrameworkHost()).inst_interval;

    public bool IsInit => isInit;

    public void Init()
    {
        Log.Info("GameAdManager init");
        // Set before RequestAds, which returns at once while this is false.
        isInit = true;
        // The listener goes in before the ad layer starts, so the strip can hear of the first
        // banner too.
        ZTADSDK.Instance.SetBannerListener(new BannerStripListener(BannerStrip.Of(Host)));
        RuvuravoAdMgr.Instance.Init();
        RequestAds();
    }

    public void RequestAds()
    {
        if (!isInit)
        {
            Log.Error("GameAdManager is not init, return");
            return;
        }
        FetchAdConfig();
        Log.Info("GameAdManager RequestAds");
        var ads = RuvuravoAdMgr.Instance;
        var banner = ads.GetBannerPlugin();
        banner.SetBannerLayout((int)RuvuravoAdBannerGravity.BOTTOM, 320, 50);
        banner.RequestBanner();
        ads.GetInstPlugin().RequestInterstitial();
        ads.GetRewardPlugin().RequestReward();
    }

    /// <summary>
    /// A missing host or network ends only this question, not the ad requests that follow it in
    /// RequestAds.
    /// </summary>
    public void FetchAdConfig()
    {
        var channel = RuvuravoTrackerMgr.Instance.GetChannelID() ?? "";
        var package = PublisherSettings.Get(Host, PublisherSettings.PackageIdKey);
        if (PublisherSettings.AdHost(Host) == null || !Host.Platform.IsNetworkReachable)
        {
            Log.Info("[FetchAdConfig] no publisher service to ask (no host set or no network); the default pacing holds.");
            return;
        }
        OstrelAdAdc.FetchOstrelAdcInfo(package, channel, info => TakeAdConfig(info, package, channel),
            err => Log.Error(string.Format(CultureInfo.InvariantCulture, "[FetchAdConfig] ERROR {0}", err)));
    }

    /// <summary>
    /// Takes each number on its own, and only when it is above zero. A rate of 20 with an interval
    /// of 0 sets the counter to 20 and leaves the interval as it was.
    /// </summary>
    void TakeAdConfig(WebAdInfo? info, string package, string channel)
    {
        if (info == null) return;
        int rate = WebAdInfo.ParseNumber(info.cfg_show_rate);
        int interval = WebAdInfo.ParseNumber(info.inst_interval);
        var pacing = PacingOf(Host);
        if (rate > 0)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture,
                "[FetchAdConfig] fetch adc info, inst count :{0}, inst interval :{1}, bundleID:{2}, channelID:{3}",
                rate, interval, package, channel));
            pacing.mDefaultInstCounter = rate;
        }
        if (interval > 0)
        {
            // Reaches the file at the framework store's next save.
            XPrefsStore.SetInt(InstIntervalKey, interval);
            pacing.inst_interval = interval;
        }
    }

    public void ShowBanner()
    {
        Log.Info("[GameAdManager]Show Banner ad");
        RuvuravoAdMgr.Instance.GetBannerPlugin().ShowBanner();
        RuvuravoTrackerMgr.Instance.GetPlugin().OnRecordAdEvent(ADAnalyticsType.BANNER, true);
    }

    public void RemoveBanner()
    {
        Log.Info("[GameAdManager]Remove Banner ad");
        RuvuravoAdMgr.Instance.GetBannerPlugin().HideBanner();
    }

    public void HideBannerForSeconds(int seconds)
    {
        Log.Info("Hide Banner ad");
        StartRoutine(HideBannerFor(seconds));
    }

    /// <summary>
    /// Waits a frame, hides the banner, and shows it again one second later than asked: 5 gives
    /// about 6 seconds hidden.
    /// </summary>
    IEnumerator HideBannerFor(int seconds)
    {
        yield return null;
        RuvuravoAdMgr.Instance.GetBannerPlugin().HideBanner();
        yield return new WaitForSeconds(seconds);
        yield return new WaitForSeconds(1f);
        RuvuravoAdMgr.Instance.GetBannerPlugin().ShowBanner();
    }

    public void ShowInterstitial()
    {
        if (!isInit)
        {
            Log.Info("GameAdManager is not init, return");
            return;
        }
        Log.Info("Show Interstitial ad");
        RuvuravoAdMgr.Instance.GetInstPlugin().ShowInterstitial(
            () => RuvuravoTrackerMgr.Instance.GetPlugin().OnRecordAdEvent(ADAnalyticsType.INST, true), null);
    }

    /// <summary>True once more than the stored interval has passed, in real seconds, since the last true.</summary>
    public bool CheckInterstitialTime()
    {
        // Read from the store and not from Pacing, so a saved interval from an earlier run counts
        // before the publisher answers; 180 holds when none is stored.
        int interval = XPrefsStore.GetInt(InstIntervalKey, DefaultInstInterval);
        float now = (float)Host.Time.UnscaledTime;
        // Only a true answer moves the lock, so asking too early does not lengthen the wait. With
        // 180 stored and the last true at 200, 380 is still false; 381 is true and starts the next
        // wait.
        if (now - mTimeLock <= interval) return false;
        mTimeLock = now;
        return true;
    }

    /// <summary>
    /// Runs failAction both when no video is ready and when a ready one reports failure, but only
    /// the second case is recorded with the tracker. Either action may be null.
    /// </summary>
    public void ShowVideo(Action? tempSuccessAction, Action? failAction)
    {
        Log.Info("Show video ad");
        var reward = RuvuravoAdMgr.Instance.GetRewardPlugin();
        if (reward.IsVideoAdAvaliable())
        {
            reward.ShowRewardAd(() =>
            {
                RuvuravoTrackerMgr.Instance.GetPlugin().OnRecordAdEvent(ADAnalyticsType.VIDEO, true);
                tempSuccessAction?.Invoke();
            }, () =>
            {
                RuvuravoTrackerMgr.Instance.GetPlugin().OnRecordAdEvent(ADAnalyticsType.VIDEO, false);
                failAction?.Invoke();
            });
            return;
        }
        var host = FrameworkHost();
        ZTCoreUtils.ShowAlertDialog(LocalizeManager.Choose(host, "ネットワークエラー", "网络错误", "Network error"),
            LocalizeManager.Choose(host, "いまは広告を表示できません。しばらくしてからお試しください。", "暂时无法显示广告，请稍后重试",
                "No video can be shown right now. Please try again later."));
        failAction?.Invoke();
    }

    /// <summary>
    /// AdManager reads this before ShowVideo to tell the two failures apart: when it is false, the
    /// alert above already informs the player.
    /// </summary>
    public bool getRewardOK() => RuvuravoAdMgr.Instance.GetRewardPlugin().IsVideoAdAvaliable();

    static Host FrameworkHost() => Host.Current ?? throw new InvalidOperationException("No host is running on this thread.");
}
