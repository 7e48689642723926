using System.Numerics;

namespace Capsules.Engine;

/// <summary>
/// Shakes and punches: runs a transform value through a path of offsets from its start value and
/// lands back on the start value exactly.
/// </summary>
public sealed class WobbleTween : EasedTween
{
    readonly Transform subject;
    readonly Func<Transform, Vector3> get;
    readonly Action<Transform, Vector3> set;
    readonly Vector3[] offsets;
    readonly bool snapping;
    Vector3 origin;

    /// <param name="offsets">The swings in order; the last one is zero so the path ends where it began.</param>
    internal WobbleTween(TweenManager manager, Transform subject, Func<Transform, Vector3> get, Action<Transform, Vector3> set,
        Vector3[] offsets, float duration, bool snapping)
        : base(manager, subject, duration)
    {
        this.subject = subject;
        this.get = get;
        this.set = set;
        this.offsets = offsets;
        this.snapping = snapping;
    }

    private protected override void Begin() => origin = get(subject);

    private protected override void Apply(float eased, bool atEnd) =>
        set(subject, atEnd ? origin : origin + OffsetAt(eased));

    Vector3 OffsetAt(float progress)
    {
        // Each swing takes an equal share of the run, starting from no offset.
        float position = Mathf.Clamp01(progress) * offsets.Length;
        int index = Math.Min((int)position, offsets.Length - 1);
        var previous = index == 0 ? Vector3.Zero : offsets[index - 1];
        var offset = Vector3.Lerp(previous, offsets[index], position - index);
        return snapping ? new Vector3(MathF.Round(offset.X), MathF.Round(offset.Y), MathF.Round(offset.Z)) : offset;
    }
}
