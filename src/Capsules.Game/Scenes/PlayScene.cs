using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Audio;
using Capsules.Game.Fitting;
using Capsules.Game.Localization;
using Capsules.Game.Machine;
using Capsules.Game.Publisher;

namespace Capsules.Game.Scenes;

/// <summary>
/// The machine scene "Play": the pager of six machines (the sixth sells nothing and only counts turns),
/// the level slider and text, the owned-capsule count, the motor, collection, field and share buttons,
/// the overlay layers the capsule uses, the message box and the scene's managers.
/// </summary>
public static class PlayScene
{
    public const string Name = "Play";
    public const int Machines = 6;
    /// <summary>Machines with a catalogue; the last page has none.</summary>
    public const int SellingMachines = 5;

    internal static readonly Color Background = new(0.98f, 0.86f, 0.80f);

    public static void Build(Scene scene) => Create();

    /// <summary>Builds the scene into the scene being loaded and hands back the parts that later screens build on.</summary>
    internal static PlaySceneParts Create()
    {
        var camera = SceneCamera.Build(5f, Background);
        new GameObject("Music").AddComponent<SceneMusic>();
        new GameObject(SceneNames.AdManager).AddComponent<AdManager>();
        new GameObject("AudioManager").AddComponent<AudioManager>();
        new GameObject("LocalizeManager").AddComponent<LocalizeManager>();

        var canvas = SceneCanvas.Build("Canvas", PlayDrawOrder.Machines);
        var pager = Pager.Build(canvas);
        SealedItem.Build(pager);
        var hud = Hud.Build(canvas);
        LuckButton.Build(canvas);
        var smoke = UiParts.Picture("Smoke", canvas, "Fade", Vector2.Zero);
        smoke.RectTransform!.Stretch();
        smoke.PreserveAspect = false;
        smoke.Color = Color.Black.WithAlpha(0f);
        UiParts.Fill(SceneNames.SubCanvas, canvas);
        var dialogCanvas = SceneCanvas.Build(SceneNames.DialogCanvas, DialogLayer.CanvasOrder);
        var dialogs = DialogLayer.Build(dialogCanvas);
        PlaySceneUi.Build(canvas, dialogs.Dialog);

        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.scrollRectSnap = pager;
        manager.smoke = smoke;
        manager.base_SRare = UiParts.Sprite(canvas, "Base_SRare");
        manager.base_ARare = UiParts.Sprite(canvas, "Base_ARare");
        manager.base_BRare = UiParts.Sprite(canvas, "Base_BRare");
        manager.base_CRare = UiParts.Sprite(canvas, "Base_CRare");

        var panels = PlayPanels.Build(camera, canvas, hud, manager);

        var loadingCanvas = SceneCanvas.Build("LoadingCanvas", PlayDrawOrder.LoadingCover);
        LoadingCover.Build(loadingCanvas);
        SceneFitting.Apply(camera, Background, [canvas, dialogCanvas, .. panels.Canvases, loadingCanvas]);
        return new PlaySceneParts(canvas, dialogCanvas, hud, dialogs, pager, manager);
    }
}
