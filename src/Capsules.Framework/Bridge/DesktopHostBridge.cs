/*
 * Routes calls made by class and method name to host objects in the same process. The constructor
 * registers those objects under the class names given in the settings, and CallStatic and
 * GetStaticField look them up there. Call skips the lookup and works on an object that an earlier
 * call or field handed out, such as the activity.
 */
using Capsules.Engine;
using Capsules.Framework.Ads;
using Capsules.Framework.Bridge.AdStandIn;
using Capsules.Framework.Core;

namespace Capsules.Framework.Bridge;

/// <summary>The host of the desktop edition: the utility class, the player class and the ad SDK's stand-in, answered in-process.</summary>
public sealed class DesktopHostBridge : IHostBridge
{
    readonly Dictionary<string, HostObject> classes = new(StringComparer.Ordinal);

    public DesktopHostBridge(Host host, FrameworkServices services, string machineIdPath = "/etc/machine-id")
    {
        var activity = new DesktopActivity(host.Log);
        Add(new DesktopUtilityClass(services.Settings.Get("utilityClass"), host, services, machineIdPath));
        Add(new DesktopPlayerClass(services.Settings.Get("playerClass"), activity));
        // The link class and the ad SDK are optional: with a null or empty setting they stay
        // unregistered, and calling them fails in Find.
        if (services.Settings.Get("hpLinkClass") is { Length: > 0 } links) Add(new DesktopLinkClass(links, host));
        if (services.Settings.Get(ZTADSDK.ClassSetting) is { Length: > 0 } adSdk) Add(new DesktopAdSdkClass(adSdk, host, services));
    }

    /// <summary>
    /// The indexer replaces instead of throwing, so if two settings name the same class, the later
    /// registration wins.
    /// </summary>
    void Add(HostObject hostClass) => classes[hostClass.Name] = hostClass;

    public object? CallStatic(string className, string methodName, params object?[] args) => Find(className).Invoke(methodName, args);

    public object? GetStaticField(string className, string fieldName) => Find(className).GetField(fieldName);

    public object? Call(object instance, string methodName, params object?[] args) =>
        instance is HostObject target ? target.Invoke(methodName, args)
            : throw new HostBridgeException($"{instance.GetType().Name} is not an object of the host.");

    HostObject Find(string className) =>
        classes.TryGetValue(className, out var found) ? found : throw new HostBridgeException($"No host class {className}.");
}
