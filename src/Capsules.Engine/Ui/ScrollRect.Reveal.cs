using System.Numerics;

namespace Capsules.Engine;

public partial class ScrollRect
{
    /// <summary>Scrolls the least distance that shows the whole of <paramref name="child"/> (a control the focus moved to).</summary>
    public void Reveal(RectTransform child)
    {
        if (Content == null || !child.IsChildOf(Content)) return;
        UpdateBounds();
        var view = ViewRect;
        Matrix3x2.Invert(view.WorldMatrix, out var toView);
        var r = RenderMath.ScreenBounds(child.Rect, child.WorldMatrix * toView);
        var shift = Vector2.Zero;
        if (Horizontal) shift.X = Into(r.X, r.XMax, viewBounds.X, viewBounds.XMax);
        if (Vertical) shift.Y = Into(r.Y, r.YMax, viewBounds.Y, viewBounds.YMax);
        if (shift == Vector2.Zero) return;
        StopMovement();
        var position = Content.AnchoredPosition + shift;
        SetContentAnchoredPosition(position + CalculateOffset(position - Content.AnchoredPosition));
    }

    // The move along one axis that brings [lo, hi] inside [viewLo, viewHi]; the near edge wins when it is larger.
    static float Into(float lo, float hi, float viewLo, float viewHi)
    {
        if (hi - lo >= viewHi - viewLo || lo < viewLo) return viewLo - lo;
        return hi > viewHi ? viewHi - hi : 0f;
    }
}
