using System.Numerics;

namespace Capsules.Engine;

/// <summary>Conversions between screen pixels (top-left origin) and UI rectangles, through the rectangle's root canvas.</summary>
public static class RectTransformUtility
{
    /// <summary>The world-to-screen matrix a UI element is drawn with; false when it is on no drawable canvas.</summary>
    public static bool TryGetWorldToScreen(RectTransform rt, out Matrix3x2 worldToScreen)
    {
        worldToScreen = Matrix3x2.Identity;
        Canvas? root = null;
        for (var t = (Transform?)rt; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { } c) root = c;
        if (root == null) return false;
        if (root.EffectiveMode != RenderMode.WorldSpace) worldToScreen = root.WorldToScreen;
        else if (root.WorldCamera is { } cam) worldToScreen = cam.WorldToScreenMatrix;
        else if (Camera.Main is { } main) worldToScreen = main.WorldToScreenMatrix;
        else return false;
        return true;
    }

    /// <summary>The point of <paramref name="rt"/>'s local space (y up, pivot at the origin) under a screen pixel.</summary>
    public static bool ScreenPointToLocalPoint(RectTransform rt, Vector2 screen, out Vector2 local)
    {
        local = default;
        if (!TryGetWorldToScreen(rt, out var w2s) || !Matrix3x2.Invert(rt.WorldMatrix * w2s, out var inverse)) return false;
        local = Vector2.Transform(screen, inverse);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rt, Vector2 screen) =>
        ScreenPointToLocalPoint(rt, screen, out var local) && rt.Rect.Contains(local);

    /// <summary>The screen pixel of a world point of a UI element.</summary>
    public static Vector2 WorldToScreenPoint(RectTransform rt, Vector2 world) =>
        TryGetWorldToScreen(rt, out var w2s) ? Vector2.Transform(world, w2s) : world;

    /// <summary>The screen pixel at the middle of a UI element's rectangle, where a tap on it lands.</summary>
    public static Vector2 ScreenCenter(RectTransform rt) => WorldToScreenPoint(rt, rt.TransformPoint(rt.Rect.Center));
}
