using Capsules.Engine;
using Capsules.Game.Audio;
using Capsules.Game.Controls;
using Capsules.Game.Dialogs;
using Capsules.Game.Field;
using Capsules.Game.Fitting;
using Capsules.Game.Localization;

namespace Capsules.Game.Scenes;

/// <summary>What the field scene's builder made, for the builders and code that add to it.</summary>
public sealed record FieldSceneParts(
    Camera Camera,
    VelkoManager Manager,
    Velko Velko,
    Transform World,
    RectTransform Canvas,
    RectTransform SubCanvas,
    Book Book,
    ThrowButton ThrowButton,
    Button BackButton);

/// <summary>
/// The feeding field: the turning sky over a meadow, the creature, the throw and back buttons, the level and
/// the owned capsules, the evolution book, the message box and the field's music.
/// </summary>
public static class FieldScene
{
    /// <summary>The field scene's name, set on the scene-change buttons that lead here.</summary>
    public const string Name = "Field";
    /// <summary>The view is 32 world units high, centred on 0.</summary>
    public const float OrthographicSize = FieldGrid.ViewHeight / 2f;
    internal static readonly Color Background = new(0.55f, 0.8f, 0.95f);
    /// <summary>The sorting layer of the field's interface, above the world's sprites on layer 0.</summary>
    const int InterfaceLayer = 1;

    public static void Build(Scene scene) => BuildParts();

    // The settings panel is on the machine screen; its stored switches and volume hold here too.
    static void StoredSound(SceneMusic music)
    {
        music.key = SoundKeys.FieldMusic;
        var targets = music.GameObject.AddComponent<SettingTargets>();
        Stored(music.GameObject, SettingsPanel.SoundEffectsKey, targets.SetSoundEffects);
        Stored(music.GameObject, SettingsPanel.MusicKey, music.SetMusic);
        var volume = music.GameObject.AddComponent<IntButton>();
        volume.saveKey = SettingsPanel.MusicVolumeKey;
        volume.items = SettingsPanel.Volumes;
        volume.onClickMethod.AddListener(music.SetVolume);
    }

    static void Stored(GameObject on, string key, Action<bool> target)
    {
        var control = on.AddComponent<OnOffButton>();
        control.saveKey = key;
        control.onClickMethod.AddListener(target);
    }

    public static FieldSceneParts BuildParts()
    {
        var camera = SceneCamera.Build(OrthographicSize, Background);
        new GameObject("AudioManager").AddComponent<AudioManager>();
        new GameObject("LocalizeManager").AddComponent<LocalizeManager>();
        StoredSound(new GameObject("Music").AddComponent<SceneMusic>());

        // The manager wakes first: the creature reads its stage table when it wakes.
        var manager = new GameObject(nameof(VelkoManager)).AddComponent<VelkoManager>();
        var world = FieldWorld.Build();
        var velko = FieldWorld.Creature(world);
        FieldPrefabs.Fill(manager, velko);

        var canvas = SceneCanvas.Build(SceneNames.MainCanvas, 0);
        var hud = FieldHud.Build(canvas);
        var subCanvas = UiParts.Fill(SceneNames.SubCanvas, canvas);
        UiParts.Fill(SceneNames.EffectView, subCanvas);
        var book = FieldBookPanel.Build(canvas);
        hud.BookButton.OnClick.AddListener(book.GetComponent<Menu>()!.Show);

        var dialogCanvas = SceneCanvas.Build(SceneNames.DialogCanvas, DialogLayer.CanvasOrder);
        var (dialog, _) = DialogLayer.BuildMessageBox(dialogCanvas);
        MessageField.Build(dialog);

        SceneFitting.Apply(camera, Background, canvas, dialogCanvas);
        // Drawn by the field's camera, the canvases sort with the world: their layer keeps them over all of it.
        foreach (var root in new[] { canvas, dialogCanvas }) root.GameObject.GetComponent<Canvas>()!.SortingLayer = InterfaceLayer;
        var parts = new FieldSceneParts(camera, manager, velko, world, canvas, subCanvas, book, hud.ThrowButton, hud.BackButton);
        FieldEvents.Build(parts);
        return parts;
    }
}
