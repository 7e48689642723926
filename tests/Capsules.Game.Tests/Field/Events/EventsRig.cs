using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Audio;
using Capsules.Game.Field.Events;
using Capsules.Game.Scenes;
using Capsules.Game.Tests.Audio;

namespace Capsules.Game.Tests.Field.Events;

/// <summary>
/// A small field of its own for the events: a camera 32 units high over a 9:16 screen, an 18 x 14.9 field, an
/// owned-capsule label, the sound manager on a recording device, and the events built on it.
/// </summary>
sealed class EventsRig : IDisposable
{
    public const string SceneName = "EventsFixture";
    public const int StartingStock = 7;

    public EventsRig()
    {
        H = new HeadlessHost();
        Audio = AnyFileAudioDevice.InstallOn(H);
        H.Scenes.Register(SceneName, _ => Build());
        H.LoadScene(SceneName);
        H.Step();
    }

    public HeadlessHost H { get; }
    public AnyFileAudioDevice Audio { get; }
    public StubField Field { get; } = new();
    public Camera Camera { get; private set; } = null!;
    public FieldEventsParts Events { get; private set; } = null!;
    public Giant Giant => Events.Giant;
    public Sito Runner => Events.Runner;
    public SpriteRenderer RunnerPicture => Runner.picture!;

    /// <summary>The sound effects started so far, in order (the music left out).</summary>
    public List<string> Sounds => Audio.Plays.Select(p => p.Clip).Where(c => c != SoundKeys.Music).ToList();

    void Build()
    {
        Camera = new GameObject("Main Camera").AddComponent<Camera>();
        Camera.OrthographicSize = 16f;
        Camera.Transform.Position = new Vector3(0, 0, -10);
        new GameObject("AudioManager").AddComponent<AudioManager>();
        var canvasObject = RectTransform.CreateObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        canvasObject.AddComponent<GraphicRaycaster>();
        var canvas = (RectTransform)canvasObject.Transform;
        var label = RectTransform.Create("HasQtyText", canvas).GameObject.AddComponent<Label>();
        label.RaycastTarget = false;
        Field.Label = label;
        Field.HasCapsuleQty = StartingStock;
        Events = FieldEvents.Build(new FieldEventsPlace(Camera, new GameObject("World").Transform, Field));
    }

    /// <summary>Runs until the condition holds, failing the test after <paramref name="maxSeconds"/>.</summary>
    public void RunUntil(Func<bool> condition, float maxSeconds, string what) =>
        Assert.True(H.RunUntil(condition, maxSeconds), what);

    /// <summary>Taps the runner where it is drawn, through the camera, as a player would.</summary>
    public void TapRunner()
    {
        var t = Runner.Transform;
        var middle = t.TransformPoint(new Vector2(0, 0.75f));
        var screen = Camera.WorldToScreenPoint(new Vector3(middle, 0));
        H.Tap(screen.X, screen.Y);
    }

    public void Dispose() => H.Dispose();
}

/// <summary>The field manager as the events see it: the 9:16 field, its depth rule and a stock shown in a label.</summary>
sealed class StubField : IEventField
{
    int stock;

    public Label? Label { get; set; }
    public List<(long Number, string Unit, Vector3 Position, float OffsetY)> Numbers { get; } = new();

    public Vector2 FieldSize { get; } = new(18f, 14.9f);

    public int SortingOrder(float positionY) => (int)((FieldSize.Y / 2 - positionY) / FieldSize.Y * 300);

    public int HasCapsuleQty
    {
        get => stock;
        set
        {
            stock = value;
            if (Label != null) Label.Text = value.ToString();
        }
    }

    public void CreateNumbersEffect(long number, string unit, Vector3 position, float offsetY) =>
        Numbers.Add((number, unit, position, offsetY));
}
