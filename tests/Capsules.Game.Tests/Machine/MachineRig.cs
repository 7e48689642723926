using System.Text;
using Capsules.Engine;
using Capsules.Game.Machine;
using Capsules.Game.Publisher;

namespace Capsules.Game.Tests.Machine;

/// <summary>
/// A small play scene for the machine rules: the store, the ad component, the game manager, the
/// pager and one machine (handle, motor, info) per catalogue given, read from a temporary data folder.
/// </summary>
sealed class MachineRig : IDisposable
{
    readonly string content = Directory.CreateTempSubdirectory("capsules-rig-").FullName;
    readonly List<(string? file, bool active)> machines = new();
    readonly int seed;
    readonly float frameDelta;

    public MachineRig(int seed = 7, ISettingsStore? settings = null, ManualClock? clock = null, float frameDelta = 1f / 60f)
    {
        this.seed = seed;
        this.frameDelta = frameDelta;
        Settings = settings ?? new InMemorySettings();
        Clock = clock ?? new ManualClock(HeadlessHost.DefaultStartUtc);
        Directory.CreateDirectory(Path.Combine(content, "machines"));
    }

    public ISettingsStore Settings { get; }
    public SystemLanguage Language { get; set; } = SystemLanguage.Japanese;
    public MotorButton MotorButton { get; private set; } = null!;
    public ManualClock Clock { get; }
    public HeadlessHost H { get; private set; } = null!;
    public string ContentDirectory => content;
    public GameManager Manager => GameManager.Instance!;
    public SaveDataManager Store => SaveDataManager.Instance!;
    public AdManager Ads => AdManager.mInstance!;
    public ScrollRectSnap Pager { get; private set; } = null!;
    public Device Device(int index) => devices[index];
    readonly List<Device> devices = new();

    /// <summary>A catalogue file of items given as (count, rarity letter, has original drawing).</summary>
    public static string Catalogue(params (int qty, string rarity, bool original)[] items)
    {
        var text = new StringBuilder("No,Qty,Rarity,Name,Note,Phonetic,Original\n");
        for (int i = 0; i < items.Length; i++)
            text.Append($"{i + 1},{items[i].qty},{items[i].rarity},item{i + 1},note{i + 1},reading{i + 1},{items[i].original}\n");
        return text.ToString();
    }

    public MachineRig Machine(string? catalogueText, bool active = true)
    {
        string? file = null;
        if (catalogueText != null)
        {
            file = $"machines/rig{machines.Count}.csv";
            File.WriteAllText(Path.Combine(content, file), catalogueText);
        }
        machines.Add((file, active));
        return this;
    }

    /// <summary>Starts (or restarts) the game on the same settings and clock and runs its first frame.</summary>
    public MachineRig Start(Action<MachineRig>? beforeFirstFrame = null)
    {
        H?.Host.MakeCurrent();
        var platform = new HeadlessPlatform { ContentDirectory = content, DataDirectory = content, SystemLanguage = Language };
        H = new HeadlessHost(seed, Settings, Clock, platform, frameDelta);
        H.Scenes.Register("Play", _ => Build());
        H.Scenes.Register("Field", _ => new GameObject("FieldManager"));
        H.LoadScene("Play");
        beforeFirstFrame?.Invoke(this);
        H.Step();
        return this;
    }

    void Build()
    {
        devices.Clear();
        new GameObject("SaveDataManager").AddComponent<SaveDataManager>();
        new GameObject("AdManager").AddComponent<AdManager>();
        foreach (var name in new[] { "LvSlider", "LvText", "HasQtyText" }) new GameObject(name);
        Pager = new GameObject("Pager").AddComponent<ScrollRectSnap>();
        Pager.horizontalPages = machines.Count;
        Pager.verticalPages = 1;
        new GameObject("GameManager").AddComponent<GameManager>().scrollRectSnap = Pager;
        MotorButton = new GameObject("MotorButton").AddComponent<MotorButton>();
        var capsule = new Prefab("Capsule", _ => { });
        for (int i = 0; i < machines.Count; i++)
        {
            var root = new GameObject("Device" + i, Pager.Transform);
            var body = new GameObject("Body", root.Transform);
            new GameObject("Motor", body.Transform).AddComponent<Motor>();
            new GameObject("Info", body.Transform);
            var inner = new GameObject("Inner", body.Transform);
            var handleObj = new GameObject("Handle", body.Transform);
            var device = root.AddComponent<Device>();
            device.deviceIndex = i;
            device.isActive = machines[i].active;
            device.capsuleData = machines[i].file;
            device.capsuleObject = capsule;
            device.inner = inner.Transform;
            device.handle = handleObj.Transform;
            handleObj.AddComponent<Handle>().device = device;
            devices.Add(device);
        }
    }

    public Queue<Presentation.Message> Messages => Presentation.Of(H.Host).Messages;
    public List<string> Sounds => Presentation.Of(H.Host).Sounds;

    public string? LastMessage => Messages.Count == 0 ? null : Messages.Last().Text;

    /// <summary>Closes the oldest open message with OK (true) or Cancel.</summary>
    public void Answer(bool ok)
    {
        var m = Messages.Dequeue();
        m.Answer?.Invoke(ok);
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

    public void Dispose()
    {
        H?.Dispose();
        Directory.Delete(content, true);
    }
}
