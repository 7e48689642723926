using Capsules.Engine;
using Capsules.Framework.Core;

namespace Capsules.Framework.Analytics;

/// <summary>Holds the analytics plugin and gives the distribution channel id.</summary>
public sealed class RuvuravoTrackerMgr : SingletonComponent<RuvuravoTrackerMgr>
{
    RuvuravoTrackerTemplate? template;
    bool isInit;

    /// <summary>Once only: names the manager's object and starts the plugin.</summary>
    public void Init()
    {
        if (isInit) return;
        isInit = true;
        GameObject.Name = "RuvuravoTrackerMgr";
        if (!template.Lives()) GetPlugin().Init();
    }

    public RuvuravoTrackerTemplate GetPlugin()
    {
        Init();
        template = GetComponent<RuvuravoTrackerTD>() ?? GameObject.AddComponent<RuvuravoTrackerTD>();
        return template;
    }

    public string? GetChannelID() => GetPlugin().GetChannelID();
}
