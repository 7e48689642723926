using System.Net.NetworkInformation;

namespace Capsules.Desktop.Platform;

/// <summary>
/// Whether a network is up: on Linux an interface other than loopback that is up, read from the kernel's files;
/// elsewhere the system's own check. Asked again every few seconds on a timer thread so a frame never waits for it;
/// the game reads the last answer. The first answer is asked for on a worker as soon as this is made, and is waited
/// for only if read before it came.
/// </summary>
public sealed class NetworkReachability : IDisposable
{
    static readonly TimeSpan Interval = TimeSpan.FromSeconds(5);
    readonly Task first;
    readonly Timer timer;
    volatile bool reachable;

    public NetworkReachability()
    {
        first = Task.Run(Refresh);
        timer = new Timer(static state => ((NetworkReachability)state!).Refresh(), this, Interval, Interval);
    }

    public bool IsReachable
    {
        get
        {
            if (!first.IsCompleted) first.Wait();
            return reachable;
        }
    }

    void Refresh() => reachable = Ask();

    static bool Ask()
    {
        try { return LinuxNetworkInterfaces.AnyUp(LinuxNetworkInterfaces.Folder) ?? NetworkInterface.GetIsNetworkAvailable(); }
        catch (NetworkInformationException) { return false; }
    }

    public void Dispose() => timer.Dispose();
}
