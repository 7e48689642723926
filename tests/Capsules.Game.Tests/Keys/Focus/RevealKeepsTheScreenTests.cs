using Capsules.Engine;
using Capsules.Game.Controls;
using Capsules.Game.Machine;
using Capsules.Game.Scenes;
using Capsules.Game.Showcase;
using CapsuleComponent = Capsules.Game.Machine.Capsule;

namespace Capsules.Game.Tests.Keys.Focus;

/// <summary>An opened capsule keeps the machine screen: no panel opens over it, and the keys can always finish it.</summary>
public class RevealKeepsTheScreenTests
{
    static bool SettingsOpen => Component.FindObjectOfType<SettingMenu>()?.IsOpen == true;

    static Focusable Named(HeadlessHost h, string name) => h.Host.Focus.All.Single(f => f.GameObject.Name == name);

    static void TapOn(HeadlessHost h, string name)
    {
        Assert.True(h.Host.Focus.TryGetScreenRect(Named(h, name), out var rect));
        h.Tap(rect.Center);
    }

    // The reveal of the second play, from a fresh save (the day's first leaves C out).
    static HeadlessHost OpenReveal()
    {
        var h = new HeadlessHost();
        GameScenes.Register(h.Host);
        h.LoadScene(GameScenes.First);
        var show = ShowScreen.Open(h.Host, "reveal-c");
        Assert.True(h.RunUntil(() => show.IsOpen || show.Failed, 60f));
        Assert.True(show.IsOpen);
        return h;
    }

    public static TheoryData<string> Openers => new() { "tap CollectionButton", "tap SettingButton", "pad Back", "pad Start" };

    [Theory]
    [MemberData(nameof(Openers))]
    public void A_panel_button_waits_while_a_capsule_is_open_and_space_then_closes_the_capsule(string press)
    {
        using var h = OpenReveal();
        var manager = GameManager.Find(h.Host)!;
        var capsule = Component.FindObjectOfType<CapsuleComponent>()!;
        int plays = manager.TotalPlayCount;
        var (how, what) = (press.Split(' ')[0], press.Split(' ')[1]);
        var settingButton = (RectTransform)Named(h, "SettingButton").Transform;
        var rest = settingButton.AnchoredPosition;
        if (how == "tap") TapOn(h, what);
        else h.PressButton(what == "Back" ? GamepadButtons.Back : GamepadButtons.Start);
        h.RunFor(0.3f);
        Assert.Equal(rest, settingButton.AnchoredPosition); // a waiting button does not dip as if pressed
        h.RunFor(1.2f);
        Assert.False(manager.IsShowCollection, "the collection opened over the capsule");
        Assert.False(SettingsOpen, "the settings opened over the capsule");
        // Neither button can take the focus while the capsule is out, so a press goes to the machine and its capsule.
        var reachable = FocusScreens.Walk(h, pad: false).Select(FocusScreens.Name).ToList();
        Assert.DoesNotContain("CollectionButton", reachable);
        Assert.DoesNotContain("SettingButton", reachable);
        Assert.True(h.Host.Focus.Set(Named(h, "MachinePager")));
        h.PressKey(Key.Space);
        Assert.True(capsule.IsClosed);
        Assert.Equal(plays + 1, manager.TotalPlayCount);

        // Put away, the capsule gives the buttons back.
        h.RunFor(2f);
        Assert.True(h.RunUntil(() => !Presentation.IsDialogOpen, 1f)); // no level message at this count
        TapOn(h, "CollectionButton");
        h.RunFor(1.5f);
        Assert.True(manager.IsShowCollection);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void A_capsule_that_comes_out_under_the_focus_on_the_collection_button_is_finished_by_the_keys_on_the_machine()
    {
        using var h = FocusScreens.Open(FocusScreens.Machine);
        var manager = GameManager.Find(h.Host)!;
        var focus = h.Host.Focus;
        var button = Named(h, "CollectionButton");
        Assert.True(focus.Set(button));
        h.PressKey(Key.Right); // the ring shows; nothing lies right of the button but the motor's
        Assert.True(focus.Set(button));
        manager.ActiveDevice!.CreateCapsule();
        Assert.True(h.RunUntil(() => manager.ActiveDevice.Capsule != null, 3f));
        var capsule = manager.ActiveDevice.Capsule!;
        int plays = manager.TotalPlayCount;
        for (int press = 0; press < 3 && !capsule.IsClosed; press++)
        {
            Assert.True(h.RunUntil(() => !capsule.isActive, 5f));
            h.PressKey(Key.Space);
            Assert.False(manager.IsShowCollection);
        }
        Assert.True(capsule.IsClosed);
        Assert.Equal(plays + 1, manager.TotalPlayCount);
        h.RunFor(2f);
        Assert.Equal("MachinePager", FocusScreens.Name(focus.Current!)); // where the next turn is
        Assert.Empty(h.Errors);
    }

    [Theory]
    [InlineData("CollectionButton")]
    [InlineData("SettingButton")]
    public void The_motor_waits_while_a_panel_is_open_so_no_capsule_opens_under_it(string opener)
    {
        using var h = FocusScreens.Open(FocusScreens.Machine);
        var manager = GameManager.Find(h.Host)!;
        var device = manager.ActiveDevice!;
        TapOn(h, opener);
        h.RunFor(1.5f);
        device.SetMotorLife();
        h.RunFor(10f);
        Assert.False(manager.IsShowCapsule);
        Assert.Equal(10, device.MotorLife);

        // Closed, the panel lets the motor turn again.
        Assert.True(h.Host.Focus.TryGetScreenRect(h.Host.Focus.All.First(f => f.GameObject.Name == "CloseButton" && h.Host.Focus.IsReachable(f)), out var close));
        h.Tap(close.Center);
        Assert.True(h.RunUntil(() => manager.IsShowCapsule, 10f));
        Assert.Empty(h.Errors);
    }
}
