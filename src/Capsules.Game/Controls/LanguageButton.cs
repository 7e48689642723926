using Capsules.Engine;
using Capsules.Game.Localization;
using Capsules.Game.Machine;

namespace Capsules.Game.Controls;

/// <summary>
/// The settings' language cycler: it names the language in force in that language's own words, and each tap
/// moves to the next one (日本語, 中文, English), which every text takes at once and the next start keeps.
/// Until the player taps it the game follows the system, so nothing is stored by merely opening the settings.
/// </summary>
public sealed class LanguageButton : Component
{
    // Set by the scene builder.
    public Label? text;
    TextLanguage? shown;

    protected override void OnEnable() => Show();

    protected override void Update() => Show();

    /// <summary>Bound to the cycler's button.</summary>
    public void ChangeValue()
    {
        var next = TextLanguages.All[((int)LocalizeManager.Text(Host) + 1) % TextLanguages.All.Length];
        LocalizeManager.SetPlayerLanguage(Host, next);
        Log.Info("Language: " + TextLanguages.Code(next));
        Show();
        Presentation.PlaySound("se_click");
    }

    void Show()
    {
        var language = LocalizeManager.Text(Host);
        if (language == shown || !text.Lives()) return;
        shown = language;
        text.Text = TextLanguages.Name(language);
    }
}
