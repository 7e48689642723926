/*
 * Tests the timing of routines and delayed calls with a fixed frame of 0.1 s, so that a wait turns
 * into a countable number of frames. Clockwork notes each mark with the frame it happened in, and
 * the tests compare these notes after stepping the host. Destroying or deactivating the object
 * must end what is still waiting.
 */
using System.Collections;

namespace Capsules.Engine.Tests.Core;

public class RoutineAndInvokeTests
{
    sealed class Clockwork : Component
    {
        public new readonly List<(string what, int frame)> Log = new();
        public void Mark(string what) => Log.Add((what, Host.Time.FrameCount));
        public void Ring() => Mark("ring");

        public IEnumerator Waits()
        {
            Mark("start");
            yield return null;
            Mark("next frame");
            yield return new WaitForSeconds(0.5f);
            Mark("half a second");
            yield return new WaitForSecondsRealtime(0.25f);
            Mark("real quarter");
            // Yielding another enumerator runs it to its end before this routine goes on.
            yield return Nested();
            Mark("after nested");
        }

        IEnumerator Nested()
        {
            yield return new WaitForSeconds(0.1f);
            Mark("nested");
        }
    }

    [Fact]
    public void Routines_resume_on_the_frame_their_simulated_time_says()
    {
        using var h = new HeadlessHost(frameDelta: 0.1f);
        var c = new GameObject("c").AddComponent<Clockwork>();
        h.Step();                       // frame 1
        c.StartRoutine(c.Waits());      // runs to its first wait at once
        h.Step(12);
        // Traced from frame 1: one frame gives 2, 0.5 s is five frames and gives 7, 0.25 s is
        // rounded up to three frames and gives 10, and 0.1 s gives 11. The outer routine resumes
        // in the same frame in which the nested one ends.
        Assert.Equal(new[]
        {
            ("start", 1), ("next frame", 2), ("half a second", 7), ("real quarter", 10), ("nested", 11), ("after nested", 11),
        }, c.Log);
    }

    [Fact]
    public void Scaled_waits_stand_still_at_time_scale_zero_while_real_time_waits_go_on()
    {
        using var h = new HeadlessHost(frameDelta: 0.1f);
        var c = new GameObject("c").AddComponent<Clockwork>();
        h.Time.TimeScale = 0f;
        c.StartRoutine(Wait(c, new WaitForSeconds(0.2f), "scaled"));
        c.StartRoutine(Wait(c, new WaitForSecondsRealtime(0.2f), "real"));
        // Ten frames are 1 s of real time but 0 s of scaled time, so only the real wait of 0.2 s
        // is over.
        h.Step(10);
        Assert.Equal(new[] { "real" }, c.Log.Select(l => l.what));
        h.Time.TimeScale = 1f;
        // Three frames at scale 1 give 0.3 s, enough for the scaled wait that had made no progress
        // before.
        h.Step(3);
        Assert.Equal(new[] { "real", "scaled" }, c.Log.Select(l => l.what));
    }

    /// <summary>
    /// Takes the wait as an object, so one routine serves both kinds of wait.
    /// </summary>
    static IEnumerator Wait(Clockwork c, object wait, string what)
    {
        yield return wait;
        c.Mark(what);
    }

    [Fact]
    public void Delayed_calls_fire_on_time_repeat_and_cancel()
    {
        using var h = new HeadlessHost(frameDelta: 0.1f);
        var c = new GameObject("c").AddComponent<Clockwork>();
        c.Invoke(nameof(Clockwork.Ring), 0.3f);
        h.Step(2);
        Assert.True(c.IsInvoking(nameof(Clockwork.Ring)));
        Assert.Empty(c.Log);
        h.Step();
        // 0.3 s at 0.1 s a frame is due in frame 3, and not in the two frames before.
        Assert.Equal(new[] { ("ring", 3) }, c.Log);

        c.Log.Clear();
        c.InvokeRepeating(nameof(Clockwork.Ring), 0.1f, 0.2f);
        h.Step(5);
        // Scheduled in frame 3: the first call comes 0.1 s later in frame 4, then one each two
        // frames, in 6 and 8.
        Assert.Equal(new[] { 4, 6, 8 }, c.Log.Select(l => l.frame));
        c.CancelInvoke(nameof(Clockwork.Ring));
        h.Step(5);
        // Still the three calls from before the cancel, although five more frames have passed.
        Assert.Equal(3, c.Log.Count);
    }

    [Fact]
    public void Routines_and_delayed_calls_stop_with_their_component()
    {
        using var h = new HeadlessHost(frameDelta: 0.1f);
        var obj = new GameObject("c");
        var c = obj.AddComponent<Clockwork>();
        c.StartRoutine(c.Waits());
        c.Invoke(nameof(Clockwork.Ring), 0.5f);
        h.Step();
        Component.Destroy(obj);
        // Two seconds would cover both the 0.5 s wait and the 0.5 s delayed call if either had
        // outlived the component.
        h.Step(20);
        Assert.Equal(new[] { "start", "next frame" }, c.Log.Select(l => l.what));
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void A_routine_stops_when_its_object_is_deactivated()
    {
        using var h = new HeadlessHost(frameDelta: 0.1f);
        var obj = new GameObject("c");
        var c = obj.AddComponent<Clockwork>();
        var routine = c.StartRoutine(c.Waits());
        h.Step();
        obj.SetActive(false);
        h.Step(20);
        Assert.True(routine.IsDone);
        // The two entries are "start" and "next frame"; the routine was in its 0.5 s wait when the
        // object was deactivated.
        Assert.Equal(2, c.Log.Count);
    }
}
