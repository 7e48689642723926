using Capsules.Engine;

namespace Capsules.Game.Fitting;

/// <summary>
/// Whether the advertising banner is on screen, for the cameras that keep its strip clear. The ad layer
/// sets it when it shows or hides the banner; <see cref="Height"/> is the strip's height in pixels.
/// </summary>
public sealed class BannerStrip
{
    /// <summary>The banner's height in density-independent units.</summary>
    public const float HeightDp = 50f;

    public bool IsShowing { get; private set; }
    /// <summary>Counts changes, so fitters notice a hide and show between two of their looks.</summary>
    public int Version { get; private set; }

    public static BannerStrip Of(Host host) => host.Statics.GetOrCreate(static () => new BannerStrip());

    public void Show() => Set(true);

    public void Hide() => Set(false);

    void Set(bool showing)
    {
        if (showing == IsShowing) return;
        IsShowing = showing;
        Version++;
    }

    /// <summary>The strip's height in pixels on <paramref name="screen"/>.</summary>
    public static float Height(Screen screen) => FitRules.BannerPixels(HeightDp, screen.Dpi);
}
