using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Autoplay;

/// <summary>Where a UI element of an overlay canvas is on the screen, for pointer events aimed at it.</summary>
internal static class ScreenPoint
{
    /// <summary>The screen pixel (top-left origin) at the middle of <paramref name="element"/>.</summary>
    public static Vector2 Of(Host host, Transform element)
    {
        Vector2 world;
        if (element is RectTransform rt)
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            rt.GetWorldCorners(corners);
            world = (corners[0] + corners[2]) / 2f;
        }
        else world = new Vector2(element.Position.X, element.Position.Y);
        // An overlay canvas's world is the screen's pixels with y up.
        return new Vector2(world.X, host.Screen.Height - world.Y);
    }
}
