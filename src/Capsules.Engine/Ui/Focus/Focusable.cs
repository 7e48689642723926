namespace Capsules.Engine;

public enum MoveDirection { Left, Right, Up, Down }

/// <summary>
/// Something the keys and the controller can put the focus on: the focus moves between these by direction,
/// and a press (Enter, Space, the controller's A) goes to the focused one. A focusable takes the focus only
/// where a tap at its place would reach it, so nothing under a message or a panel can be focused.
/// </summary>
public abstract class Focusable : Component
{
    /// <summary>False keeps this out of focus moves (a backdrop that closes a view on a tap).</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>Taken first when a screen is focused afresh (the machine on the machine screen, OK in a message).</summary>
    public bool DefaultFocus { get; set; }

    /// <summary>The area the focus ring goes round; the object's own rectangle unless set.</summary>
    public RectTransform? FocusRect { get; set; }

    internal RectTransform? RingRect => FocusRect ?? Transform as RectTransform;

    /// <summary>Whether this can take the focus now, before the tap test (enabled, interactable).</summary>
    public virtual bool CanFocus => Navigable && IsActiveAndEnabled;

    /// <summary>A move while focused; true when this used it (a slider stepping its value), so the focus stays.</summary>
    public virtual bool OnFocusMove(MoveDirection direction) => false;

    /// <summary>A press while focused.</summary>
    public abstract void OnFocusSubmit();

    protected internal override void OnEnable() => Host.Focus.Register(this);
    protected internal override void OnDisable() => Host.Focus.Unregister(this);
}

/// <summary>
/// A focus place that is not a button: it passes moves and presses to the game (the machine on the machine
/// screen pages with Left and Right and takes the capsule with a press). Controls inside it are reached
/// through it, not by focus moves of their own.
/// </summary>
public sealed class FocusStop : Focusable
{
    /// <summary>Gets a move; returns true when it used it. Unset or false lets the focus move on.</summary>
    public Func<MoveDirection, bool>? Moved { get; set; }
    public Action? Submitted { get; set; }

    public override bool OnFocusMove(MoveDirection direction) => Moved?.Invoke(direction) == true;

    public override void OnFocusSubmit() => Submitted?.Invoke();
}

/// <summary>
/// A picture that takes taps through handlers of its own (an event trigger, a click handler) rather than a
/// button: the focus reaches it too, and a press on it is the same tap at its place.
/// </summary>
public sealed class Tappable : Focusable
{
    public override void OnFocusSubmit() => Host.Focus.TapAt(this);
}
