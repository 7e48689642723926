using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Field;
using Capsules.Game.Field.Events;
using Capsules.Game.Tests.Keys.Focus;

namespace Capsules.Game.Tests.Field.Events;

/// <summary>The capsule thief caught with the keys or the controller alone, against a tap on it.</summary>
public sealed class RunnerByKeysTests
{
    const int Stock = 4;

    static Focus FocusOf(FieldRig rig) => rig.H.Host.Focus;

    /// <summary>The field with the runner well inside the view, and the focus moved onto it from <paramref name="from"/>.</summary>
    static (FieldRig Rig, Sito Runner, RunnerFocus Place) ReachRunner(bool pad, params MoveDirection[] from)
    {
        var rig = new FieldRig().Preset(VelkoManager.HasCapsuleQtyKey, Stock).Start();
        var runner = Component.FindObjectOfType<Sito>()!;
        var place = runner.GetComponent<RunnerFocus>()!;
        Assert.True(rig.H.RunUntil(() => runner.IsRunning && runner.Transform.Position.X < 4f, Sito.CrossEvery + 5f));
        // The first press shows the ring on the field's default, the throw button; the next ones move it.
        FocusScreens.Press(rig.H, MoveDirection.Up, pad);
        Assert.Equal(SceneNames.ThrowControl, FocusOf(rig).Current?.GameObject.Name);
        foreach (var direction in from) FocusScreens.Press(rig.H, direction, pad);
        FocusScreens.Press(rig.H, MoveDirection.Up, pad);
        Assert.Same(place, FocusOf(rig).Current);
        return (rig, runner, place);
    }

    static Vector2 HitCentreOnScreen(Sito runner)
    {
        var hit = runner.GetComponent<BoxCollider2D>()!;
        var at = Camera.Main!.WorldToScreenPoint(new Vector3(runner.Transform.TransformPoint(hit.Offset), 0));
        return new Vector2(at.X, at.Y);
    }

    /// <summary>Reaches the runner, catches it by <paramref name="press"/>, and says what came of it once it has faded.</summary>
    static string CatchOnce(Action<FieldRig, Rect> press, bool pad = false)
    {
        var (rig, runner, place) = ReachRunner(pad);
        using var _ = rig;
        var focus = FocusOf(rig);
        Assert.True(focus.TryGetScreenRect(place, out var ring));
        int sounds = rig.Sounds.Count;
        press(rig, ring);
        Assert.True(runner.IsTouched);
        Assert.False(focus.IsReachable(place));
        Assert.True(rig.H.RunUntil(() => rig.Manager.HasCapsuleQty != Stock, 0.5f));
        var label = GameObject.Find(SceneNames.HasQtyText)!.GetComponent<Label>()!;
        var paid = string.Join(" | ",
            $"stock {rig.Manager.HasCapsuleQty} shown {label.Text} saved {rig.Settings.GetInt(VelkoManager.HasCapsuleQtyKey)}",
            "labels " + string.Join(",", Component.FindObjectsOfType<Label>().Select(l => l.Text).Where(t => t.StartsWith('+'))));
        rig.H.RunFor(Sito.FadeTime + 0.2f);
        Assert.Empty(rig.H.Errors);
        return string.Join(" | ", paid,
            "sounds " + string.Join(",", rig.Sounds.Skip(sounds)),
            $"back at the start {runner.Transform.Position.X == runner.DefaultPosition.X}",
            "focus " + focus.Current?.GameObject.Name);
    }

    [Fact]
    public void Enter_space_and_a_on_the_runner_do_what_a_tap_on_it_does_and_the_focus_goes_back_to_the_throw_button()
    {
        var byTap = CatchOnce((rig, ring) => rig.H.Tap(ring.Center));
        Assert.Equal("stock 19 shown 19 saved 19 | labels +15c | sounds se_ban,se_coin,se_coin | back at the start True | focus ThrowControl", byTap);
        Assert.Equal(byTap, CatchOnce((rig, _) => rig.H.PressKey(Key.Enter)));
        Assert.Equal(byTap, CatchOnce((rig, _) => rig.H.PressKey(Key.Space)));
        Assert.Equal(byTap, CatchOnce((rig, _) => rig.H.PressButton(GamepadButtons.A), pad: true));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ring_runs_with_the_runner_and_one_left_uncaught_gives_the_focus_back_where_it_came_from(bool pad)
    {
        var (rig, runner, place) = ReachRunner(pad, MoveDirection.Left);
        using var _ = rig;
        var focus = FocusOf(rig);
        for (int i = 0; i < 3; i++)
        {
            rig.H.RunFor(Sito.RunStep);
            rig.H.Step(); // the ring is where the runner was last drawn
            Assert.True(focus.TryGetScreenRect(place, out var ring));
            Assert.True(Vector2.Distance(HitCentreOnScreen(runner), ring.Center) < 1f, $"ring at {ring.Center}, runner at {HitCentreOnScreen(runner)}");
        }

        Assert.True(rig.H.RunUntil(() => !runner.IsActive, Sito.CrossEvery));
        rig.H.Step();
        Assert.Equal(SceneNames.BackButton, focus.Current?.GameObject.Name);
        Assert.False(focus.IsReachable(place));
        Assert.Equal(Stock, rig.Manager.HasCapsuleQty);
        // Waiting off the field for its next crossing, it stays out of the focus's way.
        rig.H.RunFor(5f);
        FocusScreens.Press(rig.H, MoveDirection.Up, pad);
        Assert.Equal(SceneNames.BackButton, focus.Current?.GameObject.Name);
        Assert.Empty(rig.H.Errors);
    }
}
