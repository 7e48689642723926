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
        get
        {
            var host = FrameworkHost.Current;
            var instance = host.Statics.Get<T>();
            if (instance == null || !instance.IsAlive)
            {
                instance = SingletonCreator.CreateSingletonComponent<T>();
                host.Statics.Set(instance);
            }
            return instance;
        }
    }

    public virtual void OnSingletonInit() { }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Host.Statics.Get<T>(), this)) Host.Statics.Set<T>(null);
    }
}
