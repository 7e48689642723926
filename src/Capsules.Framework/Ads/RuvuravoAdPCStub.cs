/*
 * Lets callers run their normal ad flow where no ad can be shown: requests and layout calls do
 * nothing, and each show call with callbacks succeeds at once.
 */
namespace Capsules.Framework.Ads;

/// <summary>The plugin of builds without the ad SDK: shows nothing and reports every ad as shown.</summary>
public sealed class RuvuravoAdPCStub : RuvuravoAdTemplate
{
    public override void Init() => Log.Warning("[RuvuravoAdPCStub::Init] Init RuvuravoAdPCStub");
    public override void SetBannerListener(IRuvuravoAdBannerListener? adBannerListener) { }
    public override void SetBannerLayout(int gravity, int width, int height) { }
    public override void RequestBanner() { }
    public override void RequestInterstitial() { }
    public override void RequestReward() { }
    public override bool IsVideoAdAvaliable() => true;
    /// <summary>
    /// The callback runs inside this call, before it returns, and failCallback is not used;
    /// ShowInterstitial works the same way.
    /// </summary>
    public override void ShowRewardAd(Action? successCallback, Action? failCallback) => successCallback?.Invoke();
    public override void ShowBanner() { }
    public override void HideBanner() { }
    public override void ShowInterstitial(Action? successCallback, Action? failCallback) => successCallback?.Invoke();
}
