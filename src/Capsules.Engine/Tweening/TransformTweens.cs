/*
 * Builds tweens that animate a transform's position, scale or Euler angles, and kills them again.
 * Each goes to the tween manager of the transform's host, which tracks it and advances it once per
 * frame. Position and scale use To, which picks the math from the value type; rotations use
 * Create, so that the path can choose between two maths for the same type.
 */
using System.Numerics;

namespace Capsules.Engine;

/// <summary>Moves, scales and rotations of a transform, run by its object's host; they stop when the object is destroyed.</summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static PropertyTween<Transform, Vector3> TweenPosition(this Transform transform, Vector3 to, float duration) =>
        Tweens(transform).To(transform, static t => t.Position, static (t, v) => t.Position = v, to, duration);

    /// <summary>
    /// The getter runs on the first update after the delay, not here, so moves made before then
    /// shift the start.
    /// </summary>
    public static PropertyTween<Transform, Vector3> TweenLocalPosition(this Transform transform, Vector3 to, float duration) =>
        Tweens(transform).To(transform, static t => t.LocalPosition, static (t, v) => t.LocalPosition = v, to, duration);

    public static PropertyTween<Transform, Vector3> TweenScale(this Transform transform, Vector3 to, float duration) =>
        Tweens(transform).To(transform, static t => t.LocalScale, static (t, v) => t.LocalScale = v, to, duration);

    /// <summary>Scales evenly on every axis.</summary>
    public static PropertyTween<Transform, Vector3> TweenScale(this Transform transform, float to, float duration) =>
        TweenScale(transform, new Vector3(to), duration);

    /// <summary>Turns to world Euler angles in degrees.</summary>
    public static PropertyTween<Transform, Vector3> TweenRotation(this Transform transform, Vector3 eulerAngles, float duration,
        RotationPath path = RotationPath.Direct) =>
        Tweens(transform).Create(transform, static t => t.EulerAngles, static (t, v) => t.EulerAngles = v,
            AnglesMath(path), eulerAngles, duration);

    /// <summary>
    /// From 350 to 10 degrees, Direct runs down through 180, while Shortest climbs 20 degrees to
    /// 370 and then writes 10. A Relative tween ignores the path and adds the angles as given.
    /// </summary>
    public static PropertyTween<Transform, Vector3> TweenLocalRotation(this Transform transform, Vector3 eulerAngles, float duration,
        RotationPath path = RotationPath.Direct) =>
        Tweens(transform).Create(transform, static t => t.LocalEulerAngles, static (t, v) => t.LocalEulerAngles = v,
            AnglesMath(path), eulerAngles, duration);

    /// <summary>Kills the tweens of the transform's object and of its components.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) => Tweens(transform).KillTweensOf(transform, complete);

    /// <summary>
    /// Steps inside a sequence are skipped and not counted; they end with their sequence.
    /// </summary>
    public static int KillTweens(this GameObject gameObject, bool complete = false) => gameObject.Host.Tweens.KillTweensOf(gameObject, complete);

    internal static TweenManager Tweens(Transform transform) => transform.GameObject.Host.Tweens;

    static TweenMath<Vector3> AnglesMath(RotationPath path) =>
        path == RotationPath.Shortest ? TweenMath.ShortestAngles : TweenMath.Vector3;
}
