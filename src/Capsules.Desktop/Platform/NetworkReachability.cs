using System.Net.NetworkInformation;

namespace Capsules.Desktop.Platform;

/// <summary>
/// Whether a network is up, asked of the system on a timer thread so a frame never waits for it;
/// the game reads the last answer.
/// </summary>
public sealed class NetworkReachability : IDisposable
{
    static readonly TimeSpan Interval = TimeSpan.FromSeconds(5);
    readonly Timer timer;
    volatile bool reachable;

    public NetworkReachability()
    {
        reachable = Ask();
        timer = new Timer(static state => ((NetworkReachability)state!).Refresh(), this, Interval, Interval);
    }

    public bool IsReachable => reachable;

    void Refresh() => reachable = Ask();

    static bool Ask()
    {
        try { return NetworkInterface.GetIsNetworkAvailable(); }
        catch (NetworkInformationException) { return false; }
    }

    public void Dispose() => timer.Dispose();
}
