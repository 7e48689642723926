/*
 * Checks that Letterbox.Fit gives the largest centred rectangle of the 640 by 1136 shape that a
 * window can hold, on chosen sizes and then over a grid of them. A window with no area still gets
 * a 1 by 1 rectangle.
 */
using Capsules.Desktop.Rendering;
using Microsoft.Xna.Framework;

namespace Capsules.Desktop.Tests.Rendering;

public class LetterboxTests
{
    [Theory]
    [InlineData(640, 1136, 0, 0, 640, 1136)]
    [InlineData(1280, 2272, 0, 0, 1280, 2272)]
    [InlineData(320, 568, 0, 0, 320, 568)]
    // The default window is a hair wider than the design: one-pixel bars top and bottom.
    [InlineData(540, 960, 0, 1, 540, 958)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(1000, 1136, 180, 0, 640, 1136)]
    [InlineData(640, 2000, 0, 432, 640, 1136)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    [InlineData(-50, 300, 0, 149, 1, 1)]
    public void Fits_the_design_aspect_centred(int width, int height, int x, int y, int w, int h)
    {
        // For 1920x1080 the height limits: 1080 * 640 / 1136 = 608.45, cut to 608, and (1920 -
        // 608) / 2 = 656 is the left bar.
        Assert.Equal(new Rectangle(x, y, w, h), Letterbox.Fit(width, height));
    }

    [Fact]
    public void Every_window_shape_keeps_the_aspect_within_a_pixel()
    {
        for (int width = 1; width <= 3000; width += 37)
        for (int height = 1; height <= 3000; height += 41)
        {
            var r = Letterbox.Fit(width, height);
            Assert.True(r.Left >= 0 && r.Top >= 0 && r.Right <= width && r.Bottom <= height, $"{width}x{height}: {r} leaves the window");
            Assert.True(r.Width == width || r.Height == height, $"{width}x{height}: {r} touches no edge");
            Assert.True(Math.Abs((width - r.Right) - r.Left) <= 1 && Math.Abs((height - r.Bottom) - r.Top) <= 1, $"{width}x{height}: {r} is off centre");
            // One pixel is a floor, not a scaled size: a window 1 high would want a width of 0.56,
            // so the aspect cannot hold.
            if (r.Width == 1 || r.Height == 1) continue;
            // Off the ideal shape by less than one pixel along the cut side.
            float idealWidth = r.Height * 640f / 1136f, idealHeight = r.Width * 1136f / 640f;
            // One match is enough, because a pixel of width is worth 1.775 pixels of height.
            Assert.True(Math.Abs(r.Width - idealWidth) < 1f || Math.Abs(r.Height - idealHeight) < 1f, $"{width}x{height}: {r} is out of aspect");
        }
    }
}
