using Capsules.Engine;

namespace Capsules.Game.Ui;

/// <summary>
/// Scene-singleton lookup for the presentation managers: the one live component of its type in the loaded
/// scenes, remembered per host. A second copy removes itself at creation (<see cref="IsSecondCopy"/>).
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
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
            var slot = host.Statics.GetOrCreate(static () => new Slot());
            if (slot.Instance == null || !slot.Instance.IsAlive)
                slot.Instance = host.Scenes.FindObjectOfType<T>();
            return slot.Instance;
        }
    }

    /// <summary>True, after removing this component, when another instance is the singleton.</summary>
    protected bool IsSecondCopy()
    {
        if (Instance == this) return false;
        Destroy(this);
        return true;
    }
}
