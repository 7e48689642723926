/*
 * Checks how a camera converts between world, viewport and screen coordinates, and which camera
 * counts as the main one. MakeCamera makes the given host current before it builds the camera, so
 * each test creates its own HeadlessHost first. Viewport points run from 0 to 1 with y up inside
 * the camera's rectangle; screen points are pixels with y down.
 */
using System.Numerics;

namespace Capsules.Engine.Tests.Rendering;

public class CameraTests
{
    static Camera MakeCamera(HeadlessHost h, Rect viewport, float size = 5f, Vector3 position = default)
    {
        h.Host.MakeCurrent();
        var cam = new GameObject("Camera").AddComponent<Camera>();
        cam.ViewportRect = viewport;
        cam.OrthographicSize = size;
        cam.Transform.LocalPosition = position;
        return cam;
    }

    [Theory]
    // viewport (x, y, w, h), world point -> viewport point; screen 640 x 1136
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 0.5f, 0.5f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 5f, 0.5f, 1f)]
    [InlineData(0f, 0f, 1f, 1f, 2.8169f, -5f, 1f, 0f)]
    // Half the screen's height: the same orthographic size shows the same height, so half the width.
    [InlineData(0f, 0.25f, 1f, 0.5f, 5.6338f, 2.5f, 1f, 0.75f)]
    [InlineData(0.5f, 0f, 0.5f, 1f, 1.4085f, 0f, 1f, 0.5f)]
    public void World_points_map_to_the_viewport(float vx, float vy, float vw, float vh, float wx, float wy, float px, float py)
    {
        using var h = new HeadlessHost();
        // With a half height of 5, the half width is 5 * 640 / 1136 = 2.8169 on the full screen
        // and 5 * 320 / 1136 = 1.4085 in the right half. From z = -10 the points at z = 0 are 10
        // away, which is the Z expected below.
        var cam = MakeCamera(h, new Rect(vx, vy, vw, vh), position: new Vector3(0, 0, -10));
        var p = cam.WorldToViewportPoint(new Vector3(wx, wy, 0));
        Assert.Equal(px, p.X, 3);
        Assert.Equal(py, p.Y, 3);
        Assert.Equal(10, p.Z, 3);
        var back = cam.ViewportToWorldPoint(p);
        Assert.Equal(wx, back.X, 2);
        Assert.Equal(wy, back.Y, 2);
    }

    [Fact]
    public void Screen_points_are_pixels_from_the_top_left_of_the_viewport_rectangle()
    {
        using var h = new HeadlessHost();
        // The lower half of a 640 x 1136 screen, looking at (1, 2).
        var cam = MakeCamera(h, new Rect(0, 0, 1, 0.5f), size: 2.84f, position: new Vector3(1, 2, -10));
        // The viewport rectangle counts y from the bottom, the pixel rectangle from the top, so
        // the lower half starts at y = 568.
        Assert.Equal(new Rect(0, 568, 640, 568), cam.PixelRect);
        // 568 px show 2 * 2.84 = 5.68 units.
        Assert.Equal(100, cam.PixelsPerUnit, 3);
        var centre = cam.WorldToScreenPoint(new Vector3(1, 2, 0));
        // Points count from the top left of the whole screen: 568 + 284 = 852.
        Assert.Equal(new Vector2(320, 852), new Vector2(centre.X, centre.Y));
        var upRight = cam.WorldToScreenPoint(new Vector3(2, 3, 0));
        Assert.Equal(420, upRight.X, 3);
        Assert.Equal(752, upRight.Y, 3);
        // The 10 is the distance from the camera, which puts the point on the plane z = 0.
        var world = cam.ScreenToWorldPoint(new Vector3(420, 752, 10));
        Assert.Equal(2, world.X, 3);
        Assert.Equal(3, world.Y, 3);
        Assert.Equal(new Vector3(1, 1, 0), cam.ScreenToViewportPoint(new Vector3(640, 568, 0)));
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), cam.ScreenToViewportPoint(new Vector3(320, 852, 0)));
        Assert.Equal(new Vector3(640, 568, 0), cam.ViewportToScreenPoint(new Vector3(1, 1, 0)));
    }

    [Fact]
    public void The_main_camera_is_the_one_tagged_so()
    {
        using var h = new HeadlessHost();
        MakeCamera(h, new Rect(0, 0, 1, 1));
        // A camera exists but has no tag, and it isn't taken as a substitute.
        Assert.Null(Camera.Main);
        var main = MakeCamera(h, new Rect(0, 0, 1, 1));
        main.GameObject.Tag = "MainCamera";
        Assert.Same(main, Camera.Main);
        main.Enabled = false;
        Assert.Null(Camera.Main);
    }
}
