namespace Capsules.Engine;

/// <summary>
/// The drawing side of one host: the draw list built each frame, the enabled cameras, world renderers
/// and canvases, the text measurer, the full-screen overlay and the frame capture.
/// </summary>
public sealed class Graphics
{
    readonly List<Camera> cameras = new();
    readonly Registry<IWorldRenderer> renderers = new();
    readonly Registry<Canvas> canvases = new();

    public DrawList DrawList { get; } = new();
    /// <summary>False when nothing reads the draw list (a headless run asking no capture): the render phase then
    /// only orders the canvases for taps and leaves the list empty.</summary>
    public bool DrawListWanted { get; set; } = true;
    public ScreenOverlay Overlay { get; } = new();
    /// <summary>Who captures frames to files; the desktop sets its own, headless runs record the requests.</summary>
    public IFrameCapture FrameCapture { get; set; } = new HeadlessFrameCapture();
    /// <summary>Font metrics for labels; the desktop sets the real font's.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    public IReadOnlyList<Camera> Cameras => cameras;
    internal Registry<IWorldRenderer> Renderers => renderers;
    internal Registry<Canvas> Canvases => canvases;

    public Camera? MainCamera
    {
        get
        {
            foreach (var c in cameras)
                if (c.GameObject.CompareTag("MainCamera")) return c;
            return null;
        }
    }

    readonly List<Camera> sortedCameras = new();

    /// <summary>Root canvases in the order the last frame drew them, with their camera and screen clip.</summary>
    internal List<(Canvas canvas, Camera? camera, Rect clip)> DrawnCanvases { get; } = new();

    /// <summary>The enabled cameras in drawing order: ascending depth, then the order they were enabled.</summary>
    internal List<Camera> SortedCameras()
    {
        sortedCameras.Clear();
        foreach (var cam in cameras)
        {
            int j = sortedCameras.Count;
            while (j > 0 && sortedCameras[j - 1].Depth > cam.Depth) j--;
            sortedCameras.Insert(j, cam);
        }
        return sortedCameras;
    }

    internal void AddCamera(Camera camera)
    {
        if (!cameras.Contains(camera)) cameras.Add(camera);
    }

    internal void RemoveCamera(Camera camera) => cameras.Remove(camera);

    /// <summary>Enabled items with the order they were enabled in, the last tie-break of sorting.</summary>
    internal sealed class Registry<T> where T : class
    {
        readonly List<(T item, int sequence)> items = new();
        int next;

        public int Count => items.Count;
        public T this[int i] => items[i].item;
        public int SequenceAt(int i) => items[i].sequence;

        public void Add(T item)
        {
            foreach (var e in items)
                if (e.item == item) return;
            items.Add((item, ++next));
        }

        public void Remove(T item)
        {
            for (int i = 0; i < items.Count; i++)
                if (items[i].item == item) { items.RemoveAt(i); return; }
        }
    }
}
