using Capsules.Engine;

namespace Capsules.Game.Publisher;

/// <summary>
/// The play scene's ad component on "AdManager". The desktop edition has no ad network: a
/// rewarded video completes at once, and interstitial and banner requests are counted and logged.
/// </summary>
public sealed class AdManager : Component
{
    public delegate void D1(bool result);

    /// <summary>The one live ad component of the running host, or null.</summary>
    public static AdManager? mInstance => Engine.Host.Current is { } host ? HostSlot<AdManager>.Get(host) : null;

    /// <summary>Interstitial requests of the game manager that pass before one is shown.</summary>
    public int InstCounter { get; set; } = 15;
    public int InterstitialRequests { get; private set; }
    public int BannerRequests { get; private set; }
    public int RewardedVideos { get; private set; }

    /// <summary>The desktop stand-in always has a video; tests switch it off to see the waiting paths.</summary>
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

    public void ShowInterstitial()
    {
        InterstitialRequests++;
        Log.Info("Show Interstitial ad");
    }

    public void ShowBanner()
    {
        BannerRequests++;
        Log.Info("[GameAdManager]Show Banner ad");
    }

    public void ShowRewardedAd(D1 playedCallbackMethod)
    {
        RewardedVideos++;
        Log.Info("Show video ad");
        playedCallbackMethod(true);
    }
}
