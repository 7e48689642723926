using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Dialogs;

namespace Capsules.Game.Scenes;

/// <summary>The parts of the dialog layer that the rest of the scene builds on.</summary>
/// <param name="Dialog">The message box that scales in and out; the message text goes into it.</param>
/// <param name="Box">The message box's queue.</param>
/// <param name="OtherGame">The box that offers the maker's other game.</param>
internal sealed record DialogLayerParts(RectTransform Dialog, MyDialog Box, MyAD OtherGame);

/// <summary>
/// The message box layer over the scene: "Dialog" with its row "Buttons" of "OkButton" and "CancelButton",
/// and the "MyAD" box that offers the maker's other game.
/// </summary>
internal static class DialogLayer
{
    /// <summary>The sorting order of the canvas the layer is built on: over the scene's panels and effects, under the loading cover.</summary>
    public const int CanvasOrder = PlayDrawOrder.Messages;
    static readonly Vector2 ButtonSize = new(200, 80);
    static readonly Vector2 RowSize = new(520, 100);
    const float ButtonGap = 40f;

    public static DialogLayerParts Build(RectTransform canvas)
    {
        var (dialog, box) = BuildMessageBox(canvas);
        return new DialogLayerParts(dialog, box, OtherGameBox(canvas));
    }

    /// <summary>The message box alone, for a scene without the other-game box.</summary>
    public static (RectTransform Dialog, MyDialog Box) BuildMessageBox(RectTransform canvas)
    {
        // Modal: catches taps while the layer takes them.
        var background = UiParts.Picture(SceneNames.Background, canvas, "Fade", Vector2.Zero, raycast: true);
        background.RectTransform!.Stretch();
        background.PreserveAspect = false;
        background.Color = Color.Black.WithAlpha(0f);
        var dialog = UiParts.Picture(SceneNames.Dialog, canvas, "Panel_Dialog", new Vector2(560, 400), raycast: true).RectTransform!;
        AnswerRow(dialog, new Vector2(0, -130), static () => MyDialog.Instance?.Ok(), static () => MyDialog.Instance?.Cancel());
        var box = canvas.GameObject.AddComponent<MyDialog>();
        return (dialog, box);
    }

    // Cancel on the left, OK on the right; alone, OK moves to the middle.
    static void AnswerRow(RectTransform parent, Vector2 position, Action ok, Action cancel)
    {
        var row = UiParts.Row(SceneNames.Buttons, parent, RowSize, position, ButtonGap);
        UiParts.Button(SceneNames.CancelButton, row, "Button_Cancel", ButtonSize, Vector2.Zero, cancel, lettered: true);
        UiParts.Button(SceneNames.OkButton, row, "Button_Ok", ButtonSize, Vector2.Zero, ok).DefaultFocus = true;
    }

    static MyAD OtherGameBox(RectTransform canvas)
    {
        var panel = UiParts.LetteredPicture(SceneNames.OtherGameBox, canvas, "Panel_PromoPortrait", new Vector2(560, 860), raycast: true);
        var box = panel.GameObject.AddComponent<MyAD>();
        UiParts.Picture("Game", panel.Transform, "Promo_Game0", new Vector2(240, 240), new Vector2(0, 120));
        var text = UiParts.Text("Text", panel.Transform, new Vector2(500, 80), new Vector2(0, -110), 28, UiParts.Ink);
        PanelParts.Localized(text, new("姉妹作もあそんでみませんか？", "要试试我们的另一款游戏吗？", "How about a round of our other game?"));
        AnswerRow(panel.RectTransform!, new Vector2(0, -330), box.Ok, box.Cancel);
        return box;
    }
}
