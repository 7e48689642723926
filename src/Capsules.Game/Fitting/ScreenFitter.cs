using Capsules.Engine;

namespace Capsules.Game.Fitting;

/// <summary>
/// A fitting component: it fits once when created and again whenever the screen's size or density, or the
/// banner, changes (a desktop window is resized, goes full screen or moves to another display).
/// </summary>
public abstract class ScreenFitter : Component
{
    (int width, int height, float dpi, int banner) fittedFor;

    protected override void Awake() => Refit();

    protected override void LateUpdate()
    {
        if (Signature() != fittedFor) Refit();
    }

    /// <summary>Fits now, whatever was fitted before.</summary>
    public void Refit()
    {
        fittedFor = Signature();
        Fit();
    }

    protected abstract void Fit();

    (int, int, float, int) Signature()
    {
        var screen = Host.Screen;
        return (screen.Width, screen.Height, screen.Dpi, BannerStrip.Of(Host).Version);
    }
}
