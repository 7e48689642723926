using Capsules.Framework.Core;

namespace Capsules.Framework.Ads;

/// <summary>
/// The plugin that hands every request to the ad SDK bridge (the SDK loads its ads itself). It sits on the
/// object "RuvuravoAdMgr", where the SDK's two pause messages arrive by name.
/// </summary>
public sealed class RuvuravoZTADSDKAndroid : RuvuravoAdTemplate
{
    bool m_bInitialized;

    public override void Init()
    {
        if (m_bInitialized) return;
        m_bInitialized = true;
        ZTADSDK.Instance.Initialize();
    }

    public override void SetBannerListener(IRuvuravoAdBannerListener? adBannerListener) { }

    public override void SetBannerLayout(int gravity, int width, int height)
    {
        if (gravity != (int)RuvuravoAdBannerGravity.TOP) gravity = (int)RuvuravoAdBannerGravity.BOTTOM;
        ZTADSDK.Instance.SetBannerLayoutGravity(gravity);
    }

    public override void RequestBanner() { }
    public override void RequestInterstitial() { }
    public override void RequestReward() { }
    public override bool IsVideoAdAvaliable() => true;

    public override void ShowBanner() => ZTADSDK.Instance.ShowBannerAd();
    public override void HideBanner() => ZTADSDK.Instance.HideBannerAd();

    public override void ShowInterstitial(Action? successCallback, Action? failCallback) =>
        ZTADSDK.Instance.ShowInterstitialAd(successCallback, failCallback);

    public override void ShowRewardAd(Action? successCallback, Action? failCallback) =>
        ZTADSDK.Instance.ShowVideoAd(successCallback, failCallback);

    /// <summary>Sent by the SDK when a full-screen ad opens: game time and sounds stop.</summary>
    public void SEND_GAME_PAUSE() => RuvuravoSystem.SetGamePauseActive(true);

    /// <summary>Sent by the SDK when the full-screen ad has gone.</summary>
    public void SEND_GAME_LIVE() => RuvuravoSystem.SetGamePauseActive(false);
}
