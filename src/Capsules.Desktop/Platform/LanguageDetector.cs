using System.Globalization;
using Capsules.Engine;

namespace Capsules.Desktop.Platform;

/// <summary>
/// The player's language from the locale variables, in the order gettext reads them, else from the system's own
/// language setting where there is one (Windows and macOS programs started from the desktop see no locale variables).
/// </summary>
public static class LanguageDetector
{
    static readonly string[] Variables = { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" };

    public static SystemLanguage FromEnvironment(Func<string, string?> getVariable, string? systemCulture = null)
    {
        foreach (var name in Variables)
        {
            var value = getVariable(name);
            if (!string.IsNullOrWhiteSpace(value)) return FromLocale(value);
        }
        return string.IsNullOrWhiteSpace(systemCulture) ? SystemLanguage.English : FromLocale(systemCulture);
    }

    /// <summary>The language Windows or macOS shows its own texts in ("ja-JP", "zh-Hant-TW"); none on Linux, whose is in the variables.</summary>
    public static string? SystemCulture(DesktopSystem system) =>
        system == DesktopSystem.Linux ? null : CultureInfo.CurrentUICulture.Name;

    /// <summary>"ja_JP.UTF-8", "zh_CN", "en_GB:en" ... : the first entry's language part decides.</summary>
    public static SystemLanguage FromLocale(string locale)
    {
        var first = locale.AsSpan().Trim();
        int colon = first.IndexOf(':');
        if (colon >= 0) first = first[..colon];
        int end = first.IndexOfAny("_-.@");
        var language = end >= 0 ? first[..end] : first;
        if (language.Equals("ja", StringComparison.OrdinalIgnoreCase)) return SystemLanguage.Japanese;
        if (language.Equals("zh", StringComparison.OrdinalIgnoreCase))
            return IsTraditional(first) ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified;
        if (language.Equals("en", StringComparison.OrdinalIgnoreCase) || language.Equals("C", StringComparison.Ordinal)
            || language.Equals("POSIX", StringComparison.Ordinal)) return SystemLanguage.English;
        return SystemLanguage.Other;
    }

    // Taiwan, Hong Kong and Macau write the traditional characters, as does any locale naming the script.
    static bool IsTraditional(ReadOnlySpan<char> locale) =>
        locale.Contains("Hant", StringComparison.OrdinalIgnoreCase)
        || Region(locale, "TW") || Region(locale, "HK") || Region(locale, "MO");

    // "zh_TW" in a locale variable, "zh-TW" in a culture name.
    static bool Region(ReadOnlySpan<char> locale, string region) =>
        locale.Contains("_" + region, StringComparison.OrdinalIgnoreCase) || locale.Contains("-" + region, StringComparison.OrdinalIgnoreCase);
}
