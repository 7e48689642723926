using System.Numerics;
using Capsules.Engine.Tests.Ui;

namespace Capsules.Engine.Tests.Rendering;

/// <summary>A host whose frames nobody reads builds no draw list, yet taps land and a capture still gets its frame.</summary>
public class UnreadFrameTests
{
    [Fact]
    public void An_unread_frame_is_not_drawn_but_taps_land_and_a_capture_gets_its_frame()
    {
        using var s = new UiScene();
        int clicks = 0;
        UiScene.AddButton("Ok", s.Root, new Vector2(200, 100), Vector2.Zero, () => clicks++);
        s.Host.Host.Graphics.DrawListWanted = false;
        s.Host.Step();
        Assert.Equal(0, s.Host.DrawList.Count);

        s.Host.Tap(320, 568);
        Assert.Equal(1, clicks);

        int drawnForCapture = 0;
        s.Host.Host.Graphics.FrameCapture.Capture(new CaptureRequest("frame.png", CaptureFormat.Png, null,
            _ => drawnForCapture = s.Host.DrawList.Count));
        s.Host.Step();
        Assert.True(drawnForCapture > 0);
        s.Host.Step();
        Assert.Equal(0, s.Host.DrawList.Count);
    }
}
