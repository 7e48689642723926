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
    readonly SemaphoreSlim posted = new(0);

    MainThread() { }

    /// <summary>The queue of <paramref name="host"/>, installed into its frame on first use.</summary>
    public static MainThread Of(Host host)
    {
        lock (host.Statics)
        {
            var queue = host.Statics.Get<MainThread>();
            if (queue != null) return queue;
            queue = new MainThread();
            host.Statics.Set(queue);
            host.AddSystem(FramePhase.Input, queue);
            return queue;
        }
    }

    /// <summary>Safe from any thread.</summary>
    public void Post(Action work)
    {
        pending.Enqueue(work);
        posted.Release();
    }

    /// <summary>Blocks until something was posted or the time is up; for tools and tests that step a host by hand.</summary>
    public bool WaitForWork(TimeSpan timeout) => !pending.IsEmpty || posted.Wait(timeout);

    public void RunFrame(Host host)
    {
        while (pending.TryDequeue(out var work))
        {
            posted.Wait(0);
            try { work(); }
            catch (Exception e) { host.Log.Error($"A finished request's handler failed: {e}"); }
        }
    }
}
