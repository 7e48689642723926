using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Collection;
using Capsules.Game.SceneFlow;

namespace Capsules.Game.Scenes;

/// <summary>The parts of the top bar and the button row that others hold on to.</summary>
/// <param name="Buttons">The row of play buttons along the bottom; a button added to it takes its place in the row.</param>
/// <param name="ShareButton">Pops in while an opened capsule shows its item.</param>
/// <param name="CollectionButton">Opens the active machine's collection.</param>
internal sealed record HudParts(RectTransform Buttons, Button ShareButton, Button CollectionButton);

/// <summary>The machine screen's top bar and its play buttons along the bottom.</summary>
internal static class Hud
{
    static readonly Vector2 ButtonSize = new(112, 112);
    const float ButtonGap = 38f;
    const float BottomY = -400f;

    public static HudParts Build(RectTransform canvas)
    {
        TopBar.Build(canvas, lightGround: false);

        var buttons = UiParts.Row("Buttons", canvas, new Vector2(600, 130), new Vector2(0, BottomY), ButtonGap);
        var collection = UiParts.Button(SceneNames.CollectionButton, buttons, "Button_Collection", ButtonSize, Vector2.Zero);
        collection.OnClick.AddListener(collection.GameObject.AddComponent<CollectionButton>().OnClick);
        MotorButton(buttons);
        var field = UiParts.Button(SceneNames.FieldButton, buttons, "Button_Field", ButtonSize, Vector2.Zero);
        var change = field.GameObject.AddComponent<MySceneChange>();
        change.sceneName = FieldScene.Name;
        field.OnClick.AddListener(change.OnClick);
        // The row places the slot each layout pass; the button bobs inside it.
        var slot = UiParts.Element("ShareSlot", buttons, ButtonSize);
        var share = UiParts.Button("ShareButton", slot, "Button_Share", ButtonSize, Vector2.Zero);
        share.Transform.LocalScale = Vector3.Zero;
        return new HudParts(buttons, share, collection);
    }

    static void MotorButton(RectTransform row)
    {
        var button = UiParts.Button("MotorButton", row, "Button_Motor", ButtonSize, Vector2.Zero);
        var text = UiParts.Text(SceneNames.MotorButtonText, button.Transform, new Vector2(120, 40), new Vector2(0, -78), 22, UiParts.Ink);
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        button.OnClick.AddListener(button.GameObject.AddComponent<Machine.MotorButton>().onClick);
    }
}
