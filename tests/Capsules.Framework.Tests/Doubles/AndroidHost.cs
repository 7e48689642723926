using Capsules.Engine;
using Capsules.Framework.Core;

namespace Capsules.Framework.Tests.Doubles;

/// <summary>A headless host that runs the framework as on an Android device, with a recording host bridge.</summary>
public sealed class AndroidHost
{
    public AndroidHost()
    {
        Services = FrameworkServices.For(Headless.Host);
        Services.Bridge = Bridge;
        Services.Platform = PlatformKind.Android;
    }

    public HeadlessHost Headless { get; } = new();
    public RecordingBridge Bridge { get; } = new();
    public FrameworkServices Services { get; }
    public Log Log => Headless.Log;
}
