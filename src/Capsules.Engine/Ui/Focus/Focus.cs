namespace Capsules.Engine;

/// <summary>
/// The host's keyboard and controller focus: which focusable has it, whether its ring shows, and the moves,
/// steps and presses that change it. The ring shows from the first key or controller press and hides when
/// the mouse moves; the focus itself stays where it was. A focus that a message or panel covers is put
/// aside and taken back once it can be reached again.
/// </summary>
public sealed class Focus
{
    const int RememberedCount = 8;
    // A panel that slides in shows its controls a few at a time: a focus the game chose, not the player, is
    // chosen again for this many frames, so it lands where the panel comes to rest.
    const int SettleFrames = 45;

    readonly Host host;
    readonly List<Focusable> all = new();
    readonly List<Focusable> covered = new(RememberedCount);
    readonly PointerEventData tap = new();
    int settling;

    internal Focus(Host host) => this.host = host;

    public Focusable? Current { get; private set; }
    public bool RingVisible { get; private set; }

    /// <summary>Every enabled focusable, reachable or not.</summary>
    public IReadOnlyList<Focusable> All => all;

    internal void Register(Focusable f) => all.Add(f);

    internal void Unregister(Focusable f)
    {
        all.Remove(f);
        covered.Remove(f);
        if (Current == f) Current = null;
    }

    /// <summary>Whether the focus can go to <paramref name="f"/> now: enabled, interactable and where a tap would reach it.</summary>
    public bool IsReachable(Focusable f) => FocusGeometry.IsReachable(host, f, out _);

    /// <summary>Where the focus ring of <paramref name="f"/> goes on the screen, as last drawn.</summary>
    public bool TryGetScreenRect(Focusable f, out Rect rect) => FocusGeometry.TryScreenRect(host, f, out rect);

    public void ShowRing() => RingVisible = true;
    public void HideRing() => RingVisible = false;

    /// <summary>Puts the focus on <paramref name="f"/> when it can be reached; true when it has it.</summary>
    public bool Set(Focusable f)
    {
        if (!FocusGeometry.IsReachable(host, f, out _)) return false;
        settling = 0;
        Take(f);
        return true;
    }

    /// <summary>
    /// Makes sure the focus is on something reachable: keeps it, else takes back a covered one that is free
    /// again, else the screen's default, else the first in reading order. False when nothing can be focused.
    /// </summary>
    public bool Ensure()
    {
        if (Current != null && Current.IsAlive && FocusGeometry.IsReachable(host, Current, out _))
        {
            if (settling == 0) return true;
            settling--;
        }
        else
        {
            if (Current != null && Current.IsAlive) Remember(Current);
            Current = null;
            settling = SettleFrames;
        }
        if (Uncovered() is { } back)
        {
            settling = 0;
            Take(back);
            return true;
        }
        if (FirstInOrder() is { } first && first != Current) Take(first);
        return Current != null;
    }

    /// <summary>The latest put-aside focus that can be reached again, taken off the list with the ones after it.</summary>
    Focusable? Uncovered()
    {
        for (int i = covered.Count - 1; i >= 0; i--)
        {
            var f = covered[i];
            if (!f.IsAlive) { covered.RemoveAt(i); continue; }
            if (!FocusGeometry.IsReachable(host, f, out _)) continue;
            covered.RemoveRange(i, covered.Count - i);
            return f;
        }
        return null;
    }

    /// <summary>
    /// A direction from the keys or the controller: the focused control may use it, else the focus moves to the
    /// nearest control that way.
    /// </summary>
    public void Move(MoveDirection direction)
    {
        if (!Ensure()) return;
        settling = 0;
        if (Current!.OnFocusMove(direction)) return;
        if (!FocusGeometry.IsReachable(host, Current, out var from)) return;
        Focusable? best = null;
        float bestCost = float.MaxValue;
        foreach (var f in all)
        {
            if (f == Current || !FocusGeometry.IsReachable(host, f, out var to)) continue;
            if (FocusGeometry.Cost(from, to, direction) is float cost && cost < bestCost) (best, bestCost) = (f, cost);
        }
        if (best != null) Take(best);
    }

    /// <summary>Tab and Shift+Tab: the next or previous control in reading order, round the end.</summary>
    public void Step(int step)
    {
        if (!Ensure()) return;
        settling = 0;
        FocusGeometry.IsReachable(host, Current!, out var from);
        Focusable? pick = null, wrap = null;
        Rect pickRect = default, wrapRect = default;
        foreach (var f in all)
        {
            if (f == Current || !FocusGeometry.IsReachable(host, f, out var r)) continue;
            int side = FocusGeometry.ReadingOrder(r, from) * step;
            if (side > 0 && (pick == null || FocusGeometry.ReadingOrder(r, pickRect) * step < 0)) (pick, pickRect) = (f, r);
            if (side < 0 && (wrap == null || FocusGeometry.ReadingOrder(r, wrapRect) * step < 0)) (wrap, wrapRect) = (f, r);
        }
        if ((pick ?? wrap) is { } next) Take(next);
    }

    /// <summary>A press (Enter, Space, A) on the focused control.</summary>
    public void Submit()
    {
        if (!Ensure()) return;
        try { Current!.OnFocusSubmit(); }
        catch (Exception e) { host.Lifecycle.Report(Current!, nameof(Focusable.OnFocusSubmit), e); }
    }

    /// <summary>Presses a control as a tap on it would, when a tap could reach it (a controller's shortcut to a screen's button).</summary>
    public bool Press(Selectable control)
    {
        if (!FocusGeometry.IsReachable(host, control, out _)) return false;
        TapAt(control);
        return true;
    }

    /// <summary>A tap on the control as the pointer gives one, down, up and click, at its centre.</summary>
    internal void TapAt(Focusable control)
    {
        var obj = control.GameObject;
        if (!FocusGeometry.TryScreenRect(host, control, out var rect)) return;
        tap.Position = tap.PressPosition = rect.Center;
        tap.Delta = default;
        tap.Button = PointerButton.Left;
        tap.Dragging = false;
        tap.PointerPress = tap.PointerEnter = obj;
        tap.PointerDrag = null;
        tap.EligibleForClick = true;
        EventDispatch.Execute<IPointerDownHandler>(obj, tap, static (h, d) => h.OnPointerDown(d));
        EventDispatch.Execute<IPointerUpHandler>(obj, tap, static (h, d) => h.OnPointerUp(d));
        EventDispatch.Execute<IPointerClickHandler>(obj, tap, static (h, d) => h.OnPointerClick(d));
        tap.PointerPress = tap.PointerEnter = null;
    }

    void Take(Focusable f)
    {
        Current = f;
        if (f.GetComponentInParent<ScrollRect>() is { } scroll && scroll.Transform != f.Transform && f.RingRect is { } rect)
            scroll.Reveal(rect);
    }

    void Remember(Focusable f)
    {
        covered.Remove(f);
        if (covered.Count == RememberedCount) covered.RemoveAt(0);
        covered.Add(f);
    }

    Focusable? FirstInOrder()
    {
        Focusable? best = null;
        Rect bestRect = default;
        foreach (var f in all)
        {
            if (!FocusGeometry.IsReachable(host, f, out var r)) continue;
            bool better = best == null
                || (f.DefaultFocus && !best.DefaultFocus)
                || (f.DefaultFocus == best.DefaultFocus && FocusGeometry.ReadingOrder(r, bestRect) < 0);
            if (better) (best, bestRect) = (f, r);
        }
        return best;
    }
}
