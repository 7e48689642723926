/*
 * Supplies the arithmetic that lets one PropertyTween class handle several value types. When a
 * tween begins, it works out its end with Add if relative, or its path with PathEnd if not; each
 * update then calls Lerp, except at the end, where the exact end value is written. The math
 * objects hold no state, so tweens share single instances.
 */
using System.Numerics;

namespace Capsules.Engine;

/// <summary>Interpolation of one kind of tweened value.</summary>
internal abstract class TweenMath<T>
{
    /// <summary>
    /// Eases such as OutBack pass t above 1 to overshoot, so implementations must not clamp it.
    /// </summary>
    public abstract T Lerp(T a, T b, float t);
    public abstract T Add(T a, T b);

    /// <summary>The value the path runs to; the tween still ends on <paramref name="to"/> exactly.</summary>
    public virtual T PathEnd(T from, T to) => to;
}

internal static class TweenMath
{
    public static readonly TweenMath<float> Float = new FloatMath();
    public static readonly TweenMath<Vector2> Vector2 = new Vector2Math();
    public static readonly TweenMath<Vector3> Vector3 = new Vector3Math();
    public static readonly TweenMath<Vector3> ShortestAngles = new ShortestAnglesMath();
    public static readonly TweenMath<Color> Color = new ColorMath();

    /// <summary>The math of a value type the tweens support, or null.</summary>
    public static TweenMath<T>? For<T>() => Of<T>.Math;

    /// <summary>
    /// The runtime keeps one copy per T, so the casts run once per type and later lookups only read
    /// a field.
    /// </summary>
    static class Of<T>
    {
        /// <summary>
        /// Only an exact type matches: float finds Float, int ends as null, and Vector3 gets the
        /// plain math, never ShortestAngles.
        /// </summary>
        public static readonly TweenMath<T>? Math =
            (Float as TweenMath<T>) ?? (Vector2 as TweenMath<T>) ?? (Vector3 as TweenMath<T>) ?? (Color as TweenMath<T>);
    }

    sealed class FloatMath : TweenMath<float>
    {
        public override float Lerp(float a, float b, float t) => a + (b - a) * t;
        public override float Add(float a, float b) => a + b;
    }

    sealed class Vector2Math : TweenMath<Vector2>
    {
        public override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
        public override Vector2 Add(Vector2 a, Vector2 b) => a + b;
    }

    class Vector3Math : TweenMath<Vector3>
    {
        public override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
        public override Vector3 Add(Vector3 a, Vector3 b) => a + b;
    }

    /// <summary>Euler angles that turn the shorter way round on every axis.</summary>
    sealed class ShortestAnglesMath : Vector3Math
    {
        /// <summary>
        /// From 350 to 10 the difference is 20, so the path ends at 370.
        /// </summary>
        public override Vector3 PathEnd(Vector3 from, Vector3 to) => from + new Vector3(
            Mathf.DeltaAngle(from.X, to.X), Mathf.DeltaAngle(from.Y, to.Y), Mathf.DeltaAngle(from.Z, to.Z));
    }

    sealed class ColorMath : TweenMath<Color>
    {
        /// <summary>
        /// Qualified because the Color field above hides the type's name here.
        /// </summary>
        public override Color Lerp(Color a, Color b, float t) => Engine.Color.LerpUnclamped(a, b, t);
        public override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    }
}
