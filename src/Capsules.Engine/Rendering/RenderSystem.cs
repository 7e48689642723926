using System.Numerics;

namespace Capsules.Engine;

/// <summary>
/// The render phase: rebuilds the host's draw list from the scene. Cameras in ascending depth, each
/// clipped to its viewport, first filling it with its background, then its sprites, particles and
/// canvases in sorting order; then the overlay canvases by sorting order; then the focus ring; then the full-screen overlay;
/// then the overlay canvases that stand for the system's own windows (<see cref="Canvas.OverScreenOverlayOrder"/>), with
/// the focus ring over them instead when it is on one of theirs.
/// Reads the scene only.
/// </summary>
internal sealed class RenderSystem : IFrameSystem
{
    readonly List<Item> items = new();
    // A cached comparison: sorting through an IComparer would allocate a delegate every frame.
    static readonly Comparison<Item> order = Compare;

    public void RunFrame(Host host)
    {
        var g = host.Graphics;
        var list = g.DrawList;
        list.Clear();
        g.DrawnCanvases.Clear();
        bool build = g.DrawListWanted || g.FrameCapture.HasRequests;
        foreach (var cam in g.SortedCameras()) DrawCamera(host, g, list, cam, build);
        DrawOverlayCanvases(host, g, list, build, overScreenOverlay: false);
        bool ringOnTop = build && FocusRing.IsOverScreenOverlay(host);
        if (build && !ringOnTop) FocusRing.Append(host, list);
        if (build) g.Overlay.AppendTo(list, host.Screen);
        DrawOverlayCanvases(host, g, list, build, overScreenOverlay: true);
        if (!build) return;
        if (ringOnTop) FocusRing.Append(host, list);
        try { g.FrameCapture.OnFrameBuilt(list); }
        catch (Exception e) { host.Log.Error($"Frame capture: {e}"); }
    }

    /// <param name="build">False when only the canvases' order is wanted (taps), not the commands.</param>
    void DrawCamera(Host host, Graphics g, DrawList list, Camera cam, bool build)
    {
        var pixels = cam.PixelRect;
        if (pixels.Width <= 0 || pixels.Height <= 0) return;
        items.Clear();
        if (build)
        {
            list.PushClip(pixels);
            if (cam.ClearFlags == CameraClearFlags.SolidColor)
                list.AddQuad(Texture.White, new Rect(0, 0, 1, 1), new Matrix3x2(pixels.Width, 0, 0, pixels.Height, pixels.X, pixels.Y),
                    cam.BackgroundColor);
            var renderers = g.Renderers;
            for (int i = 0; i < renderers.Count; i++)
                if (renderers[i].IsSeenBy(cam)) items.Add(new Item(renderers[i], renderers.SequenceAt(i)));
        }
        var canvases = g.Canvases;
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].IsRootCanvas && canvases[i].IsSeenBy(cam)) items.Add(new Item(canvases[i], canvases.SequenceAt(i)));
        items.Sort(order);
        var context = new WorldDrawContext(list, cam.WorldToScreenMatrix, pixels, g);
        foreach (var item in items)
        {
            if (item.Renderer is Canvas canvas) g.DrawnCanvases.Add((canvas, cam, pixels));
            if (!build) continue;
            try { item.Renderer.Draw(context); }
            catch (Exception e) { host.Log.Error($"{item.Renderer.GameObject.Path} ({item.Renderer.GetType().Name}.Draw): {e}"); }
        }
        if (build) list.PopClip();
    }

    void DrawOverlayCanvases(Host host, Graphics g, DrawList list, bool build, bool overScreenOverlay)
    {
        items.Clear();
        var canvases = g.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.EffectiveMode == RenderMode.ScreenSpaceOverlay && c.IsRootCanvas && c.RectTransform != null
                && c.IsOverScreenOverlay == overScreenOverlay)
                items.Add(new Item(c, canvases.SequenceAt(i)) { Layer = 0, Z = 0 });
        }
        items.Sort(order);
        var full = new Rect(0, 0, host.Screen.Width, host.Screen.Height);
        foreach (var item in items)
        {
            var canvas = (Canvas)item.Renderer;
            g.DrawnCanvases.Add((canvas, null, full));
            if (!build) continue;
            try { UiRenderer.DrawCanvas(canvas, list, canvas.WorldToScreen, full, g.TextMeasurer); }
            catch (Exception e) { host.Log.Error($"{canvas.GameObject.Path} (Canvas): {e}"); }
        }
    }

    /// <summary>
    /// Copies the sort keys once per pass, which also lets the overlay pass override them without
    /// touching the canvas.
    /// </summary>
    struct Item
    {
        public Item(IWorldRenderer renderer, int sequence)
        {
            Renderer = renderer;
            Sequence = sequence;
            Layer = renderer.SortingLayer;
            Order = renderer.SortingOrder;
            Group = renderer.SortGroup;
            Z = renderer.GameObject.Transform.Position.Z;
        }

        public IWorldRenderer Renderer;
        public int Sequence, Layer, Order, Group;
        public float Z;
    }

    /// <summary>
    /// A negative result draws a first, beneath b. Z is compared in reverse: 5 against 2 gives a
    /// negative result, so the farther item is drawn first. List.Sort is not stable, so Sequence is
    /// needed to keep ties from changing order between frames.
    /// </summary>
    static int Compare(Item a, Item b)
    {
        if (a.Layer != b.Layer) return a.Layer.CompareTo(b.Layer);
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        if (a.Group != b.Group) return a.Group.CompareTo(b.Group);
        if (a.Z != b.Z) return b.Z.CompareTo(a.Z);
        return a.Sequence.CompareTo(b.Sequence);
    }
}
