using System.Globalization;
using System.Text;
using Capsules.Game.Localization;

namespace Capsules.Game.Sharing;

/// <summary>The boast that goes with a shared screenshot, and the links after it.</summary>
public static class ShareText
{
    public const int YenPerPlay = 300;
    public const string AndroidLinkKey = "shareLinkAndroid";
    public const string IosLinkKey = "shareLinkIos";

    /// <summary>The boast in <paramref name="language"/>: the free plays and what they would have cost.</summary>
    public static string Message(int plays, TextLanguage language = TextLanguage.Japanese)
    {
        var count = plays.ToString(language == TextLanguage.English ? "N0" : "D", CultureInfo.InvariantCulture);
        var money = FormatMoney(plays, language);
        return language switch
        {
            TextLanguage.Japanese => "タダでガチャを" + count + " 回まわせたよ！ってことは。。。" + money + "くらい節約したって事！？",
            TextLanguage.Chinese => "免费转了" + count + "次扭蛋！也就是说……大约省下了" + money + "！？",
            _ => "I got " + count + (plays == 1 ? " free gacha play" : " free gacha plays") + "! That means... I saved about " + money + "!?",
        };
    }

    /// <summary>What <paramref name="number"/> plays would have cost at 300 yen each, in 万 and units of yen.</summary>
    public static string FormatMoney(int number) => FormatMoney(number, TextLanguage.Japanese);

    /// <summary>The cost in 万 and units of 円 (Japanese) or 日元 (Chinese), or as "¥10,200" (English).</summary>
    public static string FormatMoney(int number, TextLanguage language)
    {
        long yen = (long)number * YenPerPlay;
        if (language == TextLanguage.English) return "¥" + yen.ToString("N0", CultureInfo.InvariantCulture);
        long man = yen / 10000, rest = yen % 10000;
        var text = (man > 0 ? man.ToString(CultureInfo.InvariantCulture) + "万" : "") + (rest > 0 ? rest.ToString(CultureInfo.InvariantCulture) : "");
        return (text.Length == 0 ? "0" : text) + (language == TextLanguage.Chinese ? "日元" : "円");
    }

    /// <summary>A line per store with a link; empty when the edition has none.</summary>
    public static string Links(string android, string ios)
    {
        var links = new StringBuilder();
        if (android.Length > 0) links.Append("\nAndroid: ").Append(android);
        if (ios.Length > 0) links.Append("\niOS: ").Append(ios);
        return links.ToString();
    }
}
