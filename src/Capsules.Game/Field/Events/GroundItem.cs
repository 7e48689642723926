using Capsules.Engine;

namespace Capsules.Game.Field.Events;

/// <summary>A decoration standing on the field, drawn in depth order with everything else there.</summary>
public sealed class GroundItem : Component
{
    // Set by the scene builder.
    public IEventField? field;

    protected override void Start()
    {
        var picture = GetComponent<SpriteRenderer>();
        if (picture != null && field != null) picture.SortingOrder = field.SortingOrder(Transform.Position.Y);
    }
}
