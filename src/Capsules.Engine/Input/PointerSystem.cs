/*
 * Feeds each queued input event, in arrival order, to a handler that updates one shared
 * PointerEventData and sends it to the scene objects found by raycast. Down opens a press, Move
 * may turn it into a drag, and Up closes it and clears the press state. Hover runs inside Down and
 * Move, before the press or drag handlers are called. The host's Input is updated along the way,
 * so polling code sees the same pointer state as the handlers.
 */
using System.Numerics;

namespace Capsules.Engine;

/// <summary>
/// The input phase: reads the screen size, applies the queued events, and turns the one pointer into
/// enter/exit, down, up, click, drag (past the threshold) and scroll events on what it is over.
/// A press followed by a drag that another object takes (a button inside a scroll view) is released
/// without a click.
/// </summary>
internal sealed class PointerSystem : IFrameSystem
{
    /// <summary>
    /// One instance serves every event, so a handler that keeps the reference will see later values
    /// in it.
    /// </summary>
    readonly PointerEventData data = new();
    /// <summary>
    /// The chain under the pointer as of the last Hover: the hit object first, its root last.
    /// </summary>
    List<GameObject> hovered = new();
    List<GameObject> hoverScratch = new();
    bool pressed;

    public void RunFrame(Host host)
    {
        // Comes before the events because the drag threshold depends on the screen's Dpi.
        host.Screen.Refresh(host.Platform);
        var input = host.Input;
        foreach (var e in input.BeginFrame())
        {
            switch (e.Kind)
            {
                case InputEventKind.PointerDown: Down(host, e.Value, e.Button); break;
                case InputEventKind.PointerMove: Move(host, e.Value); break;
                case InputEventKind.PointerUp: Up(host, e.Value); break;
                case InputEventKind.Wheel: Scroll(host, e.Value); break;
                case InputEventKind.KeyDown:
                    input.ApplyKey(e.Key, true, e.Modifiers);
                    input.LastDevice = InputDevice.Keyboard;
                    break;
                case InputEventKind.KeyUp: input.ApplyKey(e.Key, false, KeyModifiers.None); break;
            }
        }
        if (input.AdvanceGamepad(out _))
            host.Log.Info(input.Gamepad.Connected ? "Gamepad connected." : "Gamepad disconnected.");
    }

    void Down(Host host, Vector2 position, PointerButton button)
    {
        // A second button pressed during a press is ignored, so data.Button stays that of the
        // first.
        if (pressed) return;
        MoveTo(host, position);
        var hit = PointerRaycaster.Raycast(host, position);
        Hover(hit);
        data.PressPosition = position;
        data.Button = button;
        data.Dragging = false;
        data.EligibleForClick = true;
        data.PressEventCamera = hit.Camera;
        data.WorldPosition = hit.WorldPoint;
        var press = EventDispatch.ExecuteHierarchy<IPointerDownHandler>(hit.Object, data, static (h, d) => h.OnPointerDown(d));
        // When nothing takes the down, the nearest click handler is remembered instead, so that Up
        // can still match it and click.
        data.PointerPress = press ?? EventDispatch.FindHandler<IPointerClickHandler>(hit.Object);
        data.PointerDrag = EventDispatch.FindHandler<IDragHandler>(hit.Object);
        EventDispatch.Execute<IInitializePotentialDragHandler>(data.PointerDrag, data, static (h, d) => h.OnInitializePotentialDrag(d));
        pressed = true;
        host.Input.IsPointerDown = true;
        host.Input.PointerWentDown = true;
    }

    void Move(Host host, Vector2 position)
    {
        MoveTo(host, position);
        var hit = PointerRaycaster.Raycast(host, position);
        Hover(hit);
        if (!pressed) return;
        data.WorldPosition = hit.WorldPoint;
        // Distance is measured from the press point, not the last move, so slow movement adds up:
        // with a threshold of 10, moves to 4, 8 and 12 start the drag at 12.
        if (!data.Dragging && data.PointerDrag != null &&
            Vector2.Distance(position, data.PressPosition) >= host.Input.EffectiveDragThreshold(host.Screen.Dpi))
        {
            data.Dragging = true;
            EventDispatch.Execute<IBeginDragHandler>(data.PointerDrag, data, static (h, d) => h.OnBeginDrag(d));
        }
        if (!data.Dragging) return;
        // An object that is both pressed and dragged keeps its press and can still be clicked;
        // otherwise clearing PointerPress stops Up from releasing it twice.
        if (data.PointerPress != null && data.PointerPress != data.PointerDrag)
        {
            EventDispatch.Execute<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
            data.EligibleForClick = false;
            data.PointerPress = null;
        }
        EventDispatch.Execute<IDragHandler>(data.PointerDrag, data, static (h, d) => h.OnDrag(d));
    }

    void Up(Host host, Vector2 position)
    {
        if (!pressed) return;
        // A release at a new position counts as a move first, so that last stretch can still start
        // a drag and cancel the click.
        if (position != data.Position) Move(host, position);
        data.Delta = Vector2.Zero;
        var hit = PointerRaycaster.Raycast(host, position);
        EventDispatch.Execute<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
        var clickTarget = EventDispatch.FindHandler<IPointerClickHandler>(hit.Object);
        if (data.PointerPress != null && data.PointerPress == clickTarget && data.EligibleForClick)
        {
            EventDispatch.Execute<IPointerClickHandler>(clickTarget, data, static (h, d) => h.OnPointerClick(d));
        }
        // Goes out after up and click but before the fields are cleared, so the handler can still
        // read the drag's state.
        if (data.Dragging) EventDispatch.Execute<IEndDragHandler>(data.PointerDrag, data, static (h, d) => h.OnEndDrag(d));
        data.PointerPress = null;
        data.PointerDrag = null;
        data.Dragging = false;
        data.EligibleForClick = false;
        pressed = false;
        host.Input.IsPointerDown = false;
        host.Input.PointerWentUp = true;
    }

    void Scroll(Host host, Vector2 delta)
    {
        data.ScrollDelta = delta;
        // A wheel event carries an amount, not a place, so the last known position is used.
        var hit = PointerRaycaster.Raycast(host, data.Position);
        EventDispatch.ExecuteHierarchy<IScrollHandler>(hit.Object, data, static (h, d) => h.OnScroll(d));
        data.ScrollDelta = Vector2.Zero;
    }

    void MoveTo(Host host, Vector2 position)
    {
        // Compared before Position is overwritten; a press without movement leaves LastDevice
        // alone.
        if (position != data.Position) host.Input.LastDevice = InputDevice.Mouse;
        data.Delta = position - data.Position;
        data.Position = position;
        host.Input.PointerPosition = position;
    }

    /// <summary>Exits the objects the pointer left and enters the ones it is now over (the hit and its parents).</summary>
    void Hover(in PointerHit hit)
    {
        data.PointerEnter = hit.Object;
        data.EnterEventCamera = hit.Camera;
        hoverScratch.Clear();
        // With no hit the list stays empty, so everything hovered is exited.
        for (var t = hit.Object?.Transform; t != null; t = t.Parent) hoverScratch.Add(t.GameObject);
        foreach (var old in hovered)
            if (!hoverScratch.Contains(old)) EventDispatch.Execute<IPointerExitHandler>(old, data, static (h, d) => h.OnPointerExit(d));
        // Runs backwards so parents enter before children. Going from icon, button, panel to
        // label, panel exits icon and button, then enters label; panel hears nothing.
        for (int i = hoverScratch.Count - 1; i >= 0; i--)
            if (!hovered.Contains(hoverScratch[i])) EventDispatch.Execute<IPointerEnterHandler>(hoverScratch[i], data, static (h, d) =>
                h.OnPointerEnter(d));
        (hovered, hoverScratch) = (hoverScratch, hovered);
    }
}
