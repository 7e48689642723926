/*
 * Drives the game's keyboard and wheel input on a MachineRig and checks who gets each key: the
 * machines, an open message, a panel, or the window itself. Most tests start from Rig, press keys
 * through its headless host and read the pager, device, dialog or platform. They show an order of
 * precedence: a message or panel holds keys back from the machines, and Escape answers or closes
 * what is open before it asks about quitting. Window keys for full screen and pictures are tested
 * apart from that.
 */
using Capsules.Engine;
using Capsules.Game.Controls;
using Capsules.Game.Dialogs;
using Capsules.Game.Edition;
using Capsules.Game.Keys;
using Capsules.Game.Tests.Machine;

namespace Capsules.Game.Tests.Keys;

public class GameKeysTests
{
    /// <summary>
    /// The language is set before Start, so the game comes up in it. Device 0 has its daily bonus
    /// cleared in the start callback.
    /// </summary>
    static MachineRig Rig(SystemLanguage language = SystemLanguage.Japanese)
    {
        var rig = new MachineRig().Machine(MachineRig.Catalogue((50, "C", false)));
        rig.Language = language;
        return rig.Start(r => r.Device(0).IsDailyBonus = false);
    }

    [Fact]
    public void Arrows_and_the_wheel_page_one_machine_as_a_short_drag_does_but_not_while_a_capsule_is_out()
    {
        using var rig = Rig();
        var pager = rig.Pager;
        // Under the loading cover the keys wait, as taps do.
        rig.Manager.IsLoaded = false;
        rig.H.PressKey(Key.Right);
        Assert.Equal(0, pager.HorizontalCurrentPage);
        rig.Manager.IsLoaded = true;
        rig.H.PressKey(Key.Right);
        // The page changes at once with the press and the active device follows it; the visible
        // scroll takes longer.
        Assert.Equal((1, 1), (pager.HorizontalCurrentPage, rig.Manager.ActiveDeviceIndex));
        rig.H.RunFor(1.5f);
        // Once the slide has ended, one page is a fifth of the whole scroll range.
        Assert.Equal(0.2f, pager.HorizontalNormalizedPosition, 3);
        rig.H.PressKey(Key.Left);
        rig.H.PressKey(Key.Left); // already on the first page
        Assert.Equal(0, pager.HorizontalCurrentPage);

        // A wheel notch towards the player over the machines goes right, one page per notch.
        rig.H.PointerMove(MachineRig.ScreenPointOf(rig.H, (RectTransform)pager.Transform));
        rig.H.Wheel(0, -1);
        rig.H.Step();
        Assert.Equal(1, pager.HorizontalCurrentPage);
        rig.H.Wheel(0, 1);
        rig.H.Step();
        Assert.Equal(0, pager.HorizontalCurrentPage);

        rig.Device(0).CreateCapsule();
        // With a capsule out, neither the arrow nor the wheel may turn the page.
        rig.H.PressKey(Key.Right);
        rig.H.Wheel(0, -1);
        rig.H.Step();
        Assert.Equal(0, pager.HorizontalCurrentPage);
    }

    [Fact]
    public void Space_and_enter_push_the_handle_while_charges_last_then_take_open_and_close_the_capsule()
    {
        using var rig = Rig();
        var device = rig.Device(0);
        // A single charge, so the same device can later show what the keys do with none left.
        device.PushLife = 1;
        rig.H.RunFor(0.3f);
        rig.H.PressKey(Key.Space);
        Assert.Equal(0, device.PushLife);
        rig.WaitForCapsule();
        var capsule = device.Capsule!;
        Assert.Contains("se_handle", rig.Sounds);

        // Each press is one tap on the capsule: take, shake open, close.
        foreach (var (key, step) in new[] { (Key.Enter, 1), (Key.Space, 2), (Key.Enter, 3) })
        {
            // Waits until the capsule is no longer active, so that each press counts as exactly
            // one step.
            Assert.True(rig.H.RunUntil(() => !capsule.isActive, 5f));
            rig.H.PressKey(key);
            Assert.Equal(step, capsule.stepNo);
        }
        Assert.True(capsule.IsClosed);
        Assert.Equal(1, rig.Manager.TotalPlayCount);
        // An open message would hold the keys, and the last check would then pass without testing
        // the empty machine.
        rig.AnswerAll();

        // With no charge left and nothing in the tray, the keys do nothing.
        rig.H.RunFor(2f);
        rig.H.PressKey(Key.Space);
        rig.H.RunFor(1f);
        Assert.Null(device.Capsule);
    }

    [Fact]
    public void Keys_while_a_message_is_open_never_reach_the_machines_and_escape_answers_it()
    {
        using var rig = Rig();
        var device = rig.Device(0);
        // There must be charges to lose, or an unchanged count would prove nothing.
        device.PushLife = 3;
        rig.H.RunFor(0.3f);
        // Null means not answered yet, which keeps a guarded key press apart from a cancel, which
        // gives false.
        bool? answer = null;
        rig.Dialog.Show("ok?", ok => answer = ok, DialogType.OK_CANCEL);
        foreach (var key in new[] { Key.Space, Key.Enter, Key.Right, Key.Left })
            rig.H.PressKey(key);
        Assert.Equal((3, 0, false), (device.PushLife, rig.Pager.HorizontalCurrentPage, rig.Manager.IsShowCapsule));

        // The tap guard holds for keys too; after it, Escape is the cancel button.
        rig.H.PressKey(Key.Escape);
        Assert.Null(answer);
        Assert.True(rig.H.RunUntil(() => !rig.Dialog.IsGuarded, 2f));
        rig.H.PressKey(Key.Escape);
        // Assert.False fails on null too, so this also proves that the callback ran.
        Assert.False(answer);
        Assert.Contains("se_cancell", rig.Sounds);

        // A message with one button takes Escape as its OK.
        Assert.True(rig.H.RunUntil(() => !rig.Dialog.IsActive(), 2f));
        // The callback sets true whatever it is given, so the change from false shows only that
        // the message was answered.
        rig.Dialog.Show("done", _ => answer = true, DialogType.OK_ONLY);
        Assert.True(rig.H.RunUntil(() => !rig.Dialog.IsGuarded, 2f));
        rig.H.PressKey(Key.Escape);
        Assert.True(answer);
    }

    [Fact]
    public void Escape_declines_the_other_games_offer_like_its_cancel_button()
    {
        var rig = new MachineRig().Machine(MachineRig.Catalogue((50, "C", false)));
        // The store link is written into the content folder before Start, so that it is there when
        // the game loads its settings.
        File.WriteAllText(Path.Combine(rig.ContentDirectory, GameSettings.FileName),
            $"{{\"{GameSettings.OtherGameStoreKey}\": \"https://store.test/other\"}}");
        using var _ = rig.Start();
        var offer = Component.FindObjectOfType<MyAD>()!;
        for (int i = 0; i < 11; i++) offer.Show(5);
        Assert.True(offer.IsOpen);
        rig.H.PressKey(Key.Right);
        Assert.Equal(0, rig.Pager.HorizontalCurrentPage);
        rig.H.RunFor(0.6f);
        rig.H.PressKey(Key.Escape);
        Assert.False(offer.IsOpen);
        // Closed without opening a link, so the offer was declined and not accepted.
        Assert.Empty(rig.H.Platform.OpenedUrls);
    }

    /// <summary>
    /// A bare panel that starts open, so that adding it is enough to hold the keys. Closing it only
    /// clears the flag, which lets the test see which panel an Escape reached.
    /// </summary>
    sealed class Panel : Component, IClosablePanel
    {
        public bool IsPanelOpen { get; set; } = true;
        public int PanelDepth { get; set; }
        public void ClosePanel() => IsPanelOpen = false;
    }

    [Theory]
    [InlineData(SystemLanguage.Japanese, BackKey.QuitJapanese)]
    [InlineData(SystemLanguage.ChineseSimplified, BackKey.QuitOther)]
    public void Escape_closes_the_topmost_panel_first_then_asks_before_quitting(SystemLanguage language, string question)
    {
        using var rig = Rig(language);
        var lower = new GameObject("Collection").AddComponent<Panel>();
        var upper = new GameObject("Zoom").AddComponent<Panel>();
        upper.PanelDepth = 2;
        rig.H.PressKey(Key.Right); // a panel over the machines holds their keys
        Assert.Equal(0, rig.Pager.HorizontalCurrentPage);
        rig.H.PressKey(Key.Escape);
        // One Escape closes one panel, the one with the greater depth: 2 before 0.
        Assert.Equal((true, false), (lower.IsPanelOpen, upper.IsPanelOpen));
        rig.H.PressKey(Key.Escape);
        Assert.False(lower.IsPanelOpen);

        // With no panel left, the same key asks whether to quit.
        rig.H.PressKey(Key.Escape);
        Assert.Equal(question, rig.Dialog.CurrentMessage);
        Assert.True(rig.Dialog.HasCancel);
        rig.Answer(false);
        // Cancelling must leave the game running and the question ready to be asked again.
        Assert.False(rig.H.Host.QuitRequested);
        rig.H.PressKey(Key.Escape);
        rig.Answer(true);
        Assert.True(rig.H.Host.QuitRequested);
    }

    [Fact]
    public void Full_screen_switches_with_f11_and_alt_enter_and_is_kept_for_the_next_start()
    {
        // One settings object serves both rigs and stands in for the save that outlives a run.
        var settings = new InMemorySettings();
        using (var rig = new MachineRig(settings: settings).Start())
        {
            var platform = rig.H.Platform;
            Assert.False(platform.FullScreen);
            rig.H.PressKey(Key.F11);
            Assert.True(platform.FullScreen);
            // Alt is held down across the Enter press, since PressKey alone would send a plain
            // Enter to the machine.
            rig.H.KeyDown(Key.LeftAlt);
            rig.H.PressKey(Key.Enter);
            rig.H.KeyUp(Key.LeftAlt);
            Assert.False(platform.FullScreen);
            rig.H.PressKey(Key.F11);
            // Three switches, on, off and on again, leave 1 in the settings.
            Assert.Equal(1, settings.GetInt(WindowKeys.FullScreenKey));
            Assert.Equal(0, rig.Pager.HorizontalCurrentPage); // Alt+Enter did not act on the machine
        }
        using var again = new MachineRig(settings: settings).Start();
        // Nothing is pressed in the second rig, so full screen can only come from the kept value.
        Assert.True(again.H.Platform.FullScreen);
    }

    // Keys pressed and released between two frames (a quick Alt+Enter) still count, with what was held at the press.
    [Theory]
    [InlineData(new[] { Key.LeftAlt, Key.Enter }, KeyModifiers.None, true)]
    [InlineData(new[] { Key.RightAlt, Key.Enter }, KeyModifiers.None, true)]
    [InlineData(new[] { Key.Enter }, KeyModifiers.Alt, true)]          // Alt held since before the window had the keys
    [InlineData(new[] { Key.F11 }, KeyModifiers.None, true)]
    [InlineData(new[] { Key.Enter, Key.LeftAlt }, KeyModifiers.None, false)] // Alt came after: Enter alone
    public void A_full_screen_key_pressed_and_released_within_one_frame_still_switches(Key[] pressed, KeyModifiers told, bool switches)
    {
        using var rig = Rig();
        var input = rig.H.Host.Input;
        // All presses and releases arrive before the frame runs, so by then no key is held any
        // more. Reading the held keys in the frame would miss the combination. The modifiers are
        // passed with Enter alone, which covers Alt held without a key event of its own.
        foreach (var key in pressed) input.KeyDown(key, key == Key.Enter ? told : KeyModifiers.None);
        foreach (var key in pressed.Reverse()) input.KeyUp(key);
        rig.H.Step();
        Assert.Equal(switches, rig.H.Platform.FullScreen);
    }

    [Fact]
    public void F12_saves_the_picture_of_the_game_into_the_pictures_folder_and_says_so()
    {
        using var rig = Rig(SystemLanguage.ChineseSimplified);
        var folder = Path.Combine(rig.ContentDirectory, "Pictures");
        rig.H.Platform.PicturesDirectory = folder;
        // A landscape window puts bars beside the upright picture, so the whole window and the
        // picture differ in size.
        rig.H.Platform.ScreenWidth = 1280;
        rig.H.Platform.ScreenHeight = 720;
        // Answers the capture request at once, so that the notice can follow in the same press.
        rig.H.Capture!.Responder = r => new CaptureResult(r, true);
        // One frame lets the camera take up the new window size before the picture is requested.
        rig.H.Step();
        rig.H.PressKey(Key.F12);
        var request = Assert.Single(rig.H.Capture.Requests);
        Assert.Equal(CaptureFormat.Png, request.Format);
        Assert.Equal(folder, Path.GetDirectoryName(request.Path));
        Assert.EndsWith(".png", request.Path);
        // The picture without the bars beside it.
        Assert.Equal(Camera.Main!.PixelRect, request.Region);
        // Far below the window's 1280 px, which proves that the region is not simply the whole
        // window.
        Assert.True(request.Region!.Value.Width < 500);
        var notice = GameObject.Find(GameKeys.ObjectName)!.GetComponentInChildren<Notice>()!;
        // The notice gives the text for languages other than Japanese, with the saved path on a
        // second line.
        Assert.Equal(WindowKeys.SavedOther + "\n" + request.Path, notice.Text);
        rig.H.RunFor(1f);
        Assert.True(notice.IsShowing);
        // Still up after one second and gone after five in all; the notice leaves without a key
        // press.
        rig.H.RunFor(4f);
        Assert.False(notice.IsShowing);
    }
}
