/*
 * Checks sequences and loops by the order in which callbacks fire and the values seen at chosen
 * frames. A sequence is built by chaining: Then appends after what came before, With runs
 * alongside the latest step, Wait adds a pause and At places a call at a fixed time. The whole
 * chain must be built before the sequence starts, as the last test shows. Frame lengths are chosen
 * so that steps end on known frames, or several fall within one.
 */
using System.Numerics;

namespace Capsules.Engine.Tests.Tweening;

public class SequenceAndLoopTests
{
    [Fact]
    public void A_sequence_runs_its_steps_calls_and_pauses_in_timeline_order()
    {
        using var h = new HeadlessHost(frameDelta: 0.1f);
        var t = new GameObject("button").Transform;
        var log = new List<string>();
        // With frames of 0.1 s, the frame number in a note is the time in tenths of a second.
        void Note(string what) => log.Add($"{what}@{h.Time.FrameCount}");
        // The timeline is: down from 0 to 0.2 s, up and scale together to 0.5 s, the call at 0.5
        // s, a pause to 0.7 s, then back until 1.0 s. The At call is added last but counts from
        // the start, so it comes first in the log.
        h.Host.Tweens.Sequence(t)
            .Then(t.TweenLocalPosition(new Vector3(0, -5, 0), 0.2f).WhenDone(() => Note("down")))
            .Then(t.TweenLocalPosition(new Vector3(0, 15, 0), 0.3f).WhenDone(() => Note("up")))
            .With(t.TweenScale(2f, 0.3f).WhenDone(() => Note("scaled")))
            .Then(() => Note("call"))
            .Wait(0.2f)
            .Then(t.TweenLocalPosition(Vector3.Zero, 0.3f).WithEase(Ease.InQuad).WhenDone(() => Note("back")))
            .At(0.1f, () => Note("at 0.1"))
            .WhenDone(() => Note("sequence"));

        // At 0.3 s the upward move is a third done, and out-quad gives 1 - (2/3)^2 = 5/9 of the 20
        // units from -5.
        h.Step(3);
        // The second move took its start where the first one ended.
        Assert.Equal(-5f + 20f * (1f - 4f / 9f), t.LocalPosition.Y, 3);
        h.Step(7);
        Assert.Equal(new[] { "at 0.1@1", "down@2", "up@5", "scaled@5", "call@5", "back@10", "sequence@10" }, log);
        Assert.Equal(Vector3.Zero, t.LocalPosition);
        Assert.Equal(new Vector3(2f), t.LocalScale);
        Assert.Equal(0, h.Host.Tweens.ActiveCount);
    }

    [Fact]
    public void Frames_longer_than_several_steps_still_run_every_step_in_order_to_the_exact_end()
    {
        using var h = new HeadlessHost(frameDelta: 0.25f);
        var t = new GameObject("walker").Transform;
        var done = new List<int>();
        var corners = new[] { new Vector3(1, 1, 0), new Vector3(-1, 1, 0), new Vector3(-1, -1, 0), new Vector3(1, -1, 0) };
        var sequence = h.Host.Tweens.Sequence();
        for (int i = 0; i < corners.Length; i++)
        {
            // The callback needs its own copy; capturing the loop variable would make every
            // callback add its final value, 4.
            int n = i;
            sequence.Then(t.TweenPosition(corners[i], 0.1f).WithEase(Ease.Linear).WhenDone(() => done.Add(n)));
        }
        // One frame of 0.25 s finishes two sides of 0.1 s and leaves 0.05 s for the third, whose Y
        // runs from 1 to -1.
        h.Step();
        Assert.Equal(new[] { 0, 1 }, done);
        Assert.Equal(-1f, t.Position.X);
        Assert.Equal(0f, t.Position.Y, 5);   // halfway down the third side
        h.Step();
        Assert.Equal(new[] { 0, 1, 2, 3 }, done);
        Assert.Equal(corners[3], t.Position);
    }

    /// <summary>
    /// Four frames make one round. On Restart the frame at a round's end already shows the next
    /// round's 0, except after the last, which stays at 1; Yoyo ends at 1 because its number of
    /// rounds is odd.
    /// </summary>
    [Theory]
    [InlineData(LoopStyle.Restart, new[] { .25f, .5f, .75f, 0f, .25f, .5f, .75f, 0f, .25f, .5f, .75f, 1f })]
    [InlineData(LoopStyle.Yoyo, new[] { .25f, .5f, .75f, 1f, .75f, .5f, .25f, 0f, .25f, .5f, .75f, 1f })]
    public void Loops_restart_or_swing_back_and_complete_once_after_the_last_round(LoopStyle style, float[] expected)
    {
        using var h = new HeadlessHost(frameDelta: 0.25f);
        float value = float.NaN;
        int completions = 0;
        var tween = h.Host.Tweens.Value(0f, 1f, 1f, v => value = v).WithEase(Ease.Linear).WithLoops(3, style)
            .WhenDone(() => completions++);
        var seen = new List<float>();
        for (int i = 0; i < expected.Length; i++)
        {
            h.Step();
            seen.Add(value);
        }
        Assert.Equal(expected, seen);
        // Frames past the end would expose a second completion.
        h.Step(4);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void An_endless_yoyo_runs_on_until_completed_which_ends_its_current_round()
    {
        using var h = new HeadlessHost(frameDelta: 0.25f);
        float alpha = 0f;
        bool done = false;
        var flash = h.Host.Tweens.Value(0f, 1f, 1f, v => alpha = v).WithEase(Ease.Linear).WithLoops(-1, LoopStyle.Yoyo)
            .WhenDone(() => done = true);
        h.RunFor(101.5f);
        Assert.True(flash.IsPlaying);
        Assert.Equal(0.5f, alpha, 4);   // on the way back down in round 102
        // Round 102 runs from 1 down to 0, so completing it lands on 0 and not on the tween's end
        // value of 1.
        flash.CompleteNow();
        Assert.True(done);
        Assert.Equal(0f, alpha);
    }

    [Fact]
    public void A_looping_sequence_replays_its_calls_every_round()
    {
        using var h = new HeadlessHost(frameDelta: 0.1f);
        var t = new GameObject("obj").Transform;
        var log = new List<string>();
        h.Host.Tweens.Sequence()
            .Then(() => log.Add("A"))
            .Then(t.TweenLocalPosition(new Vector3(1, 0, 0), 0.5f))
            .Then(() => log.Add("B"))
            .WithLoops(3)
            .WhenDone(() => log.Add("end"));
        // The calls take no time, so a round lasts 0.5 s: this is inside the first, and the 2 s
        // that follow cover the rest of the three.
        h.Step(3);
        Assert.InRange(t.LocalPosition.X, 0.1f, 0.99f);
        h.RunFor(2f);
        Assert.Equal(new[] { "A", "B", "A", "B", "A", "B", "end" }, log);
        Assert.Equal(new Vector3(1, 0, 0), t.LocalPosition);
    }

    [Fact]
    public void A_sequence_refuses_a_tween_that_already_runs_and_steps_added_after_it_started()
    {
        using var h = new HeadlessHost();
        var t = new GameObject("obj").Transform;
        var running = t.TweenScale(2f, 1f);
        h.Step();
        var sequence = h.Host.Tweens.Sequence().Then(running);
        Assert.True(h.Log.Contains("cannot join", LogLevel.Error));
        // This step starts the sequence, after which a further Then is refused with a logged error
        // instead of an exception.
        h.Step();
        sequence.Then(t.TweenLocalPosition(Vector3.One, 1f));
        Assert.True(h.Log.Contains("cannot take new steps", LogLevel.Error));
        h.RunFor(1f);
        Assert.Equal(new Vector3(2f), t.LocalScale);   // the refused tween ran on by itself
    }
}
