namespace Capsules.Engine;

/// <summary>The screen size and density the frame is laid out, drawn and hit-tested with; read from the platform each frame.</summary>
public sealed class Screen
{
    public int Width { get; private set; } = DesignResolution.Game.Width;
    public int Height { get; private set; } = DesignResolution.Game.Height;
    public float Dpi { get; private set; } = 96f;

    internal void Refresh(IPlatformServices platform)
    {
        // A minimised window reports zero; keep the last real size so layout never divides by it.
        if (platform.ScreenWidth > 0) Width = platform.ScreenWidth;
        if (platform.ScreenHeight > 0) Height = platform.ScreenHeight;
        if (platform.Dpi > 0) Dpi = platform.Dpi;
    }
}
