using System.Text.Json;
using System.Text.RegularExpressions;
using Capsules.Framework.Utils;
using Capsules.Game.Edition;
using Capsules.Game.Publisher.Web;

namespace Capsules.Game.Publisher.Panel;

/// <summary>Reads the promotion answer: JSON, or the older HTML list of linked pictures.</summary>
public static partial class OstrelAdMsgParser
{
    public const string partten = "<a (?<link>.*?)>(?<imgur>.*?)</a>";
    public const string parttenLink = "href=\"(?<link>.*?)\"";
    public const string parttenImgur = "src=\"(?<imgur>.*?)\">";

    [GeneratedRegex(partten)]
    private static partial Regex Entry();

    [GeneratedRegex(parttenLink)]
    private static partial Regex Link();

    [GeneratedRegex(parttenImgur)]
    private static partial Regex Picture();

    /// <summary>The decoded answer when it is a JSON object; otherwise the defaults with no entries.</summary>
    /// <exception cref="JsonException">The text starts like an object but is not one.</exception>
    public static WebAdInfo ParseJson(string msg) =>
        msg.StartsWith('{') ? FrameworkUtils.JsonDeserialize<WebAdInfo>(msg) ?? new WebAdInfo() : new WebAdInfo();

    /// <summary>Entries of links around pictures; a picture's path is taken relative to the publisher's web host.</summary>
    public static WebAdInfo ParseHtml(string msg)
    {
        var webHost = PublisherSettings.WebHost(Engine.Host.Current!) ?? "";
        var info = new WebAdInfo();
        var text = msg.Replace("\r", "").Replace("\n", "");
        foreach (Match m in Entry().Matches(text))
        {
            var link = Link().Match(m.Groups["link"].Value).Groups["link"].Value;
            var image = Picture().Match(m.Groups["imgur"].Value).Groups["imgur"].Value;
            if (link.Length > 0 && image.Length > 0) info.Items.Add(new AdItem { Link = link, Image = webHost + image });
        }
        return info;
    }
}
