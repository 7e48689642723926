using Capsules.Engine;
using Capsules.Framework.Utils;
using Capsules.Game.Controls;
using Capsules.Game.Localization;

namespace Capsules.Game.Edition;

/// <summary>
/// Edition settings of the machine screen: "config/game.json" in the shipped data, overridden key by key
/// by a file of the same name in the data directory and then by CAPSULES_GAME_* environment variables.
/// </summary>
public static class GameSettings
{
    public const string Name = "game";
    public const string FileName = Name + ".json";
    public const string ReviewPageKey = "reviewPageUrl";
    public const string OtherEditionStoreKey = "otherEditionStoreUrl";
    /// <summary>The store page, in Japanese, of the maker's other game that the other-game box offers.</summary>
    public const string OtherGameStoreKey = "otherGameStorePage";

    /// <summary>The value of <paramref name="key"/>, or empty text when no file sets it.</summary>
    public static string Get(Host host, string key) => EditionSettings.Of(host, Name).Get(key);

    /// <summary>
    /// Whether the edition sets an address for <paramref name="key"/>; an edition without one shows nothing
    /// that would open it.
    /// </summary>
    public static bool HasAddress(Host host, string key) => !string.IsNullOrWhiteSpace(Get(host, key));

    /// <summary>Opens the web page named by <paramref name="key"/>; only http and https addresses are opened.</summary>
    public static void Open(Host host, string key)
    {
        var url = Get(host, key);
        if (WebAddress.Parse(url) is not { } uri)
        {
            host.Log.Error($"Edition setting \"{key}\" is not a web address: \"{url}\".");
            return;
        }
        if (!host.Platform.OpenUrl(uri.AbsoluteUri)) NotOpened(host, uri.AbsoluteUri);
    }

    /// <summary>Said before the address that no browser opened.</summary>
    public static readonly LocalText NotOpenedText = new("ページを開けませんでした（ブラウザが見つかりません）：\n",
        "无法打开网页（找不到浏览器）：\n", "The page could not be opened (no web browser was found):\n");

    /// <summary>Tells the player that <paramref name="url"/> could not be opened, so the tap did not go unanswered.</summary>
    public static void NotOpened(Host host, string url)
    {
        host.Log.Warning($"The page {url} could not be opened.");
        Notice.Show(host, LocalizeManager.Choose(host, NotOpenedText) + url);
    }
}
