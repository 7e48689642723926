using SkiaSharp;

namespace ArtGen;

/// <summary>The languages of the lettered pictures: Japanese, Chinese and English.</summary>
public enum Lang { Japanese, Chinese, English }

public static class Langs
{
    public static readonly Lang[] All = { Lang.Japanese, Lang.Chinese, Lang.English };

    /// <summary>The game picks the picture named with this ending for a Chinese or an English player.</summary>
    public static string Suffix(this Lang lang) => lang switch
    {
        Lang.Chinese => "_zh",
        Lang.English => "_en",
        _ => "",
    };

    public static SKTypeface Face(this Lang lang) => lang switch
    {
        Lang.Chinese => Fonts.Chinese,
        Lang.English => Fonts.Latin,
        _ => Fonts.Japanese,
    };

    public static string Pick(this Lang lang, string japanese, string chinese, string english) => lang switch
    {
        Lang.Chinese => chinese,
        Lang.English => english,
        _ => japanese,
    };

    /// <summary>"_ja", "_zh" or "_en" when <paramref name="sprite"/> ends in one, else empty.</summary>
    public static string SuffixOf(string sprite)
    {
        foreach (var ending in new[] { "_ja", "_zh", "_en" })
            if (sprite.EndsWith(ending, StringComparison.Ordinal)) return ending;
        return "";
    }
}
