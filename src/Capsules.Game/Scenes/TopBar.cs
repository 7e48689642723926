using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Scenes;

/// <summary>The level, its bar and the owned capsules along the top of the machine screen and of the field.</summary>
internal static class TopBar
{
    const float TopY = 500f;

    /// <param name="lightGround">Lays a light panel under the readout, for a backdrop that turns dark.</param>
    public static RectTransform Build(RectTransform canvas, bool lightGround)
    {
        var bar = UiParts.Element("TopBar", canvas, new Vector2(600, 90), new Vector2(0, TopY));
        if (lightGround)
        {
            var back = UiParts.Picture("TopBack", bar, "Panel_Info", new Vector2(620, 84));
            back.Type = ImageType.Sliced;
            back.PreserveAspect = false;
            back.Color = Color.White.WithAlpha(0.85f);
        }
        // The readout's gaps follow its pictures and text, not a grid.
        UiParts.Text("LvCaption", bar, new Vector2(60, 40), new Vector2(-265, 0), 24, UiParts.Ink).Text = "Lv";
        UiParts.Text(SceneNames.LvText, bar, new Vector2(60, 40), new Vector2(-215, 0), 30, UiParts.Ink).Bold = true;
        LevelBar(bar);
        UiParts.Picture("CapsuleIcon", bar, "ThrowCapsule_0", new Vector2(56, 56), new Vector2(170, 0));
        UiParts.Text(SceneNames.HasQtyText, bar, new Vector2(90, 40), new Vector2(245, 0), 28, UiParts.Ink, TextAnchor.MiddleLeft).Bold = true;
        return bar;
    }

    static void LevelBar(RectTransform bar)
    {
        var slider = UiParts.Picture(SceneNames.LvSlider, bar, "Slider_Back", new Vector2(260, 36), new Vector2(-20, 0));
        slider.PreserveAspect = false;
        var fill = UiParts.Picture("Fill", slider.Transform, "Slider_Fill", Vector2.Zero);
        fill.PreserveAspect = false;
        var control = slider.GameObject.AddComponent<Slider>();
        control.Interactable = false;
        control.FillRect = fill.RectTransform;
    }
}
