using System.Diagnostics.CodeAnalysis;

namespace Capsules.Engine;

/// <summary>
/// How a reference that is kept (a field, a waiting list, a callback) is read: a destroyed object counts as
/// nothing. A plain null test does not read <see cref="Component.IsAlive"/>, so the game and the framework
/// are built with a check that refuses one on a held scene object.
/// </summary>
public static class Held
{
    /// <summary>True when <paramref name="component"/> is there and not destroyed.</summary>
    public static bool Lives<T>([NotNullWhen(true)] this T? component) where T : Component => component is { IsAlive: true };

    public static bool Lives([NotNullWhen(true)] this GameObject? obj) => obj is { IsAlive: true };

    /// <summary><paramref name="component"/> while it lives, else null.</summary>
    public static T? Alive<T>(this T? component) where T : Component => component is { IsAlive: true } ? component : null;

    public static GameObject? Alive(this GameObject? obj) => obj is { IsAlive: true } ? obj : null;

    /// <summary>False for a callback bound to a destroyed component or object: a method of it, or a lambda that only reads it.</summary>
    public static bool Lives([NotNullWhen(true)] this Delegate? callback) =>
        callback != null && callback.Target is not (Component { IsAlive: false } or GameObject { IsAlive: false });

    /// <summary>Drops the destroyed entries of a kept list, keeping the order of the rest.</summary>
    public static void RemoveDead<T>(this List<T> list) where T : Component => list.RemoveAll(static c => !c.IsAlive);
}
