/*
 * Checks that keys and controller reach and press the same controls as taps do, on each listed
 * screen. Screens is the single table behind two theories: one compares its names with what the
 * focus can reach and with walks by arrows and d-pad, the other expands it through Buttons into
 * one case per control. PressOnce opens the screen anew for each way of pressing and turns the
 * game's state into a string with Outcome, so two presses are equal when their strings are. A last
 * theory covers where the focus goes when a panel opens and closes.
 */
using Capsules.Engine;
using Capsules.Game.Collection;
using Capsules.Game.Controls;
using Capsules.Game.Dialogs;
using Capsules.Game.Machine;

namespace Capsules.Game.Tests.Keys.Focus;

/// <summary>Every screen's buttons by the keys and the controller alone, against what a tap on each does.</summary>
public class FocusScreenTests
{
    // What each screen shows that a tap can reach: a button's name and how many there are of it.
    public static TheoryData<string, string> Screens => new()
    {
        { FocusScreens.Machine, "CollectionButton, FieldButton, LuckButton, MachinePager, MotorButton, SettingButton" },
        { "collection", "CloseButton, CollectionCell(Clone) x30" },
        { "zoom", "CloseButton, LeftArrow, RightArrow, ShareButton" },
        { "settings", "CloseButton, Cycler x2, Toggle x5" },
        { "field", "BackButton, BookButton, ThrowControl" },
        { "book", "BackArrow, BackButton, BookButton, CloseButton, ForwardArrow, ThrowControl, VelkoImage" },
    };

    /// <summary>
    /// Groups controls by name in ordinal order and adds a count to repeated names, as in "Cycler
    /// x2". The strings in Screens must keep this exact order and form.
    /// </summary>
    static string Names(IEnumerable<Focusable> set) => string.Join(", ", set.GroupBy(FocusScreens.Name).OrderBy(g => g.Key, StringComparer.Ordinal)
        .Select(g => g.Count() == 1 ? g.Key : $"{g.Key} x{g.Count()}"));

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_button_a_tap_reaches_is_reached_by_arrows_and_by_the_d_pad_and_nothing_else(string screen, string expected)
    {
        using var h = FocusScreens.Open(screen);
        var reachable = h.Host.Focus.All.Where(h.Host.Focus.IsReachable).ToList();
        // Three sets must match the table: what the focus calls reachable, and what the walks with
        // arrows and with the d-pad find. Counts are part of the text, so one missing or extra
        // cell fails the test.
        Assert.Equal(expected, Names(reachable));
        Assert.Equal(expected, Names(FocusScreens.Walk(h, pad: false)));
        Assert.Equal(expected, Names(FocusScreens.Walk(h, pad: true)));
        Assert.Empty(h.Errors);
    }

    public static TheoryData<string, int> Buttons()
    {
        var data = new TheoryData<string, int>();
        foreach (var row in Screens)
        {
            string screen = (string)row[0];
            // Reads the counts back from the table: "CloseButton, CollectionCell(Clone) x30" is 1
            // + 30 = 31 controls, so the last index is 30.
            int count = ((string)row[1]).Split(", ").Sum(n => n.Contains(" x") ? int.Parse(n[(n.IndexOf(" x") + 2)..]) : 1);
            // Of the collection's cells: the first, one in the middle and the last, which starts out of view.
            var picks = screen == "collection" ? new[] { 0, 1, 15, count - 1 } : Enumerable.Range(0, count);
            foreach (var i in picks) data.Add(screen, i);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Enter_and_a_on_the_focused_button_do_what_a_tap_on_it_does(string screen, int index)
    {
        // The tap is the reference. The test says nothing about what a button should do, only that
        // Enter and A lead to the same outcome.
        var byTap = PressOnce(screen, index, (h, target) =>
        {
            Assert.True(h.Host.Focus.TryGetScreenRect(target, out var rect));
            h.Tap(rect.Center);
        });
        var byEnter = PressOnce(screen, index, (h, _) => h.PressKey(Key.Enter));
        var byA = PressOnce(screen, index, (h, _) => h.PressButton(GamepadButtons.A));
        Assert.Equal(byTap, byEnter);
        Assert.Equal(byTap, byA);
    }

    /// <summary>Opens the screen afresh, focuses its index-th control, presses it, and says what came of it.</summary>
    static string PressOnce(string screen, int index, Action<HeadlessHost, Focusable> press)
    {
        using var h = FocusScreens.Open(screen);
        // The index must pick the same control in each fresh run. Path order does that, and the
        // sibling index separates cells that share one path. This is not the order of the names in
        // Screens.
        var target = h.Host.Focus.All.Where(h.Host.Focus.IsReachable)
            .OrderBy(f => f.GameObject.Path, StringComparer.Ordinal).ThenBy(f => f.Transform.GetSiblingIndex()).ElementAt(index);
        Assert.True(h.Host.Focus.Set(target)); // scrolls a cell into view
        h.Step();
        h.Step();
        // Only a Button counts clicks; for other controls this stays 0 and the outcome string
        // carries the comparison.
        int clicks = 0;
        if (target is Button button) button.OnClick.AddListener(() => clicks++);
        press(h, target);
        // Gives panels and scene changes time to finish before the state is read.
        h.RunFor(3f);
        Assert.Empty(h.Errors);
        return $"{FocusScreens.Name(target)} clicked {clicks}: " + Outcome(h);
    }

    /// <summary>
    /// Missing objects are allowed for, since not every scene has them: an absent panel reads as
    /// False and an absent manager leaves the page empty. A new effect that a button can have needs
    /// an entry here, or a difference in it goes unnoticed.
    /// </summary>
    static string Outcome(HeadlessHost h)
    {
        var manager = GameManager.Find(h.Host);
        var dialog = MyDialog.Find(h.Host);
        string toggles = string.Join("", Component.FindObjectsOfType<OnOffButton>().Select(t => t.Value ? "1" : "0"))
            + string.Join("", Component.FindObjectsOfType<IntButton>().Select(c => c.index));
        return string.Join(" | ",
            "scene " + h.Scenes.ActiveScene.Name,
            "settings " + (Component.FindObjectOfType<SettingMenu>()?.IsOpen == true),
            "collection " + (manager?.IsShowCollection == true),
            "zoom " + (CollectionManager.Instance?.zoomView?.IsActive == true) + " " + CollectionManager.Instance?.zoomView?.ItemIndex,
            "book " + (Component.FindObjectOfType<Menu>()?.IsOpen == true),
            "dialog " + (dialog?.IsActive() == true ? dialog.CurrentMessage : "-"),
            "toggles " + toggles,
            "capsules " + h.Host.Settings.GetInt("hasCapsuleQty"),
            "clipboard " + h.Platform.ClipboardText.Length,
            "page " + manager?.ActiveDeviceIndex);
    }

    [Theory]
    [InlineData("SettingButton", "SoundEffects/Toggle")]
    [InlineData("CollectionButton", "Grid/CollectionCell(Clone)")]
    public void A_panel_opened_by_enter_takes_the_focus_to_its_first_control_once_at_rest_and_escape_gives_it_back(string opener, string first)
    {
        using var h = FocusScreens.Open(FocusScreens.Machine);
        var focus = h.Host.Focus;
        var button = focus.All.Single(f => f.GameObject.Name == opener);
        Assert.True(focus.Set(button));
        h.PressKey(Key.Enter);
        h.RunFor(1.5f);
        Assert.EndsWith(first, focus.Current!.GameObject.Path);
        var current = focus.Current;
        Assert.True(focus.TryGetScreenRect(current, out var at));
        // The focused control must read before its reachable namesakes, higher up or further left
        // in the same row. It cannot read before itself, so it is let through by the second
        // condition.
        foreach (var other in focus.All.Where(f => f.GameObject.Name == current.GameObject.Name && focus.IsReachable(f)))
            Assert.True(focus.TryGetScreenRect(other, out var r) && FocusScreens.ReadsBefore(at, r) || other == current);
        h.PressKey(Key.Escape);
        h.RunFor(1.5f);
        // Escape must return the focus to the very button that opened the panel.
        Assert.Same(button, focus.Current);
    }
}
