using Capsules.Engine;

namespace Capsules.Game.Ui;

/// <summary>
/// A scene text in the three languages: the label shows the one of the player's language, and changes with it.
/// The Japanese is the text the scene gave the label.
/// </summary>
public sealed class LocalizeText : Component
{
    public string text_chinese = "", text_english = "";
    string? text_japanese;
    TextLanguage? shown;

    protected override void OnEnable() => Apply();

    protected override void Update() => Apply();

    void Apply()
    {
        var language = LocalizeManager.Text(Host);
        if (language == shown || GetComponent<Label>() is not { } label) return;
        text_japanese ??= label.Text;
        shown = language;
        label.Text = new LocalText(text_japanese, text_chinese, text_english).In(language);
    }
}
