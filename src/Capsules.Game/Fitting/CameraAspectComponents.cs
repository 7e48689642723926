using Capsules.Engine;

namespace Capsules.Game.Fitting;

/// <summary>
/// Trims the camera's picture to the shape of <see cref="DesignResolution.Game"/>, leaving bars above and below or at the sides.
/// Beside a <see cref="CameraAspect"/> it trims inside the room that one keeps clear of the banner.
/// </summary>
/// <remarks>Fits again whenever the window changes size.</remarks>
public sealed class CameraAspectComponents : ScreenFitter
{
    public float _sizeH = DesignResolution.Game.Height;
    public float _sizeW = DesignResolution.Game.Width;

    protected override void Fit() =>
        FitWithin(GetComponent<CameraAspect>() is { isActive: true, Enabled: true } aspect ? aspect.Room() : new Rect(0, 0, 1, 1));

    internal void FitWithin(Rect room)
    {
        if (GetComponent<Camera>() is not { } camera) return;
        var screen = Host.Screen;
        camera.ViewportRect = FitRules.Letterbox(room, screen.Width, screen.Height, _sizeW, _sizeH) ?? room;
    }
}
