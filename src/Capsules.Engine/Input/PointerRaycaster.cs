/*
 * Turns a screen pixel into a hit by carrying the point into the space of each candidate. Raycast
 * goes backwards through the canvases of the last draw, and Walk descends each one's transform
 * tree, overwriting one shared result so that the graphic visited last wins. Only if no canvas
 * yields a hit does RaycastWorld try the cameras, with Above settling overlaps between colliders.
 */
using System.Numerics;

namespace Capsules.Engine;

/// <summary>What the pointer is over: the object, the camera it was seen through, and the world point for colliders.</summary>
internal readonly record struct PointerHit(GameObject? Object, Camera? Camera, Vector3 WorldPoint);

/// <summary>
/// Finds the topmost thing under a screen point: UI graphics that take taps on the canvases drawn last
/// frame (topmost canvas first), then world colliders through the cameras (highest depth first).
/// </summary>
internal static class PointerRaycaster
{
    public static PointerHit Raycast(Host host, Vector2 screen)
    {
        var drawn = host.Graphics.DrawnCanvases;
        for (int i = drawn.Count - 1; i >= 0; i--)
        {
            var (canvas, camera, clip) = drawn[i];
            // The list dates from an earlier render, so a canvas or camera disabled since then has
            // to be skipped here.
            if (!canvas.IsActiveAndEnabled || !TakesTaps(canvas)) continue;
            if (camera != null && !camera.IsActiveAndEnabled) continue;
            if (!clip.Contains(screen)) continue;
            var toScreen = camera == null ? canvas.WorldToScreen : CameraMatrix(canvas, camera);
            Graphic? hit = null;
            Walk(canvas.Transform, screen, toScreen, ref hit);
            if (hit != null) return new PointerHit(hit.GameObject, camera, default);
        }
        return RaycastWorld(host, screen);
    }

    internal static Matrix3x2 CameraMatrix(Canvas canvas, Camera camera) =>
        canvas.EffectiveMode == RenderMode.ScreenSpaceCamera ? canvas.WorldToScreen : camera.WorldToScreenMatrix;

    /// <summary>
    /// A root canvas without a raycaster takes no taps, whereas Walk still enters a nested canvas
    /// that lacks one.
    /// </summary>
    static bool TakesTaps(Canvas canvas)
    {
        var raycaster = canvas.GetComponent<GraphicRaycaster>();
        return raycaster != null && raycaster.Enabled;
    }

    /// <summary>
    /// Visits parents before children and siblings in index order. An early return prunes the whole
    /// subtree but keeps a hit found before it.
    /// </summary>
    static void Walk(Transform t, Vector2 screen, in Matrix3x2 worldToScreen, ref Graphic? hit)
    {
        var obj = t.GameObject;
        if (!obj.ActiveInHierarchy) return;
        var comps = obj.Components;
        bool masked = false;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is CanvasGroup { BlocksRaycasts: false }) return;
            if (c is RectMask) masked = true;
        }
        // A canvas inside another keeps its own hit-testing switch.
        if (t.Parent != null && obj.GetComponent<Canvas>() != null && obj.GetComponent<GraphicRaycaster>() is { Enabled: false }) return;
        // A matrix flattened by a zero scale has no inverse, so nothing under it can be hit.
        if (!Matrix3x2.Invert(t.WorldMatrix * worldToScreen, out var toLocal)) return;
        var local = Vector2.Transform(screen, toLocal);
        if (masked && t is RectTransform maskRect && !maskRect.Rect.Contains(local)) return;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic { RaycastTarget: true } g && g.IsActiveAndEnabled && g.RectTransform != null && g.HitTest(local))
                hit = g;
        // Children are tested even when the point misses this object's own graphics, since only a
        // mask confines them.
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), screen, worldToScreen, ref hit);
    }

    static PointerHit RaycastWorld(Host host, Vector2 screen)
    {
        var cameras = host.Graphics.SortedCameras();
        var colliders = host.Input.Colliders;
        for (int c = cameras.Count - 1; c >= 0; c--)
        {
            var cam = cameras[c];
            if (!cam.PixelRect.Contains(screen)) continue;
            var world = cam.ScreenToWorldPoint(new Vector3(screen, 0));
            var point = new Vector2(world.X, world.Y);
            Collider2D? best = null;
            // A full tie keeps the collider that comes earlier in the list, the one enabled first.
            foreach (var col in colliders)
                if (cam.SeesLayer(col.GameObject.Layer) && col.OverlapPoint(point) && (best == null || Above(col, best))) best = col;
            if (best != null) return new PointerHit(best.GameObject, cam, world);
        }
        return default;
    }

    /// <summary>
    /// Compares sorting layer, then order, then lower Z. Layer 1 with order 0 beats layer 0 with
    /// order 50; a collider without a sprite renderer counts as 0 for both.
    /// </summary>
    static bool Above(Collider2D a, Collider2D b)
    {
        var ra = a.GetComponent<SpriteRenderer>();
        var rb = b.GetComponent<SpriteRenderer>();
        int la = ra?.SortingLayer ?? 0, lb = rb?.SortingLayer ?? 0;
        if (la != lb) return la > lb;
        int oa = ra?.SortingOrder ?? 0, ob = rb?.SortingOrder ?? 0;
        if (oa != ob) return oa > ob;
        return a.Transform.Position.Z < b.Transform.Position.Z;
    }
}
