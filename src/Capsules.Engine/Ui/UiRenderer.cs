/*
 * Draws a canvas by walking its transform tree depth first. Clip and alpha are passed by value, so
 * what one branch changes does not reach its siblings.
 */
using System.Numerics;

namespace Capsules.Engine;

/// <summary>
/// Appends a canvas's graphics to the draw list in hierarchy order (an object before its children),
/// multiplying canvas-group alphas and clipping the children of a <see cref="RectMask"/> to its rectangle.
/// </summary>
internal static class UiRenderer
{
    public static void DrawCanvas(Canvas canvas, DrawList list, in Matrix3x2 worldToScreen, Rect clip, ITextMeasurer measurer) =>
        Walk(canvas.Transform, list, worldToScreen, clip, 1f, canvas, measurer);

    static void Walk(Transform t, DrawList list, in Matrix3x2 worldToScreen, Rect clip, float alpha, Canvas canvas, ITextMeasurer measurer)
    {
        var obj = t.GameObject;
        if (!obj.ActiveInHierarchy) return;
        var comps = obj.Components;
        RectMask? mask = null;
        // Groups are read before anything is drawn, so their alpha also covers graphics earlier in
        // the component list. Nested alphas of 0.5 and 0.5 give 0.25.
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is CanvasGroup g) alpha *= g.Alpha;
            else if (c is RectMask m) mask = m;
        }
        // Skips the children too, as their alpha would be multiplied by zero.
        if (alpha <= 0) return;
        // Built before the mask narrows the clip, so a mask leaves its own object's graphics
        // uncut.
        var context = new UiDrawContext(list, worldToScreen, clip, alpha, canvas, measurer);
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic graphic || !graphic.IsActiveAndEnabled || graphic.RectTransform == null) continue;
            // A graphic that throws is reported and the walk goes on.
            try { graphic.Draw(context); }
            catch (Exception e) { graphic.Host.Lifecycle.Report(graphic, nameof(Graphic.Draw), e); }
        }
        if (t.ChildCount == 0) return;
        if (mask != null && t is RectTransform rt)
        {
            clip = clip.Intersect(RenderMath.ScreenBounds(rt.Rect, t.WorldMatrix * worldToScreen));
            // Leaves before PushClip, so no PopClip is owed; the condition below must match the
            // one above.
            if (clip.Width <= 0 || clip.Height <= 0) return;
            list.PushClip(clip);
        }
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), list, worldToScreen, clip, alpha, canvas, measurer);
        if (mask != null && t is RectTransform) list.PopClip();
    }
}
