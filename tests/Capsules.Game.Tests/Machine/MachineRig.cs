using System.Numerics;
using System.Text;
using Capsules.Engine;
using Capsules.Game.Audio;
using Capsules.Game.Dialogs;
using Capsules.Game.Machine;
using Capsules.Game.Paging;
using Capsules.Game.Publisher;
using Capsules.Game.SaveData;
using Capsules.Game.Scenes;

namespace Capsules.Game.Tests.Machine;

/// <summary>
/// The real "Play" scene on a temporary data folder: the shipped art and catalogues, any catalogue a
/// test replaces, silent sound files whose plays are recorded, and the settings and clock kept across restarts.
/// </summary>
sealed class MachineRig : IDisposable
{
    readonly string content = Directory.CreateTempSubdirectory("capsules-rig-").FullName;
    readonly int seed;
    readonly float frameDelta;

    public MachineRig(int seed = 7, ISettingsStore? settings = null, ManualClock? clock = null, float frameDelta = 1f / 60f)
    {
        this.seed = seed;
        this.frameDelta = frameDelta;
        Settings = settings ?? new InMemorySettings();
        Clock = clock ?? new ManualClock(HeadlessHost.DefaultStartUtc);
        var shipped = ContentLocator.Find();
        Directory.CreateSymbolicLink(Path.Combine(content, "art"), Path.Combine(shipped, "art"));
        Directory.CreateDirectory(Path.Combine(content, "machines"));
        foreach (var file in Directory.GetFiles(Path.Combine(shipped, "machines")))
            File.Copy(file, Path.Combine(content, "machines", Path.GetFileName(file)));
        foreach (var key in SoundKeys.LowLatency) WriteSilence(SoundKeys.LowLatencyPath(content, key));
        foreach (var group in SoundKeys.MixerGroups) WriteSilence(SoundKeys.MixerPath(content, group.Key));
    }

    /// <summary>A 5 ms silent WAV file, so the sounds the game asks for are loaded and recorded.</summary>
    static void WriteSilence(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        const int samples = 40, rate = 8000;
        using var w = new BinaryWriter(File.Create(path));
        w.Write("RIFF"u8); w.Write(36 + samples * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(samples * 2); w.Write(new byte[samples * 2]);
    }

    public ISettingsStore Settings { get; }
    public ManualClock Clock { get; }
    public SystemLanguage Language { get; set; } = SystemLanguage.Japanese;
    public HeadlessHost H { get; private set; } = null!;
    public string ContentDirectory => content;
    public GameManager Manager => GameManager.Instance!;
    public SaveDataManager Store => SaveDataManager.Instance!;
    public AdManager Ads => AdManager.mInstance!;
    public ScrollRectSnap Pager => Manager.scrollRectSnap!;
    public MotorButton MotorButton => GameObject.Find("MotorButton")!.GetComponent<MotorButton>()!;
    public Device Device(int index) => GameObject.Find("Device" + index)!.GetComponent<Device>()!;

    /// <summary>A catalogue file of items given as (count, rarity letter, has original drawing).</summary>
    public static string Catalogue(params (int qty, string rarity, bool original)[] items)
    {
        var text = new StringBuilder("No,Qty,Rarity,Name,Note,Phonetic,Original\n");
        for (int i = 0; i < items.Length; i++)
            text.Append($"{i + 1},{items[i].qty},{items[i].rarity},item{i + 1},note{i + 1},reading{i + 1},{items[i].original}\n");
        return text.ToString();
    }

    /// <summary>Replaces the catalogue of machine <paramref name="device"/>; null removes it. Its translations go with it.</summary>
    public MachineRig Machine(int device, string? catalogueText)
    {
        var path = Path.Combine(content, "machines", $"device{device}.csv");
        if (catalogueText == null) File.Delete(path);
        else File.WriteAllText(path, catalogueText);
        foreach (var suffix in new[] { "_zh", "_en" }) File.Delete(Path.Combine(content, "machines", $"device{device}{suffix}.csv"));
        return this;
    }

    /// <summary>Gives machine <paramref name="device"/>'s catalogue a translation file ("_zh" or "_en").</summary>
    public MachineRig Translation(int device, string suffix, string text)
    {
        File.WriteAllText(Path.Combine(content, "machines", $"device{device}{suffix}.csv"), text);
        return this;
    }

    public MachineRig Machine(string catalogueText) => Machine(0, catalogueText);

    /// <summary>Starts (or restarts) the game on the same settings and clock and runs its first frame.</summary>
    public MachineRig Start(Action<MachineRig>? beforeFirstFrame = null)
    {
        H?.Host.MakeCurrent();
        var platform = new HeadlessPlatform { ContentDirectory = content, DataDirectory = content, SystemLanguage = Language };
        H = new HeadlessHost(seed, Settings, Clock, platform, frameDelta);
        var host = H.Host;
        Audio = new RecordingAudioDevice(() => host.Time.UnscaledTime);
        AudioSystem.Of(host).Device = Audio;
        GameScenes.Register(host);
        // What the first scene's start-up does: the ads are ready before "Play" asks for them.
        GameAdManager.Instance.Init();
        H.Scenes.Register("Field", static scene => _ = new GameObject("FieldManager"));
        H.LoadScene(PlayScene.Name);
        beforeFirstFrame?.Invoke(this);
        H.Step();
        return this;
    }

    public RecordingAudioDevice Audio { get; private set; } = null!;

    public const string VideoShown = "Show video ad";
    public const string InterstitialShown = "Show Interstitial ad";

    /// <summary>How many times the log holds exactly this line.</summary>
    public int LogCount(string line) => H.Log.Entries.Count(e => e.Message == line);

    /// <summary>The sound effects started so far, in order (the music left out).</summary>
    public List<string> Sounds => Audio.Plays.Select(p => p.Clip).Where(c => c != SoundKeys.Music).ToList();

    /// <summary>Every message given to the player so far, in order.</summary>
    public List<string> Messages => H.Log.Entries.Where(e => e.Message.StartsWith(Presentation.MessageLogPrefix))
        .Select(e => e.Message[Presentation.MessageLogPrefix.Length..]).ToList();

    public string? LastMessage => Messages.LastOrDefault();

    public MyDialog Dialog => MyDialog.Instance!;

    /// <summary>Answers the message on screen with OK (true) or Cancel, once its buttons take taps, and waits until the box is free.</summary>
    public void Answer(bool ok)
    {
        Assert.True(H.RunUntil(() => !Dialog.IsGuarded, 2f));
        if (ok) Dialog.Ok();
        else Dialog.Cancel();
        H.RunUntil(() => !Dialog.IsActive(), 2f);
    }

    /// <summary>Closes every message on screen or queued with OK.</summary>
    public void AnswerAll()
    {
        while (Dialog.IsActive() && Dialog.CurrentMessage.Length > 0) Answer(true);
    }

    /// <summary>Runs until the machine has put its capsule out.</summary>
    public void WaitForCapsule(int device = 0) =>
        Assert.True(H.RunUntil(() => Device(device).Capsule != null, 5f), "no capsule was put out");

    /// <summary>What the capsule does when an item capsule is closed by the player.</summary>
    public void CloseCapsule(int device = 0)
    {
        Manager.IsShowCapsule = false;
        Device(device).UpdateInfo();
        Manager.AddTotalPlayCount();
        Component.Destroy(Device(device).Capsule);
        H.Step();
    }

    /// <summary>One whole play on a machine: draw, put out, close.</summary>
    public int Play(int device = 0)
    {
        Device(device).CreateCapsule();
        WaitForCapsule(device);
        int drawn = Device(device).LastOutputIndex;
        if (drawn == Capsules.Game.Machine.Device.INDEX_AD)
        {
            Manager.IsShowCapsule = false;
            Component.Destroy(Device(device).Capsule);
            H.Step();
        }
        else CloseCapsule(device);
        return drawn;
    }

    /// <summary>The screen point at the centre of a UI element.</summary>
    public static Vector2 ScreenPointOf(HeadlessHost h, RectTransform element) => RectTransformUtility.ScreenCenter(element);

    /// <summary>Drags the pager sideways by <paramref name="designDx"/> design pixels (negative shows the next page).</summary>
    public void DragPager(float designDx)
    {
        var from = ScreenPointOf(H, (RectTransform)Pager.Transform) + new Vector2(0, -200);
        float scale = H.DesignToScreen(1, 0).X - H.DesignToScreen(0, 0).X;
        H.Drag(from, from + new Vector2(designDx * scale, 0), frames: 10);
    }

    public void Dispose()
    {
        H?.Dispose();
        Directory.Delete(content, true);
    }
}
