namespace Capsules.Framework.Analytics;

public enum AnalyticsAccountType
{
    ANONYMOUS = 0,
}

/// <summary>The four calls the framework makes on the analytics SDK.</summary>
public interface IAnalyticsSdk
{
    void SetExceptionReportEnabled(bool enabled);
    void SessionStarted(string? appKey, string? channelId);
    void OnRegister(string accountId, AnalyticsAccountType accountType, string name);
    void TrackEventWithParameters(string eventId, string eventLabel, IReadOnlyDictionary<string, object> parameters);
}
