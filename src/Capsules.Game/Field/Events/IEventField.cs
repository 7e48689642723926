using System.Numerics;

namespace Capsules.Game.Field.Events;

/// <summary>What the runner and the ground decorations use of the field manager.</summary>
public interface IEventField
{
    /// <summary>Width and height of the field in world units; known from the field's first frame.</summary>
    Vector2 FieldSize { get; }

    /// <summary>Depth order of something standing on the field at that height: lower is drawn over higher.</summary>
    int SortingOrder(float positionY);

    /// <summary>The owned capsules; setting it saves the stock and shows it on the field at once.</summary>
    int HasCapsuleQty { get; set; }

    /// <summary>A floating "+" label reading the number and unit, <paramref name="offsetY"/> units higher than usual.</summary>
    void CreateNumbersEffect(long number, string unit, Vector3 position, float offsetY);
}
