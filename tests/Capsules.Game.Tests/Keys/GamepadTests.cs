/*
 * Drives the capsule machine through simulated gamepad and keyboard input and checks what the
 * player would get: handle turns, pages, menus, prompts and rumble. Tests set a controller state
 * or press a button on the rig's headless host, then step game time, since input shows its effect
 * only as frames run. Turn times are measured by TurnUntilDraw, which is fed one controller state
 * per frame and stops at the draw. A state set with SetGamepad stays until it is replaced, so a
 * test that holds a trigger has to release it or unplug the controller itself.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Controls;
using Capsules.Game.Dialogs;
using Capsules.Game.Effects;
using Capsules.Game.Keys;
using Capsules.Game.Machine;
using Capsules.Game.Tests.Machine;

namespace Capsules.Game.Tests.Keys;

public class GamepadTests
{
    /// <summary>
    /// Total plays to save alongside each level. Only levels 1 and 100 have an entry, so Rig throws
    /// for any other level until one is added here.
    /// </summary>
    static readonly Dictionary<int, int> PlaysForLevel = new() { [1] = 0, [100] = 10692 };

    /// <summary>
    /// Saves the play count and level before Start, so the scene wakes with them already in place.
    /// The daily bonus is turned off inside Start's callback, and 0.3 s then pass before the test
    /// sends any input.
    /// </summary>
    static MachineRig Rig(int level = 1)
    {
        var rig = new MachineRig().Machine(MachineRig.Catalogue((50, "C", false)));
        rig.Settings.SetInt("totalPlayCount", PlaysForLevel[level]);
        rig.Settings.SetInt("gachaLv", level);
        rig.Start(r => r.Device(0).IsDailyBonus = false);
        rig.H.RunFor(0.3f);
        return rig;
    }

    /// <summary>
    /// A connected controller at rest unless told otherwise. Each call describes the whole state,
    /// so passing only a trigger also puts the stick back to its centre.
    /// </summary>
    static GamepadState Pad(GamepadButtons buttons = GamepadButtons.None, Vector2 right = default, float trigger = 0f) =>
        new(true, buttons, RightStick: right, RightTrigger: trigger);

    /// <summary>Works the controller every frame until the machine draws; the seconds of the whole turn, timed from the first step.</summary>
    static float TurnUntilDraw(MachineRig rig, Func<int, GamepadState> frame)
    {
        var handle = rig.Device(0).HandleControl!;
        double firstStep = -1, start = rig.H.Time.TimeSinceStart;
        for (int i = 0; !rig.Manager.IsShowCapsule; i++)
        {
            rig.H.SetGamepad(frame(i));
            rig.H.Step();
            // The handle rests at 360, so the first angle below that marks the end of the first of
            // 12 ticks. The clock starts here and not at the first input, which keeps any delay
            // before the handle moves out of the measurement.
            if (firstStep < 0 && handle.Angle < 360f) firstStep = rig.H.Time.TimeSinceStart;
            // Bounds the loop in game time: a handle that never turns fails here instead of
            // hanging the run.
            Assert.True(rig.H.Time.TimeSinceStart - start < 5f, "the handle never completed a turn");
        }
        // Lets go of stick and trigger, so that the handle isn't still being worked after the
        // draw.
        rig.H.SetGamepad(Pad());
        // From the first tick to the draw only 11 of the 12 ticks were timed, so the span is
        // scaled up to a whole turn: at level 1 about 1.31 s / 11 * 12 = 1.43 s.
        return (float)((rig.H.Time.TimeSinceStart - firstStep) / 11 * 12);
    }

    // The right stick round once a second, a little past the edge of its reach.
    static GamepadState Circling(int frame)
    {
        // 60 frames make one circle: frame 0 points right at (0.9, 0), frame 15 along positive Y
        // at (0, 0.9).
        float a = frame / 60f * 2 * MathF.PI;
        return Pad(right: new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.9f);
    }

    [Theory]
    [InlineData(1, false, 6)]
    [InlineData(1, true, 6)]
    [InlineData(100, false, 3)]
    [InlineData(100, true, 3)]
    public void The_right_stick_turned_round_or_a_held_trigger_turns_a_capsule_out_in_the_levels_turn_time(int level, bool trigger, int sounds)
    {
        using var rig = Rig(level);
        // Drops whatever sounded during the start, so the count below covers this turn alone.
        rig.Sounds.Clear();
        float seconds = TurnUntilDraw(rig, trigger ? _ => Pad(trigger: 1f) : Circling);
        float expected = 12 * Handle.TickSeconds(level); // 1.43 s at level 1, 0.48 s at level 100
        // Time is read in whole frames, and one frame of error grows to 12 / 11 = 1.09 frames in
        // the scaling. Hence a tolerance of 1.1 frames.
        Assert.InRange(seconds, expected - 1.1f / 60, expected + 1.1f / 60);
        Assert.Equal(sounds, rig.Sounds.Count(s => s == "se_handle"));
        // The loop ended on IsShowCapsule, so the capsule object itself is still waited for before
        // it is checked.
        rig.WaitForCapsule();
        Assert.NotNull(rig.Device(0).Capsule);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(100)]
    public void Space_held_on_the_machine_turns_the_handle_at_the_same_pace(int level)
    {
        using var rig = Rig(level);
        // The key stays down over all frames of the turn until KeyUp, while the disconnected
        // controller passed in makes sure that only the key can turn the handle.
        rig.H.KeyDown(Key.Space);
        float seconds = TurnUntilDraw(rig, _ => GamepadState.Disconnected);
        rig.H.KeyUp(Key.Space);
        Assert.InRange(seconds, 12 * Handle.TickSeconds(level) - 1.1f / 60, 12 * Handle.TickSeconds(level) + 1.1f / 60);
    }

    [Fact]
    public void A_stick_held_still_turns_nothing_and_neither_does_anything_under_a_message()
    {
        using var rig = Rig();
        var handle = rig.Device(0).HandleControl!;
        rig.H.SetGamepad(Pad(right: new Vector2(0.9f, 0)));
        rig.H.RunFor(1f);
        Assert.Equal(360f, handle.Angle);
        // The trigger alone turns the handle in the test above, so an angle still at 360 after a
        // second of it shows that the open message holds the input back.
        rig.Dialog.Show("ok?", null, DialogType.OK_ONLY);
        rig.H.RunFor(0.5f);
        rig.H.SetGamepad(Pad(trigger: 1f));
        rig.H.RunFor(1f);
        Assert.Equal(360f, handle.Angle);
    }

    [Fact]
    public void Shoulders_page_start_opens_the_settings_back_the_collection_and_b_goes_back()
    {
        using var rig = Rig();
        // Ends on page 0 again, where the steps below work the settings and the collection.
        rig.H.PressButton(GamepadButtons.RightShoulder);
        Assert.Equal(1, rig.Pager.HorizontalCurrentPage);
        rig.H.PressButton(GamepadButtons.LeftShoulder);
        Assert.Equal(0, rig.Pager.HorizontalCurrentPage);

        var menu = Component.FindObjectOfType<SettingMenu>()!;
        rig.H.PressButton(GamepadButtons.Start);
        // A second for the menu to open or close; the later waits do the same for each change of
        // screen.
        rig.H.RunFor(1f);
        Assert.True(menu.IsOpen);
        // The settings lie over the collection button: Back reaches nothing, as a tap would not.
        rig.H.PressButton(GamepadButtons.Back);
        rig.H.RunFor(1f);
        Assert.False(rig.Manager.IsShowCollection);
        rig.H.PressButton(GamepadButtons.B);
        rig.H.RunFor(1f);
        Assert.False(menu.IsOpen);

        rig.H.PressButton(GamepadButtons.Back);
        rig.H.RunFor(1f);
        Assert.True(rig.Manager.IsShowCollection);
        rig.H.PressButton(GamepadButtons.B);
        rig.H.RunFor(1f);
        Assert.False(rig.Manager.IsShowCollection);
        Assert.Empty(rig.H.Errors);
    }

    [Fact]
    public void A_controller_plugged_out_and_in_while_playing_is_dropped_and_taken_and_its_first_press_switches_the_prompts()
    {
        using var rig = Rig();
        var input = rig.H.Host.Input;
        Assert.False(input.PromptsForGamepad);
        rig.H.SetGamepad(Pad());
        rig.H.Step();
        Assert.True(rig.H.Log.Contains("Gamepad connected."));
        Assert.False(input.PromptsForGamepad); // plugged in, not yet used
        // This press also moves to page 1, which is why the handle watched below is the one of
        // machine 1.
        rig.H.PressButton(GamepadButtons.RightShoulder);
        Assert.True(input.PromptsForGamepad);

        // Pulled out with the trigger held: the handle stops with it.
        rig.H.SetGamepad(Pad(trigger: 1f));
        // Too short for a full turn, which takes 1.43 s at level 1, so the controller goes while
        // the handle is under way.
        rig.H.RunFor(0.3f);
        rig.H.SetGamepad(GamepadState.Disconnected);
        rig.H.RunFor(0.5f);
        // The handle may stop partway round, so it is compared with its own angle half a second
        // later and not with the resting 360.
        float angle = rig.Device(1).HandleControl!.Angle;
        rig.H.RunFor(0.5f);
        Assert.Equal(angle, rig.Device(1).HandleControl!.Angle);
        Assert.True(rig.H.Log.Contains("Gamepad disconnected."));

        rig.H.SetGamepad(Pad());
        rig.H.Step();
        // Paging back to 0 shows that the controller is taken again after its return, and the key
        // press after it hands the prompts back to the keyboard.
        rig.H.PressButton(GamepadButtons.LeftShoulder);
        Assert.Equal(0, rig.Pager.HorizontalCurrentPage);
        rig.H.PressKey(Key.Down);
        Assert.False(input.PromptsForGamepad);
    }

    [Theory]
    [InlineData("S", true, true)]
    [InlineData("A", true, true)]
    [InlineData("B", true, false)]
    [InlineData("S", false, false)]
    public void Opening_an_s_or_a_item_with_a_gamepad_rumbles_it_unless_switched_off(string rarity, bool rumbleOn, bool rumbles)
    {
        using var rig = new MachineRig().Machine(MachineRig.Catalogue((50, rarity, false))).Start(r => r.Device(0).IsDailyBonus = false);
        rig.H.RunFor(0.3f);
        // The switch starts on, so one change turns it off. Single throws unless exactly one
        // button carries the rumble key.
        if (!rumbleOn) Component.FindObjectsOfType<OnOffButton>().Single(t => t.saveKey == RevealRumble.RumbleKey).ChangeValue();
        rig.H.SetGamepad(Pad());
        // Puts a capsule out directly, with no turn of the handle; its rarity is certain because
        // the catalogue holds one item.
        rig.Device(0).CreateCapsule();
        rig.WaitForCapsule();
        var capsule = rig.Device(0).Capsule!;
        // A on the machine takes the capsule, then shakes it open.
        for (int step = 1; step <= 2; step++)
        {
            // A press counts only once the capsule is no longer active, so each step waits for
            // that, at most 5 s. stepNo then goes to 1 and to 2.
            Assert.True(rig.H.RunUntil(() => !capsule.isActive, 5f));
            rig.H.PressButton(GamepadButtons.A);
            Assert.Equal(step, capsule.stepNo);
        }
        // Nothing may be waiting at the moment of the second press: the rumble belongs to the
        // reveal, which comes in the 2 s after it.
        Assert.Null(rig.H.Host.Input.PendingRumble);
        rig.H.RunFor(2f);
        // TakeRumble giving null fails the pattern and so counts as no rumble; a rumble has to
        // last more than 0 and less than 1 second.
        Assert.Equal(rumbles, rig.H.Host.Input.TakeRumble() is { Seconds: > 0 and < 1 });
    }

    [Fact]
    public void The_notice_naming_the_controls_uses_key_names_until_the_first_gamepad_press_then_the_gamepads()
    {
        using var rig = Rig();
        var notice = Component.FindObjectOfType<Notice>()!;
        rig.H.PressKey(Key.Down);
        Assert.Equal(ControlsHint.Keyboard.Japanese, notice.Text);
        rig.H.SetGamepad(Pad());
        rig.H.Step();
        Assert.Equal(ControlsHint.Keyboard.Japanese, notice.Text); // plugged in, not yet pressed
        rig.H.PressButton(GamepadButtons.DPadUp);
        // The same notice is read again without being reopened, so its text has to change by
        // itself on the first button press.
        Assert.Equal(ControlsHint.Gamepad.Japanese, notice.Text);
        Assert.True(rig.H.Host.Input.PromptsForGamepad);
    }
}
