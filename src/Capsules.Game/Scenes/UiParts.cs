using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Localization;

namespace Capsules.Game.Scenes;

/// <summary>Small builders for the scene's interface elements; pictures come from the atlases by sprite name.</summary>
internal static class UiParts
{
    /// <summary>The warm dark brown of every text on the light panels.</summary>
    public static readonly Color Ink = new(0.3f, 0.2f, 0.15f);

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

    /// <summary>
    /// A row that lays its children side by side, <paramref name="spacing"/> apart and centred, at their own sizes;
    /// a child switched off leaves the others closing up around the middle.
    /// </summary>
    public static RectTransform Row(string name, Transform parent, Vector2 size, Vector2 position, float spacing)
    {
        var row = Element(name, parent, size, position);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        return row;
    }

    public static Image Picture(string name, Transform parent, string? sprite, Vector2 size, Vector2 position = default, bool raycast = false)
    {
        var image = Element(name, parent, size, position).GameObject.AddComponent<Image>();
        image.Sprite = Sprite(parent, sprite);
        image.PreserveAspect = true;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A lettered picture: it shows the version of the player's language (the sprite name + "_zh" or "_en").</summary>
    public static Image LetteredPicture(string name, Transform parent, string sprite, Vector2 size, Vector2 position = default,
        bool raycast = false) =>
        Lettered(Picture(name, parent, sprite, size, position, raycast), sprite);

    /// <summary>The version of a lettered picture in <paramref name="language"/>, for a component that swaps it in itself.</summary>
    public static Sprite? Version(Transform anyInScene, string sprite, TextLanguage language) =>
        Sprite(anyInScene, sprite + LocalizeImage.Suffix(language));

    static Image Lettered(Image image, string sprite)
    {
        var versions = image.GameObject.AddComponent<LocalizeImage>();
        versions.sprite_chinese = Version(image.Transform, sprite, TextLanguage.Chinese);
        versions.sprite_english = Version(image.Transform, sprite, TextLanguage.English);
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

    public static Button Button(string name, Transform parent, string sprite, Vector2 size, Vector2 position, bool lettered = false)
    {
        var image = Picture(name, parent, sprite, size, position, raycast: true);
        if (lettered) Lettered(image, sprite);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    public static Button Button(string name, Transform parent, string sprite, Vector2 size, Vector2 position, Action onClick, bool lettered = false)
    {
        var button = Button(name, parent, sprite, size, position, lettered);
        button.OnClick.AddListener(onClick);
        return button;
    }
}
