using Capsules.Engine;

namespace Capsules.Game.Singletons;

/// <summary>
/// A scene singleton of the game: <see cref="Instance"/> finds the one live component of type
/// <typeparamref name="T"/> in the loaded scenes and remembers it for the running host. One per scene:
/// a second copy (a scene loaded again over a kept one) destroys itself as it wakes.
/// </summary>
public abstract class MySingletonComponent<T> : Component where T : MySingletonComponent<T>
{
    protected sealed override void Awake()
    {
        if (Find(Host) != this)
        {
            Destroy(this);
            return;
        }
        OnAwake();
    }

    /// <summary>The waking of the copy that stays; a second copy never runs it.</summary>
    protected virtual void OnAwake() { }

    public static T? Instance
    {
        get
        {
            var host = Engine.Host.Current;
            if (host == null) return null;
            var found = Find(host);
            if (found == null) host.Log.Warning(typeof(T).Name + "is nothing");
            return found;
        }
    }

    /// <summary>
    /// The live component of type <typeparamref name="T"/> in <paramref name="host"/>'s scenes, remembered; null,
    /// silently, when none.
    /// </summary>
    public static T? Find(Host host) => HostSlot<T>.GetOrAdd(host, static h => h.Scenes.FindObjectOfType<T>());
}
