using Capsules.Engine;

namespace Capsules.Framework.Core;

/// <summary>
/// A component singleton, one per host: the active one in the loaded scenes, or a new one on a persistent
/// object named "[Singleton]" + the type name. Subclasses overriding <c>OnDestroy</c> call the base first.
/// </summary>
public abstract class SingletonComponent<T> : Component, ISingleton where T : SingletonComponent<T>, new()
{
    public static T Instance
    {
        get => HostSlot<T>.GetOrAdd(FrameworkHost.Current, static _ => SingletonCreator.CreateSingletonComponent<T>())!;
    }

    public virtual void OnSingletonInit() { }

    protected override void OnDestroy()
    {
        HostSlot<T>.Release(Host, (T)this);
    }
}
