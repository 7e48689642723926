using Capsules.Engine;

namespace Capsules.Desktop.Platform;

/// <summary>The player's language from the locale variables, in the order gettext reads them.</summary>
public static class LanguageDetector
{
    static readonly string[] Variables = { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" };

    public static SystemLanguage FromEnvironment(Func<string, string?> getVariable)
    {
        foreach (var name in Variables)
        {
            var value = getVariable(name);
            if (!string.IsNullOrWhiteSpace(value)) return FromLocale(value);
        }
        return SystemLanguage.English;
    }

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
        || locale.Contains("_TW", StringComparison.OrdinalIgnoreCase)
        || locale.Contains("_HK", StringComparison.OrdinalIgnoreCase)
        || locale.Contains("_MO", StringComparison.OrdinalIgnoreCase);
}
