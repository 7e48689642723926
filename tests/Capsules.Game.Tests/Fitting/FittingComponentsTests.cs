/*
 * Runs the fitting components on a headless host and checks what they do to cameras, followers and
 * UI rectangles frame by frame. Each test builds its own host, creates objects in it, changes the
 * window, banner or target, and steps before reading the result. The expected numbers follow the
 * same arithmetic as FitRules, so these tests mainly guard the wiring: that a component notices a
 * change, applies it and undoes it when the cause is gone.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Fitting;

namespace Capsules.Game.Tests.Fitting;

public class FittingComponentsTests
{
    /// <summary>
    /// The host must be made current before a test creates objects, because new GameObject is given
    /// no host. The caller disposes it.
    /// </summary>
    static HeadlessHost Host(int width, int height, float dpi = 96f)
    {
        var h = new HeadlessHost(platform: new HeadlessPlatform { ScreenWidth = width, ScreenHeight = height, Dpi = dpi });
        h.Host.MakeCurrent();
        return h;
    }

    [Theory]
    [InlineData(Gravity.BOTTOM, 0.1171875f)]
    [InlineData(Gravity.TOP, 0.0390625f)]
    public void A_camera_keeps_the_banner_strip_clear_while_the_banner_shows_and_gets_it_back_after(Gravity gravity, float y)
    {
        using var h = Host(1080, 1920, 420f);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var aspect = camera.GameObject.AddComponent<CameraAspect>();
        aspect.gravity = gravity;
        // The component works during a frame, so each change to the banner needs a step before the
        // viewport is read.
        h.Step();
        Assert.Equal(480, aspect.GetDpi());
        // The default 2:3 design, centred, while no banner shows.
        Assert.Equal(0.078125f, camera.ViewportRect.Y, 5);
        Assert.Equal(0.84375f, camera.ViewportRect.Height, 5);

        BannerStrip.Of(h.Host).Show();
        h.Step();
        Assert.Equal(150f, aspect.adHeight);
        Assert.Equal(y, camera.ViewportRect.Y, 5);
        // The height does not change with the banner, since 1620 px still fit in the 1770 px left;
        // the picture only moves.
        Assert.Equal(0.84375f, camera.ViewportRect.Height, 5);

        BannerStrip.Of(h.Host).Hide();
        h.Step();
        Assert.Equal(0f, aspect.adHeight);
        Assert.Equal(0.078125f, camera.ViewportRect.Y, 5);
    }

    [Fact]
    public void Letterboxing_follows_a_resized_window_and_a_narrow_one_widens_the_camera()
    {
        using var h = Host(1080, 1920);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.GameObject.AddComponent<CameraAspectComponents>();
        var widen = new GameObject("Wide").AddComponent<Camera>();
        // White is set before the component is added, so the last assertion can tell a restored
        // colour from the one used while widened.
        widen.BackgroundColor = Color.White;
        widen.GameObject.AddComponent<CameraAspectComponents2>();
        h.Step();
        Assert.Equal(5f, widen.OrthographicSize);

        h.Platform.ScreenHeight = 2160;
        h.Step();
        Assert.Equal(new Rect(0, 0.06f, 1, 0.89f), camera.ViewportRect);

        h.Platform.ScreenHeight = 2340;
        h.Step();
        // The size comes from the window's height over its width times half the design width of
        // 640, about 693.33.
        Assert.Equal(2340f / 1080f * 640f * 0.5f, widen.OrthographicSize, 2);
        Assert.Equal(Color.Black.WithAlpha(0.1f), widen.BackgroundColor);

        h.Platform.ScreenWidth = 1920;
        h.Platform.ScreenHeight = 1080;
        h.Step();
        Assert.Equal(0.34f, camera.ViewportRect.X, 5);
        Assert.Equal(0.32f, camera.ViewportRect.Width, 5);
        // Back on a wide window the camera must regain its own size and colour, so the component
        // has to keep the values from before it widened.
        Assert.Equal(5f, widen.OrthographicSize);
        Assert.Equal(Color.White, widen.BackgroundColor);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void A_follower_reaches_a_target_one_unit_away_in_ten_frames_unless_it_may_only_go_back(bool backwardOnly, float reached)
    {
        using var h = Host(640, 1136);
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(1, 0, 0);
        var follower = new GameObject("Follower");
        follower.Transform.Position = new Vector3(0, 0, -10);
        var follow = follower.AddComponent<CameraFollow>();
        follow.TargetObject = target;
        follow.backwardOnly_X = backwardOnly;
        // At 0.1 a frame, nine frames bring the follower to about 0.9, still short of 1.
        h.Step(9);
        // A follower that may only go back stays at 0, which is not below its expected 0, so that
        // case is let through here.
        Assert.True(follower.Transform.Position.X < reached || backwardOnly);
        h.Step(5);
        // Exact equality holds because the last step lands on the target and does not pass it. The
        // spare frames absorb float error in the sum, and z keeps its -10.
        Assert.Equal(new Vector3(reached, 0, -10), follower.Transform.Position);
    }

    [Fact]
    public void A_follower_without_a_target_finds_one_by_tag()
    {
        using var h = Host(640, 1136);
        var target = new GameObject("Player") { Tag = "Player" };
        target.Transform.Position = new Vector3(0, 0.05f, 0);
        // Set up before it is enabled, as a scene sets its fields.
        var follower = new GameObject("Follower");
        // Inactive while it is set up, so that the component does not start before targetTag has
        // its value.
        follower.SetActive(false);
        var follow = follower.AddComponent<CameraFollow>();
        follow.targetTag = "Player";
        follower.SetActive(true);
        h.Step();
        Assert.Same(target, follow.TargetObject);
        // 0.05 is within one step's limit, so a single frame both finds the target and reaches it.
        Assert.Equal(0.05f, follow.Transform.Position.Y, 5);
    }

    [Fact]
    public void A_base_plate_takes_its_pictures_proportions_and_a_row_its_grandparents_width()
    {
        using var h = Host(640, 1136);
        var root = RectTransform.CreateObject("Canvas");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        var plate = RectTransform.Create("Plate", root.Transform);
        plate.SizeDelta = new Vector2(120, 120);
        var image = plate.GameObject.AddComponent<Image>();
        var aspect = BaseAspect.Attach(image);
        image.Sprite = new Sprite("Wide", new Texture("t", null, 256, 256), new Rect(0, 0, 200, 100), new Vector2(0.5f, 0.5f));
        // The picture is assigned after Attach, so the component has to be told to take its
        // proportions again.
        aspect.UpdateSourceImage();
        h.Step();
        // The sprite's 200 x 100 rectangle counts, not its square texture: a width of 120 at 2:1
        // gives a height of 60.
        Assert.Equal(new Vector2(120, 60), plate.Rect.Size);

        var list = RectTransform.Create("List", root.Transform);
        list.SizeDelta = new Vector2(300, 400);
        var content = RectTransform.Create("Content", list);
        var row = RectTransform.Create("Row", content);
        row.GameObject.AddComponent<LayoutElement>();
        row.GameObject.AddComponent<WidthFitParent>();
        // No frame runs in between, so the width must be set as the component is added. It is the
        // 300 of List, two levels up, and it goes to the LayoutElement, which is added first.
        Assert.Equal(300f, row.GameObject.GetComponent<LayoutElement>()!.MinWidth);
    }
}
