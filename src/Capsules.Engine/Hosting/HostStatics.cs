namespace Capsules.Engine;

/// <summary>
/// The "static" instances that singletons keep, held per host so that two hosts (two tests)
/// never share them.
/// </summary>
public sealed class HostStatics
{
    readonly Dictionary<Type, object> values = new();

    public T? Get<T>() where T : class => values.TryGetValue(typeof(T), out var v) ? (T)v : null;

    public void Set<T>(T? value) where T : class
    {
        if (value == null) values.Remove(typeof(T));
        else values[typeof(T)] = value;
    }

    public T GetOrCreate<T>(Func<T> create) where T : class
    {
        if (values.TryGetValue(typeof(T), out var v)) return (T)v;
        var made = create();
        values[typeof(T)] = made;
        return made;
    }
}
