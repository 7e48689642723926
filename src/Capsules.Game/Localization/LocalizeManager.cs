using Capsules.Engine;
using Capsules.Game.Singletons;

namespace Capsules.Game.Localization;

/// <summary>
/// Decides the language each time a text is needed. The player's choice in the settings (stored for the next
/// start) or a language pinned for the run (the command line's --lang) comes first, then the device: Japanese
/// systems read Japanese, Chinese ones Chinese and every other one English. The test switch on the scene's
/// manager takes the place of all of them.
/// </summary>
public sealed class LocalizeManager : MySingletonComponent<LocalizeManager>
{
    /// <summary>The stored choice: "ja", "zh" or "en"; absent or empty follows the device.</summary>
    public const string LanguageKey = "settingLanguage";

    sealed class Pin
    {
        public SystemLanguage Language;
    }

    // The stored choice, read once a run.
    sealed class Stored
    {
        public TextLanguage? Language;
    }

    public bool isTestMode;
    public SystemLanguage currentLanguage = SystemLanguage.Japanese;

    public SystemLanguage CurrentLanguage
    {
        get
        {
            if (isTestMode) return currentLanguage;
            currentLanguage = PlayerLanguage(Host);
            return currentLanguage;
        }
    }

    /// <summary>Pins the language for the whole run of <paramref name="host"/>, over the stored choice and the device.</summary>
    public static void PinLanguage(Host host, SystemLanguage language) => host.Statics.Set(new Pin { Language = language });

    /// <summary>The player's choice: stored for the next start and in force at once, over a pin of the run.</summary>
    public static void SetPlayerLanguage(Host host, TextLanguage language)
    {
        host.Settings.SetString(LanguageKey, TextLanguages.Code(language));
        host.Statics.Set(new Stored { Language = language });
        host.Statics.Set<Pin>(null);
    }

    /// <summary>The language to use now: the scene's manager decides when there is one.</summary>
    public static SystemLanguage Language(Host host) =>
        Find(host)?.CurrentLanguage ?? PlayerLanguage(host);

    /// <summary>The language the texts are written in now.</summary>
    public static TextLanguage Text(Host host) => TextLanguages.Of(Language(host));

    public static bool IsJapanese(Host host) => Language(host) == SystemLanguage.Japanese;

    public static string Choose(Host host, LocalText text) => text.In(Text(host));

    public static string Choose(Host host, string japanese, string chinese, string english) =>
        Choose(host, new LocalText(japanese, chinese, english));

    static SystemLanguage PlayerLanguage(Host host)
    {
        if (host.Statics.Get<Pin>() is { } pin) return pin.Language;
        var device = host.Platform.SystemLanguage;
        return StoredChoice(host) is { } chosen ? TextLanguages.ToSystem(chosen, device) : device;
    }

    static TextLanguage? StoredChoice(Host host)
    {
        var stored = host.Statics.Get<Stored>();
        if (stored == null)
        {
            stored = new Stored { Language = TextLanguages.FromCode(host.Settings.GetString(LanguageKey, "")) };
            host.Statics.Set(stored);
        }
        return stored.Language;
    }
}
