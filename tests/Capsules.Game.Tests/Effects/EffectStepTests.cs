/*
 * Checks timed effects by comparing their state at chosen moments with values worked out by hand.
 * Two tests drive a MyTransformVector directly through StartAction and Update; the component tests
 * let a HeadlessHost run the frames and then read the GameObject's transform or whether it is
 * alive. In those, the host is created first and the effect's settings are in place before it is
 * started. Ranges allow for frame boundaries and rounding, while exact comparisons show that a
 * step ends on its target and not just near it.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Effects;

namespace Capsules.Game.Tests.Effects;

public class EffectStepTests
{
    [Fact]
    public void Rotation_step_takes_the_short_way_round()
    {
        // From 350 to 10 is 20 degrees through zero but 340 the other way, so the capped update of
        // 0.2 s moves 20 * 0.2 = 4 degrees.
        var step = new MyTransformVector { valueType = TargetVariable.LOCAL_ROTAION, targetVector = new Vector3(0, 0, 10), duration = 1f };
        step.StartAction(new Vector3(0, 0, 350));
        step.Update(0.25f); // frames are capped at 0.2 s
        Assert.Equal(354f, step.GetValue().Z, 3); // +4, not -68
        // Five more updates bring the time to 1.2 s, past the duration of 1 s. The step must then
        // hold the target as it was given, 10 and not 370.
        for (int i = 0; i < 5; i++) step.Update(0.2f);
        Assert.False(step.GetIsActive());
        Assert.Equal(10f, step.GetValue().Z);
    }

    [Fact]
    public void Speed_step_lasts_its_distance_over_its_velocity_after_its_delays()
    {
        // No duration is given: StartAction works it out from the distance, 3 / 1.5 = 2 s, so it
        // is read only after that call.
        var step = new MyTransformVector { controlMode = MoveMode.SPEED, velocity = 1.5f, targetVector = new Vector3(3, 0, 0), startDelay = 0.4f };
        step.StartAction(Vector3.Zero);
        Assert.Equal(2f, step.duration, 4);
        // At 0.1 s an update the sum is 4 + 20 + 1 = 25, and one either way is left for rounding.
        // The limit of 1000 ends the loop should the step never finish.
        int frames = 0;
        while (step.GetIsActive() && frames < 1000) { step.Update(0.1f); frames++; }
        Assert.InRange(frames, 24, 26); // 0.4 s wait, 2 s move, the closing update
        Assert.Equal(new Vector3(3, 0, 0), step.GetValue());
    }

    [Fact]
    public void Relative_steps_loop_on_the_transform_without_their_delays_again()
    {
        using var host = new HeadlessHost();
        var obj = new GameObject("Mover");
        var mover = obj.AddComponent<MySpriteTransform>();
        mover.loop = true;
        mover.transformVector = new[] { new MyTransformVector { isRelative = true, targetVector = new Vector3(1, 0, 0), duration = 0.5f, startDelay = 1f } };
        mover.StartAction();
        // A repeated delay would hold the object at 1 until 2.5 s. The upper bound leaves room for
        // a third round, which by 2.04 s may have added 0.04 * 2 = 0.08.
        host.RunFor(2.04f); // 1 s delay and two moves of 0.5 s: the second round has no delay
        Assert.InRange(obj.Transform.LocalPosition.X, 1.95f, 2.1f);
    }

    [Fact]
    public void Transform_steps_end_by_destroying_the_object_when_asked()
    {
        using var host = new HeadlessHost();
        var obj = new GameObject("Popper");
        var scaler = obj.AddComponent<MySpriteTransform>();
        scaler.targetVariable = TargetVariable.LOCAL_SCALE;
        scaler.destroyOnActionEnd = true;
        scaler.transformVector = new[]
        {
            new MyTransformVector { targetVector = new Vector3(2, 2, 1), duration = 0.3f },
            new MyTransformVector { targetVector = Vector3.One, duration = 0.3f },
        };
        scaler.StartAction();
        // The peak comes midway and the object is gone at the end, so the largest scale has to be
        // gathered frame by frame.
        float largest = 0f;
        for (int i = 0; i < 60 && obj.IsAlive; i++)
        {
            host.Step();
            largest = MathF.Max(largest, obj.Transform.LocalScale.X);
        }
        Assert.Equal(2f, largest, 2);
        Assert.False(obj.IsAlive);
    }

    [Fact]
    public void Progress_bar_grows_from_its_left_edge_to_the_fraction_of_its_range()
    {
        using var host = new HeadlessHost();
        var obj = new GameObject("Bar");
        obj.Transform.LocalScale = new Vector3(4, 1, 1);
        obj.Transform.LocalPosition = new Vector3(10, 0, 0);
        var bar = obj.AddComponent<MyProgressBar>();
        // A quarter of the full width 4 is 1, so the centre moves to 10 - 1.5 = 8.5 and the left
        // edge stays at 8.
        bar.SetValue(0.25f);
        host.RunFor(0.6f);
        Assert.InRange(obj.Transform.LocalScale.X, 0.95f, 1.1f);
        // left edge stays where a full bar's left edge is: centre moves left by half the missing width
        Assert.Equal(10f + (4f - obj.Transform.LocalScale.X) * -0.5f, obj.Transform.LocalPosition.X, 3);
        bar.SetValue(7f); // clamped to max
        host.RunFor(0.6f);
        Assert.InRange(obj.Transform.LocalScale.X, 3.9f, 4.2f);
    }

    [Fact]
    public void Destroy_helpers_remove_their_objects_or_the_named_ones()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Effect");
        var child = new GameObject("Part", parent.Transform).AddComponent<MyDestroyOnActionEnd>();
        child.parentDestroy = true;
        child.SetLifeTime(0.5f);
        var stale = new GameObject("OldCover");
        // Both objects outlive a scene change by themselves, so their removal can only come from
        // the helpers.
        Component.DontDestroyOnLoad(stale);
        Component.DontDestroyOnLoad(parent);
        // The names are assigned after AddComponent returns, so the component has to read them
        // later than that. The empty entry checks that a blank name does not keep the next one
        // from being handled.
        host.Scenes.Register("Next", _ => new GameObject("Cleaner").AddComponent<MyDestroyOnCreate>().objectNames = new[] { "", "OldCover" });
        host.RunFor(0.3f);
        Assert.True(parent.IsAlive);
        host.LoadScene("Next");
        // 0.3 + 0.25 = 0.55 s, just past the lifetime of 0.5 s, which has to go on counting across
        // the scene change.
        host.RunFor(0.25f);
        Assert.False(parent.IsAlive);
        Assert.False(stale.IsAlive);
    }

    /// <summary>
    /// Digits are cut: 123456 gives 123.4k, where rounding would give 123.5k. The unit changes only
    /// when the whole part would need a fifth digit, so 1234567 is still 1234k and 12345678 becomes
    /// 12.34M.
    /// </summary>
    [Theory]
    [InlineData(999L, "999")]
    [InlineData(1234L, "1234")]
    [InlineData(12345L, "12.34k")]
    [InlineData(123456L, "123.4k")]
    [InlineData(1234567L, "1234k")]
    [InlineData(12345678L, "12.34M")]
    [InlineData(long.MaxValue, "9223P")]
    public void Format_prefix_keeps_four_digits_without_rounding(long number, string expected) =>
        Assert.Equal(expected, Format.FormatPrefix(number));

    [Fact]
    public void Scale_steps_land_exactly_on_each_target_hold_and_remove_the_object_at_the_end()
    {
        using var host = new HeadlessHost();
        var obj = new GameObject("Burst");
        var steps = obj.AddComponent<MyController>();
        steps.destroyOnActionEnd = true;
        // The checks fit actionVelocity as the seconds a step takes: growth ends at 0.3 s, the
        // hold at 0.8 s and the shrinking at 1.1 s.
        steps.targetStatus = new[]
        {
            new TargetStatus { targetVector = new Vector3(1.3f, 1.3f, 1f), actionVelocity = 0.3f, waitTime = 0.5f },
            new TargetStatus { targetVector = new Vector3(0f, 0f, 0f), actionVelocity = 0.3f },
        };
        steps.StartAction();
        Assert.Equal(Vector3.Zero, obj.Transform.LocalScale); // starts from the start scale
        host.RunFor(0.5f);
        Assert.Equal(new Vector3(1.3f, 1.3f, 1f), obj.Transform.LocalScale); // held on the first target
        host.RunFor(0.6f);
        Assert.Equal(Vector3.Zero, obj.Transform.LocalScale);
        host.RunFor(0.2f);
        Assert.False(obj.IsAlive);
    }
}
