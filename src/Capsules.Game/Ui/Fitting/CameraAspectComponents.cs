using Capsules.Engine;

namespace Capsules.Game.Ui;

/// <summary>
/// Letterboxes or pillarboxes its camera to the design resolution. With a <see cref="CameraAspect"/> on the
/// same camera it bars the room that one leaves, so a wide window keeps the banner's strip too.
/// </summary>
/// <remarks>It stays on its camera (rather than leaving once it has acted) so that a resized window is fitted again.</remarks>
public sealed class CameraAspectComponents : ScreenFitter
{
    public float _sizeH = DesignResolution.Game.Height;
    public float _sizeW = DesignResolution.Game.Width;

    protected override void Fit() => FitWithin(GetComponent<CameraAspect>() is { isActive: true, Enabled: true } aspect ? aspect.Room() : new Rect(0, 0, 1, 1));

    internal void FitWithin(Rect room)
    {
        if (GetComponent<Camera>() is not { } camera) return;
        var screen = Host.Screen;
        camera.ViewportRect = FitRules.Letterbox(room, screen.Width, screen.Height, _sizeW, _sizeH) ?? room;
    }
}
