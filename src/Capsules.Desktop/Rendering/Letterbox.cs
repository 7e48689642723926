using Microsoft.Xna.Framework;

namespace Capsules.Desktop.Rendering;

/// <summary>The largest rectangle of the design aspect that fits the window, centred; bars fill the rest.</summary>
public static class Letterbox
{
    public static Rectangle Fit(int width, int height)
    {
        var design = Capsules.Engine.DesignResolution.Game;
        width = Math.Max(width, 1);
        height = Math.Max(height, 1);
        // Compare in integers so a window of exactly the design aspect gets no bar from rounding.
        long wide = (long)width * design.Height, tall = (long)height * design.Width;
        int w = wide > tall ? (int)(tall / design.Height) : width;
        int h = wide > tall ? height : (int)(wide / design.Width);
        w = Math.Max(w, 1);
        h = Math.Max(h, 1);
        return new Rectangle((width - w) / 2, (height - h) / 2, w, h);
    }
}
