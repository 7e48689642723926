using Capsules.Engine;
using Capsules.Framework.Utils;

namespace Capsules.Game.Edition;

/// <summary>
/// The publisher's edition settings: "config/publisher.json" in the shipped data, overridden by a file of the
/// same name in the data directory and then by CAPSULES_PUBLISHER_* environment variables
/// (CAPSULES_PUBLISHER_ADHOST=http://127.0.0.1:PORT points the game at the local dev server).
/// </summary>
public static class PublisherSettings
{
    public const string Name = "publisher";
    public const string AdHostKey = "adHost";
    public const string WebHostKey = "webHost";
    public const string PackageIdKey = "packageId";
    public const string IosAppStoreIdKey = "iosAppStoreId";
    public const string AndroidStorePageKey = "androidStorePage";
    public const string IosStorePageKey = "iosStorePage";
    public const string IosReviewPageKey = "iosReviewPage";
    public const string HomePageKey = "publisherHomePage";

    /// <summary>The value of <paramref name="key"/>, or empty text when no file sets it.</summary>
    public static string Get(Host host, string key) => EditionSettings.Of(host, Name).Get(key);

    /// <summary>
    /// The service's address without a trailing slash, or null when none is set or it is not safe to ask:
    /// only https, or plain http to this machine (the dev server).
    /// </summary>
    public static string? AdHost(Host host) => ServiceAddress(host, AdHostKey);

    public static string? WebHost(Host host) => ServiceAddress(host, WebHostKey);

    static string? ServiceAddress(Host host, string key)
    {
        var text = Get(host, key).Trim();
        if (text.Length == 0) return null;
        if (WebAddress.Parse(text) is { } uri && (uri.Scheme == Uri.UriSchemeHttps || uri.IsLoopback))
            return text.TrimEnd('/');
        host.Log.Warning($"Publisher setting \"{key}\" is not an https address: \"{text}\"; the service is not asked.");
        return null;
    }
}
