using System.Numerics;

namespace Capsules.Engine;

/// <summary>
/// Where focusables are on the screen and whether a tap would reach them there: through the same hit test
/// the pointer uses, at the centre and four inner points of the control, so a message's backdrop, an open
/// panel or a closed canvas keeps whatever lies below it out of reach.
/// </summary>
internal static class FocusGeometry
{
    /// <summary>The control's rectangle on the screen as last drawn; false when no drawn canvas holds it or it has no size.</summary>
    public static bool TryScreenRect(Host host, Focusable f, out Rect rect)
    {
        rect = default;
        return f.RingRect is { } rt && TryScreenRect(host, rt, out rect) && rect.Width >= 1f && rect.Height >= 1f;
    }

    static bool TryScreenRect(Host host, RectTransform rt, out Rect rect)
    {
        var drawn = host.Graphics.DrawnCanvases;
        for (int i = drawn.Count - 1; i >= 0; i--)
        {
            var (canvas, camera, _) = drawn[i];
            if (!rt.IsChildOf(canvas.Transform)) continue;
            var toScreen = camera == null ? canvas.WorldToScreen : PointerRaycaster.CameraMatrix(canvas, camera);
            rect = RenderMath.ScreenBounds(rt.Rect, rt.WorldMatrix * toScreen);
            return true;
        }
        rect = default;
        return false;
    }

    /// <summary>Whether the focus may go to <paramref name="f"/>; <paramref name="rect"/> is its place on the screen.</summary>
    public static bool IsReachable(Host host, Focusable f, out Rect rect)
    {
        rect = default;
        if (!f.CanFocus || InsideStop(f) || !TryScreenRect(host, f, out rect)) return false;
        if (TapReaches(host, f.Transform, rect)) return true;
        // A control scrolled out of its view is reached by scrolling it in, when the view itself takes taps.
        var scroll = f.GetComponentInParent<ScrollRect>();
        if (scroll == null || scroll.Transform == f.Transform) return false;
        if (!TryScreenRect(host, scroll.ViewRect, out var viewRect) || viewRect.Overlaps(Shrink(rect))) return false;
        return TapReaches(host, scroll.Transform, viewRect);
    }

    // Controls inside a focus stop (the machine's handle and capsule) are worked through the stop.
    static bool InsideStop(Focusable f)
    {
        for (var t = f.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<FocusStop>() is { IsActiveAndEnabled: true }) return true;
        return false;
    }

    static bool TapReaches(Host host, Transform target, in Rect rect)
    {
        var c = rect.Center;
        var q = rect.Size / 4f;
        return Hits(host, target, c) || Hits(host, target, c + new Vector2(-q.X, -q.Y)) || Hits(host, target, c + new Vector2(q.X, -q.Y))
            || Hits(host, target, c + new Vector2(-q.X, q.Y)) || Hits(host, target, c + q);
    }

    static bool Hits(Host host, Transform target, Vector2 point)
    {
        var hit = PointerRaycaster.Raycast(host, point).Object;
        return hit != null && hit.Transform.IsChildOf(target);
    }

    static Rect Shrink(in Rect r) => new(r.X + r.Width / 4, r.Y + r.Height / 4, r.Width / 2, r.Height / 2);

    /// <summary>
    /// How far <paramref name="to"/> lies in <paramref name="direction"/> from <paramref name="from"/>, null when it is
    /// not that way: it must start past the near edge of <paramref name="from"/> (a little overlap allowed). The cost is
    /// the gap between the edges along the way, twice the sideways gap (none where the two overlap across it),
    /// and a tenth of the centres' distance to part the ties.
    /// </summary>
    public static float? Cost(in Rect from, in Rect to, MoveDirection direction)
    {
        float slack = 0.25f * MathF.Min(MathF.Min(from.Width, from.Height), MathF.Min(to.Width, to.Height));
        float along = direction switch
        {
            MoveDirection.Right => to.X - from.XMax,
            MoveDirection.Left => from.X - to.XMax,
            MoveDirection.Down => to.Y - from.YMax,
            _ => from.Y - to.YMax,
        };
        if (along < -slack) return null;
        bool horizontal = direction is MoveDirection.Left or MoveDirection.Right;
        float side = horizontal ? Gap(from.Y, from.YMax, to.Y, to.YMax) : Gap(from.X, from.XMax, to.X, to.XMax);
        // Far more sideways than ahead, it is another direction's neighbour.
        if (side > 2f * MathF.Max(along, 0f) + (horizontal ? from.Width : from.Height)) return null;
        return MathF.Max(along, 0f) + 2f * side + 0.1f * Vector2.Distance(from.Center, to.Center);
    }

    static float Gap(float a0, float a1, float b0, float b1) => MathF.Max(0f, MathF.Max(b0 - a1, a0 - b1));

    /// <summary>Reading order: rows from the top (centres within half a height share a row), then from the left.</summary>
    public static int ReadingOrder(in Rect a, in Rect b)
    {
        float rowSlack = MathF.Min(a.Height, b.Height) / 2f;
        if (MathF.Abs(a.Center.Y - b.Center.Y) > rowSlack) return a.Center.Y.CompareTo(b.Center.Y);
        return a.Center.X.CompareTo(b.Center.X);
    }
}
