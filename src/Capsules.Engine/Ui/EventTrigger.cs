/*
 * Turns the six pointer callbacks of its object into events that code can listen to. Each callback
 * hands the same event data to its matching event at once, with the component's log and the
 * event's name. No state is kept between calls.
 */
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

    /// <summary>
    /// Unlike Button, these forward without checking the pointer button or interactability, so a
    /// listener that cares must test the event data itself.
    /// </summary>
    public void OnPointerDown(PointerEventData eventData) => PointerDown.Invoke(eventData, Log, nameof(PointerDown));
    public void OnPointerUp(PointerEventData eventData) => PointerUp.Invoke(eventData, Log, nameof(PointerUp));
    public void OnPointerClick(PointerEventData eventData) => PointerClick.Invoke(eventData, Log, nameof(PointerClick));
    public void OnBeginDrag(PointerEventData eventData) => BeginDrag.Invoke(eventData, Log, nameof(BeginDrag));
    public void OnDrag(PointerEventData eventData) => Drag.Invoke(eventData, Log, nameof(Drag));
    public void OnEndDrag(PointerEventData eventData) => EndDrag.Invoke(eventData, Log, nameof(EndDrag));
}
