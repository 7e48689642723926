using Capsules.Engine;

namespace Capsules.Game.Machine;

/// <summary>
/// A scene singleton of the game: <see cref="Instance"/> finds the one live component of type
/// <typeparamref name="T"/> in the loaded scenes and remembers it for the running host.
/// </summary>
public abstract class MySingletonComponent<T> : Component where T : MySingletonComponent<T>
{
    // Held per host, so parallel hosts never see each other's managers.
    sealed class Slot
    {
        public T? Instance;
    }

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

    /// <summary>The live component of type <typeparamref name="T"/> in <paramref name="host"/>'s scenes, remembered; null, silently, when none.</summary>
    public static T? Find(Host host)
    {
        var slot = host.Statics.GetOrCreate(static () => new Slot());
        if (slot.Instance == null || !slot.Instance.IsAlive)
            slot.Instance = host.Scenes.FindObjectOfType<T>();
        return slot.Instance;
    }
}
