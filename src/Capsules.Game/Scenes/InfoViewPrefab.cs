using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Machine;

namespace Capsules.Game.Scenes;

/// <summary>The info panel under an opened item: name, note and owned count on the panel picture.</summary>
public static class InfoViewPrefab
{
    static readonly Vector2 Size = new(560, 200);
    // Between the grown plate and the bottom row, where the share button shows.
    static readonly Vector2 ShownAt = new(0, -215);

    public static Prefab Create() => new("InfoView", static (name, parent) => RectTransform.CreateObject(name, parent), static root =>
    {
        var rt = (RectTransform)root.Transform;
        rt.SizeDelta = Size;
        rt.AnchoredPosition = ShownAt;
        var panel = root.AddComponent<Image>();
        panel.Sprite = UiParts.Sprite(rt, "Panel_Info");
        panel.RaycastTarget = false;
        var view = root.AddComponent<InfoView>();
        view.nameText = Line("NameText", rt, new Vector2(0, 58), 32, bold: true);
        view.noteText = Line("NoteText", rt, new Vector2(0, 2), 22, bold: false);
        view.qtyText = Line("QtyText", rt, new Vector2(0, -58), 24, bold: false);
    });

    static Label Line(string name, RectTransform panel, Vector2 at, int fontSize, bool bold)
    {
        var label = UiParts.Text(name, panel, new Vector2(500, 56), at, fontSize, UiParts.Ink);
        label.Bold = bold;
        return label;
    }
}
