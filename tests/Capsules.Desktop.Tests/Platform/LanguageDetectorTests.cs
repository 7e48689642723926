/*
 * Checks how LanguageDetector.FromEnvironment turns locale settings into a SystemLanguage. Two
 * data-driven tests feed it a fake environment: the first sets the four locale variables alone,
 * the second sets at most LANG and also passes the system's own culture name. Together the rows
 * fix the order LANGUAGE, LC_ALL, LC_MESSAGES, LANG, then the culture, with English when none of
 * them holds anything.
 */
using Capsules.Desktop.Platform;
using Capsules.Engine;

namespace Capsules.Desktop.Tests.Platform;

public class LanguageDetectorTests
{
    /// <summary>
    /// C and POSIX count as English, while a language with no value of its own, such as fr_FR,
    /// gives Other. In a colon-separated LANGUAGE the first entry decides: zh_CN:en_US:en gives
    /// ChineseSimplified although LANG says ja_JP. For Chinese, TW, HK and Hant give Traditional,
    /// CN and SG Simplified.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, null, SystemLanguage.English)]
    [InlineData("", "", "", "", SystemLanguage.English)]
    [InlineData(null, null, null, "ja_JP.UTF-8", SystemLanguage.Japanese)]
    [InlineData(null, null, null, "ja", SystemLanguage.Japanese)]
    [InlineData(null, null, null, "zh_CN", SystemLanguage.ChineseSimplified)]
    [InlineData(null, null, null, "zh_CN.GB18030", SystemLanguage.ChineseSimplified)]
    [InlineData(null, null, null, "en_US.UTF-8", SystemLanguage.English)]
    [InlineData(null, null, null, "C", SystemLanguage.English)]
    [InlineData(null, null, null, "C.UTF-8", SystemLanguage.English)]
    [InlineData(null, null, null, "POSIX", SystemLanguage.English)]
    [InlineData(null, null, null, "zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData(null, null, null, "zh_HK.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData(null, null, null, "zh_Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-TW:zh:en", null, null, "ja_JP.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData(null, null, null, "zh_SG.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData(null, null, null, "fr_FR.UTF-8", SystemLanguage.Other)]
    [InlineData(null, null, null, "de_DE.UTF-8", SystemLanguage.Other)]
    [InlineData(null, null, null, "sr_RS@latin", SystemLanguage.Other)]
    [InlineData(null, null, "ja_JP.UTF-8", "en_US.UTF-8", SystemLanguage.Japanese)]
    [InlineData(null, "zh_CN.UTF-8", "ja_JP.UTF-8", "en_US.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("ja", "en_US.UTF-8", "en_US.UTF-8", "en_US.UTF-8", SystemLanguage.Japanese)]
    [InlineData("zh_CN:en_US:en", null, null, "ja_JP.UTF-8", SystemLanguage.ChineseSimplified)]
    // An empty or blank variable is unset, not a choice of English.
    [InlineData("", "ja_JP.UTF-8", null, null, SystemLanguage.Japanese)]
    [InlineData(" ", null, "  ", "zh_CN", SystemLanguage.ChineseSimplified)]
    public void The_first_set_locale_variable_decides(string? language, string? lcAll, string? lcMessages, string? lang, SystemLanguage expected)
    {
        // Names and values alternate, so a variable must stay next to its own value.
        var env = FakeEnvironment.Of("LANGUAGE", language, "LC_ALL", lcAll, "LC_MESSAGES", lcMessages, "LANG", lang);
        Assert.Equal(expected, LanguageDetector.FromEnvironment(env));
    }

    /// <summary>
    /// Culture names use hyphens where locale variables use underscores, and both forms must map
    /// alike. An empty culture name falls back to English, not Other.
    /// </summary>
    [Theory]
    [InlineData(null, "ja-JP", SystemLanguage.Japanese)]
    [InlineData(null, "zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData(null, "zh-Hans-SG", SystemLanguage.ChineseSimplified)]
    [InlineData(null, "zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData(null, "zh-Hant-HK", SystemLanguage.ChineseTraditional)]
    [InlineData(null, "fr-FR", SystemLanguage.Other)]
    [InlineData(null, "", SystemLanguage.English)]
    // A locale variable set in a terminal still comes first.
    [InlineData("zh_CN.UTF-8", "ja-JP", SystemLanguage.ChineseSimplified)]
    public void Without_locale_variables_the_systems_own_language_decides(string? lang, string systemCulture, SystemLanguage expected) =>
        Assert.Equal(expected, LanguageDetector.FromEnvironment(FakeEnvironment.Of("LANG", lang), systemCulture));
}
