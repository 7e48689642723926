using Capsules.Engine;

namespace Capsules.Framework.Core;

/// <summary>
/// What the framework of one host talks to. The program (or a test) replaces these before first use.
/// </summary>
public sealed class FrameworkServices
{
    FrameworkServices() { }

    public static FrameworkServices For(Host host)
    {
        var services = host.Statics.Get<FrameworkServices>();
        if (services != null) return services;
        services = new FrameworkServices();
        host.Statics.Set(services);
        return services;
    }

    public static FrameworkServices Current => For(FrameworkHost.Current);

    public PlatformKind Platform { get; set; } = PlatformKind.Desktop;
}
