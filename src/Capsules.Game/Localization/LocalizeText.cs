using Capsules.Engine;

namespace Capsules.Game.Localization;

/// <summary>A scene text in the three languages; the Japanese is the text the scene gave the label.</summary>
public sealed class LocalizeText : LocalizeComponent
{
    public string text_chinese = "", text_english = "";
    string? text_japanese;

    protected override void Show(TextLanguage language)
    {
        if (GetComponent<Label>() is not { } label) return;
        text_japanese ??= label.Text;
        label.Text = new LocalText(text_japanese, text_chinese, text_english).In(language);
    }
}
