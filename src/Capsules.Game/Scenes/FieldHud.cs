using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Field;
using Capsules.Game.Keys;
using Capsules.Game.SceneFlow;

namespace Capsules.Game.Scenes;

/// <summary>The field's buttons that its scene and the field's code hold on to.</summary>
internal sealed record FieldHudParts(Button BackButton, Button ThrowControl, ThrowButton ThrowButton, Button BookButton);

/// <summary>The field's top bar, and its back, throw and book buttons along the bottom.</summary>
internal static class FieldHud
{
    static readonly Vector2 ButtonSize = new(112, 112), ThrowSize = new(150, 150);
    const float BottomY = -440f;
    /// <summary>Puts the side buttons' centres 225 from the middle, where the machine scene has its outer buttons.</summary>
    const float ButtonGap = 94f;

    public static FieldHudParts Build(RectTransform canvas)
    {
        // The sky turns dark at night; the labels keep a light ground under them.
        TopBar.Build(canvas, lightGround: true);

        var row = UiParts.Row(SceneNames.Buttons, canvas, new Vector2(600, 160), new Vector2(0, BottomY), ButtonGap);
        var backButton = UiParts.Button(SceneNames.BackButton, row, "Button_Back", ButtonSize, Vector2.Zero);
        var change = backButton.GameObject.AddComponent<MySceneChange>();
        change.sceneName = PlayScene.Name;
        backButton.OnClick.AddListener(change.OnClick);
        backButton.GameObject.AddComponent<BackKeyButton>();

        // Over the throw control, outside the row.
        var hint = UiParts.LetteredPicture(SceneNames.ThrowButton, canvas, "Hint_Throw", new Vector2(280, 200), new Vector2(0, BottomY + 170));
        var notice = UiParts.Text(SceneNames.ThrowButtonText, hint.Transform, new Vector2(400, 50), new Vector2(0, 40), 28,
            new Color(0.9f, 0.2f, 0.3f));
        notice.Bold = true;
        notice.HorizontalOverflow = HorizontalWrapMode.Overflow;
        notice.Color = notice.Color.WithAlpha(0f);
        var throwButton = hint.GameObject.AddComponent<ThrowButton>();
        throwButton.text = notice;
        var control = UiParts.Button(SceneNames.ThrowControl, row, "Button_Throw", ThrowSize, Vector2.Zero, throwButton.OnClick);
        control.DefaultFocus = true; // the field's own action, ahead of the way back

        var book = UiParts.Button(SceneNames.BookButton, row, "Button_Book", ButtonSize, Vector2.Zero);
        return new FieldHudParts(backButton, control, throwButton, book);
    }
}
