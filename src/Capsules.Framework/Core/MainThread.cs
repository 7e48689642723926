using System.Collections.Concurrent;
using Capsules.Engine;

namespace Capsules.Framework.Core;

/// <summary>
/// Work finished on other threads (web answers) comes back here and runs on the host's own thread at the
/// start of the next frame, so handlers touch the scene only where everything else does.
/// </summary>
public sealed class MainThread : IFrameSystem
{
    readonly ConcurrentQueue<Action> pending = new();
    readonly object posted = new();

    MainThread() { }

    /// <summary>The queue of <paramref name="host"/>, installed into its frame on first use.</summary>
    public static MainThread Of(Host host)
    {
        lock (host.Statics)
            return HostSlot<MainThread>.GetOrAdd(host, static h =>
            {
                var queue = new MainThread();
                h.AddSystem(FramePhase.Input, queue);
                return queue;
            })!;
    }

    /// <summary>Safe from any thread.</summary>
    public void Post(Action work)
    {
        pending.Enqueue(work);
        lock (posted) Monitor.PulseAll(posted);
    }

    /// <summary>Blocks until something was posted or the time is up; for tools and tests that step a host by hand.</summary>
    public bool WaitForWork(TimeSpan timeout)
    {
        lock (posted) return !pending.IsEmpty || Monitor.Wait(posted, timeout);
    }

    public void RunFrame(Host host)
    {
        while (pending.TryDequeue(out var work))
        {
            try { work(); }
            catch (Exception e) { host.Log.Error($"A finished request's handler failed: {e}"); }
        }
    }
}
