using Capsules.Engine;
using Capsules.Game.Controls;
using Capsules.Game.Localization;

namespace Capsules.Game.Publisher;

/// <summary>
/// The play scene's ad component on "AdManager", through which the machines and the game manager ask for
/// videos, interstitials and the banner; it survives scene loads and a second copy removes itself.
/// The desktop window always draws the portrait design, so it has no orientation to keep.
/// </summary>
public sealed class AdManager : Component
{
    public delegate void D1(bool result);

    /// <summary>The one live ad component of the running host, or null.</summary>
    public static AdManager? mInstance => Engine.Host.Current is { } host ? HostSlot<AdManager>.Get(host) : null;

    /// <summary>Interstitial requests of the game manager that pass before one is shown.</summary>
    public int InstCounter => GameAdManager.InstCounter;

    /// <summary>
    /// True: the machines offer their videos and learn of a missing one only when they ask for it.
    /// Tests hold it false to see the loading cover wait.
    /// </summary>
    public bool IsReadyRewardedAd { get; set; } = true;

    protected override void Awake()
    {
        if (mInstance != null && mInstance != this)
        {
            Destroy(GameObject);
            return;
        }
        HostSlot<AdManager>.Set(Host, this);
        DontDestroyOnLoad(GameObject);
    }

    public void ShowInterstitial() => GameAdManager.Instance.ShowInterstitial();

    public void ShowBanner() => GameAdManager.Instance.ShowBanner();

    public static readonly LocalText VideoFailed = new("動画を再生できませんでした。\nしばらくしてからもう一度お試しください。",
        "视频未能播放。\n请稍后重试。", "The video could not be played.\nPlease try again in a while.");

    /// <summary>Plays a video; only a watched one calls back, with true. One that fails to play is told in a notice.</summary>
    public void ShowRewardedAd(D1 playedCallbackMethod)
    {
        // With no video at all the ad layer shows its own alert; a notice would say it twice.
        bool available = GameAdManager.Instance.getRewardOK();
        GameAdManager.Instance.ShowVideo(() => playedCallbackMethod(true), () =>
        {
            Log.Info("播放视频广告失败");
            if (available) Notice.Show(Host, LocalizeManager.Choose(Host, VideoFailed));
        });
    }

    public void AdfurikunIntersAdCustomClose(int index) { }
    public void AdfurikunIntersAdClose(int index) { }
    public void AdfurikunIntersAdNotDisplayed(int index) { }
}
