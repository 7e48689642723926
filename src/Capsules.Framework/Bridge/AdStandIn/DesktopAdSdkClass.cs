using Capsules.Engine;
using Capsules.Framework.Core;

namespace Capsules.Framework.Bridge.AdStandIn;

/// <summary>The ad SDK's bridge class as the desktop answers it: "GetInstance" hands out the one SDK object.</summary>
internal sealed class DesktopAdSdkClass : HostObject
{
    readonly DesktopAdSdk instance;

    public DesktopAdSdkClass(string name, Host host, FrameworkServices services) : base(name) =>
        instance = new DesktopAdSdk(host, services);

    public override object? Invoke(string methodName, object?[] args) =>
        methodName == "GetInstance" ? instance : base.Invoke(methodName, args);
}

/// <summary>The SDK object: each bridge method drives the stand-in drawn in the game's window.</summary>
internal sealed class DesktopAdSdk : HostObject
{
    readonly Host host;
    readonly FrameworkServices services;

    public DesktopAdSdk(Host host, FrameworkServices services) : base("ZTADSDK instance")
    {
        this.host = host;
        this.services = services;
    }

    public override object? Invoke(string methodName, object?[] args)
    {
        switch (methodName)
        {
            case "initialize":
                StandIn.Initialize();
                return null;
            case "enableDebugOutput":
                return null;
            case "setBannerLayoutGravity":
                // Arg accepts only a boxed int: a missing argument, a long or an enum value throws
                // HostBridgeException instead of being converted.
                StandIn.SetGravity(Arg<int>(methodName, args, 0));
                return null;
            case "showBannerAd":
                StandIn.ShowBanner();
                return null;
            case "hideBannerAd":
                StandIn.HideBanner();
                return null;
            case "showInterstitialAd":
            // Both names lead to the same call; an interval passed in args is not read.
            case "showInterstitialAdWithTimeInterval":
                StandIn.ShowInterstitial();
                return null;
            case "showVideoAd":
                StandIn.ShowVideo();
                return null;
            case "showTestPanel":
                host.Log.Info("[AdStandIn] the desktop has no ad test panel.");
                return null;
            default:
                return base.Invoke(methodName, args);
        }
    }

    /// <summary>
    /// Looked up at each use, so constructing the bridge does not call AdStandIn.Of.
    /// </summary>
    AdStandIn StandIn => AdStandIn.Of(host, services);
}
