using Capsules.Engine;
using Capsules.Game.Singletons;

namespace Capsules.Game.Localization;

/// <summary>
/// Decides the language each time a text is needed: Japanese or "anything else" (which shows the Chinese
/// texts). The device language comes from the platform; a language pinned for the run (the command line's
/// --lang) or the test switch on the scene's manager takes its place.
/// </summary>
public sealed class LocalizeManager : MySingletonComponent<LocalizeManager>
{
    sealed class Pin
    {
        public SystemLanguage Language;
    }

    public bool isTestMode;
    public SystemLanguage currentLanguage = SystemLanguage.Japanese;

    public SystemLanguage CurrentLanguage
    {
        get
        {
            if (isTestMode) return currentLanguage;
            currentLanguage = DeviceLanguage(Host);
            return currentLanguage;
        }
    }

    /// <summary>Pins the language for the whole run of <paramref name="host"/>, whatever the device says.</summary>
    public static void PinLanguage(Host host, SystemLanguage language) => host.Statics.Set(new Pin { Language = language });

    /// <summary>The language to use now: the scene's manager decides when there is one.</summary>
    public static SystemLanguage Language(Host host) =>
        Find(host)?.CurrentLanguage ?? DeviceLanguage(host);

    public static bool IsJapanese(Host host) => Language(host) == SystemLanguage.Japanese;

    /// <summary>The Japanese text on a Japanese device, the other text everywhere else.</summary>
    public static string Choose(Host host, string japanese, string other) => IsJapanese(host) ? japanese : other;

    static SystemLanguage DeviceLanguage(Host host) => host.Statics.Get<Pin>()?.Language ?? host.Platform.SystemLanguage;
}
