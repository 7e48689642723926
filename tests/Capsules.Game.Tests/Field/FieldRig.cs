using Capsules.Engine;
using Capsules.Game.Field;
using Capsules.Game.Machine;
using Capsules.Game.SaveData;
using Capsules.Game.Scenes;
using Capsules.Game.Tests.Audio;

namespace Capsules.Game.Tests.Field;

/// <summary>
/// The real field scene on the shipped art and stage table, with settings kept across restarts and sounds
/// recorded. By default the intro message has been seen; <see cref="Preset"/> writes stored values before a start.
/// </summary>
sealed class FieldRig : IDisposable
{
    readonly int seed;

    public FieldRig(int seed = 3, ISettingsStore? settings = null)
    {
        this.seed = seed;
        Settings = settings ?? new InMemorySettings();
        Settings.SetInt("episodeNo", 1);
    }

    public ISettingsStore Settings { get; }
    public HeadlessHost H { get; private set; } = null!;
    public AnyFileAudioDevice Audio { get; private set; } = null!;
    public SystemLanguage Language { get; set; } = SystemLanguage.Japanese;
    /// <summary>The window's size in pixels at the next start.</summary>
    public (int width, int height) Window { get; set; } = (DesignResolution.Game.Width, DesignResolution.Game.Height);
    public VelkoManager Manager => VelkoManager.Instance!;
    public Velko Velko => Manager._Velko!;
    public Book Book => GameObject.Find(SceneNames.BookMenu)!.GetComponent<Book>()!;
    public SaveDataManager Store => SaveDataManager.Instance!;
    public List<string> Sounds => Audio.Plays.Select(p => p.Clip).Where(c => !c.StartsWith("bgm")).ToList();

    public FieldRig Preset(string key, int value)
    {
        Settings.SetInt(key, value);
        return this;
    }

    /// <summary>Marks a cell as holding a capsule, as a closed field leaves it.</summary>
    public FieldRig Lying(int x, int y)
    {
        Settings.SetString(FieldGrid.CellKey(x, y), "1");
        return this;
    }

    /// <summary>Starts (or restarts) the game in the field scene and runs its first frame.</summary>
    public FieldRig Start()
    {
        H?.Dispose();
        var platform = new HeadlessPlatform { SystemLanguage = Language, ScreenWidth = Window.width, ScreenHeight = Window.height };
        H = new HeadlessHost(seed, Settings, platform: platform);
        Audio = AnyFileAudioDevice.InstallOn(H);
        GameScenes.Register(H.Host);
        H.LoadScene(FieldScene.Name);
        H.Step();
        return this;
    }

    /// <summary>Capsules lying in the grid now.</summary>
    public List<(int x, int y)> TakenCells()
    {
        var cells = new List<(int, int)>();
        for (int x = 0; x < Manager.GridSize.x; x++)
            for (int y = 0; y < Manager.GridSize.y; y++)
                if (Manager.IsCellTaken(x, y)) cells.Add((x, y));
        return cells;
    }

    /// <summary>Every message given to the player so far, in order.</summary>
    public List<string> Messages => H.Log.Entries.Where(e => e.Message.StartsWith(Presentation.MessageLogPrefix))
        .Select(e => e.Message[Presentation.MessageLogPrefix.Length..]).ToList();

    /// <summary>Taps a UI element of the scene by its path.</summary>
    public void Tap(string path) => H.Tap(RectTransformUtility.ScreenCenter((RectTransform)GameObject.Find(path)!.Transform));

    public void Throw() => Tap(SceneNames.ThrowControl);

    public List<ThrowCapsule> Capsules() => Component.FindObjectsOfType<ThrowCapsule>().ToList();

    public void Dispose() => H?.Dispose();
}
