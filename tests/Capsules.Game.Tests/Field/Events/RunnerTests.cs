/*
 * Checks the full cycle of the runner that crosses the small events field: waiting, crossing,
 * being knocked over, paying, fading and returning to its start. EventsRig supplies the scene with
 * a stub stock and label, and a sound device that records what is played. The tests advance the
 * clock to a phase, touch the runner or leave it alone, and then follow its active, running and
 * touched states. Several crossings run in one rig, so state left by one of them would show up in
 * the next.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Field.Events;

namespace Capsules.Game.Tests.Field.Events;

public sealed class RunnerTests
{
    /// <summary>
    /// One 60 Hz frame, the slack allowed when a change becomes visible on the frame after it is
    /// due.
    /// </summary>
    const float Frame = 1f / 60f;
    const float Start = 18f / 2 + Sito.Offstage; // just off the right edge of the 18-unit field

    [Fact]
    public void an_untouched_runner_crosses_the_field_in_ten_seconds_and_comes_again_three_hundred_seconds_after()
    {
        using var rig = new EventsRig();
        var runner = rig.Runner;
        Assert.Equal(new Vector2(Start, -2.25f), runner.DefaultPosition);
        Assert.Equal(rig.Field.SortingOrder(-2.25f), rig.RunnerPicture.SortingOrder);
        Assert.All(rig.Events.Decorations, d =>
            Assert.Equal(rig.Field.SortingOrder(d.Transform.Position.Y), d.GetComponent<SpriteRenderer>()!.SortingOrder));

        rig.H.RunFor(Sito.CrossEvery - 1f);
        Assert.False(runner.IsActive);
        rig.RunUntil(() => runner.IsActive, 1.1f, "no crossing after 300 s");
        double started = rig.H.Time.TimeSinceStart;
        // The position moves in jumps of 0.6 units, so on the first active frame it is already one
        // jump in from the start point.
        Assert.Equal(Start - 0.6f, runner.Transform.Position.X, 3); // the first step is taken at once

        rig.H.RunFor(5f);
        Assert.InRange(runner.Transform.Position.X, -0.6f - 0.61f, -0.6f + 0.01f); // 25 or 26 steps of 0.6
        // Steps 0.2 s apart make 50 in ten seconds: 50 x 0.6 = 30 units, from 15 on the right to
        // -15 on the left.
        rig.RunUntil(() => !runner.IsActive, 5.1f, "the crossing did not end");
        Assert.Equal(10.0, rig.H.Time.TimeSinceStart - started, 1);
        Assert.Equal(-Start, runner.Transform.Position.X, 3);
        // An untouched crossing pays nothing.
        Assert.Equal(EventsRig.StartingStock, rig.Field.HasCapsuleQty);

        // The wait counts only between crossings.
        rig.RunUntil(() => runner.IsActive, Sito.CrossEvery + 0.1f, "no second crossing");
        // Measured from the first start: 10 s of crossing plus 300 s of waiting.
        Assert.Equal(310.0, rig.H.Time.TimeSinceStart - started, 1);
        Assert.Equal(Start - 0.6f, runner.Transform.Position.X, 3);
    }

    [Fact]
    public void a_runner_touched_five_seconds_into_its_crossing_falls_where_it_is_pays_fifteen_at_once_fades_and_goes_back()
    {
        using var rig = new EventsRig();
        var runner = rig.Runner;
        rig.RunUntil(() => runner.IsActive, Sito.CrossEvery + 1f, "no crossing");
        rig.H.RunFor(5f);

        rig.TapRunner();
        Assert.True(runner.IsTouched);
        double touched = rig.H.Time.TimeSinceStart;
        // Kept right after the tap, because the runner must stay on this exact spot through the
        // fall and nearly all of the fade.
        var fallenAt = runner.Transform.Position;
        Assert.InRange(fallenAt.X, -1.3f, 0.1f);
        Assert.Equal(new[] { "se_ban" }, rig.Sounds);

        // Frame by frame: when each knocked-over picture first shows, and what the label says then.
        var shown = new List<(string Sprite, double At, string Label)>();
        while (true)
        {
            var name = rig.RunnerPicture.Sprite!.Name;
            // Running pictures are passed over, and each fallen picture is recorded only on the
            // frame where it first appears.
            if (name.StartsWith("Runner_Down_") && (shown.Count == 0 || shown[^1].Sprite != name))
                shown.Add((name, rig.H.Time.TimeSinceStart, rig.Field.Label!.Text));
            Assert.Equal(fallenAt, runner.Transform.Position);
            // Tested after the sample is taken, so the frame on which the runner turns inactive is
            // recorded too.
            if (!runner.IsActive) break;
            Assert.True(rig.H.Time.TimeSinceStart - touched < 1f, "the fall did not end");
            rig.H.Step();
        }
        Assert.Equal(new[] { "Runner_Down_0", "Runner_Down_1", "Runner_Down_2" }, shown.Select(s => s.Sprite));
        // The touch shows at the next running step, so the first fallen picture may lag by up to
        // one step and a frame.
        Assert.InRange(shown[0].At - touched, 0, Sito.RunStep + Frame);
        Assert.Equal(0.1, shown[1].At - shown[0].At, 2);
        Assert.Equal(0.1, shown[2].At - shown[1].At, 2);
        // Paid on the third picture, shown in the label in the same frame, once.
        Assert.Equal((EventsRig.StartingStock + 15).ToString(), shown[2].Label);
        Assert.Equal(EventsRig.StartingStock.ToString(), shown[1].Label);
        Assert.Equal(EventsRig.StartingStock + 15, rig.Field.HasCapsuleQty);
        // Single also proves that the payment effect was raised just once, with the amount, unit,
        // place and offset expected.
        Assert.Equal((15L, "c", fallenAt, 2f), Assert.Single(rig.Field.Numbers));

        // The fade: 2 s on the spot, then back at the start point off the right edge, opaque.
        rig.H.RunFor(1.9f);
        Assert.Equal(fallenAt, runner.Transform.Position);
        // At 1.9 s of the 2 s fade the picture is nearly transparent but not yet gone.
        Assert.InRange(rig.RunnerPicture.Color.A, 0.0001f, 0.2f);
        rig.H.RunFor(0.2f);
        Assert.Equal(new Vector3(Start, -2.25f, 0), runner.Transform.Position);
        Assert.Equal(Color.White, rig.RunnerPicture.Color);
        Assert.Equal(new[] { "se_ban", "se_coin", "se_coin" }, rig.Sounds);
        Assert.Empty(rig.H.Errors);
    }

    [Fact]
    public void touches_while_it_waits_again_while_it_falls_or_after_its_last_running_step_do_nothing()
    {
        using var rig = new EventsRig();
        var runner = rig.Runner;
        // The runner is still waiting for its first crossing here, so the touch must not be
        // remembered.
        runner.OnTouched();
        Assert.False(runner.IsTouched);

        rig.RunUntil(() => runner.IsActive, Sito.CrossEvery + 1f, "no crossing");
        rig.H.RunFor(4f);
        runner.OnTouched();
        rig.H.Step();
        // This second touch comes one frame after the first, during the fall. One payment and one
        // knock sound show it was ignored.
        runner.OnTouched();
        rig.RunUntil(() => !runner.IsActive, 1f, "the fall did not end");
        Assert.Equal(EventsRig.StartingStock + 15, rig.Field.HasCapsuleQty);
        Assert.Equal(1, rig.Audio.CountOf("se_ban"));

        // Next crossing: a touch in its last 0.2 s, when the runner has already left the field, is not taken.
        rig.RunUntil(() => runner.IsActive, Sito.CrossEvery + 3f, "no second crossing");
        // The last running step is taken at about 9.8 s and the crossing ends at 10 s, so at 9.9 s
        // the runner is active without running.
        rig.H.RunFor(9.9f);
        Assert.False(runner.IsRunning);
        Assert.True(runner.IsActive);
        runner.OnTouched();
        Assert.False(runner.IsTouched);
        rig.RunUntil(() => !runner.IsActive, 0.3f, "the crossing did not end");
        Assert.Equal(1, rig.Audio.CountOf("se_ban"));

        // So the crossing after it starts running, not lying knocked over at the start point.
        rig.RunUntil(() => runner.IsActive, Sito.CrossEvery + 1f, "no third crossing");
        rig.H.Step();
        Assert.StartsWith("Runner_Run_", rig.RunnerPicture.Sprite!.Name);
        Assert.Equal(EventsRig.StartingStock + 15, rig.Field.HasCapsuleQty);
    }
}
