namespace Capsules.Engine;

/// <summary>
/// Tweens one typed value of a subject through a getter and a setter (float, Vector2, Vector3, Color).
/// Pass static lambdas as accessors and nothing is allocated beyond the tween itself.
/// </summary>
public sealed class PropertyTween<TSubject, TValue> : EasedTween where TSubject : class
{
    readonly TSubject subject;
    readonly Func<TSubject, TValue>? get;
    readonly Action<TSubject, TValue> set;
    readonly TweenMath<TValue> math;
    TValue to;
    TValue from = default!, end = default!, pathEnd = default!;
    bool hasFrom, relative;

    internal PropertyTween(TweenManager manager, object? target, TSubject subject, Func<TSubject, TValue>? get,
        Action<TSubject, TValue> set, TweenMath<TValue> math, TValue to, float duration)
        : base(manager, target, duration)
    {
        this.subject = subject;
        this.get = get;
        this.set = set;
        this.math = math;
        this.to = to;
    }

    /// <summary>Starts from <paramref name="value"/> instead of the subject's value at the start.</summary>
    public PropertyTween<TSubject, TValue> From(TValue value)
    {
        from = value;
        hasFrom = true;
        return this;
    }

    /// <summary>A new target value (an offset, when relative), taken at the tween's next start.</summary>
    public PropertyTween<TSubject, TValue> Retarget(TValue value)
    {
        to = value;
        return this;
    }

    /// <summary>Treats the target value as an offset from the start value.</summary>
    public PropertyTween<TSubject, TValue> Relative()
    {
        relative = true;
        return this;
    }

    private protected override void Begin()
    {
        if (!hasFrom) from = get!(subject);
        end = relative ? math.Add(from, to) : to;
        pathEnd = relative ? end : math.PathEnd(from, end);
    }

    private protected override void Apply(float eased, bool atEnd) =>
        set(subject, atEnd ? end : math.Lerp(from, pathEnd, eased));
}
