namespace Capsules.Framework.Bridge;

/// <summary>A class or object of the desktop host as the bridge reaches it: methods and fields by name.</summary>
public abstract class HostObject
{
    protected HostObject(string name) => Name = name;

    public string Name { get; }

    public virtual object? Invoke(string methodName, object?[] args) =>
        throw new HostBridgeException($"{Name} has no method {methodName}.");

    public virtual object? GetField(string fieldName) =>
        throw new HostBridgeException($"{Name} has no field {fieldName}.");

    /// <summary>Argument <paramref name="index"/> as a <typeparamref name="T"/>, as a typed host method would take it.</summary>
    protected T Arg<T>(string methodName, object?[] args, int index)
    {
        if (index < args.Length && args[index] is T value) return value;
        throw new HostBridgeException($"{Name}.{methodName}: argument {index} is not a {typeof(T).Name}.");
    }
}
