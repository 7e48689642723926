namespace Capsules.Framework.Ads;

/// <summary>Android layout gravity of the banner: 48 is the top, 87 the bottom across the whole width.</summary>
public enum RuvuravoAdBannerGravity
{
    TOP = 48,
    BOTTOM = 87,
}

/// <summary>An ad plugin: banner, interstitial and rewarded video. Callbacks take no arguments.</summary>
public interface IRuvuravoAdTemplate
{
    void Init();
    void SetBannerListener(IRuvuravoAdBannerListener? adBannerListener);
    void SetBannerLayout(int gravity, int width, int height);
    void RequestBanner();
    void RequestInterstitial();
    void RequestReward();
    bool IsVideoAdAvaliable();
    void ShowRewardAd(Action? successCallback, Action? failCallback);
    void ShowBanner();
    void HideBanner();
}

public interface IRuvuravoAdBannerListener
{
    void OnBannerLoaded(string result);
    void OnBannerFailed(string result);
    void OnBannerClosed(string result);
    void OnBannerClicked(string result);
}

/// <summary>What the SDK bridge reports about the interstitial or video last shown.</summary>
public interface IZTADSDKCallback
{
    void onShowSuccessCallback(string pStr);
    void onShowFailedCallback(string pStr);
    void onADCompleteCallback(string pStr);
    void onADClickCallback(string pStr);
    void onADCloseCallback(string pStr);
}

public interface IZTADSDKBannerCallback
{
    void onBannerLoaded(string pStr);
    void onBannerShow(string pStr);
    void onBannerClose(string pStr);
    void onBannerError(string pStr);
}
