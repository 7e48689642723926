namespace Capsules.Framework.Analytics;

/// <summary>The analytics configuration "TDConf.json"; both members are absent when the file lacks them.</summary>
public sealed class QConfigFile
{
    public string? AnalyticsAppID { get; set; }
    public string? AnalyticsChannelID { get; set; }
}
