using System.Numerics;

namespace Capsules.Engine;

/// <summary>
/// A picture cut from a texture: <see cref="Rect"/> in texture pixels (top-left origin), a pivot
/// normalised with (0,0) at the picture's lower-left, pixels per world unit and nine-slice borders
/// (left, bottom, right, top) in pixels.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : 100f;
        Border = border;
    }

    /// <summary>A sprite of a whole texture, pivot in the middle.</summary>
    public static Sprite Create(Texture texture, float pixelsPerUnit = 100f, string? name = null) =>
        new(name ?? texture.Name, texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    public string Name { get; }
    public Texture Texture { get; }
    public Rect Rect { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    public Vector4 Border { get; }

    /// <summary>Named points of the picture (a socket, a door's hinge), in pixels from its top-left, as the art index gives them.</summary>
    public IReadOnlyDictionary<string, Vector2> Anchors { get; init; } = NoAnchors;

    internal static readonly IReadOnlyDictionary<string, Vector2> NoAnchors = new Dictionary<string, Vector2>();

    /// <summary>The anchor <paramref name="name"/> as an offset from the picture's middle, y up, in pixels; false when the art has none.</summary>
    public bool TryGetAnchorFromCentre(string name, out Vector2 offset)
    {
        if (!Anchors.TryGetValue(name, out var p))
        {
            offset = default;
            return false;
        }
        offset = new Vector2(p.X - Rect.Width / 2f, Rect.Height / 2f - p.Y);
        return true;
    }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => Rect.Size / PixelsPerUnit;

    public override string ToString() => Name;
}
