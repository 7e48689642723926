using Capsules.Engine;

namespace Capsules.Game.Localization;

/// <summary>A scene text with a second version: off a Japanese device its label shows <see cref="text_english"/>.</summary>
public sealed class LocalizeText : LocalizeComponent
{
    public string text_english = "";

    protected override void ShowSecondVersion()
    {
        if (GetComponent<Label>() is { } label) label.Text = text_english;
    }
}
