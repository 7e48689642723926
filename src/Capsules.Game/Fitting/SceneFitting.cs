using Capsules.Engine;

namespace Capsules.Game.Fitting;

/// <summary>
/// Fits a scene to any window: its main camera shows the design picture whole (clear of the banner's strip
/// while the banner shows), its canvases draw into that picture, and a backdrop camera fills the bars
/// beside it with the scene's own colour and a quiet pattern.
/// </summary>
public static class SceneFitting
{
    static readonly DesignResolution Design = DesignResolution.Game;
    /// <summary>The object layer only the backdrop camera draws.</summary>
    public const int BackdropLayer = 30;
    public const string BackdropCameraName = "BackdropCamera";
    const string MotifSprite = "ThrowCapsule_0";

    public record Fitted(Camera Main, Camera Backdrop, BackdropPattern Pattern);

    /// <param name="main">The scene's camera; it is tagged as the main camera.</param>
    /// <param name="backdrop">The scene's backdrop colour, which the bars take too.</param>
    /// <param name="canvases">Root canvases that belong in the picture (not the banner's).</param>
    public static Fitted Apply(Camera main, Color backdrop, params RectTransform[] canvases)
    {
        main.GameObject.Tag = "MainCamera";
        main.BackgroundColor = backdrop;
        main.CullingMask &= ~(1 << BackdropLayer);
        var aspect = main.GameObject.AddComponent<CameraAspect>();
        aspect.fixWidth = Design.Width;
        aspect.fixHeight = Design.Height;
        var bars = main.GameObject.AddComponent<CameraAspectComponents>();
        bars._sizeW = Design.Width;
        bars._sizeH = Design.Height;
        foreach (var root in canvases)
        {
            if (root.GameObject.GetComponent<Canvas>() is not { } canvas) continue;
            canvas.RenderMode = RenderMode.ScreenSpaceCamera;
            canvas.WorldCamera = main;
        }
        var (camera, pattern) = Backdrop(main, backdrop);
        return new Fitted(main, camera, pattern);
    }

    // World units of this camera are design pixels, so the pattern keeps the picture's scale.
    static (Camera, BackdropPattern) Backdrop(Camera main, Color backdrop)
    {
        var obj = new GameObject(BackdropCameraName);
        var camera = obj.AddComponent<Camera>();
        camera.Depth = main.Depth - 1;
        camera.CullingMask = 1 << BackdropLayer;
        camera.BackgroundColor = Darker(backdrop, 0.94f);
        // Under the camera's fill, so its faint darkening on narrow screens stays the scene's colour.
        obj.Host.DrawList.ClearColor = backdrop;
        var widen = obj.AddComponent<CameraAspectComponents2>();
        widen.DefaultOrthographicSize = Design.Height / 2f;
        widen.MaxDesignWidth = Design.Width;
        widen.MaxDesignHeight = Design.Height;
        var pattern = obj.AddComponent<BackdropPattern>();
        pattern.motif = obj.Host.Sprites.Find(MotifSprite);
        pattern.tint = Darker(backdrop, 0.8f).WithAlpha(0.22f);
        pattern.picture = main;
        return (camera, pattern);
    }

    static Color Darker(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);
}
