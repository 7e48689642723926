using Capsules.Engine;

namespace Capsules.Game.Localization;

/// <summary>
/// A scene part with a version in each language: it shows the one of the player's language when first enabled,
/// and again whenever the language changes (the settings' choice takes effect at once).
/// </summary>
public abstract class LocalizeComponent : Component
{
    TextLanguage? shown;

    protected sealed override void OnEnable() => Follow();

    protected sealed override void Update() => Follow();

    void Follow()
    {
        var language = LocalizeManager.Text(Host);
        if (language == shown) return;
        shown = language;
        Show(language);
    }

    protected abstract void Show(TextLanguage language);
}
