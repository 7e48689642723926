using SkiaSharp;

namespace ArtGen;

/// <summary>The two languages of the lettered pictures: Japanese, and Chinese for every other player.</summary>
public enum Lang { Japanese, Chinese }

public static class Langs
{
    public static readonly Lang[] Both = { Lang.Japanese, Lang.Chinese };

    /// <summary>The game swaps a picture for the one named with this ending when the player is not Japanese.</summary>
    public static string Suffix(this Lang lang) => lang == Lang.Chinese ? "_zh" : "";

    public static SKTypeface Face(this Lang lang) => lang == Lang.Chinese ? Fonts.Chinese : Fonts.Japanese;

    public static string Pick(this Lang lang, string japanese, string chinese) => lang == Lang.Chinese ? chinese : japanese;
}
