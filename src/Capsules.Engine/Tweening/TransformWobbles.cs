using System.Numerics;

namespace Capsules.Engine;

/// <summary>
/// Shakes and punches of a transform's local position, local Euler angles and local scale. Both end on the
/// start value. <c>vibrato</c> is the number of swings over the whole run; shake headings come from the
/// host's random source, so a seeded host shakes the same way every run.
/// </summary>
public static class TransformWobbles
{
    /// <param name="randomness">How far, in degrees (0 to 180), each swing's heading may stray from straight back.</param>
    /// <param name="snapping">Offsets in whole units.</param>
    /// <param name="fadeOut">Swings shrink to nothing by the end.</param>
    public static WobbleTween ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Shake(transform, Position.Get, Position.Set, duration, strength, vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes in the plane (x and y) by <paramref name="strength"/>.</summary>
    public static WobbleTween ShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        ShakePosition(transform, duration, new Vector3(strength, strength, 0f), vibrato, randomness, snapping, fadeOut);

    public static WobbleTween ShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Shake(transform, Rotation.Get, Rotation.Set, duration, strength, vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes the turn in the plane (about z) by up to <paramref name="strength"/> degrees.</summary>
    public static WobbleTween ShakeRotation(this Transform transform, float duration, float strength = 90f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        ShakeRotation(transform, duration, new Vector3(0f, 0f, strength), vibrato, randomness, snapping, fadeOut);

    public static WobbleTween ShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Shake(transform, Scale.Get, Scale.Set, duration, strength, vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes the scale by <paramref name="strength"/> on every axis.</summary>
    public static WobbleTween ShakeScale(this Transform transform, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        ShakeScale(transform, duration, new Vector3(strength), vibrato, randomness, snapping, fadeOut);

    /// <param name="elasticity">How far (0 to 1) each swing back goes past the start, relative to the swing out.</param>
    public static WobbleTween PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1f) =>
        Punch(transform, Position.Get, Position.Set, punch, duration, vibrato, elasticity);

    public static WobbleTween PunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1f) =>
        Punch(transform, Rotation.Get, Rotation.Set, punch, duration, vibrato, elasticity);

    public static WobbleTween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1f) =>
        Punch(transform, Scale.Get, Scale.Set, punch, duration, vibrato, elasticity);

    static WobbleTween Shake(Transform transform, Func<Transform, Vector3> get, Action<Transform, Vector3> set, float duration,
        Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut)
    {
        var tweens = TransformTweens.Tweens(transform);
        var offsets = WobblePaths.Shake(tweens.Random, strength, vibrato, randomness, fadeOut);
        return tweens.Wobble(transform, get, set, offsets, duration, snapping);
    }

    static WobbleTween Punch(Transform transform, Func<Transform, Vector3> get, Action<Transform, Vector3> set, Vector3 punch,
        float duration, int vibrato, float elasticity) =>
        TransformTweens.Tweens(transform).Wobble(transform, get, set, WobblePaths.Punch(punch, vibrato, elasticity), duration, false);

    static class Position
    {
        public static readonly Func<Transform, Vector3> Get = static t => t.LocalPosition;
        public static readonly Action<Transform, Vector3> Set = static (t, v) => t.LocalPosition = v;
    }

    static class Rotation
    {
        public static readonly Func<Transform, Vector3> Get = static t => t.LocalEulerAngles;
        public static readonly Action<Transform, Vector3> Set = static (t, v) => t.LocalEulerAngles = v;
    }

    static class Scale
    {
        public static readonly Func<Transform, Vector3> Get = static t => t.LocalScale;
        public static readonly Action<Transform, Vector3> Set = static (t, v) => t.LocalScale = v;
    }
}
