/*
 * Checks how tweens end early: killed by handle, by id or by object, cut off by the destruction of
 * their target, or abandoned after a callback throws. The tests start tweens, run some frames so
 * that they are under way, interrupt them, then run on past their normal end to show that nothing
 * fires late. Counters in the callbacks, the tween flags and the host's error log tell the
 * outcome.
 */
using System.Numerics;

namespace Capsules.Engine.Tests.Tweening;

public class KillAndLifetimeTests
{
    /// <summary>
    /// Five of ten frames is half the time, and the default out-quad ease gives 1 - 0.5^2 = 0.75. A
    /// plain kill leaves the scale there; a completing kill jumps to 1 and runs WhenDone.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0.75f)]
    [InlineData(true, 1, 1f)]
    public void A_killed_tween_completes_only_when_asked(bool complete, int completions, float scaleAfter)
    {
        using var h = new HeadlessHost(frameDelta: 0.1f);
        var t = new GameObject("obj").Transform;
        t.LocalScale = Vector3.Zero;
        int done = 0;
        var tween = t.TweenScale(1f, 1f).WhenDone(() => done++);
        h.Step(5);
        tween.Kill(complete);
        h.Step(10);
        Assert.Equal(completions, done);
        Assert.Equal(scaleAfter, t.LocalScale.X, 5);
        Assert.False(tween.IsActive);
        Assert.Equal(complete, tween.IsComplete);
    }

    [Fact]
    public void Kill_by_id_cancels_a_scheduled_real_time_call_without_running_it()
    {
        using var h = new HeadlessHost(frameDelta: 0.1f);
        var calls = new List<string>();
        h.Host.Tweens.Schedule(1.5f, () => calls.Add("close")).WithId("close").InRealTime();
        // A fresh object equals no other id, so this call survives the kill and proves that only
        // the match was removed.
        h.Host.Tweens.Schedule(1.5f, () => calls.Add("other")).WithId(new object());
        h.Step(5);
        Assert.Equal(1, h.Host.Tweens.KillById(new string("close".ToCharArray())));   // ids compare by value
        h.RunFor(2f);
        Assert.Equal(new[] { "other" }, calls);
    }

    /// <summary>
    /// Gives value tweens a component as their target, so that killing and destruction can be
    /// tested on something other than a transform.
    /// </summary>
    sealed class Panel : Component
    {
        public float Alpha = 1f;
    }

    [Fact]
    public void Killing_by_object_takes_the_tweens_of_its_transform_and_components_and_leaves_the_rest()
    {
        using var h = new HeadlessHost();
        var panel = new GameObject("panel").AddComponent<Panel>();
        var other = new GameObject("other").Transform;
        var scale = panel.Transform.TweenScale(2f, 1f);
        var fade = h.Host.Tweens.Value(panel, 1f, 0f, 1f, static (p, v) => p.Alpha = v);
        var untouched = other.TweenScale(2f, 1f);
        h.Step();
        // The two are the scale on the transform and the fade whose target is the Panel component
        // of the same object.
        Assert.Equal(2, panel.Transform.KillTweens());
        Assert.False(scale.IsActive);
        Assert.False(fade.IsActive);
        Assert.True(untouched.IsActive);
        Assert.Equal(1, h.Host.Tweens.ActiveCount);
    }

    [Fact]
    public void Tweens_on_a_destroyed_object_or_component_stop_silently()
    {
        using var h = new HeadlessHost();
        var obj = new GameObject("capsule");
        var panel = new GameObject("panel").AddComponent<Panel>();
        int callbacks = 0;
        obj.Transform.TweenLocalPosition(Vector3.One, 1f).WhenDone(() => callbacks++).WhenUpdated(() =>
        {
            // Updates while the object lives are expected and not counted; only one that arrives
            // after its destruction raises the counter.
            if (!obj.IsAlive) callbacks++;
        });
        h.Host.Tweens.Value(panel, 1f, 0f, 1f, static (p, v) => p.Alpha = v).WhenDone(() => callbacks++);
        var survivor = new GameObject("survivor").Transform;
        var sequence = h.Host.Tweens.Sequence()
            .Then(obj.Transform.TweenScale(3f, 0.5f).WhenDone(() => callbacks++))
            .With(survivor.TweenScale(3f, 0.5f));
        // Ten frames are well short of 0.5 s, so the tweens and the sequence are all in mid-run
        // when their targets go.
        h.Step(10);
        Component.Destroy(obj);
        Component.Destroy(panel);
        h.RunFor(2f);
        Assert.Equal(0, callbacks);
        Assert.Empty(h.Errors);
        Assert.True(sequence.IsComplete);   // a sequence runs on past a step whose object has gone
        Assert.Equal(new Vector3(3f), survivor.LocalScale);
        Assert.Equal(0, h.Host.Tweens.ActiveCount);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_abandons_only_its_own_tween()
    {
        using var h = new HeadlessHost();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        int doneA = 0;
        var failing = a.TweenScale(2f, 0.5f).WithId("bad").WhenUpdated(() => throw new InvalidOperationException("boom"))
            .WhenDone(() => doneA++);
        var healthy = b.TweenScale(2f, 0.5f);
        h.RunFor(1f);
        Assert.True(h.Log.Contains("Tween \"bad\" on a stopped: System.InvalidOperationException: boom", LogLevel.Error));
        // A single error shows that the tween was dropped at its first throw; had it kept running,
        // it would have logged again on later frames.
        Assert.Single(h.Errors);
        Assert.Equal(0, doneA);
        Assert.False(failing.IsActive);
        Assert.True(healthy.IsComplete);
        Assert.Equal(new Vector3(2f), b.LocalScale);
    }
}
