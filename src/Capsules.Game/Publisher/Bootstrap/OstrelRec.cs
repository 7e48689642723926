using System.Collections;
using Capsules.Engine;
using Capsules.Framework.Analytics;
using Capsules.Framework.Core;
using Capsules.Framework.Store;
using Capsules.Framework.Utils;
using Capsules.Game.Publisher.Panel;
using Capsules.Game.Publisher.Web;

namespace Capsules.Game.Publisher.Bootstrap;

/// <summary>
/// Starts the publisher integration once per run, from the first scene, and lives on: the framework, its store,
/// the foreground callback and ads; two seconds in (when online) it counts the start, offers the promotion
/// panel and, on the 4th to 7th start, asks for a rating.
/// </summary>
public sealed class OstrelRec : Component
{
    public const string AppStartTimesKey = "APPSTART_TIMES";
    public const int MaxAppStartTimes = 100;
    public const string FocusEventName = "OstrelRec->OnGameRefocused";

    sealed class State
    {
        public int app_start_times;
    }

    int count;
    bool isShownAd;

    static State StateOf(Host host) => host.Statics.GetOrCreate(static () => new State());

    public static OstrelRec? Instance
    {
        get
        {
            var host = Host.Current!;
            var rec = HostSlot<OstrelRec>.GetOrAdd(host, static h => h.Scenes.FindObjectOfType<OstrelRec>());
            if (rec == null) host.Log.Error(nameof(OstrelRec) + "is nothing");
            return rec;
        }
    }

    /// <summary>Counted app starts of this device, as last read or written.</summary>
    public static int app_start_times => StateOf(Host.Current!).app_start_times;

    public int RefocusCount => count;
    public bool IsShownAd => isShownAd;

    protected override void Awake()
    {
        if (Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        DontDestroyOnLoad(GameObject);
        RuvuravoSystem.InitAllSystem();
        XPrefsStore.Init();
        RuvuravoAppRate.Init();
        StartRoutine(TryRateStars());
        ZTAppState.Instance.Initialize();
        ZTAppState.Instance.BindEvent_OnGameIsFocused(OnGameRefocused, FocusEventName);
        GameAdManager.Instance.Init();
        GameConsts.IDFA_ACTIVATION();
    }

    public IEnumerator TryRateStars()
    {
        if (!Host.Platform.IsNetworkReachable) yield break;
        yield return new WaitForSeconds(2f);
        var state = StateOf(Host);
        state.app_start_times = XPrefsStore.GetInt(AppStartTimesKey, 0) + 1;
        ShowOstrelAd();
        if (state.app_start_times > 3 && state.app_start_times <= 7) RuvuravoAppRate.ShowRateApp();
        if (state.app_start_times > MaxAppStartTimes) state.app_start_times = MaxAppStartTimes;
        XPrefsStore.SetInt(AppStartTimesKey, state.app_start_times);
        XPrefsStore.Save();
        Log.Info("app start times" + state.app_start_times);
    }

    public static void ShowOstrelAd()
    {
        var host = Host.Current!;
        SimpleWebview.ShowWebviewInformation(GameConsts.BUNDLE_ID, RuvuravoTrackerMgr.Instance.GetChannelID() ?? "",
            FrameworkServices.For(host).Platform, static () => { });
    }

    public void OnGameRefocused()
    {
        count++;
        if (count > 1 && !isShownAd && FrameworkServices.For(Host).Platform != PlatformKind.Editor)
        {
            Log.Info("OnGameRefocused");
            isShownAd = true;
        }
    }

    // Requests still running when the game closes end as aborted, not half-way through a handler.
    protected override void OnApplicationQuit() => OstrelAdAdc.AbortAll(Host);
}
