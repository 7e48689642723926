using Capsules.Engine;
using Capsules.Framework.Core;

namespace Capsules.Framework.Analytics;

/// <summary>An analytics plugin. The base records nothing and reports the edition's default channel.</summary>
public abstract class RuvuravoTrackerTemplate : Component
{
    public virtual void Init() { }

    public virtual string? GetChannelID() => FrameworkServices.For(Host).Settings.Get("defaultChannelId");

    public virtual void RecordUser() { }

    public virtual void RecordServer(string serverName) { }

    public virtual void OnRecordAdEvent(ADAnalyticsType adType, bool isSuccess) { }

    public virtual void OnRecordEvent(string eventType, string eventName, int value) { }
}
