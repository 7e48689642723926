/*
 * Runs a component's methods by name after a delay, once or repeatedly, in scaled game time.
 * Schedule resolves the name to a cached delegate and queues an entry; Run, on each call, fires
 * the entries that are due. Cancelling only flags an entry, and Run removes flagged ones after its
 * loop, so a called method may schedule or cancel without shifting the indexes in use.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Capsules.Engine;

/// <summary>Named delayed calls (<see cref="Component.Invoke"/>) of one host.</summary>
public sealed class Invokes
{
    /// <summary>
    /// Shared by all hosts; a null value records a failed lookup, so the reflection is not
    /// repeated.
    /// </summary>
    static readonly ConcurrentDictionary<(Type, string), Action<Component>?> methods = new();

    readonly Host host;
    readonly List<Entry> entries = new();
    bool anyCancelled;

    sealed class Entry
    {
        public required Component Owner;
        public required string Name;
        public required Action<Component> Call;
        public double Due;
        public float Repeat;
        public bool Cancelled;
    }

    internal Invokes(Host host) => this.host = host;

    internal void Schedule(Component owner, string name, float delay, float repeat)
    {
        var call = methods.GetOrAdd((owner.GetType(), name), static key => Bind(key.Item1, key.Item2));
        if (call == null)
        {
            host.Log.Error($"{owner.GameObject.Path}: {owner.GetType().Name} has no parameterless method \"{name}\" to invoke.");
            return;
        }
        entries.Add(new Entry { Owner = owner, Name = name, Call = call, Due = host.Time.TimeSinceStart + Math.Max(0f, delay), Repeat = repeat });
    }

    static Action<Component>? Bind(Type type, string name)
    {
        // Walks up one class at a time because reflection on a derived type does not return its
        // bases' private methods; the most derived match wins.
        for (var t = type; t != null; t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                Type.EmptyTypes);
            if (m != null) return c => m.Invoke(c, null);
        }
        return null;
    }

    internal void Cancel(Component owner, string? name)
    {
        foreach (var e in entries)
            if (e.Owner == owner && (name == null || e.Name == name)) { e.Cancelled = true; anyCancelled = true; }
    }

    internal bool IsScheduled(Component owner, string name)
    {
        foreach (var e in entries)
            if (!e.Cancelled && e.Owner == owner && e.Name == name) return true;
        return false;
    }

    internal void Run()
    {
        // Entries added by the calls below wait for the next Run, even with zero delay.
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.Cancelled || e.Due > host.Time.TimeSinceStart + Routines.Epsilon) continue;
            if (!e.Owner.IsAlive) { e.Cancelled = true; anyCancelled = true; continue; }
            // Updated before the call, so a throwing method keeps its schedule. Stepping from Due
            // avoids drift: due 1.0, repeat 0.5, run at 1.1 gives 1.5, not 1.6.
            if (e.Repeat > 0f) e.Due += e.Repeat;
            else { e.Cancelled = true; anyCancelled = true; }
            try { e.Call(e.Owner); }
            catch (TargetInvocationException t) { host.Lifecycle.Report(e.Owner, e.Name, t.InnerException ?? t); }
            catch (Exception x) { host.Lifecycle.Report(e.Owner, e.Name, x); }
        }
        if (anyCancelled)
        {
            entries.RemoveAll(static e => e.Cancelled);
            anyCancelled = false;
        }
    }
}
