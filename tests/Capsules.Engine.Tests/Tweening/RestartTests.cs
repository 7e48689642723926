/*
 * Plays tweens again through Restart on a headless host whose clock moves 0.1 s a step. One test
 * runs a two-step sequence to its end, retargets its relative hop, restarts it after finishing and
 * after a kill, and counts allocated bytes. The other restarts a step that belongs to a sequence
 * and expects a warning.
 */
using System.Numerics;

namespace Capsules.Engine.Tests.Tweening;

/// <summary>A tween played again from its start: a repeated motion reuses its tweens and allocates nothing.</summary>
public class RestartTests
{
    [Fact]
    public void A_finished_or_killed_sequence_restarts_from_its_start_with_new_targets_and_allocates_nothing()
    {
        using var h = new HeadlessHost(frameDelta: 0.1f);
        var t = new GameObject("hopper").Transform;
        int hops = 0;
        var hop = t.TweenLocalPosition(new Vector3(1, 0, 0), 0.2f).Relative().WithEase(Ease.Linear).WhenDone(() => hops++);
        var seq = h.Host.Tweens.Sequence(t)
            .Then(t.TweenScale(2f, 0.1f))
            .Then(hop);
        // The sequence lasts 0.1 + 0.2 = 0.3 s, or three steps; the fourth leaves room for
        // rounding.
        h.Step(4);
        Assert.Equal(new Vector3(1, 0, 0), t.LocalPosition);
        Assert.True(seq.IsComplete);

        hop.Retarget(new Vector3(0, 2, 0));
        seq.Restart();
        h.Step(4);
        // The relative hop takes its start afresh on restart: from (1, 0, 0), adding (0, 2, 0)
        // gives (1, 2, 0).
        Assert.Equal(new Vector3(1, 2, 0), t.LocalPosition);
        Assert.Equal(2, hops);

        seq.Restart();
        h.Step();
        seq.Kill();
        seq.Restart();
        Assert.Equal(1, h.Host.Tweens.ActiveCount);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            h.Step(4);
            seq.Restart();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, h.Host.Tweens.ActiveCount);
    }

    [Fact]
    public void A_step_of_a_sequence_does_not_restart_on_its_own()
    {
        using var h = new HeadlessHost();
        var t = new GameObject("step").Transform;
        var step = t.TweenScale(2f, 1f);
        h.Host.Tweens.Sequence(t).Then(step);
        step.Restart();
        Assert.Contains(h.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("restarts with its sequence", StringComparison.Ordinal));
        Assert.Equal(1, h.Host.Tweens.ActiveCount);
    }
}
