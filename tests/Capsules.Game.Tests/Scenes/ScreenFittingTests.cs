/*
 * Checks how the 640 x 1136 design picture is fitted into windows of other shapes, and that
 * dragging still works there. Rig starts one machine scene and then changes the window size, so
 * the fitting has to react to a change while running. The tests compare the main camera's pixel
 * rectangle with the window and send drags in screen pixels.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Fitting;
using Capsules.Game.Tests.Machine;

namespace Capsules.Game.Tests.Scenes;

public class ScreenFittingTests
{
    static MachineRig Rig(int width, int height)
    {
        var rig = new MachineRig().Machine(MachineRig.Catalogue((50, "C", false))).Start(r => r.Device(0).IsDailyBonus = false);
        rig.H.Platform.ScreenWidth = width;
        rig.H.Platform.ScreenHeight = height;
        // The new size takes effect only as frames run, so the tests must not measure before this.
        rig.H.Step(2);
        return rig;
    }

    /// <summary>
    /// At 1280 x 720 the height limits the picture, which is about 406 wide with bars at the sides.
    /// At 400 x 1000 the width does, giving about 710 in height with bars above and below. 640 x
    /// 1136 fits exactly.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(400, 1000)]
    [InlineData(640, 1136)]
    [InlineData(2560, 1080)]
    public void Any_window_shows_the_whole_design_picture_centred_with_the_scene_colour_beside_it(int width, int height)
    {
        using var rig = Rig(width, height);
        var main = Camera.Main!;
        var picture = main.PixelRect;
        Assert.Equal(640f / 1136f, picture.Width / picture.Height, 1);
        Assert.True(Math.Abs(picture.Width - width) < 1 || Math.Abs(picture.Height - height) < 1, $"{picture} touches no edge");
        Assert.Equal(width / 2f, picture.Center.X, 0);
        Assert.Equal(height / 2f, picture.Center.Y, 0);
        var canvas = (RectTransform)GameObject.Find("Canvas")!.Transform;
        // The canvas keeps its design size in every window; only the scale to pixels changes.
        Assert.Equal(640f, canvas.Rect.Width, 0);
        Assert.InRange(canvas.Rect.Height, 1116f, 1156f);

        var backdrop = GameObject.Find(SceneFitting.BackdropCameraName)!;
        // Motifs only where bars show: a window of the design's shape has none to draw.
        bool bars = picture.Width < width - 1 || picture.Height < height - 1;
        Assert.Equal(bars, backdrop.GetComponent<BackdropPattern>()!.MotifsShown > 0);
        Assert.Equal(main.BackgroundColor, rig.H.DrawList.ClearColor);
        Assert.Empty(rig.H.Errors);
    }

    [Fact]
    public void A_drag_in_a_wide_window_still_pages_the_machines_and_the_banner_strip_stays_clear()
    {
        using var rig = Rig(1280, 720);
        var pager = (RectTransform)rig.Pager.Transform;
        var from = MachineRig.ScreenPointOf(rig.H, pager);
        // The picture is only about 406 pixels wide here, so 150 pixels is more than a third of a
        // page.
        rig.H.Drag(from, from - new Vector2(150, 0), 10);
        Assert.Equal(1, rig.Pager.HorizontalCurrentPage);

        BannerStrip.Of(rig.H.Host).Show();
        rig.H.Step();
        float strip = BannerStrip.Height(rig.H.Host.Screen);
        Assert.Equal(37.5f, strip);
        var picture = Camera.Main!.PixelRect;
        Assert.True(picture.YMax <= 720 - strip + 0.5f, $"{picture} reaches into the strip");
        // The strip is taken off the height: 720 - 37.5 leaves 682.5, and the picture fills all of
        // it.
        Assert.Equal(720 - strip, picture.Height, 0);
    }

    [Fact]
    public void A_drag_that_starts_on_the_handles_ring_turns_it_instead_of_paging()
    {
        using var rig = Rig(640, 1136);
        var device = rig.Device(0);
        var handle = device.handle!;
        var centre = MachineRig.ScreenPointOf(rig.H, handle);
        var edge = RectTransformUtility.WorldToScreenPoint(handle, handle.TransformPoint(new Vector2(handle.Rect.XMax, handle.Rect.Center.Y)));
        // Half the handle's width in screen pixels; the distances below are multiples of it, so
        // they follow the handle's size.
        float half = edge.X - centre.X;
        // Below the handle's own picture, on the ring of its socket.
        var onRing = centre + new Vector2(0, half * 1.25f);
        // Goes from below the centre to its left, ending 1.2 halves to the side and a quarter
        // below, so it runs around the centre as a turn does. It also moves sideways, which the
        // pager could take for a swipe.
        rig.H.Drag(onRing, onRing + new Vector2(-half * 1.2f, -half), 12);
        rig.H.RunFor(0.3f);
        Assert.True(device.HandleControl!.Angle < 360f, "the handle did not turn");
        Assert.Equal(0, rig.Pager.HorizontalCurrentPage);

        // Beyond the ring the drag belongs to the pager again.
        var beyond = centre + new Vector2(0, half * 1.6f);
        // Starts at 1.6 halves, against 1.25 for the drag that turned the handle.
        rig.H.Drag(beyond, beyond - new Vector2(200, 0), 10);
        Assert.Equal(1, rig.Pager.HorizontalCurrentPage);
    }
}
