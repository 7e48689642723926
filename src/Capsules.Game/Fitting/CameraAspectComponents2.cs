using Capsules.Engine;

namespace Capsules.Game.Fitting;

/// <summary>On a window slimmer than 9:16 the camera sees more of the world, so nothing of the picture's width is cut off.</summary>
public sealed class CameraAspectComponents2 : ScreenFitter
{
    public int MaxDesignHeight = DesignResolution.Game.Height;
    public int MaxDesignWidth = DesignResolution.Game.Width;
    public float DesignRatioW = 9f;
    public float DesignRatioH = 16f;
    public float DefaultOrthographicSize = 5f;

    static readonly Color NarrowBackground = Color.Black.WithAlpha(0.1f);

    Color? ownBackground;

    protected override void Fit()
    {
        if (GetComponent<Camera>() is not { } camera) return;
        var screen = Host.Screen;
        var widened = FitRules.WidenedOrthographicSize(screen.Width, screen.Height, DesignRatioW, DesignRatioH, MaxDesignWidth);
        camera.OrthographicSize = widened ?? DefaultOrthographicSize;
        // A window made wide again gets its own background back.
        ownBackground ??= camera.BackgroundColor;
        camera.BackgroundColor = widened != null ? NarrowBackground : ownBackground.Value;
    }
}
