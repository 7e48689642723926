/*
 * Call and CallStatic both end in Answer, which notes the call, throws if Fails is set and
 * otherwise looks up the method name in Answers. Target and arguments play no part in the lookup,
 * so methods of the same name share one answer.
 */
using Capsules.Framework.Bridge;

namespace Capsules.Framework.Tests.Doubles;

/// <summary>A host that records every call, answers from a table by method name, or fails every call.</summary>
public sealed class RecordingBridge : IHostBridge
{
    /// <summary>
    /// Compared by reference in Call; calls on other objects are filed under "?".
    /// </summary>
    public readonly object Activity = new();
    public List<(string Target, string Method, object?[] Args)> Calls { get; } = new();
    public Dictionary<string, object?> Answers { get; } = new();
    public bool Fails { get; set; }

    public object? CallStatic(string className, string methodName, params object?[] args) => Answer(className, methodName, args);

    /// <summary>
    /// Field reads are not added to Calls.
    /// </summary>
    public object? GetStaticField(string className, string fieldName)
    {
        if (Fails) throw new HostBridgeException("host down");
        return fieldName == "currentActivity" ? Activity : null;
    }

    public object? Call(object instance, string methodName, params object?[] args) =>
        Answer(ReferenceEquals(instance, Activity) ? "activity" : "?", methodName, args);

    object? Answer(string target, string method, object?[] args)
    {
        // Recorded before the failure check, so failed calls can be counted too.
        Calls.Add((target, method, args));
        if (Fails) throw new HostBridgeException("host down");
        // A method without an entry answers null.
        return Answers.GetValueOrDefault(method);
    }
}
