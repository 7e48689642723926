/*
 * Checks the timed events of the field, the giant's walk, the rain cloud and the searchlight,
 * first alone and then as they set each other off. Each test builds an EventsRig, runs simulated
 * time to a chosen moment and compares positions, scales, rotation and transparency with the
 * expected timetable. Moments are measured from a recorded start time, so the tests depend on the
 * order in which they run the clock and trigger an event.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Field.Events;

namespace Capsules.Game.Tests.Field.Events;

public sealed class GiantAndWeatherTests
{
    [Fact]
    public void the_giant_walks_across_every_140_seconds_and_shakes_the_camera_at_1_5_3_5_and_so_on_to_29_5_seconds()
    {
        using var rig = new EventsRig();
        var giant = rig.Giant;
        var rect = (RectTransform)giant.Transform;
        // Taken before any walk, as the reference for spotting a shake and for proving that the
        // camera comes back exactly.
        var rest = rig.Camera.Transform.Position;
        Assert.Equal(giant.DefaultPosition + Giant.Offstage, rect.AnchoredPosition);

        rig.RunUntil(() => giant.IsActive, Giant.WalkEvery + 0.1f, "no walk after 140 s");
        double started = rig.H.Time.TimeSinceStart;
        Assert.Equal(Giant.WalkEvery, started, 1);
        var shakes = new List<double>();
        var frames = new List<string>();
        bool shaking = false;
        while (giant.IsActive)
        {
            Assert.True(rig.H.Time.TimeSinceStart - started < 31, "the walk did not end");
            bool off = Vector3.Distance(rig.Camera.Transform.Position, rest) > 1e-4f;
            // Only the change from resting to displaced counts as a shake, so one that lasts
            // several frames is recorded once, at its start.
            if (off && !shaking) shakes.Add(rig.H.Time.TimeSinceStart - started);
            shaking = off;
            var name = giant.image!.Sprite!.Name;
            // A name is kept only when it differs from the last one, which turns the
            // frame-by-frame samples into the sequence of pictures.
            if (frames.Count == 0 || frames[^1] != name) frames.Add(name);
            // The tolerance is less than half a frame, so at most one sample near 15 s is checked:
            // halfway through, the giant is within a unit of its place.
            if (Math.Abs(rig.H.Time.TimeSinceStart - started - 15) < 0.005)
                Assert.InRange(rect.AnchoredPosition.X, giant.DefaultPosition.X - 1, giant.DefaultPosition.X + 1);
            rig.H.Step();
        }
        Assert.Equal(30, rig.H.Time.TimeSinceStart - started, 1);
        Assert.Equal(giant.DefaultPosition - Giant.Offstage, rect.AnchoredPosition);
        // Sixty pictures in 30 s are half a second each, cycling through 0 to 3 fifteen times.
        Assert.Equal(Enumerable.Range(0, 60).Select(i => "Giant_" + i % 4), frames);
        Assert.Equal(15, shakes.Count);
        // The last shake, i = 14, starts at 1.5 + 28 = 29.5 s.
        for (int i = 0; i < 15; i++) Assert.Equal(1.5 + 2 * i, shakes[i], 1);
        rig.H.RunFor(1f);
        Assert.Equal(rest, rig.Camera.Transform.Position);

        // The next walk waits 140 s from the end of this one, starting again right of the giant's place.
        rig.RunUntil(() => giant.IsActive, Giant.WalkEvery, "no second walk");
        // 140 s of waiting, 30 s of walking and 140 s more put the second start at 310 s.
        Assert.Equal(Giant.WalkEvery + Giant.WalkTime + Giant.WalkEvery, rig.H.Time.TimeSinceStart, 1);
        Assert.InRange(rect.AnchoredPosition.X, giant.DefaultPosition.X + Giant.Offstage.X - 1, giant.DefaultPosition.X + Giant.Offstage.X);
    }

    [Fact]
    public void rain_cloud_shown_for_two_seconds_drops_in_and_bobs_three_one_way_loops_then_leaves_on_hide()
    {
        using var rig = new EventsRig();
        var cloud = rig.Events.Cloud;
        var rect = (RectTransform)cloud.Transform;
        Assert.Equal(RainCloud.Hidden, rect.AnchoredPosition);

        cloud.Show(2f);
        double shown = rig.H.Time.TimeSinceStart;
        // (seconds in, height of the bob, height above its place): the drop eases out over 0.8 s,
        // each swell or shrink takes a second, and the third ends swollen.
        foreach (var (at, scaleY, above) in new[] { (0.4f, 1.02f, 12.5f), (1f, 1.05f, 0f), (2f, 1f, 0f), (2.5f, 1.025f, 0f), (3f, 1.05f, 0f), (4f, 1.05f, 0f) })
        {
            // Runs only the time still missing to the absolute moment, so rounding to whole frames
            // does not add up over the six samples.
            rig.H.RunFor(at - (float)(rig.H.Time.TimeSinceStart - shown));
            Assert.Equal(scaleY, rect.LocalScale.Y, 2);
            // A height of 12.5 accepts 10 to 15, while a height of 0 leaves no tolerance: once
            // dropped, the cloud must sit exactly in its place.
            Assert.InRange(rect.AnchoredPosition.Y, above * 0.8f, above * 1.2f);
        }

        cloud.Hide();
        rig.H.RunFor(RainCloud.LeaveTime + 0.02f);
        Assert.Equal(RainCloud.Hidden, rect.AnchoredPosition);
    }

    [Fact]
    public void the_searchlight_turns_five_degrees_and_flares_each_poked_second_and_is_gone_a_second_after_the_pokes_stop()
    {
        using var rig = new EventsRig();
        var light = rig.Events.Searchlight;
        var image = light.image!;
        Assert.Equal(0f, image.Color.A);
        float from = light.Transform.LocalRotation;

        // The light's timer steps each second from its first frame; a poke before a step lights the second after it.
        double firstStep = rig.H.Time.TimeSinceStart;
        // Moves to a moment counted from the first timer step, which keeps the samples at fixed
        // points within each second.
        void RunTo(double at) => rig.H.RunFor((float)(firstStep + at - rig.H.Time.TimeSinceStart));
        light.IsActive = true;
        for (int second = 1; second <= 3; second++)
        {
            RunTo(second + 0.2);
            Assert.Equal(1f, image.Color.A, 1);
            Assert.Equal(1.05f, light.Transform.LocalScale.X, 2);
            RunTo(second + 0.8);
            Assert.Equal(0.5f, image.Color.A, 1);
            Assert.Equal(1f, light.Transform.LocalScale.X, 2);
            RunTo(second + 0.95);
            Assert.Equal(from + 5 * second, light.Transform.LocalRotation, 0);
            // Each poke covers just one further second. Leaving it out in the third lets the light
            // go dark at the step at 4 s, after three turns of 5 degrees.
            if (second < 3) light.IsActive = true;
        }
        RunTo(4.1);
        Assert.Equal(0f, image.Color.A);
        Assert.Equal(from + 15, light.Transform.LocalRotation, 2);
    }

    [Fact]
    public void the_rain_cloud_comes_with_the_giant_and_the_searchlight_sweeps_only_while_the_runner_runs()
    {
        using var rig = new EventsRig();
        var cloud = (RectTransform)rig.Events.Cloud.Transform;
        var light = rig.Events.Searchlight;

        rig.RunUntil(() => rig.Giant.IsActive, Giant.WalkEvery + 0.1f, "no walk");
        rig.H.RunFor(1f);
        Assert.Equal(Vector2.Zero, cloud.AnchoredPosition);
        rig.RunUntil(() => !rig.Giant.IsActive, Giant.WalkTime, "the walk did not end");
        // The cloud needs a moment to leave after the walk ends, so its hidden position is checked
        // a little later.
        rig.H.RunFor(0.6f);
        Assert.Equal(RainCloud.Hidden, cloud.AnchoredPosition);

        rig.RunUntil(() => rig.Runner.IsRunning, Sito.CrossEvery, "no crossing");
        float start = light.Transform.LocalRotation;
        rig.H.RunFor(3.5f);
        Assert.True(light.image!.Color.A > 0f);
        Assert.True(light.Transform.LocalRotation > start + 5f);
        rig.TapRunner();
        // The wait has to outlast both the rest of the current second and the one lit by the last
        // poke, about two seconds together.
        rig.H.RunFor(2.1f);
        Assert.Equal(0f, light.image.Color.A);
    }
}
