using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Collection;

namespace Capsules.Game.Scenes;

/// <summary>The collection's cells: a filled grid cell, the blank filler and the zoom view's large cell.</summary>
internal static class CollectionCellPrefab
{
    const float Cell = 180f;

    public static Prefab Create() => new("CollectionCell", static (name, parent) => RectTransform.CreateObject(name, parent), static root =>
    {
        var rt = (RectTransform)root.Transform;
        rt.SizeDelta = new Vector2(Cell, Cell);
        var frame = root.AddComponent<Image>();
        frame.Sprite = UiParts.Sprite(rt, "Collection_Cell");
        var item = Fill(root, rt, Cell);
        var star = UiParts.Picture("Star", rt, "Collection_Star", new Vector2(50, 50), new Vector2(-58, 58));
        item.starImage = star;
        var marker = UiParts.Picture("New", rt, null, new Vector2(260, 130), new Vector2(46, 68));
        marker.Color = Color.Clear; // the marker's picture pulses on its child
        var tag = UiParts.Picture("Tag", marker.Transform, "Collection_New", Vector2.Zero);
        tag.RectTransform!.Stretch();
        tag.GameObject.AddComponent<NewImage>();
        item.newImage = marker;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = frame;
        button.DefaultFocus = true; // the panel opens on its first item, not on its close button
        button.OnClick.AddListener(item.ZoomIn);
    });

    public static Prefab Blank() => new("BlankCell", static (name, parent) => RectTransform.CreateObject(name, parent), static root =>
    {
        var rt = (RectTransform)root.Transform;
        rt.SizeDelta = new Vector2(Cell, Cell);
        var image = root.AddComponent<Image>();
        image.Sprite = UiParts.Sprite(rt, "Collection_Blank");
        image.RaycastTarget = false;
    });

    /// <summary>The zoom view's cell: the plate and the item, springing open from nothing.</summary>
    public static CollectionItem Large(RectTransform parent, float size, Vector2 at)
    {
        var rt = UiParts.Element("ZoomCell", parent, new Vector2(size, size), at);
        return Fill(rt.GameObject, rt, size);
    }

    // The rarity plate with the item on it, in proportion to the cell.
    static CollectionItem Fill(GameObject root, RectTransform rt, float size)
    {
        var plate = UiParts.Picture("Base", rt, null, new Vector2(size * 0.86f, size * 0.86f));
        var picture = UiParts.Picture("Item", rt, null, new Vector2(size * 0.66f, size * 0.66f));
        var item = root.AddComponent<CollectionItem>();
        item.baseImage = plate;
        item.itemImage = picture;
        return item;
    }
}
