using Capsules.Engine;

namespace Capsules.Game.Localization;

/// <summary>The three languages the game's texts are written in.</summary>
public enum TextLanguage { Japanese, Chinese, English }

/// <summary>A text written in each of the game's languages.</summary>
public readonly record struct LocalText(string Japanese, string Chinese, string English)
{
    public string In(TextLanguage language) => language switch
    {
        TextLanguage.Japanese => Japanese,
        TextLanguage.Chinese => Chinese,
        _ => English,
    };

    public IEnumerable<string> All() => [Japanese, Chinese, English];
}

/// <summary>How system languages, stored codes and the texts' languages map onto each other.</summary>
public static class TextLanguages
{
    public static readonly TextLanguage[] All = [TextLanguage.Japanese, TextLanguage.Chinese, TextLanguage.English];

    /// <summary>Japanese systems read Japanese, Chinese ones (either script) Chinese, every other one English.</summary>
    public static TextLanguage Of(SystemLanguage language) => language switch
    {
        SystemLanguage.Japanese => TextLanguage.Japanese,
        SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional => TextLanguage.Chinese,
        _ => TextLanguage.English,
    };

    /// <summary>The system language a choice stands for; Chinese keeps the script of a Chinese <paramref name="device"/>.</summary>
    public static SystemLanguage ToSystem(TextLanguage language, SystemLanguage device) => language switch
    {
        TextLanguage.Japanese => SystemLanguage.Japanese,
        TextLanguage.Chinese => device == SystemLanguage.ChineseTraditional ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified,
        _ => SystemLanguage.English,
    };

    /// <summary>"ja", "zh" or "en": how the choice is stored and written on the command line.</summary>
    public static string Code(TextLanguage language) => language switch
    {
        TextLanguage.Japanese => "ja",
        TextLanguage.Chinese => "zh",
        _ => "en",
    };

    public static TextLanguage? FromCode(string code) => code switch
    {
        "ja" => TextLanguage.Japanese,
        "zh" => TextLanguage.Chinese,
        "en" => TextLanguage.English,
        _ => null,
    };

    /// <summary>
    /// "_zh" or "_en", nothing for Japanese: the ending of a picture's or a data file's version in the language.
    /// </summary>
    public static string Suffix(TextLanguage language) => language switch
    {
        TextLanguage.Japanese => "",
        TextLanguage.Chinese => "_zh",
        _ => "_en",
    };

    /// <summary>The language's own name, as the settings panel offers it.</summary>
    public static string Name(TextLanguage language) => language switch
    {
        TextLanguage.Japanese => "日本語",
        TextLanguage.Chinese => "中文",
        _ => "English",
    };
}
