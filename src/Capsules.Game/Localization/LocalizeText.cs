using Capsules.Engine;

namespace Capsules.Game.Localization;

/// <summary>A scene text with a second version: off a Japanese device its label shows <see cref="text_english"/>.</summary>
public sealed class LocalizeText : Component
{
    public string text_english = "";
    bool applied;

    protected override void OnEnable()
    {
        if (applied) return;
        applied = true;
        if (LocalizeManager.IsJapanese(Host)) return;
        if (GetComponent<Label>() is { } label) label.Text = text_english;
    }
}
