using System.Numerics;

namespace Capsules.Engine;

public enum RenderMode
{
    /// <summary>Over every camera, in screen pixels.</summary>
    ScreenSpaceOverlay,
    /// <summary>Fills <see cref="Canvas.WorldCamera"/>'s viewport and is drawn by it, sorted with its sprites.</summary>
    ScreenSpaceCamera,
    /// <summary>A rectangle in the world, drawn by every camera that sees its layer.</summary>
    WorldSpace,
}

/// <summary>
/// The root of a UI tree: lays its rectangle over the screen (or a camera's viewport) at its scale
/// factor, and draws its children in hierarchy order. Canvases below another canvas draw as part of it.
/// Taps reach it only through an enabled <see cref="GraphicRaycaster"/> on the same object.
/// </summary>
public sealed class Canvas : Component, IWorldRenderer
{
    public RenderMode RenderMode { get; set; }
    public Camera? WorldCamera { get; set; }
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
    /// <summary>Distance in front of the camera in camera mode (depth only; drawing follows sorting).</summary>
    public float PlaneDistance { get; set; } = 100f;
    /// <summary>Sprite pixels that make one canvas unit at sprite pixels-per-unit of this value.</summary>
    public float ReferencePixelsPerUnit { get; set; } = 100f;
    /// <summary>Canvas units to screen pixels; set by a <see cref="CanvasScaler"/> when there is one.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>
    /// Overlay canvases sorted this high stand for the system's own windows over the game (a full-screen ad, a
    /// notice): they are drawn over the full-screen overlay too, as such a window lies over a scene's fade.
    /// </summary>
    public const int OverScreenOverlayOrder = 100;

    public RectTransform? RectTransform => Transform as RectTransform;
    internal bool IsOverScreenOverlay => SortingOrder >= OverScreenOverlayOrder;
    int IWorldRenderer.SortGroup => 1;

    protected internal override void Awake()
    {
        if (RectTransform == null) Log.Warning($"{GameObject.Path}: a Canvas needs a RectTransform and will not be drawn.");
    }

    protected internal override void OnEnable()
    {
        Host.Graphics.Canvases.Add(this);
        Host.LayoutQueue.Mark(Transform);
    }
    protected internal override void OnDisable() => Host.Graphics.Canvases.Remove(this);

    /// <summary>True unless another canvas is above this one.</summary>
    public bool IsRootCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() == null;

    /// <summary>The canvas this one is drawn as part of (itself when it is a root).</summary>
    public Canvas RootCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>()?.RootCanvas ?? this;

    /// <summary>The render mode in effect: camera mode without a camera falls back to the overlay.</summary>
    public RenderMode EffectiveMode =>
        RenderMode == RenderMode.ScreenSpaceCamera && (WorldCamera == null || !WorldCamera.IsAlive) ? RenderMode.ScreenSpaceOverlay : RenderMode;

    /// <summary>The camera that draws (and hit-tests) this canvas, null for the overlay.</summary>
    public Camera? EventCamera => EffectiveMode == RenderMode.ScreenSpaceOverlay ? null : WorldCamera;

    /// <summary>Screen pixels the canvas covers (top-left origin).</summary>
    public Rect PixelRect => EffectiveMode == RenderMode.ScreenSpaceCamera
        ? WorldCamera!.PixelRect
        : new Rect(0, 0, Host.Screen.Width, Host.Screen.Height);

    /// <summary>Canvas world (y up) to screen pixels, for a screen-space canvas.</summary>
    internal Matrix3x2 WorldToScreen => EffectiveMode == RenderMode.ScreenSpaceOverlay
        ? RenderMath.FlipY(Host.Screen.Height)
        : WorldCamera!.WorldToScreenMatrix;

    /// <summary>Places and sizes a root screen-space canvas over its pixels; run in the layout phase.</summary>
    internal void FitToScreen()
    {
        var rt = RectTransform;
        if (rt == null || EffectiveMode == RenderMode.WorldSpace) return;
        var pixels = PixelRect;
        var scaler = GetComponent<CanvasScaler>();
        if (scaler != null && scaler.Enabled) ScaleFactor = scaler.ScaleFactorFor(pixels.Size);
        float s = ScaleFactor > 0 ? ScaleFactor : 1f;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.SizeDelta = pixels.Size / s;
        rt.LocalEulerAngles = Vector3.Zero;
        if (EffectiveMode == RenderMode.ScreenSpaceOverlay)
        {
            var c = pixels.Center;
            rt.LocalPosition = new Vector3(c.X, Host.Screen.Height - c.Y, 0);
            rt.LocalScale = new Vector3(s, s, 1);
        }
        else
        {
            var cam = WorldCamera!;
            var p = cam.Transform.Position;
            float unit = s / cam.PixelsPerUnit;
            rt.LocalPosition = new Vector3(p.X, p.Y, p.Z + PlaneDistance);
            rt.LocalScale = new Vector3(unit, unit, 1);
        }
    }

    public bool IsSeenBy(Camera camera) => EffectiveMode switch
    {
        RenderMode.ScreenSpaceCamera => WorldCamera == camera,
        RenderMode.WorldSpace => camera.SeesLayer(GameObject.Layer),
        _ => false,
    };

    public void Draw(in WorldDrawContext context) =>
        UiRenderer.DrawCanvas(this, context.List, context.WorldToScreen, context.Clip, context.Graphics.TextMeasurer);
}
