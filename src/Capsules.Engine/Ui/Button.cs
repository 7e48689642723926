namespace Capsules.Engine;

/// <summary>A pressable control that runs its <see cref="OnClick"/> listeners when tapped while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable()) return;
        OnClick.Invoke(Log, GameObject.Path + " (Button.OnClick)");
    }

    /// <summary>Runs the click listeners as a tap would (when interactable).</summary>
    public void Press()
    {
        if (IsInteractable()) OnClick.Invoke(Log, GameObject.Path + " (Button.OnClick)");
    }
}
