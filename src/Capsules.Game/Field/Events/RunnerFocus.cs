using Capsules.Engine;

namespace Capsules.Game.Field.Events;

/// <summary>
/// The runner as a place for the keys' and the controller's focus while it runs across the field: the ring goes
/// round its hit box and follows it, and a press knocks it over as a tap on it does. Once it is knocked over or
/// gone, the focus goes back to the control it came from.
/// </summary>
public sealed class RunnerFocus : Focusable
{
    // Set by the scene builder.
    public Sito? runner;

    Focusable? cameFrom;
    bool hadFocus;

    /// <summary>Only while a tap would still knock it over: not while it waits, lies or fades.</summary>
    public override bool CanFocus => base.CanFocus && runner.Lives() && runner.IsRunning;

    public override void OnFocusSubmit() => runner.Alive()?.OnTouched();

    protected override void Update()
    {
        var focus = Host.Focus;
        // Knocked over, or run off the edge of the view.
        if (hadFocus && !focus.IsReachable(this))
        {
            hadFocus = false;
            // Where that is covered too (a message over the field), the engine's own choice stands.
            if (cameFrom.Lives()) focus.Set(cameFrom);
            return;
        }
        hadFocus = focus.Current == this;
        if (!hadFocus && focus.Current is { IsAlive: true } other) cameFrom = other;
    }
}
