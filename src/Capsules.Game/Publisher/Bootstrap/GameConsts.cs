using Capsules.Engine;
using Capsules.Framework.Core;
using Capsules.Game.Edition;

namespace Capsules.Game.Publisher.Bootstrap;

/// <summary>The edition's store and web addresses, all read from the publisher's settings.</summary>
public static class GameConsts
{
    static Host Host => Host.Current ?? throw new InvalidOperationException("No host is running on this thread.");

    public static string BUNDLE_ID => PublisherSettings.Get(Host, PublisherSettings.PackageIdKey);

    public static string IOS_APPSTORE_APP_ID => PublisherSettings.Get(Host, PublisherSettings.IosAppStoreIdKey);

    /// <summary>The app's store page in the store app's own link scheme, or the publisher's home page on other platforms.</summary>
    public static string GAME_INFO_URL => FrameworkServices.For(Host).Platform switch
    {
        PlatformKind.Android => PublisherSettings.Get(Host, PublisherSettings.AndroidStorePageKey) + BUNDLE_ID,
        PlatformKind.IPhone => PublisherSettings.Get(Host, PublisherSettings.IosStorePageKey) + IOS_APPSTORE_APP_ID,
        _ => PublisherSettings.Get(Host, PublisherSettings.HomePageKey),
    };

    public static string GAME_REVIEW_URL => FrameworkServices.For(Host).Platform switch
    {
        PlatformKind.Android => GAME_INFO_URL,
        PlatformKind.IPhone => PublisherSettings.Get(Host, PublisherSettings.IosReviewPageKey) + IOS_APPSTORE_APP_ID,
        _ => PublisherSettings.Get(Host, PublisherSettings.HomePageKey),
    };

    /// <summary>The advertising-id activation: nothing on this edition.</summary>
    public static void IDFA_ACTIVATION() { }
}
