using System.Numerics;

namespace Capsules.Engine;

public sealed partial class TweenManager
{
    /// <summary>
    /// Tweens the value that <paramref name="get"/> reads and <paramref name="set"/> writes, to <paramref name="to"/>:
    /// a float, Vector2, Vector3 or Color. Static lambdas as accessors allocate nothing.
    /// </summary>
    public PropertyTween<TTarget, TValue> To<TTarget, TValue>(TTarget target, Func<TTarget, TValue> get,
        Action<TTarget, TValue> set, TValue to, float duration) where TTarget : class =>
        Create(target, get, set, TweenMath.For<TValue>(), to, duration);

    /// <summary>Runs a number from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="onValue"/>.</summary>
    public PropertyTween<Action<float>, float> Value(float from, float to, float duration, Action<float> onValue) =>
        Value(onValue, from, to, duration, static (call, v) => call(v));

    /// <summary>
    /// As <see cref="Value(float, float, float, Action{float})"/>, owned by <paramref name="owner"/>: it stops with it
    /// and is killed with its tweens. A static <paramref name="onValue"/> allocates nothing.
    /// </summary>
    public PropertyTween<TOwner, float> Value<TOwner>(TOwner owner, float from, float to, float duration,
        Action<TOwner, float> onValue) where TOwner : class =>
        Track(new PropertyTween<TOwner, float>(this, owner, owner, null, onValue, TweenMath.Float, to, duration)).From(from);

    /// <summary>An empty timeline to fill; <paramref name="target"/> makes it stop with that object and die with its tweens.</summary>
    public Sequence Sequence(object? target = null) => Track(new Sequence(this, target));

    /// <summary>Calls <paramref name="call"/> after <paramref name="seconds"/>, as a tween that can carry an id and run in real time.</summary>
    public Tween Schedule(float seconds, Action call, object? target = null) =>
        Track(new CallTween(this, target, seconds)).WhenDone(call);

    internal PropertyTween<TTarget, TValue> Create<TTarget, TValue>(TTarget target, Func<TTarget, TValue> get,
        Action<TTarget, TValue> set, TweenMath<TValue>? math, TValue to, float duration) where TTarget : class
    {
        // A tween refused here is dead from the start and never reaches its math.
        var tween = new PropertyTween<TTarget, TValue>(this, target, target, get, set, math!, to, duration);
        if (math != null) return Track(tween);
        Log.Error($"Values of type {typeof(TValue).Name} cannot be tweened; the tween does nothing.");
        tween.End(false);
        return tween;
    }

    internal WobbleTween Wobble(Transform subject, Func<Transform, Vector3> get, Action<Transform, Vector3> set,
        Vector3[] offsets, float duration, bool snapping) =>
        Track(new WobbleTween(this, subject, get, set, offsets, duration, snapping));
}
