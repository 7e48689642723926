using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Collection;
using Capsules.Game.Machine;

namespace Capsules.Game.Scenes;

/// <summary>The level bar and owned capsules along the top, the play buttons along the bottom.</summary>
internal static class Hud
{
    static readonly Vector2 ButtonSize = new(112, 112);
    const float TopY = 500f, BottomY = -400f;

    public static void Build(RectTransform canvas)
    {
        var bar = UiParts.Element("TopBar", canvas, new Vector2(600, 90), new Vector2(0, TopY));
        UiParts.Text("LvCaption", bar, new Vector2(60, 40), new Vector2(-265, 0), 24, UiParts.Ink).Text = "Lv";
        UiParts.Text("LvText", bar, new Vector2(60, 40), new Vector2(-215, 0), 30, UiParts.Ink).Bold = true;
        LevelBar(bar);
        UiParts.Picture("CapsuleIcon", bar, "ThrowCapsule_0", new Vector2(56, 56), new Vector2(170, 0));
        UiParts.Text("HasQtyText", bar, new Vector2(90, 40), new Vector2(245, 0), 28, UiParts.Ink, TextAnchor.MiddleLeft).Bold = true;

        var buttons = UiParts.Element("Buttons", canvas, new Vector2(600, 130), new Vector2(0, BottomY));
        var collection = UiParts.Button(PanelNames.CollectionButton, buttons, "Button_Collection", ButtonSize, new Vector2(-225, 0));
        collection.OnClick.AddListener(collection.GameObject.AddComponent<CollectionButton>().OnClick);
        MotorButtonAt(buttons, new Vector2(-75, 0));
        UiParts.Button("FieldButton", buttons, "Button_Field", ButtonSize, new Vector2(75, 0));
        // Pops in while an opened capsule shows its item.
        UiParts.Button("ShareButton", buttons, "Button_Share", ButtonSize, new Vector2(225, 0)).Transform.LocalScale = Vector3.Zero;
    }

    static void LevelBar(RectTransform bar)
    {
        var slider = UiParts.Picture("LvSlider", bar, "Slider_Back", new Vector2(260, 36), new Vector2(-20, 0));
        slider.PreserveAspect = false;
        var fill = UiParts.Picture("Fill", slider.Transform, "Slider_Fill", Vector2.Zero);
        fill.PreserveAspect = false;
        var control = slider.GameObject.AddComponent<Slider>();
        control.Interactable = false;
        control.FillRect = fill.RectTransform;
    }

    static void MotorButtonAt(RectTransform parent, Vector2 position)
    {
        var button = UiParts.Button("MotorButton", parent, "Button_Motor", ButtonSize, position);
        var text = UiParts.Text("Text", button.Transform, new Vector2(120, 40), new Vector2(0, -78), 22, UiParts.Ink);
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        button.OnClick.AddListener(button.GameObject.AddComponent<MotorButton>().onClick);
    }
}
