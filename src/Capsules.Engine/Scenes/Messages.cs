using System.Reflection;

namespace Capsules.Engine;

/// <summary>Calls methods by name on an object's components, as host callbacks arrive (object name, method name, text).</summary>
public sealed class Messages
{
    readonly Host host;

    internal Messages(Host host) => this.host = host;

    /// <summary>Calls <paramref name="methodName"/> on every component of <paramref name="target"/> that has it; false when none had it.</summary>
    public bool Send(GameObject target, string methodName, object? argument)
    {
        bool received = false;
        foreach (var c in target.components.ToArray())
        {
            if (!c.IsAlive) continue;
            var method = FindMethod(c.GetType(), methodName, argument);
            if (method == null) continue;
            received = true;
            var args = method.GetParameters().Length == 0 ? null : new[] { argument };
            try { method.Invoke(c, args); }
            catch (TargetInvocationException e) { host.Lifecycle.Report(c, methodName, e.InnerException ?? e); }
        }
        if (!received) host.Log.Warning($"SendMessage {methodName} has no receiver on {target.Path}.");
        return received;
    }

    /// <summary>Finds the named object among the loaded scenes and sends it the message.</summary>
    public bool Send(string objectName, string methodName, object? argument)
    {
        var target = host.Scenes.Find(objectName);
        if (target == null)
        {
            host.Log.Warning($"SendMessage {methodName}: no object named {objectName}.");
            return false;
        }
        return Send(target, methodName, argument);
    }

    static MethodInfo? FindMethod(Type type, string name, object? argument)
    {
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) return m;
                if (ps.Length == 1 && (argument == null ? !ps[0].ParameterType.IsValueType
                    : ps[0].ParameterType.IsInstanceOfType(argument))) return m;
            }
        }
        return null;
    }
}
