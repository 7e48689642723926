using Capsules.Engine;

namespace Capsules.Framework.Bridge;

/// <summary>The running activity; its own method is the request to join the publisher's chat group.</summary>
internal sealed class DesktopActivity : HostObject
{
    readonly Log log;

    public DesktopActivity(Log log) : base("activity") => this.log = log;

    public override object? Invoke(string methodName, object?[] args)
    {
        if (methodName != "joinQQGroup") return base.Invoke(methodName, args);
        // The chat app lives on phones; the desktop has nothing to open.
        log.Info("joinQQGroup: no chat app on the desktop.");
        return false;
    }
}
