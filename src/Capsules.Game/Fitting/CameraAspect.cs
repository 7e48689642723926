using Capsules.Engine;

namespace Capsules.Game.Fitting;

/// <summary>
/// Gives the main camera no more than the game's portrait shape across the whole width of the window,
/// centred in what the banner leaves free while one is up. Wide windows need the
/// <see cref="CameraAspectComponents"/> beside it, which narrows that room to the picture's width.
/// </summary>
public sealed class CameraAspect : ScreenFitter
{
    public bool isActive = true;
    public bool showAds = true;
    public float fixWidth = 2f, fixHeight = 3f;
    /// <summary>The banner's height in density-independent units; its height in pixels once fitted.</summary>
    public float adHeight = BannerStrip.HeightDp;
    public Gravity gravity = Gravity.BOTTOM;

    float? heightDp;

    /// <summary>The standard density bucket this window's dots per inch fall in.</summary>
    public int GetDpi() => FitRules.GetDpi(Host.Screen.Dpi);

    /// <summary>The viewport for a design of <paramref name="width"/> : <paramref name="height"/> on this screen.</summary>
    public Rect CalcAspect(float width, float height)
    {
        var screen = Host.Screen;
        return FitRules.CalcAspect(screen.Width, screen.Height, adHeight, width, height, gravity);
    }

    /// <summary>The room this camera has for its picture; the whole screen when inactive.</summary>
    public Rect Room()
    {
        if (!isActive) return new Rect(0, 0, 1, 1);
        // The density-independent height is kept, so a refit at another density starts again from it.
        heightDp ??= adHeight;
        adHeight = showAds && BannerStrip.Of(Host).IsShowing ? heightDp.Value * GetDpi() / FitRules.BaseDensity : 0f;
        return CalcAspect(fixWidth, fixHeight);
    }

    protected override void Fit()
    {
        if (!isActive || GetComponent<Camera>() is not { } camera) return;
        var room = Room();
        if (GetComponent<CameraAspectComponents>() is { Enabled: true } bars) bars.FitWithin(room);
        else camera.ViewportRect = room;
    }
}
