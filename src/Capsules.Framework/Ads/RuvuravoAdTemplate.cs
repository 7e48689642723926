/*
 * Sets the contract between the ad orchestration and a plugin, and holds one switch for banners
 * and one for interstitials, both on at the start. The switches live in the component, so they are
 * shared by the ad kinds that component serves.
 */
using Capsules.Engine;

namespace Capsules.Framework.Ads;

/// <summary>The ad plugin the orchestration talks to; one component serves every ad kind it is chosen for.</summary>
public abstract class RuvuravoAdTemplate : Component, IRuvuravoAdTemplate
{
    bool couldShowBanner = true;
    bool couldShowInterstitial = true;

    public bool CouldShowBanner => couldShowBanner;
    public bool CouldShowInterstitial => couldShowInterstitial;

    /// <summary>
    /// Only records the flag: a banner already on screen stays until HideBanner is called.
    /// </summary>
    public void SetBannerAvaliable(bool couldShow) => couldShowBanner = couldShow;
    public void SetInterstitialAvaliable(bool couldShow) => couldShowInterstitial = couldShow;

    public abstract void Init();
    public abstract void SetBannerListener(IRuvuravoAdBannerListener? adBannerListener);
    public abstract void SetBannerLayout(int gravity, int width, int height);
    public abstract void RequestBanner();
    public abstract void RequestInterstitial();
    public abstract void RequestReward();
    public abstract bool IsVideoAdAvaliable();
    public abstract void ShowRewardAd(Action? successCallback, Action? failCallback);
    public abstract void ShowBanner();
    public abstract void HideBanner();
    public abstract void ShowInterstitial(Action? successCallback, Action? failCallback);
}
