namespace Capsules.Framework.Bridge;

/// <summary>
/// Calls into the host the game runs in, by class and method name, as a phone host exposes its classes.
/// The host answers back by object and method name through the engine's message dispatch
/// (<c>host.Messages.Send(objectName, methodName, text)</c>).
/// </summary>
public interface IHostBridge
{
    /// <summary>Calls a static method of a host class; its answer, or null when it has none.</summary>
    /// <exception cref="HostBridgeException">The class or method is unknown, or the host failed.</exception>
    object? CallStatic(string className, string methodName, params object?[] args);

    object? GetStaticField(string className, string fieldName);

    /// <summary>Calls a method on an object the host handed out (the running activity, say).</summary>
    object? Call(object instance, string methodName, params object?[] args);
}

public sealed class HostBridgeException : Exception
{
    public HostBridgeException(string message, Exception? inner = null) : base(message, inner) { }
}
