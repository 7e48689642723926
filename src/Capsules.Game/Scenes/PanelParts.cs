using Capsules.Engine;
using Capsules.Game.Localization;

namespace Capsules.Game.Scenes;

/// <summary>Small pieces the collection, settings and share builders share.</summary>
internal static class PanelParts
{
    /// <summary>
    /// Gives a new root canvas the size the layout will give it (the design picture), so panels that park
    /// themselves one screen away when they wake measure the screen and not a rectangle not yet laid out.
    /// </summary>
    public static RectTransform SizedAsScreen(RectTransform canvas)
    {
        canvas.SizeDelta = DesignResolution.Game.Size;
        return canvas;
    }

    /// <summary>Shows <paramref name="text"/> in the player's language, and follows it when it changes.</summary>
    public static Label Localized(Label label, LocalText text)
    {
        label.Text = text.Japanese;
        var versions = label.GameObject.AddComponent<LocalizeText>();
        versions.text_chinese = text.Chinese;
        versions.text_english = text.English;
        return label;
    }
}
