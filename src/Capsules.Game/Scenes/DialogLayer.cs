using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Ui;

namespace Capsules.Game.Scenes;

/// <summary>The message box layer over the scene: "Dialog" with its "Buttons/OkButton" and "Buttons/CancelButton".</summary>
internal static class DialogLayer
{
    public static void Build(RectTransform canvas)
    {
        var background = UiParts.Picture("Background", canvas, "Fade", Vector2.Zero);
        background.RectTransform!.Stretch();
        background.PreserveAspect = false;
        background.Color = Color.Black.WithAlpha(0f);
        var dialog = UiParts.Picture("Dialog", canvas, "Panel_Dialog", new Vector2(560, 400), raycast: true);
        var buttons = UiParts.Element("Buttons", dialog.Transform, new Vector2(520, 100), new Vector2(0, -130));
        UiParts.Button("OkButton", buttons, "Button_Ok", new Vector2(200, 80), new Vector2(120, 0), static () => MyDialog.Instance?.Ok());
        UiParts.Button("CancelButton", buttons, "Button_Cancel", new Vector2(200, 80), new Vector2(-120, 0), static () => MyDialog.Instance?.Cancel());
        canvas.GameObject.AddComponent<MyDialog>();
    }
}
