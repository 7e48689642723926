using Capsules.Engine;

namespace Capsules.Framework.Bridge;

/// <summary>The publisher's link opener, answered by the desktop: web addresses go to the browser, nothing else.</summary>
internal sealed class DesktopLinkClass : HostObject
{
    readonly Host host;

    public DesktopLinkClass(string name, Host host) : base(name) => this.host = host;

    public override object? Invoke(string methodName, object?[] args)
    {
        if (methodName != "OpenHpLink") return base.Invoke(methodName, args);
        var url = Arg<string>(methodName, args, 0);
        if (WebAddress.Parse(url) is not { } uri)
            throw new HostBridgeException($"The desktop opens only http and https links, not \"{url}\".");
        if (!host.Platform.OpenUrl(uri.AbsoluteUri)) throw new HostBridgeException($"The browser did not open {uri.AbsoluteUri}.");
        return null;
    }
}
