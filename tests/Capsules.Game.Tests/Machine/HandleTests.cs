/*
 * Checks the handle that starts a draw, by dragging or tapping it frame by frame and watching its
 * angle, picture, sounds and the manager's IsShowCapsule flag. A drag has to be repeated each
 * frame until twelve ticks complete a turn, whereas push charges turn the handle into a button
 * that draws on one tap. DragUntilDraw does the turning and timing for the speed tests. While
 * IsShowCapsule is set the handle ignores input, so tests with several draws close each capsule
 * first.
 */
using Capsules.Engine;
using Capsules.Game.Machine;

namespace Capsules.Game.Tests.Machine;

public class HandleTests
{
    /// <summary>
    /// Levels are recomputed from the plays at start, so each level needs a fitting play count. At
    /// 10692 plays the stored level is kept, which is why Rig saves both.
    /// </summary>
    static readonly Dictionary<int, int> PlaysForLevel = new() { [1] = 0, [4] = 39, [34] = 1386, [68] = 5092, [100] = 10692 };

    static MachineRig Rig(int level, float frameDelta = 1f / 60f)
    {
        var rig = new MachineRig(frameDelta: frameDelta).Machine(MachineRig.Catalogue((50, "C", false)));
        rig.Settings.SetInt("totalPlayCount", PlaysForLevel[level]);
        rig.Settings.SetInt("gachaLv", level);
        return rig.Start(r => r.Device(0).IsDailyBonus = false);
    }

    /// <summary>Drags the handle every frame until the machine starts a draw; returns the seconds of the whole turn.</summary>
    static float DragUntilDraw(MachineRig rig, Handle handle)
    {
        // The drag starts at some point of a tick; time the eleven ticks from the first step on.
        double firstStep = -1, start = rig.H.Time.TimeSinceStart;
        // Ends when the draw sets the flag. The limit of five game seconds turns a handle that
        // never finishes into a failure instead of an endless loop.
        while (!rig.Manager.IsShowCapsule)
        {
            handle.OnDrag();
            rig.H.Step();
            // The angle rests at 360 and falls while turning, so the first smaller value marks the
            // first tick.
            if (firstStep < 0 && handle.Angle < 360f) firstStep = rig.H.Time.TimeSinceStart;
            Assert.True(rig.H.Time.TimeSinceStart - start < 5f, "the handle never completed a turn");
        }
        // Eleven intervals were measured, so the result is scaled to twelve: 1.32 s becomes 1.44
        // s.
        return (float)((rig.H.Time.TimeSinceStart - firstStep) / 11 * 12);
    }

    /// <summary>
    /// Frames of 1 ms keep rounding to frames small. The ranges mean about 0.12 s a tick at level 1
    /// and 0.04 s at level 100, and a faster turn has room for fewer handle sounds.
    /// </summary>
    [Theory]
    [InlineData(1, 1.42f, 1.45f, 6)]
    [InlineData(34, 1.10f, 1.14f, 4)]
    [InlineData(68, 0.78f, 0.81f, 3)]
    [InlineData(100, 0.47f, 0.50f, 3)]
    public void A_continuous_drag_turns_a_capsule_out_in_twelve_ticks_at_the_level_speed(int level, float least, float most, int sounds)
    {
        using var rig = Rig(level, frameDelta: 0.001f);
        Assert.Equal(level, rig.Manager.GachaLv);
        var handle = rig.Device(0).HandleControl!;
        rig.H.RunFor(0.2f);
        rig.Sounds.Clear();
        Assert.InRange(DragUntilDraw(rig, handle), least, most);
        Assert.Equal(sounds, rig.Sounds.Count(s => s == "se_handle"));
        Assert.Equal(360f, handle.Angle);
        rig.WaitForCapsule();
    }

    // The clock carries what each frame ran past a tick, so the frame rate does not slow the turn down.
    [Theory]
    [InlineData(1, 30)]
    [InlineData(1, 60)]
    [InlineData(1, 144)]
    [InlineData(4, 60)]
    [InlineData(100, 30)]
    [InlineData(100, 60)]
    [InlineData(100, 144)]
    public void A_turn_takes_twelve_ticks_of_its_level_at_any_frame_rate(int level, int framesPerSecond)
    {
        float frame = 1f / framesPerSecond;
        using var rig = Rig(level, frameDelta: frame);
        var handle = rig.Device(0).HandleControl!;
        rig.H.RunFor(0.2f);
        float expected = 12 * Handle.TickSeconds(level);
        // A tick can only be seen at a frame's end, so the error allowed is a little over one
        // frame: about 0.037 s at 30 frames a second.
        Assert.InRange(DragUntilDraw(rig, handle), expected - frame * 1.1f, expected + frame * 1.1f);
    }

    [Fact]
    public void A_drag_while_a_capsule_is_out_does_nothing()
    {
        using var rig = Rig(1);
        var handle = rig.Device(0).HandleControl!;
        rig.Manager.IsShowCapsule = true;
        // 120 frames are two seconds, longer than a whole turn at level 1, so a drag that got
        // through would show.
        for (int i = 0; i < 120; i++)
        {
            handle.OnDrag();
            rig.H.Step();
        }
        Assert.Equal(360f, handle.Angle);
        Assert.False(handle.IsRotation);
    }

    [Fact]
    public void Push_charges_make_taps_give_capsules_and_the_last_one_restores_the_normal_handle()
    {
        using var rig = Rig(1);
        var d = rig.Device(0);
        var handle = d.HandleControl!;
        d.PushLife = 2;
        rig.H.RunFor(0.2f);
        Assert.Equal((handle.pushHandle, true), (handle.image!.Sprite, handle.IsPushEnabled));
        // With push charges a drag must leave the handle at rest; only taps count.
        handle.OnDrag();
        rig.H.RunFor(0.2f);
        Assert.Equal(360f, handle.Angle);

        for (int left = 1; left >= 0; left--)
        {
            handle.OnClick();
            // The charge is spent and saved at the tap, before the capsule appears.
            Assert.Equal(left, rig.Settings.GetInt("pushLife_0"));
            // On the last charge the overlay takes the push picture at full opacity. It fades to 0
            // later, uncovering the normal handle that is already set beneath it.
            if (left == 0) Assert.Equal((handle.pushHandle, 1f), (handle.imageBuff!.Sprite, handle.imageBuff.Color.A));
            handle.OnClick(); // ignored while the capsule is out
            Assert.Equal(left, d.PushLife);
            rig.WaitForCapsule();
            rig.CloseCapsule();
        }
        Assert.Equal(2, rig.Manager.TotalPlayCount);
        Assert.Equal((rig.H.Host.Sprites.Find("Handle_Normal"), false), (handle.image!.Sprite, handle.IsPushEnabled));
        rig.H.RunFor(0.5f);
        Assert.Equal(0f, handle.imageBuff!.Color.A);
        Assert.Equal(2, rig.Sounds.Count(s => s == "se_handle"));
    }

    /// <summary>
    /// The bonus goes before the push charges: the handle is gold and must be dragged. The draw
    /// uses up the bonus and saves the day, and after closing, the charges still there bring the
    /// push handle back.
    /// </summary>
    [Fact]
    public void The_daily_bonus_handle_is_golden_and_turns_even_with_push_charges_then_stands_for_pushing()
    {
        using var rig = Rig(1);
        var d = rig.Device(0);
        var handle = d.HandleControl!;
        d.SetDailyBonus();
        d.PushLife = 3;
        rig.H.RunFor(0.2f);
        Assert.Equal((handle.goldHandle, false), (handle.image!.Sprite, handle.IsPushEnabled));
        DragUntilDraw(rig, handle);
        Assert.False(d.IsDailyBonus);
        Assert.Equal(DayNumber.Of(rig.Clock.LocalNow()), rig.Settings.GetInt("lastPlayDay_0"));
        rig.WaitForCapsule();
        rig.CloseCapsule();
        rig.H.RunFor(0.2f);
        Assert.Equal((handle.pushHandle, true, 360f), (handle.image!.Sprite, handle.IsPushEnabled, handle.Angle));
    }

    [Fact]
    public void An_inactive_machine_turn_only_runs_the_played_callbacks()
    {
        using var rig = Rig(1);
        var calls = new List<int>();
        rig.Manager.SetPlayedCallback(calls.Add);
        var handle = rig.Device(5).HandleControl!;
        // 104 frames are about 1.73 s, enough for one level 1 turn of 1.44 s but not for two, so
        // exactly one callback is expected.
        for (int i = 0; i < 12 * 8 + 8; i++)
        {
            handle.OnDrag();
            rig.H.Step();
        }
        Assert.Single(calls);
        Assert.False(rig.Manager.IsShowCapsule);
        Assert.Equal(0, rig.Manager.TotalPlayCount);
    }
}
