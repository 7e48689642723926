using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Scenes;

/// <summary>Small builders for the scene's interface elements; pictures come from the atlases by sprite name.</summary>
internal static class UiParts
{
    public static RectTransform Element(string name, Transform parent, Vector2 size, Vector2 position = default)
    {
        var rt = RectTransform.Create(name, parent);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>An element filling its parent.</summary>
    public static RectTransform Fill(string name, Transform parent)
    {
        var rt = RectTransform.Create(name, parent);
        rt.Stretch();
        return rt;
    }

    public static Image Picture(string name, Transform parent, string? sprite, Vector2 size, Vector2 position = default, bool raycast = false)
    {
        var image = Element(name, parent, size, position).GameObject.AddComponent<Image>();
        image.Sprite = Sprite(parent, sprite);
        image.PreserveAspect = true;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Sprite? Sprite(Transform anyInScene, string? name)
    {
        if (name == null) return null;
        var sprite = anyInScene.GameObject.Host.Sprites.Find(name);
        if (sprite == null) anyInScene.GameObject.Host.Log.Warning($"No sprite \"{name}\" in the art.");
        return sprite;
    }

    public static Label Text(string name, Transform parent, Vector2 size, Vector2 position, int fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Element(name, parent, size, position).GameObject.AddComponent<Label>();
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    public static Button Button(string name, Transform parent, string sprite, Vector2 size, Vector2 position)
    {
        var image = Picture(name, parent, sprite, size, position, raycast: true);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    public static Button Button(string name, Transform parent, string sprite, Vector2 size, Vector2 position, Action onClick)
    {
        var button = Button(name, parent, sprite, size, position);
        button.OnClick.AddListener(onClick);
        return button;
    }
}
