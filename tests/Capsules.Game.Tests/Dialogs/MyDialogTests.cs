/*
 * Pins down the message box's queue, timing and answers on a HeadlessHost advanced with RunFor.
 * Fixture builds the scene that MyDialog works on and a sound device that records what is played;
 * the tests call Show, let time pass, answer with Ok or Cancel, and read the message, colours,
 * scales and sounds. Two times recur: answers are ignored for 0.5 s after a message is taken from
 * the queue, and the next message is taken 0.7 s after an answer.
 */
using Capsules.Engine;
using Capsules.Game.Audio;
using Capsules.Game.Dialogs;
using Capsules.Game.Tests.Audio;

namespace Capsules.Game.Tests.Dialogs;

public class MyDialogTests
{
    sealed class Fixture : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly AnyFileAudioDevice Device;
        public readonly MyDialog Dialog;
        public readonly GameObject Box, Cancel;
        public readonly Image Background;

        public Fixture()
        {
            // Installed before the AudioManager is created, so that the sounds it plays are
            // recorded here.
            Device = AnyFileAudioDevice.InstallOn(Host);
            new GameObject("AudioManager").AddComponent<AudioManager>();
            Background = new GameObject("Background", new GameObject("DialogCanvas").Transform).AddComponent<Image>();
            Box = new GameObject("Dialog");
            var buttons = new GameObject("Buttons", Box.Transform);
            _ = new GameObject("OkButton", buttons.Transform);
            Cancel = new GameObject("CancelButton", buttons.Transform);
            // Added last: it is handed no references and has to find the objects above in the
            // scene, so their names and nesting matter.
            Dialog = new GameObject("DialogManager").AddComponent<MyDialog>();
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Queued_messages_open_one_after_another_each_seven_tenths_after_the_last_closed()
    {
        using var f = new Fixture();
        f.Dialog.Show("one");
        f.Dialog.Show("two");
        f.Dialog.Show("three");
        // An idle box takes the first message within Show itself, before any time passes.
        Assert.Equal("one", f.Dialog.CurrentMessage);

        foreach (var (answered, next) in new[] { ("one", "two"), ("two", "three") })
        {
            f.Host.RunFor(0.5f);
            f.Dialog.Ok();
            // The two runs bracket the 0.7 s: at 0.65 s the answered message is still current, at
            // 0.75 s the next one has replaced it.
            f.Host.RunFor(0.65f);
            Assert.Equal(answered, f.Dialog.CurrentMessage);
            f.Host.RunFor(0.1f);
            Assert.Equal(next, f.Dialog.CurrentMessage);
        }
        f.Host.RunFor(0.5f);
        f.Dialog.Ok();
        f.Host.RunFor(0.65f);
        // With the queue empty the box still counts as active until its closing is over.
        Assert.True(f.Dialog.IsActive());
        f.Host.RunFor(0.1f);
        Assert.False(f.Dialog.IsActive());
    }

    [Fact]
    public void Buttons_ignore_taps_for_half_a_second_after_the_message_is_taken()
    {
        using var f = new Fixture();
        int calls = 0;
        f.Dialog.Show("wait", _ => calls++, DialogType.OK_CANCEL, 2f);
        f.Host.RunFor(0.45f);
        f.Dialog.Ok();
        f.Dialog.Cancel();
        Assert.Equal(0, calls);
        // The prefix matches both se_click and se_cancell, so neither ignored answer may make a
        // sound.
        Assert.DoesNotContain(f.Device.Plays, p => p.Clip.StartsWith("se_c"));
        f.Host.RunFor(0.1f); // the guard runs from the taking, not from the end of the 2 s delay
        // Only 0.55 s have passed, so the answer is accepted although the 2 s delay is still
        // running.
        f.Dialog.Ok();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Delayed_message_keeps_the_screen_clear_then_darkens_and_pops_the_box_a_tenth_later()
    {
        using var f = new Fixture();
        f.Dialog.Show("later", 2f);
        f.Host.RunFor(1.98f);
        Assert.Equal((0f, 0f), (f.Background.Color.A, f.Box.Transform.LocalScale.X));
        // Now at 2.06 s: the background began to darken at 2 s, but the box waits until 2.1 s. The
        // 0.6 s that follow let both finish.
        f.Host.RunFor(0.08f);
        Assert.True(f.Background.Color.A > 0f);
        Assert.Equal(0f, f.Box.Transform.LocalScale.X);
        f.Host.RunFor(0.6f);
        Assert.Equal(0.7f, f.Background.Color.A, 3);
        Assert.Equal(1f, f.Box.Transform.LocalScale.X, 3);
        f.Dialog.Ok(); // the guard ran out long ago
        f.Host.RunFor(0.55f);
        Assert.Equal((0f, 0f), (f.Background.Color.A, f.Box.Transform.LocalScale.X));
    }

    [Fact]
    public void A_message_shown_while_the_last_one_closes_opens_on_the_darkened_background()
    {
        using var f = new Fixture();
        f.Dialog.Show("one");
        f.Host.RunFor(0.6f);
        f.Dialog.Ok();
        f.Host.RunFor(0.1f);
        // Arrives 0.1 s into the closing, while the background is fading out. That fade must not
        // win over the new message, so the alpha has to end at 0.7 and not at 0.
        f.Dialog.Show("two");
        f.Host.RunFor(1f);
        Assert.Equal(("two", 0.7f), (f.Dialog.CurrentMessage, f.Background.Color.A));
    }

    [Theory]
    [InlineData(true, "se_click")]
    [InlineData(false, "se_cancell")]
    public void Answer_calls_the_callback_once_with_the_result_and_plays_its_sound(bool ok, string sound)
    {
        using var f = new Fixture();
        var results = new List<bool>();
        f.Dialog.Show("answer me", results.Add, DialogType.OK_CANCEL);
        Assert.True(f.Cancel.ActiveSelf);
        f.Host.RunFor(0.6f);
        if (ok) f.Dialog.Ok(); else f.Dialog.Cancel();
        // Comes with no time in between, so a second result or a second sound would show that the
        // closing box still listens.
        if (ok) f.Dialog.Ok(); else f.Dialog.Cancel(); // the closing box takes no second answer

        Assert.Equal(new[] { ok }, results);
        Assert.Equal(1, f.Device.CountOf(sound));
    }

    [Fact]
    public void Message_queued_by_a_callback_opens_after_the_close_and_ok_only_hides_cancel()
    {
        using var f = new Fixture();
        // The callback runs inside Ok, while "first" is still current, so its message has to wait
        // in the queue for the close.
        f.Dialog.Show("first", _ => f.Dialog.Show("follow-up"), DialogType.OK_CANCEL);
        f.Host.RunFor(0.6f);
        f.Dialog.Ok();
        Assert.Equal("first", f.Dialog.CurrentMessage);
        f.Host.RunFor(0.75f);
        Assert.Equal("follow-up", f.Dialog.CurrentMessage);
        // The first message showed Cancel; the follow-up gives no type, so the button must be
        // hidden again.
        Assert.False(f.Cancel.ActiveSelf);
    }

    [Fact]
    public void Failing_callback_is_logged_and_the_queue_goes_on()
    {
        using var f = new Fixture();
        // The exception must be caught inside Ok: if it escaped, it would end this test there and
        // "next" would not be reached.
        f.Dialog.Show("broken", _ => throw new InvalidOperationException("boom"), DialogType.OK_ONLY);
        f.Dialog.Show("next");
        f.Host.RunFor(0.6f);
        f.Dialog.Ok();
        f.Host.RunFor(0.75f);
        Assert.Equal("next", f.Dialog.CurrentMessage);
        Assert.True(f.Host.Log.Contains("boom", LogLevel.Error));
    }
}
