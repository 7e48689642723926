namespace Capsules.Engine;

/// <summary>
/// Listeners bound in code (a button's click). Invoking walks a snapshot, so a listener may add or
/// remove listeners; the snapshot is rebuilt only after such a change. A failing listener is logged and
/// the others still run.
/// </summary>
public sealed class UiEvent
{
    readonly List<Action> listeners = new();
    Action[] snapshot = Array.Empty<Action>();
    bool dirty;

    public int Count => listeners.Count;
    public void AddListener(Action listener) { listeners.Add(listener); dirty = true; }
    public void RemoveListener(Action listener) { if (listeners.Remove(listener)) dirty = true; }
    public void RemoveAllListeners() { listeners.Clear(); dirty = true; }

    public void Invoke(Log log, string source)
    {
        if (dirty) { snapshot = listeners.ToArray(); dirty = false; }
        foreach (var l in snapshot)
        {
            try { l(); }
            catch (Exception e) { log.Error($"{source}: {e}"); }
        }
    }
}

/// <summary>A <see cref="UiEvent"/> whose listeners take a value (a slider's new value).</summary>
public sealed class UiEvent<T>
{
    readonly List<Action<T>> listeners = new();
    Action<T>[] snapshot = Array.Empty<Action<T>>();
    bool dirty;

    public int Count => listeners.Count;
    public void AddListener(Action<T> listener) { listeners.Add(listener); dirty = true; }
    public void RemoveListener(Action<T> listener) { if (listeners.Remove(listener)) dirty = true; }
    public void RemoveAllListeners() { listeners.Clear(); dirty = true; }

    public void Invoke(T value, Log log, string source)
    {
        if (dirty) { snapshot = listeners.ToArray(); dirty = false; }
        foreach (var l in snapshot)
        {
            try { l(value); }
            catch (Exception e) { log.Error($"{source}: {e}"); }
        }
    }
}
