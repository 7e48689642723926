using Capsules.Desktop.Hosting;
using Microsoft.Xna.Framework;

namespace Capsules.Desktop.Tests.Hosting;

public class FirstWindowTests
{
    // Client rectangles (x, y, width, height) within a usable area of 1366 x 741 below a 27-pixel panel.
    [Theory]
    // Before it shows: shrunk to the same shape and centred, with room for a title bar below the panel.
    [InlineData(0, 0, 540, 960, FirstWindow.FrameTop, 8, FirstWindow.FrameBottom, 8, true, 488, 67, 390, 693)]
    // Framed by the window manager with a 20-pixel title: a window hanging off the bottom shrinks a little and comes up.
    [InlineData(480, 60, 405, 720, 20, 1, 4, 1, false, 480, 47, 403, 717)]
    // Already inside its frame: left alone.
    [InlineData(480, 60, 300, 533, 20, 1, 4, 1, false, 480, 60, 300, 533)]
    // Off the left edge: moved right, its size kept.
    [InlineData(-50, 100, 300, 533, 20, 1, 4, 1, false, 1, 100, 300, 533)]
    public void The_window_and_its_frame_fit_the_usable_area(int x, int y, int w, int h, int top, int left, int bottom, int right, bool centre,
        int ex, int ey, int ew, int eh)
    {
        var usable = new Rectangle(0, 27, 1366, 741);
        var fitted = FirstWindow.Fit(usable, new Rectangle(x, y, w, h), top, left, bottom, right, centre);
        Assert.Equal(new Rectangle(ex, ey, ew, eh), fitted);
    }
}
