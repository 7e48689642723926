/*
 * Turns each interface call into one formatted line in a single list, in call order, so a test can
 * compare that list with the calls it expects.
 */
using Capsules.Framework.Analytics;

namespace Capsules.Framework.Tests.Doubles;

/// <summary>An analytics SDK that writes each call as one line.</summary>
public sealed class RecordingSdk : IAnalyticsSdk
{
    public List<string> Calls { get; } = new();

    public void SetExceptionReportEnabled(bool enabled) => Calls.Add($"SetExceptionReportEnabled {enabled}");
    /// <summary>
    /// A null argument is spelled out as the word null, which keeps it apart from an empty one.
    /// </summary>
    public void SessionStarted(string? appKey, string? channelId) => Calls.Add($"SessionStarted {appKey ?? "null"} {channelId ?? "null"}");
    public void OnRegister(string accountId, AnalyticsAccountType accountType, string name) => Calls.Add($"OnRegister {accountId} {accountType} {name}");

    public void TrackEventWithParameters(string eventId, string eventLabel, IReadOnlyDictionary<string, object> parameters) =>
        Calls.Add($"Track {eventId} {eventLabel} " + string.Join(",", parameters.Select(p => p.Key + "=" + p.Value)));
}
