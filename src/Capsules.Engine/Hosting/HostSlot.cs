namespace Capsules.Engine;

/// <summary>
/// The one per-host slot that every singleton of the game and the framework keeps its instance in, in place
/// of a static field: two hosts (two tests) never see each other's. A component in the slot counts as gone
/// once it is destroyed. <see cref="FirstTime"/> serves the "once per host" flags.
/// </summary>
public static class HostSlot<T> where T : class
{
    sealed class Box
    {
        public T? Value;
        public bool Claimed;
    }

    static Box Of(Host host) => host.Statics.GetOrCreate(static () => new Box());

    static bool Lives(T? value) => value != null && value is not Component { IsAlive: false };

    /// <summary>The instance held for <paramref name="host"/> while it lives; null when none.</summary>
    public static T? Get(Host host)
    {
        var value = Of(host).Value;
        return Lives(value) ? value : null;
    }

    public static void Set(Host host, T? value) => Of(host).Value = value;

    /// <summary>Empties the slot if it holds <paramref name="value"/> (a singleton that is destroyed or disposed).</summary>
    public static void Release(Host host, T value)
    {
        var box = Of(host);
        if (ReferenceEquals(box.Value, value)) box.Value = null;
    }

    /// <summary>The live instance held, or else the one <paramref name="make"/> finds or makes, kept from then on (null is not kept).</summary>
    public static T? GetOrAdd(Host host, Func<Host, T?> make)
    {
        var box = Of(host);
        if (!Lives(box.Value)) box.Value = make(host);
        return box.Value;
    }

    /// <summary>True the first time it is asked on <paramref name="host"/>, false ever after: work done once per run.</summary>
    public static bool FirstTime(Host host)
    {
        var box = Of(host);
        if (box.Claimed) return false;
        box.Claimed = true;
        return true;
    }
}
