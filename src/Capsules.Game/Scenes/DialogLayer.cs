using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Ui;

namespace Capsules.Game.Scenes;

/// <summary>
/// The message box layer over the scene: "Dialog" with its "Buttons/OkButton" and "Buttons/CancelButton",
/// and the "MyAD" box that offers the maker's other game.
/// </summary>
internal static class DialogLayer
{
    public static void Build(RectTransform canvas)
    {
        BuildMessageBox(canvas);
        OtherGameBox(canvas);
    }

    /// <summary>The message box alone, for a scene without the other-game box.</summary>
    public static void BuildMessageBox(RectTransform canvas)
    {
        var background = UiParts.Picture("Background", canvas, "Fade", Vector2.Zero, raycast: true); // modal: catches taps while the layer takes them
        background.RectTransform!.Stretch();
        background.PreserveAspect = false;
        background.Color = Color.Black.WithAlpha(0f);
        var dialog = UiParts.Picture("Dialog", canvas, "Panel_Dialog", new Vector2(560, 400), raycast: true);
        var buttons = UiParts.Element("Buttons", dialog.Transform, new Vector2(520, 100), new Vector2(0, -130));
        UiParts.Button("OkButton", buttons, "Button_Ok", new Vector2(200, 80), new Vector2(120, 0), static () => MyDialog.Instance?.Ok());
        UiParts.Button("CancelButton", buttons, "Button_Cancel", new Vector2(200, 80), new Vector2(-120, 0), static () => MyDialog.Instance?.Cancel(), lettered: true);
        canvas.GameObject.AddComponent<MyDialog>();
    }

    static void OtherGameBox(RectTransform canvas)
    {
        var panel = UiParts.LetteredPicture("MyAD", canvas, "Panel_PromoPortrait", new Vector2(560, 860), raycast: true);
        var box = panel.GameObject.AddComponent<MyAD>();
        UiParts.Picture("Game", panel.Transform, "Promo_Game0", new Vector2(240, 240), new Vector2(0, 120));
        var text = UiParts.Text("Text", panel.Transform, new Vector2(500, 80), new Vector2(0, -110), 28, UiParts.Ink);
        text.Text = "姉妹作もあそんでみませんか？";
        text.GameObject.AddComponent<LocalizeText>().text_english = "要试试我们的另一款游戏吗？";
        UiParts.Button("OkButton", panel.Transform, "Button_Ok", new Vector2(200, 80), new Vector2(120, -330), box.Ok);
        UiParts.Button("CancelButton", panel.Transform, "Button_Cancel", new Vector2(200, 80), new Vector2(-120, -330), box.Cancel, lettered: true);
    }
}
