using Capsules.Engine;

namespace Capsules.Framework.Core;

/// <summary>
/// A plain singleton, one per host, created on first use through its non-public argument-free constructor.
/// </summary>
public abstract class Singleton<T> : ISingleton, IDisposable where T : Singleton<T>
{
    protected Singleton() => Host = FrameworkHost.Current;

    /// <summary>The host this instance belongs to.</summary>
    protected Host Host { get; }

    public static T Instance
    {
        get
        {
            var host = FrameworkHost.Current;
            // The host's slot stands for the per-type static; locking its statics makes a first use from two threads create one instance.
            lock (host.Statics)
                return HostSlot<T>.GetOrAdd(host, static _ => SingletonCreator.CreateSingleton<T>())!;
        }
    }

    public virtual void OnSingletonInit() { }

    /// <summary>Forgets the instance; the next <see cref="Instance"/> creates a new one.</summary>
    public void Dispose()
    {
        lock (Host.Statics)
            HostSlot<T>.Release(Host, (T)this);
        GC.SuppressFinalize(this);
    }
}
