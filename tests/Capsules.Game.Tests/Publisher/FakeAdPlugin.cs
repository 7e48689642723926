/*
 * Stands in for the ad plugin, the analytics and the alert window so that tests can read back what
 * the game asked of them. The plugin notes calls with their frame number and shows nothing. A
 * reward video stays open until the test invokes Success or Failure, while an interstitial
 * succeeds on the spot. Recorder puts analytics events and alerts into one list, which lets a test
 * check their order against each other.
 */
using Capsules.Engine;
using Capsules.Framework.Ads;
using Capsules.Framework.Analytics;
using Capsules.Framework.Bridge;

namespace Capsules.Game.Tests.Publisher;

/// <summary>An ad plugin that records what it is asked and holds the video callbacks for the test to answer.</summary>
public sealed class FakeAdPlugin : RuvuravoAdTemplate
{
    public bool VideoAvailable = true;
    public readonly List<string> Calls = new();
    public Action? Success, Failure;

    /// <summary>
    /// Gives entries such as "HideBanner@12"; readers split at '@' to get the name or the frame.
    /// </summary>
    void Note(string call) => Calls.Add($"{call}@{Host.Time.FrameCount}");

    public override void Init() => Note("Init");
    public override void SetBannerListener(IRuvuravoAdBannerListener? adBannerListener) { }
    public override void SetBannerLayout(int gravity, int width, int height) => Note($"Layout {gravity} {width} {height}");
    public override void RequestBanner() => Note("RequestBanner");
    public override void RequestInterstitial() => Note("RequestInterstitial");
    public override void RequestReward() => Note("RequestReward");
    public override bool IsVideoAdAvaliable() => VideoAvailable;
    public override void ShowBanner() => Note("ShowBanner");
    public override void HideBanner() => Note("HideBanner");

    public override void ShowRewardAd(Action? successCallback, Action? failCallback)
    {
        // Neither callback runs here. A later video replaces the pair held for an earlier one.
        Note("ShowRewardAd");
        (Success, Failure) = (successCallback, failCallback);
    }

    public override void ShowInterstitial(Action? successCallback, Action? failCallback)
    {
        Note("ShowInterstitial");
        // Succeeds before returning, so the caller's success path has run by the time its call
        // ends.
        successCallback?.Invoke();
    }
}

/// <summary>Records the analytics calls and the alerts, in one list, in order.</summary>
public sealed class Recorder : IAnalyticsSdk, IAlertPresenter
{
    public readonly List<string> Events = new();

    public void SetExceptionReportEnabled(bool enabled) { }
    public void SessionStarted(string? appKey, string? channelId) { }
    public void OnRegister(string accountId, AnalyticsAccountType accountType, string name) { }

    /// <summary>
    /// The event id is left out of the text; the label and the parameters remain, as in "track inst
    /// ad_inst_show_success=1".
    /// </summary>
    public void TrackEventWithParameters(string eventId, string eventLabel, IReadOnlyDictionary<string, object> parameters) =>
        Events.Add($"track {eventLabel} " + string.Join(",", parameters.Select(p => p.Key + "=" + p.Value)));

    public void ShowAlert(string title, string message) => Events.Add($"alert {title} {message}");
}
