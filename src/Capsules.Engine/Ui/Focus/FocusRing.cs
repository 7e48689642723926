using System.Numerics;

namespace Capsules.Engine;

/// <summary>
/// Draws the ring round the focused control, over every canvas and under the full-screen overlay (over the system's
/// windows too when the control is on one): a bright band between two dark edges, so it reads on light and dark
/// pictures alike. It stays inside the screen, so a control at the edge keeps a whole ring. It never moves or pulses,
/// so an idle screen stays unchanged.
/// </summary>
internal static class FocusRing
{
    static readonly Color Band = new(1f, 0.8f, 0.15f, 1f);
    static readonly Color Edge = new(0.08f, 0.06f, 0.2f, 0.75f);
    // Ring sizes at the design height; scaled with the screen.
    const float DesignHeight = 1136f, Gap = 5f, BandWidth = 5f, EdgeWidth = 2f;

    public static void Append(Host host, DrawList list)
    {
        var focus = host.Focus;
        if (!focus.RingVisible || focus.Current is not { IsAlive: true } current || !current.CanFocus) return;
        if (!focus.TryGetScreenRect(current, out var r)) return;
        float s = MathF.Max(0.75f, host.Screen.Height / DesignHeight);
        float gap = Gap * s, band = BandWidth * s, edge = EdgeWidth * s;
        var outer = Grow(r, gap + band + edge).Intersect(new Rect(0, 0, host.Screen.Width, host.Screen.Height));
        var inner = Grow(outer, -(band + edge));
        if (inner.Width <= 0f || inner.Height <= 0f) return;
        Frame(list, outer, edge, Edge);
        Frame(list, Grow(inner, band), band, Band);
        Frame(list, inner, edge, Edge);
    }

    /// <summary>Whether the focused control lies on a canvas drawn over the full-screen overlay.</summary>
    public static bool IsOverScreenOverlay(Host host) =>
        host.Focus.Current is { IsAlive: true } current && current.GetComponentInParent<Canvas>() is { } canvas
        && canvas.RootCanvas.IsOverScreenOverlay;

    static Rect Grow(in Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    /// <summary>Four bars of <paramref name="width"/> along the inside of <paramref name="outer"/>.</summary>
    static void Frame(DrawList list, in Rect outer, float width, Color color)
    {
        Bar(list, new Rect(outer.X, outer.Y, outer.Width, width), color);
        Bar(list, new Rect(outer.X, outer.YMax - width, outer.Width, width), color);
        Bar(list, new Rect(outer.X, outer.Y + width, width, outer.Height - 2 * width), color);
        Bar(list, new Rect(outer.XMax - width, outer.Y + width, width, outer.Height - 2 * width), color);
    }

    static void Bar(DrawList list, in Rect r, Color color) =>
        list.AddQuad(Texture.White, new Rect(0, 0, 1, 1), new Matrix3x2(r.Width, 0, 0, r.Height, r.X, r.Y), color);
}
