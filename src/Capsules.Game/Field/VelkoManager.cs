using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Localization;
using Capsules.Game.Machine;
using Capsules.Game.SaveData;
using Capsules.Game.Singletons;

namespace Capsules.Game.Field;

/// <summary>
/// The field scene's hub: the grid of lying capsules, the owned capsules shared with the machine scene, the
/// play time banked there and eaten with at start, the day-and-night sky, the creature's stage table, the eat
/// lock, the level labels and the floating "+" labels.
/// </summary>
public sealed partial class VelkoManager : MySingletonComponent<VelkoManager>, Events.IEventField
{
    public const string GachaTimeKey = "gachaTime";
    public const string HasCapsuleQtyKey = "hasCapsuleQty";
    const string TotalPlayTimerKey = "totalPlayTimer", TotalEatCountKey = "totalEatCount", EpisodeNoKey = "episodeNo";
    /// <summary>Seconds of banked play time the creature needs to eat one lying capsule while the player was away.</summary>
    const int SecondsPerAwayMeal = 10;

    // Set by the scene.
    public Prefab? numbersEffect;
    /// <summary>The stage table's text.</summary>
    public string velkoData = "";
    public Prefab? throwCapsuleObj;

    Transform? sky;
    Velko? velko;
    readonly List<VelkoData> velkoDatas = new();
    readonly ParticleEmitter?[] starParticles = new ParticleEmitter?[2];
    readonly List<Action> lvUpCallbackMethods = new();
    int totalPlayTimer;
    int msec = 1000;
    int totalEatCount;
    int hasCapsuleQty;
    int episodeNo;
    Color[] skyColors = new Color[4];
    SpriteRenderer? skySprite;
    Slider? lvSlider;
    Label? lvText, hasCapsuleQtyText;
    FieldGrid grid = new(0f);
    int gachaTime;
    Action<Scene>? saveOnUnload;

    static SaveDataManager? Store => SaveDataManager.Instance;

    public Velko? _Velko
    {
        get => velko;
        set => velko = value;
    }

    public int MaxVelkoLv => velkoDatas.Count;

    /// <summary>Row <paramref name="lv"/> − 1 of the stage table; null outside it (logged).</summary>
    public VelkoData? GetVelkodata(int lv)
    {
        if (lv >= 1 && lv <= velkoDatas.Count) return velkoDatas[lv - 1];
        Log.Error($"VelkoManager: the stage table has no row for level {lv}.");
        return null;
    }

    /// <summary>Owned capsules; setting shows the number and saves it, so a change from anywhere refreshes the label.</summary>
    public int HasCapsuleQty
    {
        get => hasCapsuleQty;
        set
        {
            hasCapsuleQty = value;
            if (hasCapsuleQtyText.Lives()) hasCapsuleQtyText.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Store?.SetInt(HasCapsuleQtyKey, value);
        }
    }

    public int EpisodeNo
    {
        get => episodeNo;
        set
        {
            episodeNo = value;
            Store?.SetInt(EpisodeNoKey, value);
        }
    }

    public bool EatLockFlag { get; set; }

    public int TotalEatCount => totalEatCount;

    public void AddEatCount()
    {
        totalEatCount++;
        Store?.SetInt(TotalEatCountKey, totalEatCount);
    }

    public Vector2 FieldSize => grid.FieldSize;

    /// <summary>Cells across and up; zero until the field's first frame.</summary>
    public Point GridSize => grid.GridSize;

    /// <summary>Whole seconds spent in the field, over all visits.</summary>
    public int TotalPlayTimer => totalPlayTimer;

    public int SortingOrder(float positionY) => grid.SortingOrder(positionY);

    public void SetLvUpCallbackMethod(Action callbackMethod) => lvUpCallbackMethods.Add(callbackMethod);

    public void LvUP()
    {
        lvUpCallbackMethods.RemoveAll(static c => !c.Lives());
        foreach (var callback in lvUpCallbackMethods) callback();
    }

    public void Save() => Store?.SetInt(TotalPlayTimerKey, totalPlayTimer);

    protected override void OnAwake()
    {
        Initialize();
        skyColors = new[]
        {
            new Color(0f, 0f, 0.41f, 1f),
            new Color(0.74f, 1f, 1f, 1f),
            new Color(0f, 0.78f, 1f, 1f),
            new Color(0.8f, 0.59f, 1f, 1f),
        };
    }

    public void Initialize()
    {
        sky = GameObject.Find(SceneNames.Sky)?.Transform;
        starParticles[0] = GameObject.Find(SceneNames.StarParticle1)?.GetComponent<ParticleEmitter>();
        starParticles[1] = GameObject.Find(SceneNames.StarParticle2)?.GetComponent<ParticleEmitter>();
        skySprite = GameObject.Find(SceneNames.SkySprite)?.GetComponent<SpriteRenderer>();
        lvSlider = GameObject.Find(SceneNames.LvSlider)?.GetComponent<Slider>();
        lvText = GameObject.Find(SceneNames.LvText)?.GetComponent<Label>();
        hasCapsuleQtyText = GameObject.Find(SceneNames.HasQtyText)?.GetComponent<Label>();
        if (sky == null || !skySprite.Lives() || !lvSlider.Lives() || !lvText.Lives() || !hasCapsuleQtyText.Lives())
            Log.Error("VelkoManager: the field scene lacks its sky or its labels.");

        var store = Store;
        episodeNo = store?.GetInt(EpisodeNoKey, 0) ?? 0;
        totalPlayTimer = store?.GetInt(TotalPlayTimerKey, 0) ?? 0;
        totalEatCount = store?.GetInt(TotalEatCountKey, 0) ?? 0;
        HasCapsuleQty = store?.GetInt(HasCapsuleQtyKey, 0) ?? 0;
        RotateSky(0.1f);
        LoadFile();
    }

    public void LoadFile()
    {
        velkoDatas.Clear();
        velkoDatas.AddRange(VelkoTable.Parse(velkoData, message => Log.Error("VelkoManager: " + message)));
        if (velkoDatas.Count == 0) Log.Error("VelkoManager: the stage table holds no stage.");
    }

    protected override void Start()
    {
        saveOnUnload = SaveOnUnload;
        Host.Scenes.SceneUnloaded += saveOnUnload;
        var store = Store;
        gachaTime = store?.GetInt(GachaTimeKey, 0) ?? 0;
        store?.SetInt(GachaTimeKey, 0);
        grid = new FieldGrid(FieldCamera?.Aspect ?? DesignResolution.Game.Aspect);
        int eaten = RestoreLyingCapsules();
        if (eaten > 0) StartRoutine(ShowAwayMeals(eaten));
        StartRoutine(FieldTimer());
        if (episodeNo == 0)
        {
            Presentation.ShowMessage(LocalizeManager.Choose(Host, FieldTexts.Intro));
            EpisodeNo = episodeNo + 1;
        }
        var viewport = FieldCamera?.ViewportRect.Height ?? 1f;
        if (sky != null) sky.LocalScale *= viewport;
    }

    // The label is placed on the canvas, which is laid out for the first time at the end of this frame.
    System.Collections.IEnumerator ShowAwayMeals(int eaten)
    {
        yield return WaitForEndOfFrame.Instance;
        if (velko.Lives()) CreateNumbersEffect(eaten, "exp", velko.Transform.Position);
    }

    // The manager dies with its scene before the unload notice, so the handler saves and lets go of itself.
    void SaveOnUnload(Scene _)
    {
        Save();
        Host.Scenes.SceneUnloaded -= saveOnUnload;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Save();
    }

    protected override void OnApplicationQuit() => Save();

    static Camera? FieldCamera => GameObject.Find(SceneNames.MainCamera)?.GetComponent<Camera>();
}
