using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Controls;

namespace Capsules.Game.Scenes;

/// <summary>
/// The handle's grip: a round target as large as the cabinet's socket ring around the handle, so a drag
/// that starts anywhere on the ring turns the handle instead of paging the machines.
/// </summary>
internal static class HandleRing
{
    // The cabinet art's socket ring (outline included) is 1.36 times as wide as the handle's rectangle and
    // centred on it; this width covers the whole ring with a finger's slack.
    const float RingOverHandle = 1.56f;

    public static RingHitArea Build(RectTransform handle)
    {
        var ring = RectTransform.Create("Ring", handle);
        float overhang = (RingOverHandle - 1f) / 2f;
        ring.AnchorMin = new Vector2(-overhang, -overhang);
        ring.AnchorMax = new Vector2(1f + overhang, 1f + overhang);
        ring.SizeDelta = Vector2.Zero;
        ring.AnchoredPosition = Vector2.Zero;
        return ring.GameObject.AddComponent<RingHitArea>();
    }
}
