using Capsules.Engine;
using Capsules.Game.Machine;
using Capsules.Game.Scenes;
using Capsules.Game.Showcase;

namespace Capsules.Game.Tests.Keys.Focus;

/// <summary>The whole game on a headless host, opened on one screen as a player would reach it.</summary>
internal static class FocusScreens
{
    public const string Machine = "machine";

    public static HeadlessHost Open(string screen)
    {
        var h = new HeadlessHost();
        h.Host.Settings.SetInt("haveQty_0_0", 1); // an owned item, for the zoom view
        h.Host.Settings.SetInt("chargeTime", 900); // a charged motor, so its button is live
        h.Host.Settings.SetInt("hasCapsuleQty", 5); // capsules to throw
        GameScenes.Register(h.Host);
        h.LoadScene(GameScenes.First);
        if (screen == Machine)
        {
            Assert.True(h.RunUntil(() => GameManager.Find(h.Host) is { IsLoaded: true }, 30f));
            h.RunFor(1f);
        }
        else
        {
            var show = ShowScreen.Open(h.Host, screen);
            Assert.True(h.RunUntil(() => show.IsOpen || show.Failed, 30f));
            Assert.True(show.IsOpen, screen);
            h.RunFor(1.5f); // panels at rest
        }
        return h;
    }

    /// <summary>The names of what the focus can reach from the screen's default by arrow presses (or d-pad presses).</summary>
    public static HashSet<Focusable> Walk(HeadlessHost h, bool pad)
    {
        var focus = h.Host.Focus;
        Assert.True(focus.Ensure());
        var seen = new HashSet<Focusable> { focus.Current! };
        var queue = new Queue<Focusable>(seen);
        while (queue.Count > 0)
        {
            var from = queue.Dequeue();
            foreach (var direction in Enum.GetValues<MoveDirection>())
            {
                // The machine keeps Left and Right for paging.
                if (from is FocusStop && direction is MoveDirection.Left or MoveDirection.Right) continue;
                Assert.True(focus.Set(from), Name(from));
                Press(h, direction, pad);
                var to = focus.Current!;
                if (seen.Add(to)) queue.Enqueue(to);
            }
        }
        return seen;
    }

    public static void Press(HeadlessHost h, MoveDirection direction, bool pad)
    {
        if (pad)
            h.PressButton(direction switch
            {
                MoveDirection.Left => GamepadButtons.DPadLeft,
                MoveDirection.Right => GamepadButtons.DPadRight,
                MoveDirection.Up => GamepadButtons.DPadUp,
                _ => GamepadButtons.DPadDown,
            });
        else
            h.PressKey(direction switch
            {
                MoveDirection.Left => Key.Left,
                MoveDirection.Right => Key.Right,
                MoveDirection.Up => Key.Up,
                _ => Key.Down,
            });
    }

    public static string Name(Focusable f) => f.GameObject.Name;

    /// <summary>Whether <paramref name="a"/> comes first reading the screen: a higher row, or the same row further left.</summary>
    public static bool ReadsBefore(Rect a, Rect b) => a.Y < b.Y - 1 || (MathF.Abs(a.Y - b.Y) <= 1 && a.X < b.X);
}
