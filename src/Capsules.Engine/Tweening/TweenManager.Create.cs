using System.Numerics;

namespace Capsules.Engine;

public sealed partial class TweenManager
{
    /// <summary>Tweens the value that <paramref name="get"/> reads and <paramref name="set"/> writes, to <paramref name="to"/>.</summary>
    public PropertyTween<TTarget, float> To<TTarget>(TTarget target, Func<TTarget, float> get, Action<TTarget, float> set,
        float to, float duration) where TTarget : class =>
        Create(target, get, set, TweenMath.Float, to, duration);

    public PropertyTween<TTarget, Vector2> To<TTarget>(TTarget target, Func<TTarget, Vector2> get, Action<TTarget, Vector2> set,
        Vector2 to, float duration) where TTarget : class =>
        Create(target, get, set, TweenMath.Vector2, to, duration);

    public PropertyTween<TTarget, Vector3> To<TTarget>(TTarget target, Func<TTarget, Vector3> get, Action<TTarget, Vector3> set,
        Vector3 to, float duration) where TTarget : class =>
        Create(target, get, set, TweenMath.Vector3, to, duration);

    public PropertyTween<TTarget, Color> To<TTarget>(TTarget target, Func<TTarget, Color> get, Action<TTarget, Color> set,
        Color to, float duration) where TTarget : class =>
        Create(target, get, set, TweenMath.Color, to, duration);

    /// <summary>Runs a number from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="onValue"/>.</summary>
    public PropertyTween<Action<float>, float> Value(float from, float to, float duration, Action<float> onValue) =>
        Track(new PropertyTween<Action<float>, float>(this, null, onValue, null, static (call, v) => call(v), TweenMath.Float, to, duration))
            .From(from);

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
        Action<TTarget, TValue> set, TweenMath<TValue> math, TValue to, float duration) where TTarget : class =>
        Track(new PropertyTween<TTarget, TValue>(this, target, target, get, set, math, to, duration));

    internal WobbleTween Wobble(Transform subject, Func<Transform, Vector3> get, Action<Transform, Vector3> set,
        Vector3[] offsets, float duration, bool snapping) =>
        Track(new WobbleTween(this, subject, get, set, offsets, duration, snapping));
}
