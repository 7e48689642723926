using System.Net.NetworkInformation;

namespace Capsules.Desktop.Platform;

/// <summary>
/// Whether a network is up: on Linux an interface other than loopback that is up, read from the kernel's files;
/// elsewhere the system's own check. The first answer is asked for on a worker as soon as this is made, and is
/// waited for only if read before it came. After that the answer is asked again when read and more than a few
/// seconds old: it is read when the player opens something from the web, never every frame, so a game at rest
/// asks nothing and makes no garbage for it.
/// </summary>
public sealed class NetworkReachability
{
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(5);
    readonly Func<bool> ask;
    readonly TimeProvider time;
    readonly Task first;
    bool reachable;
    long askedAt;

    public NetworkReachability() : this(Ask, TimeProvider.System) { }

    public NetworkReachability(Func<bool> ask, TimeProvider time)
    {
        this.ask = ask;
        this.time = time;
        first = Task.Run(Refresh);
    }

    public bool IsReachable
    {
        get
        {
            if (!first.IsCompleted) first.Wait();
            else if (time.GetElapsedTime(askedAt) > Interval) Refresh();
            return reachable;
        }
    }

    void Refresh()
    {
        askedAt = time.GetTimestamp();
        reachable = ask();
    }

    static bool Ask() => LinuxNetworkInterfaces.AnyUp(LinuxNetworkInterfaces.Folder) ?? AskSystem();

    // Its own method: where the kernel's files answer, the network assembly is never loaded.
    static bool AskSystem()
    {
        try { return NetworkInterface.GetIsNetworkAvailable(); }
        catch (NetworkInformationException) { return false; }
    }
}
