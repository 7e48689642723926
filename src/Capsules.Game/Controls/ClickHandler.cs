using Capsules.Engine;

namespace Capsules.Game.Controls;

/// <summary>Passes a click on its object to its listeners, with the object clicked.</summary>
public sealed class ClickHandler : Component, IPointerClickHandler
{
    public readonly UiEvent<GameObject> clickHandler = new();

    public void OnPointerClick(PointerEventData eventData) => clickHandler.Invoke(GameObject, Log, nameof(ClickHandler));

    public void AddClickHandler(Action<GameObject> handler) => clickHandler.AddListener(handler);
}
