using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Scenes;

namespace Capsules.Game.Ui;

/// <summary>The panel offering the maker's other game, on the dialog layer, with its picture, text and two buttons.</summary>
public static class MyADPanel
{
    static readonly Color Ink = new(0.3f, 0.2f, 0.15f);

    public static MyAD Build(RectTransform dialogCanvas)
    {
        var panel = UiParts.Picture("MyAD", dialogCanvas, "Panel_Dialog", new Vector2(560, 400), raycast: true);
        panel.Transform.SetSiblingIndex(1); // over the darkened background, under the message box
        UiParts.Picture("Artwork", panel.Transform, "Promo_Game0", new Vector2(140, 140), new Vector2(0, 100));
        var text = UiParts.Text("Text", panel.Transform, new Vector2(500, 80), new Vector2(0, -10), 24, Ink);
        text.Text = "姉妹作もあそんでみませんか？";
        text.GameObject.AddComponent<LocalizeText>().text_english = "要试试我们的另一款游戏吗？";
        var ad = panel.GameObject.AddComponent<MyAD>();
        UiParts.Button("OkButton", panel.Transform, "Button_Ok", new Vector2(200, 80), new Vector2(120, -130), ad.Ok);
        UiParts.Button("CancelButton", panel.Transform, "Button_Cancel", new Vector2(200, 80), new Vector2(-120, -130), ad.Cancel);
        return ad;
    }
}
