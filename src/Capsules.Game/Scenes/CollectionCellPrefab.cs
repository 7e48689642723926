using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Collection;
using Capsules.Game.Machine;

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
        // Bottom right: the rarity tab holds the top left corner and the new marker the top right.
        var star = UiParts.Picture("Star", rt, "Collection_Star", new Vector2(50, 50), new Vector2(58, -58));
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

    // The rarity plate with the item on it, in proportion to the cell, and the plate's rarity tab again over the
    // item, so a picture as large as the plate (an original drawing) never hides the rarity.
    static CollectionItem Fill(GameObject root, RectTransform rt, float size)
    {
        float plateSize = size * 0.86f;
        var plate = UiParts.Picture("Base", rt, null, new Vector2(plateSize, plateSize));
        var picture = UiParts.Picture("Item", rt, null, new Vector2(size * 0.66f, size * 0.66f));
        var item = root.AddComponent<CollectionItem>();
        item.baseImage = plate;
        item.itemImage = picture;
        item.badgeImage = Badge(rt, plateSize);
        return item;
    }

    // Where the plate picture has its tab, scaled to the plate drawn.
    static Image? Badge(RectTransform cell, float plateSize)
    {
        var plate = UiParts.Sprite(cell, CollectionItem.BaseSpritePrefix + RarityType.CRare);
        var badge = UiParts.Sprite(cell, CollectionItem.BadgeSpritePrefix + RarityType.CRare);
        if (plate == null || badge == null || !plate.TryGetAnchorFromCentre(BadgeAnchor, out var at)) return null;
        float scale = plateSize / plate.Rect.Width;
        var image = UiParts.Picture("Badge", cell, null, badge.Rect.Size * scale, at * scale);
        image.Color = Color.Clear; // until an item gives it its rarity
        return image;
    }

    const string BadgeAnchor = "Badge";
}
