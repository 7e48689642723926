using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Ui;

namespace Capsules.Game.Scenes;

/// <summary>Small pieces the collection, settings and share builders share.</summary>
internal static class PanelParts
{
    /// <summary>
    /// Gives a new root canvas the size the layout will give it, so panels that park themselves one screen away
    /// when they wake measure the screen and not a rectangle not yet laid out.
    /// </summary>
    public static RectTransform SizedAsScreen(RectTransform canvas)
    {
        var screen = canvas.GameObject.Host.Screen;
        var pixels = new Vector2(screen.Width, screen.Height);
        float scale = canvas.GameObject.GetComponent<CanvasScaler>()?.ScaleFactorFor(pixels) ?? 1f;
        canvas.SizeDelta = pixels / (scale > 0 ? scale : 1f);
        return canvas;
    }

    /// <summary>Shows <paramref name="japanese"/>, or <paramref name="other"/> off a Japanese device.</summary>
    public static Label Localized(Label label, string japanese, string other)
    {
        label.Text = japanese;
        label.GameObject.AddComponent<LocalizeText>().text_english = other;
        return label;
    }
}
