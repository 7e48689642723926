using System.Globalization;
using System.Text;

namespace Capsules.Game.Sharing;

/// <summary>The boast that goes with a shared screenshot, and the links after it.</summary>
public static class ShareText
{
    public const int YenPerPlay = 300;
    public const string AndroidLinkKey = "shareLinkAndroid";
    public const string IosLinkKey = "shareLinkIos";

    /// <summary>Always in Japanese, whatever the language of the game.</summary>
    public static string Message(int plays) =>
        "タダでガチャを" + plays.ToString(CultureInfo.InvariantCulture) + " 回まわせたよ！ってことは。。。" + FormatMoney(plays) + "くらい節約したって事！？";

    /// <summary>What <paramref name="number"/> plays would have cost at 300 yen each, in 万 and units of yen.</summary>
    public static string FormatMoney(int number)
    {
        long yen = (long)number * YenPerPlay;
        long man = yen / 10000, rest = yen % 10000;
        var text = (man > 0 ? man.ToString(CultureInfo.InvariantCulture) + "万" : "") + (rest > 0 ? rest.ToString(CultureInfo.InvariantCulture) : "");
        return (text.Length == 0 ? "0" : text) + "円";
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
