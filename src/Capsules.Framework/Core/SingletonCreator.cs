/*
 * Makes the instances that Singleton and SingletonComponent keep in their host slots, calling
 * OnSingletonInit on each one it builds.
 */
using System.Reflection;
using Capsules.Engine;

namespace Capsules.Framework.Core;

public static class SingletonCreator
{
    public static T CreateSingleton<T>() where T : class, ISingleton
    {
        // Only a non-public constructor matches, so a class that declares none, and thus has a
        // public default one, ends in the logged error and the exception.
        var ctor = typeof(T).GetConstructor(BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
        if (ctor == null)
        {
            var message = "Non-public ctor() not found! in " + typeof(T).Name;
            FrameworkHost.Current.Log.Error(message);
            throw new InvalidOperationException(message);
        }
        var instance = (T)ctor.Invoke(null);
        instance.OnSingletonInit();
        return instance;
    }

    public static T CreateSingletonComponent<T>() where T : Component, ISingleton, new()
    {
        var host = FrameworkHost.Current;
        var existing = host.Scenes.FindObjectOfType<T>();
        // A component already in the scenes is returned as found, without OnSingletonInit or a
        // persistent holder.
        if (existing != null) return existing;
        var holder = new GameObject("[Singleton]" + typeof(T).Name);
        Component.DontDestroyOnLoad(holder);
        var instance = holder.AddComponent<T>();
        instance.OnSingletonInit();
        return instance;
    }
}
