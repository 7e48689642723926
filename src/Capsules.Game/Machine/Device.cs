using Capsules.Engine;
using Capsules.Game.Effects;
using Capsules.Game.SaveData;

namespace Capsules.Game.Machine;

/// <summary>
/// One capsule machine on one page of the play screen: its catalogue, its saved counters, the draw
/// on each completed handle turn, the capsule it puts out and its info line.
/// </summary>
public sealed partial class Device : Component
{
    /// <summary>The draw result that stands for an advertisement capsule.</summary>
    public const int INDEX_AD = -1;

    // Set by the scene builder.
    public int deviceIndex;
    public bool isActive = true;
    /// <summary>The machine data file, relative to the shipped data folder; null for none.</summary>
    public string? capsuleData;
    public Prefab? capsuleObject;
    public RectTransform? inner;
    public RectTransform? door;
    public RectTransform? handle;
    public ZoomAnimation? feverPop;

    readonly List<Item> items = new();
    GameManager? gameManager;
    Handle? handleControl;
    Motor? motor;
    RectTransform? motorObj;
    RectTransform? body;
    int playCount;
    int completeRate;
    int overlapCount;
    int pushLife;
    int motorLife;
    bool isDailyBonus;
    int reviewCount;
    bool isComplete;

    static SaveDataManager Store => SaveDataManager.Instance!;
    string Key(string name) => name + deviceIndex;
    GameManager? Manager => gameManager.Lives() ? gameManager : gameManager = GameManager.Instance;

    /// <summary>Today's day number on the device's clock.</summary>
    public int TotalDay => DayNumber.Of(Host.Clock.LocalNow());

    protected override void Awake()
    {
        if (!isActive) return;
        isDailyBonus = Store.GetInt(Key("lastPlayDay_"), 0) != TotalDay;
        ShowFeverPop(isDailyBonus);
    }

    protected override void Start()
    {
        LoadFile();
        body = Transform.Find(SceneNames.Body) as RectTransform;
        motorObj = Transform.Find(SceneNames.BodyMotor) as RectTransform;
        motor = motorObj?.GameObject.GetComponent<Motor>();
        handleControl = handle?.GameObject.GetComponent<Handle>();
        var store = Store;
        playCount = store.GetInt(Key("playCount_"), 0);
        overlapCount = store.GetInt(Key("overlapCount_"), 0);
        completeRate = store.GetInt(Key("completeRate_"), 0);
        int p = store.GetInt(Key("pushLife_"), 0);
        if (p > 0) PushLife = p;
        MotorLife = store.GetInt(Key("motorLife_"), 0);
        if (motorLife > 0 && !CanPutOutItems) GiveBackMotor();
        FindInfo();
        UpdateInfo();
        var manager = Manager;
        if (manager == null) return;
        manager.AddDevice(deviceIndex, this);
        manager.SetPlayedCallback(CheckHaveQty);
    }

    void LoadFile()
    {
        if (capsuleData == null) return;
        var path = Path.Combine(Host.Platform.ContentDirectory, capsuleData);
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Machine {deviceIndex}: cannot read {capsuleData}: {e.Message}");
            return;
        }
        var problem = CatalogueFile.Read(Path.GetFileName(capsuleData), text, deviceIndex, items);
        if (problem != null) Log.Error($"Machine {deviceIndex}: {problem}; {items.Count} items loaded.");
        LoadTranslations(path);
    }

    // Every language is read at start, so the names follow a change of language at once.
    void LoadTranslations(string catalogue)
    {
        foreach (var language in Localization.TextLanguages.All)
        {
            if (language == Localization.TextLanguage.Japanese) continue;
            var path = CatalogueTranslation.FileOf(catalogue, language);
            if (!File.Exists(path)) continue;
            try
            {
                var problem = CatalogueTranslation.Apply(Path.GetFileName(path), File.ReadAllText(path), language, items);
                if (problem != null) Log.Warning($"Machine {deviceIndex}: {problem}; that line keeps its Japanese.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Machine {deviceIndex}: cannot read {path}: {e.Message}; its items keep their Japanese.");
            }
        }
    }

    /// <summary>Whether the machine sells anything: the motor's charges are spent only on item capsules.</summary>
    public bool CanPutOutItems => isActive && items.Count > 0;

    // A motor fitted to a machine that sells nothing would never run out: take it off, the charge comes back.
    void GiveBackMotor()
    {
        Log.Warning($"Machine {deviceIndex} sells nothing; its motor is taken off and the charge given back.");
        MotorLife = 0;
        if (Manager is { } manager && manager.ChargeTime < GameManager.FullCharge) manager.ChargeTime = GameManager.FullCharge;
    }

    public int DeviceIndex => deviceIndex;
    public bool IsActive => isActive;
    public int ItemsLength => items.Count;
    public IReadOnlyList<Item> Items => items;
    public System.Numerics.Vector3 HandlePosition => handle?.Position ?? Transform.Position;
    public Handle? HandleControl => handleControl;
    public Motor? Motor => motor;

    public Item GetItem(int index) => items[Math.Clamp(index, 0, items.Count - 1)];

    public bool CheckItem(int index) => index >= 0 && index < items.Count && items[index].HaveQty > 0;

    public int GetCompleteRate() => completeRate;
    public int PlayCount => playCount;
    public int OverlapCount => overlapCount;
    public int LastOutputIndex => DrawRules.LastResult;

    public int PushLife
    {
        get => pushLife;
        set
        {
            pushLife = value;
            Store.SetInt(Key("pushLife_"), value);
        }
    }

    public void AddPushLife(int addPushLife)
    {
        if (addPushLife > 0) PushLife = pushLife + addPushLife;
    }

    public int MotorLife
    {
        get => motorLife;
        set
        {
            motorLife = value;
            Store.SetInt(Key("motorLife_"), value);
            if (!motor.Lives()) return;
            if (value <= 0 && motor.IsActive) motor.IsActive = false;
            else if (value > 0) motor.IsActive = true;
        }
    }

    public bool IsDailyBonus
    {
        get => isDailyBonus;
        set
        {
            if (isDailyBonus == value) return;
            isDailyBonus = value;
            if (!value) Store.SetInt(Key("lastPlayDay_"), TotalDay);
        }
    }

    // Operations a test button can be bound to.
    public void SetMotorLife() => MotorLife = 10;
    public void SetDailyBonus() => isDailyBonus = true;
    public void AddPushLifeTest() => PushLife = pushLife + 10;
}
