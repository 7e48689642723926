/*
 * Checks how tweens keep time when something stops them from moving: a time scale of zero, a
 * pause, or being marked unseen. Hosts with a fixed frame length make elapsed time a count of
 * steps, so expected positions follow from the steps taken.
 */
using System.Numerics;

namespace Capsules.Engine.Tests.Tweening;

public class TweenTimeTests
{
    [Fact]
    public void Real_time_tweens_run_at_time_scale_zero_while_scaled_ones_stand_still()
    {
        using var h = new HeadlessHost(frameDelta: 0.1f);
        var real = new GameObject("real").Transform;
        var scaled = new GameObject("scaled").Transform;
        h.Time.TimeScale = 0f;
        real.TweenLocalPosition(new Vector3(1, 0, 0), 1f).InRealTime();
        scaled.TweenLocalPosition(new Vector3(1, 0, 0), 1f);
        h.RunFor(1f);
        Assert.Equal(new Vector3(1, 0, 0), real.LocalPosition);
        Assert.Equal(Vector3.Zero, scaled.LocalPosition);
        // At scale 2, half a second of real time gives the scaled tween its full second.
        h.Time.TimeScale = 2f;
        h.RunFor(0.5f);
        Assert.Equal(new Vector3(1, 0, 0), scaled.LocalPosition);
    }

    [Fact]
    public void A_paused_tween_holds_its_value_and_resumes_where_it_stopped()
    {
        using var h = new HeadlessHost(frameDelta: 0.1f);
        var t = new GameObject("obj").Transform;
        var tween = t.TweenLocalPosition(new Vector3(1, 0, 0), 1f).WithEase(Ease.Linear);
        h.Step(3);
        tween.Pause();
        h.Step(20);
        Assert.Equal(0.3f, t.LocalPosition.X, 4);
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);
        tween.Play();
        h.Step(6);
        // Only unpaused steps count: 3 + 6 = 9 steps of 0.1 s give 0.9, and the 20 paused ones add
        // nothing.
        Assert.Equal(0.9f, t.LocalPosition.X, 4);
        h.Step();
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void An_unseen_tween_writes_nothing_yet_keeps_time_and_completes_on_time()
    {
        using var h = new HeadlessHost(frameDelta: 1f / 60f);
        var watched = new GameObject("watched").Transform;
        var hidden = new GameObject("hidden").Transform;
        watched.TweenLocalPosition(new Vector3(0, 5, 0), 1f).WithEase(Ease.InCirc).WithLoops(-1, LoopStyle.Yoyo);
        var bob = hidden.TweenLocalPosition(new Vector3(0, 5, 0), 1f).WithEase(Ease.InCirc).WithLoops(-1, LoopStyle.Yoyo);
        h.Step(20);
        bob.Unseen = true;
        var left = hidden.LocalPosition;
        h.Step(77);
        Assert.Equal(left, hidden.LocalPosition);
        bob.Unseen = false;
        // After 98 steps of 1/60 s both tweens are about 1.63 s in, on the way back of the yoyo.
        // The twin that was never hidden supplies the expected value, so lost time would show as a
        // gap.
        h.Step();
        Assert.Equal(watched.LocalPosition, hidden.LocalPosition);

        var fade = new GameObject("fade").Transform;
        bool done = false;
        var once = fade.TweenLocalPosition(Vector3.One, 0.5f).WhenDone(() => done = true);
        once.Unseen = true;
        h.RunFor(0.5f);
        Assert.True(done);
        // Unseen skips the writes in between, yet the end value is still written on completion.
        Assert.Equal(Vector3.One, fade.LocalPosition);
    }
}
