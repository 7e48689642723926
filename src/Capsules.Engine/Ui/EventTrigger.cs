namespace Capsules.Engine;

/// <summary>Binds pointer events of its object to listeners in code, for objects whose own components do not handle them.</summary>
public sealed class EventTrigger : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public UiEvent<PointerEventData> PointerDown { get; } = new();
    public UiEvent<PointerEventData> PointerUp { get; } = new();
    public UiEvent<PointerEventData> PointerClick { get; } = new();
    public UiEvent<PointerEventData> BeginDrag { get; } = new();
    public UiEvent<PointerEventData> Drag { get; } = new();
    public UiEvent<PointerEventData> EndDrag { get; } = new();

    public void OnPointerDown(PointerEventData e) => PointerDown.Invoke(e, Log, nameof(PointerDown));
    public void OnPointerUp(PointerEventData e) => PointerUp.Invoke(e, Log, nameof(PointerUp));
    public void OnPointerClick(PointerEventData e) => PointerClick.Invoke(e, Log, nameof(PointerClick));
    public void OnBeginDrag(PointerEventData e) => BeginDrag.Invoke(e, Log, nameof(BeginDrag));
    public void OnDrag(PointerEventData e) => Drag.Invoke(e, Log, nameof(Drag));
    public void OnEndDrag(PointerEventData e) => EndDrag.Invoke(e, Log, nameof(EndDrag));
}
