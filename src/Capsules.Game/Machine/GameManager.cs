using Capsules.Engine;
using Capsules.Game.Paging;
using Capsules.Game.Publisher;
using Capsules.Game.SaveData;
using Capsules.Game.Singletons;

namespace Capsules.Game.Machine;

/// <summary>
/// The play scene's hub: game-wide progress (plays, gacha level, owned capsules, luck, review),
/// the banked field time and the motor charge, the registered machines and the played callbacks.
/// </summary>
public sealed partial class GameManager : MySingletonComponent<GameManager>
{
    /// <summary>
    /// In seconds, as TimerA adds 10 every ten seconds; only that clock applies the cap.
    /// </summary>
    public const int FullCharge = 900;

    // Set by the scene builder.
    public ScrollRectSnap? scrollRectSnap;

    readonly Dictionary<int, Device> devices = new();
    readonly List<Action<int>> playedCallbackMethods = new();
    AdManager? adManager;
    int activeDeviceIndex;
    bool isShowCapsule;
    bool isShowCollection;
    bool isReviewed;
    int gachaLv = 1;
    int totalPlayCount;
    int hasCapsuleQty;
    int luckyLv = 1;
    int gachaTime;
    int chargeTime;
    /// <summary>
    /// Requests since the last interstitial, kept in memory only. With an ad manager counter of 2,
    /// the third request shows one and resets this to 0.
    /// </summary>
    int interstitialChangeCount;

    static SaveDataManager Store => SaveDataManager.Instance!;

    protected override void OnAwake()
    {
        FindViews();
        isShowCapsule = false;
        var store = Store;
        chargeTime = store.GetInt("chargeTime", 0);
        var last = store.GetDate("lastPlayTime", Now);
        chargeTime = (int)Math.Min((long)chargeTime + GetPassedTime(last), int.MaxValue);
        isReviewed = store.GetBool("isReviewed", false);
        gachaLv = store.GetInt("gachaLv", 1);
        totalPlayCount = store.GetInt("totalPlayCount", 0);
        gachaTime = store.GetInt("gachaTime", 0);
        int ownedByDefault = store.GetInt("velkoLv", 1) == 1 ? totalPlayCount : 0;
        luckyLv = store.GetInt("luckyLv", 1);
        HasCapsuleQty = store.GetInt("hasCapsuleQty", ownedByDefault);
        SettleCapsuleOut(store);
        gachaLv = GachaLevel.For(totalPlayCount, gachaLv);
        UpdateLvSlider();
        store.SetInt("gachaLv", gachaLv);
        adManager = GameObject.Find(SceneNames.AdManager)?.GetComponent<AdManager>();
        if (!adManager.Lives()) Log.Error($"GameManager: the play scene has no \"{SceneNames.AdManager}\".");
        else adManager.ShowBanner();
    }

    protected override void Start()
    {
        SaveOnEverySceneChange(Host);
        StartRoutine(TimerA());
    }

    public AdManager? _AdManager => adManager;

    public int ActiveDeviceIndex
    {
        get
        {
            if (scrollRectSnap.Lives()) activeDeviceIndex = scrollRectSnap.HorizontalCurrentPage;
            return activeDeviceIndex;
        }
        set => activeDeviceIndex = value;
    }

    public Device? ActiveDevice => devices.TryGetValue(ActiveDeviceIndex, out var d) ? d : null;

    public int DeviceCount => devices.Count;

    public void AddDevice(int index, Device device)
    {
        if (!devices.TryAdd(index, device))
            Log.Error($"GameManager: machine {index} is registered twice; {device.GameObject.Path} is ignored.");
        else TellUnclosed();
    }

    public void SetPlayedCallback(Action<int> callback) => playedCallbackMethods.Add(callback);

    public void PlayPlayedCallbackMethod()
    {
        int index = ActiveDeviceIndex;
        // A machine or box destroyed since it registered hears nothing.
        playedCallbackMethods.RemoveAll(static c => !c.Lives());
        for (int i = 0; i < playedCallbackMethods.Count; i++) playedCallbackMethods[i](index);
    }

    /// <summary>
    /// A capsule is on screen or on its way: the handle stops, the pager cannot be paged, and the buttons that open
    /// a panel over the machines wait (dimmed, out of the focus's reach), so the capsule keeps the screen and the
    /// keys' press reaches it.
    /// </summary>
    public bool IsShowCapsule
    {
        get => isShowCapsule;
        set
        {
            isShowCapsule = value;
            if (scrollRectSnap.Lives()) scrollRectSnap.Horizontal = !value;
            foreach (var opener in panelOpeners)
                if (opener.Lives()) opener.Interactable = !value;
        }
    }

    public int GachaLv => gachaLv;
    public int TotalPlayCount => totalPlayCount;
    public bool IsShowCollection => isShowCollection;
    public int GachaTime => gachaTime;

    public int HasCapsuleQty
    {
        get => hasCapsuleQty;
        set
        {
            hasCapsuleQty = value;
            ShowOwnedCapsules(value);
            Store.SetInt("hasCapsuleQty", value);
        }
    }

    public int LuckyLv
    {
        get => luckyLv;
        set
        {
            // Capped at 100 before saving, so the field and the store agree.
            luckyLv = Math.Min(value, GachaLevel.Max);
            Store.SetInt("luckyLv", luckyLv);
        }
    }

    public int ChargeTime
    {
        get => chargeTime;
        set
        {
            chargeTime = value;
            Store.SetInt("chargeTime", value);
        }
    }

    public bool IsReviewed
    {
        get => isReviewed;
        set
        {
            isReviewed = value;
            Store.SetBool("isReviewed", value);
        }
    }

    public int ActiveMotorLife => ActiveDevice?.MotorLife ?? 0;

    public bool UseJaanSe { get; set; }
}
