using Capsules.Engine;
using Capsules.Framework.Analytics;
using Capsules.Framework.Bridge;
using Capsules.Framework.Utils;

namespace Capsules.Framework.Core;

/// <summary>
/// What the framework of one host talks to. The program (or a test) replaces these before first use;
/// the defaults are the desktop's: its host bridge, no analytics SDK, presenters that log.
/// </summary>
public sealed class FrameworkServices
{
    public const string SettingsName = "framework";

    readonly Host host;
    EditionSettings? settings;
    IHostBridge? bridge;
    LoggingPresenter? loggingPresenter;

    FrameworkServices(Host host) => this.host = host;

    public static FrameworkServices For(Host host)
    {
        var services = host.Statics.Get<FrameworkServices>();
        if (services != null) return services;
        services = new FrameworkServices(host);
        host.Statics.Set(services);
        return services;
    }

    public static FrameworkServices Current => For(FrameworkHost.Current);

    public PlatformKind Platform { get; set; } = PlatformKind.Desktop;

    /// <summary>The edition's framework settings (data/config/framework.json and its overrides).</summary>
    public EditionSettings Settings
    {
        get => settings ??= EditionSettings.Of(host, SettingsName);
        set => settings = value;
    }

    public IHostBridge Bridge
    {
        get => bridge ??= new DesktopHostBridge(host, this);
        set => bridge = value;
    }

    /// <summary>A build's own ad plugin for every ad kind, made on the ad manager's object; null lets the configuration choose.</summary>
    public Func<GameObject, Ads.RuvuravoAdTemplate>? AdPlugin { get; set; }

    /// <summary>The height in pixels of the ad SDK's banner on a screen: 50 density-independent units unless the game says otherwise.</summary>
    public Func<Screen, float> BannerPixels { get; set; } = static screen => 50f * screen.Dpi / 160f;

    /// <summary>
    /// The ending of the lettered pictures in the player's language ("" for Japanese, "_zh", "_en"), asked each time
    /// a stand-in ad shows; the game answers it.
    /// </summary>
    public Func<string> LetteringSuffix { get; set; } = static () => "";

    /// <summary>The analytics SDK; only a phone build has one.</summary>
    public IAnalyticsSdk? Analytics { get; set; }

    public IAlertPresenter AlertPresenter
    {
        get => field ??= LoggingPresenter;
        set;
    }

    public ISharePresenter SharePresenter
    {
        get => field ??= LoggingPresenter;
        set;
    }

    LoggingPresenter LoggingPresenter => loggingPresenter ??= new LoggingPresenter(host.Log);
}
