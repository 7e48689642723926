using System.Numerics;

namespace Capsules.Engine;

public enum PointerButton { Left, Right, Middle }

/// <summary>
/// The pointer as the handlers see it, one object reused for every event. Positions are screen pixels
/// from the top-left corner.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the previous event, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public PointerButton Button { get; internal set; }
    /// <summary>True once the pointer moved past the drag threshold while pressed.</summary>
    public bool Dragging { get; internal set; }
    /// <summary>Wheel movement in notches; positive y is away from the user.</summary>
    public Vector2 ScrollDelta { get; internal set; }
    /// <summary>The object that took the press (and will get the click), if any.</summary>
    public GameObject? PointerPress { get; internal set; }
    /// <summary>The object that takes the drag, if any.</summary>
    public GameObject? PointerDrag { get; internal set; }
    /// <summary>The object under the pointer (the raycast hit), if any.</summary>
    public GameObject? PointerEnter { get; internal set; }
    /// <summary>The camera through which the hit was seen; null for overlay canvases.</summary>
    public Camera? PressEventCamera { get; internal set; }
    public Camera? EnterEventCamera { get; internal set; }
    /// <summary>The world point under the pointer when the hit is a collider.</summary>
    public Vector3 WorldPosition { get; internal set; }
    /// <summary>Whether a release now counts as a click of <see cref="PointerPress"/>.</summary>
    public bool EligibleForClick { get; internal set; }
}
