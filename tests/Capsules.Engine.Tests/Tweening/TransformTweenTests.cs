/*
 * Checks the values that tweens write to transforms and to plain objects: exact landing on the
 * target, the default ease, delays, rotation paths and relative moves. The tests create a tween,
 * adjust it through the chained calls before the first step, advance the host and compare. End
 * values are compared exactly, while values halfway are compared to a few decimals.
 */
using System.Numerics;

namespace Capsules.Engine.Tests.Tweening;

public class TransformTweenTests
{
    [Theory]
    [InlineData("position", Ease.OutQuad)]
    [InlineData("localPosition", Ease.InOutElastic)]
    [InlineData("scale", Ease.OutBack)]
    [InlineData("rotation", Ease.OutBounce)]
    [InlineData("localRotation", Ease.InExpo)]
    public void Transform_tweens_land_exactly_on_their_end_value_at_their_end(string kind, Ease ease)
    {
        using var h = new HeadlessHost();
        var t = new GameObject("obj").Transform;
        t.LocalEulerAngles = new Vector3(0, 0, 33.3f);
        // Components such as 1.1/3 have no exact binary form, so the exact comparison below would
        // catch an end value left slightly off by interpolation.
        var to = new Vector3(0.7f, 1.1f / 3f, 0.9f);
        var tween = kind switch
        {
            "position" => t.TweenPosition(to, 0.7f),
            "localPosition" => t.TweenLocalPosition(to, 0.7f),
            "scale" => t.TweenScale(to, 0.7f),
            "rotation" => t.TweenRotation(to, 0.7f),
            _ => t.TweenLocalRotation(to, 0.7f),
        };
        // The reader must use the same space and property as the tween chosen above.
        Func<Vector3> read = kind switch
        {
            "position" => () => t.Position,
            "localPosition" => () => t.LocalPosition,
            "scale" => () => t.LocalScale,
            "rotation" => () => t.EulerAngles,
            _ => () => t.LocalEulerAngles,
        };
        tween.WithEase(ease);
        // 0.7 s is 42 frames of 1/60 s: after 41 the tween must still be short of its target, and
        // the next one has to finish it.
        h.Step(41);
        Assert.True(tween.IsActive);
        Assert.NotEqual(to, read());
        h.Step();
        Assert.True(tween.IsComplete);
        Assert.Equal(to, read());
    }

    [Fact]
    public void Typed_getter_setter_tweens_land_exactly_for_every_value_type()
    {
        using var h = new HeadlessHost();
        var box = new Box();
        var tweens = h.Host.Tweens;
        // The object is handed to the getter and setter as an argument, which lets both lambdas be
        // static and capture nothing.
        tweens.To(box, static b => b.F, static (b, v) => b.F = v, 0.7f, 0.3f).WithEase(Ease.InOutBack);
        tweens.To(box, static b => b.V2, static (b, v) => b.V2 = v, new Vector2(0.1f, 0.7f), 0.3f);
        tweens.To(box, static b => b.C, static (b, v) => b.C = v, new Color(0.3f, 0.7f, 0.1f, 0.9f), 0.3f).WithEase(Ease.OutElastic);
        // NaN equals nothing, so the check below passes only if the setter has run.
        float seen = float.NaN;
        tweens.Value(0.1f, 0.7f, 0.3f, v => seen = v).WithEase(Ease.InCirc);
        h.RunFor(0.3f);
        Assert.Equal(0.7f, box.F);
        Assert.Equal(new Vector2(0.1f, 0.7f), box.V2);
        Assert.Equal(new Color(0.3f, 0.7f, 0.1f, 0.9f), box.C);
        Assert.Equal(0.7f, seen);
        Assert.Equal(0, tweens.ActiveCount);
    }

    [Fact]
    public void A_value_type_without_tween_math_is_refused_with_an_error_not_a_crash()
    {
        using var h = new HeadlessHost();
        var box = new Box();
        // An int has no interpolation here: the call still returns a tween, but an inactive one
        // whose setter leaves Count at 0.
        var tween = h.Host.Tweens.To(box, static b => b.Count, static (b, v) => b.Count = v, 10, 1f);
        h.RunFor(1f);
        Assert.False(tween.IsActive);
        Assert.Equal(0, box.Count);
        Assert.True(h.Log.Contains("Values of type Int32 cannot be tweened", LogLevel.Error));
    }

    /// <summary>
    /// The start values differ from the targets in the tests, so a tween that did nothing would be
    /// noticed.
    /// </summary>
    sealed class Box
    {
        public int Count;
        public float F = 0.1f;
        public Vector2 V2 = new(0.9f, 0.3f);
        public Color C = Color.White;
    }

    [Fact]
    public void The_default_ease_is_out_quad_and_start_values_are_taken_when_the_delay_ends()
    {
        using var h = new HeadlessHost(frameDelta: 0.1f);
        var t = new GameObject("obj").Transform;
        t.TweenLocalPosition(new Vector3(10, 0, 0), 1f).WithDelay(0.5f);
        h.Step(3);
        Assert.Equal(Vector3.Zero, t.LocalPosition);
        t.LocalPosition = new Vector3(2, 0, 0);   // moved during the delay: the tween starts from here
        // Ten frames make 1 s: 0.5 s of delay and half of the tween, where out-quad gives 0.75.
        // From 2 that is 2 + 8 * 0.75 = 8; a start value taken at creation would give 7.5.
        h.Step(7);
        Assert.Equal(2f + 8f * 0.75f, t.LocalPosition.X, 3);
    }

    /// <summary>
    /// Shortest heads for 370, so halfway it reads 360, unwrapped; Direct runs down from 350 to 10
    /// and passes 180. Both must read exactly 10 at the end.
    /// </summary>
    [Theory]
    [InlineData(RotationPath.Shortest, 360f)]
    [InlineData(RotationPath.Direct, 180f)]
    public void A_turn_from_350_to_10_degrees_goes_on_by_20_in_shortest_mode_and_back_by_340_in_direct_mode(RotationPath path, float halfway)
    {
        using var h = new HeadlessHost(frameDelta: 0.1f);
        var t = new GameObject("obj").Transform;
        t.LocalEulerAngles = new Vector3(0, 0, 350);
        t.TweenLocalRotation(new Vector3(0, 0, 10), 1f, path).WithEase(Ease.Linear);
        h.Step(5);
        Assert.Equal(halfway, t.LocalEulerAngles.Z, 2);
        h.Step(5);
        Assert.Equal(new Vector3(0, 0, 10), t.LocalEulerAngles);
    }

    [Fact]
    public void A_relative_move_ends_its_offset_away_from_where_it_started()
    {
        using var h = new HeadlessHost();
        var t = new GameObject("obj").Transform;
        t.Position = new Vector3(1, 1, 0);
        // The vector is an offset here: (1, 1, 0) plus (0, 2, 0) ends at (1, 3, 0).
        t.TweenPosition(new Vector3(0, 2, 0), 1.5f).Relative().WithEase(Ease.OutQuart);
        h.RunFor(1.5f);
        Assert.Equal(new Vector3(1, 3, 0), t.Position);
    }
}
