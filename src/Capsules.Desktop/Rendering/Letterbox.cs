using Microsoft.Xna.Framework;

namespace Capsules.Desktop.Rendering;

/// <summary>The largest rectangle of the design aspect that fits the window, centred; bars fill the rest.</summary>
public static class Letterbox
{
    public const int DesignWidth = 640;
    public const int DesignHeight = 1136;

    public static Rectangle Fit(int width, int height)
    {
        width = Math.Max(width, 1);
        height = Math.Max(height, 1);
        // Compare in integers so a window of exactly the design aspect gets no bar from rounding.
        long wide = (long)width * DesignHeight, tall = (long)height * DesignWidth;
        int w = wide > tall ? (int)(tall / DesignHeight) : width;
        int h = wide > tall ? height : (int)(wide / DesignWidth);
        w = Math.Max(w, 1);
        h = Math.Max(h, 1);
        return new Rectangle((width - w) / 2, (height - h) / 2, w, h);
    }
}
