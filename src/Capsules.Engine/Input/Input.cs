using System.Numerics;

namespace Capsules.Engine;

internal enum InputEventKind : byte { PointerDown, PointerMove, PointerUp, Wheel, KeyDown, KeyUp }

internal readonly record struct InputEvent(InputEventKind Kind, Vector2 Value, PointerButton Button = PointerButton.Left, Key Key = Key.None,
    KeyModifiers Modifiers = KeyModifiers.None);

/// <summary>
/// The host's pointer and keys. The platform (the desktop window, a test) queues events here at any time
/// between frames; the input phase of the next frame applies them in order and sends the pointer events
/// to the UI and the world. Positions are screen pixels from the top-left corner.
/// </summary>
public sealed partial class Input
{
    static readonly int KeyCount = Enum.GetValues<Key>().Length;

    readonly List<InputEvent> queue = new();
    readonly List<InputEvent> draining = new();
    readonly bool[] held = new bool[KeyCount];
    readonly bool[] pressedThisFrame = new bool[KeyCount];
    readonly bool[] releasedThisFrame = new bool[KeyCount];
    readonly KeyModifiers[] modifiersAtPress = new KeyModifiers[KeyCount];
    readonly object gate = new();

    internal List<Collider2D> Colliders { get; } = new();

    public Vector2 PointerPosition { get; internal set; }
    /// <summary>The control under the mouse, if any; the desktop shows a hand over it while it can be pressed.</summary>
    public Selectable? HoveredControl { get; internal set; }
    public bool PointerOverPressable => HoveredControl is { } c && c.IsAlive && c.IsInteractable();
    public bool IsPointerDown { get; internal set; }
    /// <summary>True in the frame the pointer went down or up.</summary>
    public bool PointerWentDown { get; internal set; }
    public bool PointerWentUp { get; internal set; }
    /// <summary>Movement in pixels before a press becomes a drag, at 160 dpi; scaled up on denser screens.</summary>
    public float DragThreshold { get; set; } = 10f;

    public bool GetKey(Key key) => held[(int)key];
    public bool GetKeyDown(Key key) => pressedThisFrame[(int)key];
    public bool GetKeyUp(Key key) => releasedThisFrame[(int)key];
    /// <summary>
    /// True in the frame <paramref name="key"/> went down while <paramref name="held"/> were held, even when they
    /// were all let go again before the frame (a quick Alt+Enter).
    /// </summary>
    public bool GetKeyDown(Key key, KeyModifiers held) => pressedThisFrame[(int)key] && (modifiersAtPress[(int)key] & held) == held;

    public void PointerDown(float x, float y, PointerButton button = PointerButton.Left) =>
        Enqueue(new(InputEventKind.PointerDown, new(x, y), button));
    public void PointerMove(float x, float y) => Enqueue(new(InputEventKind.PointerMove, new(x, y)));
    public void PointerUp(float x, float y, PointerButton button = PointerButton.Left) => Enqueue(new(InputEventKind.PointerUp, new(x, y), button));
    /// <summary>Wheel turned by (dx, dy) notches at the pointer; positive dy is away from the user.</summary>
    public void Wheel(float dx, float dy) => Enqueue(new(InputEventKind.Wheel, new(dx, dy)));
    /// <param name="modifiers">The modifiers the platform says were held, beside those whose keys this input saw go down.</param>
    public void KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        Enqueue(new(InputEventKind.KeyDown, default, Key: key, Modifiers: modifiers));
    public void KeyUp(Key key) => Enqueue(new(InputEventKind.KeyUp, default, Key: key));

    void Enqueue(in InputEvent e)
    {
        lock (gate) queue.Add(e);
    }

    internal float EffectiveDragThreshold(float dpi) => DragThreshold * MathF.Max(1f, dpi / 160f);

    /// <summary>Takes the queued events for this frame and forgets last frame's key edges.</summary>
    internal List<InputEvent> BeginFrame()
    {
        Array.Clear(pressedThisFrame);
        Array.Clear(releasedThisFrame);
        PointerWentDown = PointerWentUp = false;
        draining.Clear();
        lock (gate)
        {
            draining.AddRange(queue);
            queue.Clear();
        }
        return draining;
    }

    internal void ApplyKey(Key key, bool down, KeyModifiers modifiers)
    {
        int i = (int)key;
        if (down && !held[i])
        {
            pressedThisFrame[i] = true;
            modifiersAtPress[i] = modifiers | HeldModifiers();
        }
        if (!down && held[i]) releasedThisFrame[i] = true;
        held[i] = down;
    }

    KeyModifiers HeldModifiers() =>
        (GetKey(Key.LeftShift) || GetKey(Key.RightShift) ? KeyModifiers.Shift : 0)
        | (GetKey(Key.LeftControl) || GetKey(Key.RightControl) ? KeyModifiers.Control : 0)
        | (GetKey(Key.LeftAlt) || GetKey(Key.RightAlt) ? KeyModifiers.Alt : 0);
}
