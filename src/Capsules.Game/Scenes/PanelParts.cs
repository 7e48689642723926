using Capsules.Engine;
using Capsules.Game.Ui;

namespace Capsules.Game.Scenes;

/// <summary>Small pieces the collection, settings and share builders share.</summary>
internal static class PanelParts
{
    /// <summary>Shows <paramref name="japanese"/>, or <paramref name="other"/> off a Japanese device.</summary>
    public static Label Localized(Label label, string japanese, string other)
    {
        label.Text = japanese;
        label.GameObject.AddComponent<LocalizeText>().text_english = other;
        return label;
    }
}
