namespace Capsules.Engine;

/// <summary>
/// A control the pointer can press: it tints its target graphic by state (normal, highlighted, pressed,
/// disabled) and responds only while interactable and while the canvas groups above allow it. The focus
/// reaches it too; a press on the focused control is a tap at its place.
/// </summary>
public abstract class Selectable : Focusable, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    bool interactable = true;
    bool hovering, pressing;

    public Graphic? TargetGraphic { get; set; }
    public Color NormalColor { get; set; } = Color.White;
    /// <summary>Under the mouse: dark enough to see at a glance, lighter than pressed.</summary>
    public Color HighlightedColor { get; set; } = new(0.86f, 0.86f, 0.86f);
    public Color PressedColor { get; set; } = new(0.72f, 0.72f, 0.72f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            // Drops a press in progress so it does not resume when the control is switched on
            // again; hovering stays, as the pointer may still be over it.
            if (!value) pressing = false;
            ApplyTint();
        }
    }

    /// <summary>Interactable, enabled and not switched off by a canvas group.</summary>
    public bool IsInteractable() => interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    public bool IsPressed => pressing && IsInteractable();

    protected internal override void Awake()
    {
        // A graphic assigned before Awake is kept.
        TargetGraphic ??= GetComponent<Graphic>();
        ApplyTint();
    }

    public override bool CanFocus => base.CanFocus && IsInteractable();

    public override void OnFocusSubmit() => Host.Focus.TapAt(this);

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (Host.Input.HoveredControl == this) Host.Input.HoveredControl = null;
        hovering = pressing = false;
        ApplyTint();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        hovering = true;
        Host.Input.HoveredControl = this;
        ApplyTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        hovering = false;
        if (Host.Input.HoveredControl == this) Host.Input.HoveredControl = null;
        ApplyTint();
    }

    /// <summary>True while the mouse is over this control.</summary>
    public bool IsHovered => hovering;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable()) return;
        pressing = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        // Cleared without asking IsInteractable, so a control blocked during the press does not
        // stay pressed.
        pressing = false;
        ApplyTint();
    }

    protected void ApplyTint()
    {
        if (TargetGraphic == null) return;
        // The first match wins: disabled over pressed, pressed over hovered.
        TargetGraphic.Tint = !interactable ? DisabledColor
            : pressing ? PressedColor
            : hovering ? HighlightedColor
            : NormalColor;
    }
}
