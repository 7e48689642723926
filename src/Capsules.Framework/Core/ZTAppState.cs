using static Capsules.Framework.Core.TEventLayer;

namespace Capsules.Framework.Core;

/// <summary>
/// Turns the platform's pause and focus notices into background and foreground events on the bus, and runs
/// the callbacks bound by name for them. Going to the background is a pause notice followed by the loss of
/// focus; coming back is the focus notice while the pause still holds.
/// </summary>
public sealed class ZTAppState : SingletonComponent<ZTAppState>
{
    public bool isPause;
    public bool isFocus;

    readonly OrderedDictionary<string, Action> OnGameInBackgroudEvents = new();
    readonly OrderedDictionary<string, Action> OnGameIsFocusedEvents = new();

    /// <summary>Does nothing; calling it creates the service.</summary>
    public void Initialize() { }

    /// <summary>Binds the action under the name, replacing one bound under it before.</summary>
    public void BindEvent_OnGameInBackgroud(Action action, string eventName) => OnGameInBackgroudEvents[eventName] = action;

    public void BindEvent_OnGameIsFocused(Action action, string eventName) => OnGameIsFocusedEvents[eventName] = action;

    public void UnBindEvent(string eventName)
    {
        OnGameInBackgroudEvents.Remove(eventName);
        OnGameIsFocusedEvents.Remove(eventName);
    }

    public void OnGameInBackgroud(int key, object[] paramList)
    {
        Log.Info("[ZTAppState]应用切入到了后台");
        RunAll(OnGameInBackgroudEvents);
    }

    public void OnGameIsFocused(int key, object[] paramList)
    {
        Log.Info("[ZTAppState]应用回到了前台");
        RunAll(OnGameIsFocusedEvents);
    }

    public void RegisterInternalEvents()
    {
        var bus = GameEventMgr.Instance;
        bus.Subscribe(TGlobalEvents.APP_ISBACKGROUND, OnGameInBackgroud, LayerEnum.KERNEL_EVT);
        bus.Subscribe(TGlobalEvents.APP_ISFOCUS, OnGameIsFocused, LayerEnum.KERNEL_EVT);
    }

    public void UnRegisterInternalEvents()
    {
        var bus = GameEventMgr.Instance;
        bus.Unsubscribe(TGlobalEvents.APP_ISBACKGROUND, OnGameInBackgroud, LayerEnum.KERNEL_EVT);
        bus.Unsubscribe(TGlobalEvents.APP_ISFOCUS, OnGameIsFocused, LayerEnum.KERNEL_EVT);
        OnGameInBackgroudEvents.Clear();
        OnGameIsFocusedEvents.Clear();
    }

    protected override void Awake() => RegisterInternalEvents();

    protected override void OnApplicationPause(bool paused) => isPause = paused;

    protected override void OnApplicationFocus(bool hasFocus)
    {
        isFocus = hasFocus;
        if (isFocus && isPause) GameEventMgr.Instance.Send(TGlobalEvents.APP_ISFOCUS, LayerEnum.KERNEL_EVT);
        if (isPause && !isFocus) GameEventMgr.Instance.Send(TGlobalEvents.APP_ISBACKGROUND, LayerEnum.KERNEL_EVT);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        UnRegisterInternalEvents();
    }

    // A callback may bind or unbind, or raise another notice, while the others run: run a copy, each on its own.
    void RunAll(OrderedDictionary<string, Action> callbacks)
    {
        var running = new Action[callbacks.Count];
        callbacks.Values.CopyTo(running, 0);
        foreach (var callback in running)
        {
            if (callback == null) continue;
            try { callback(); }
            catch (Exception e) { Log.Error($"[ZTAppState] callback failed: {e}"); }
        }
    }
}
