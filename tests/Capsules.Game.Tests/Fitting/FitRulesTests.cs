/*
 * Pins the arithmetic of FitRules with fixed numbers: density classes, banner height, viewport
 * fitting, rounding, camera widening and follower steps. The calls are static and take plain
 * values, so no host or scene is needed and the cases can run in any order. Rectangles are
 * fractions of the screen with y counted up from the bottom, and they are compared through Near. A
 * null result from the letterbox and widening rules means that the camera needs no change.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Fitting;

namespace Capsules.Game.Tests.Fitting;

public class FitRulesTests
{
    /// <summary>
    /// The result is the smallest class not below the given dpi: 120 stays 120, while 120.5 already
    /// moves up to 160. Below the lowest class the answer is still 120.
    /// </summary>
    [Theory]
    [InlineData(96f, 120)]
    [InlineData(120f, 120)]
    [InlineData(120.5f, 160)]
    [InlineData(160f, 160)]
    [InlineData(161f, 213)]
    [InlineData(213f, 213)]
    [InlineData(214f, 240)]
    [InlineData(240f, 240)]
    [InlineData(241f, 320)]
    [InlineData(320f, 320)]
    [InlineData(321f, 480)]
    [InlineData(420f, 480)]
    [InlineData(479f, 480)]
    // The densest screens keep the densest class.
    [InlineData(480f, 480)]
    [InlineData(640f, 480)]
    public void Density_classes_change_just_above_each_band_edge(float dpi, int expected) =>
        Assert.Equal(expected, FitRules.GetDpi(dpi));

    /// <summary>
    /// Compares each side to five decimals, since fractions such as 930/1080 have no exact float
    /// value.
    /// </summary>
    static void Near(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 5);
        Assert.Equal(expected.Y, actual.Y, 5);
        Assert.Equal(expected.Width, actual.Width, 5);
        Assert.Equal(expected.Height, actual.Height, 5);
    }

    /// <summary>
    /// At full width a 2:3 picture is 1080 * 3 / 2 = 1620 px tall, or 0.84375 of 1920. The banner
    /// leaves 1770 px, so 150 px are spare and 75 go on each side: y is (150 + 75) / 1920 with the
    /// banner at the bottom and 75 / 1920 with it at the top.
    /// </summary>
    [Theory]
    // A 1080 x 1920 phone at 420 dpi: the 150 px banner strip below or above, the 2:3 picture centred in the rest.
    [InlineData(1080, 1920, 150, Gravity.BOTTOM, 0.1171875f, 0.84375f)]
    [InlineData(1080, 1920, 150, Gravity.TOP, 0.0390625f, 0.84375f)]
    // Wider than the design: the height left beside the banner, full width.
    [InlineData(1920, 1080, 0, Gravity.BOTTOM, 0f, 1f)]
    [InlineData(1920, 1080, 150, Gravity.BOTTOM, 150f / 1080f, 930f / 1080f)]
    [InlineData(1920, 1080, 150, Gravity.TOP, 0f, 930f / 1080f)]
    public void The_viewport_keeps_the_design_aspect_clear_of_the_banner(int w, int h, float banner, Gravity gravity, float y, float height) =>
        Near(new Rect(0, y, 1, height), FitRules.CalcAspect(w, h, banner, 2, 3, gravity));

    /// <summary>
    /// 420 dpi falls in class 480, and the strip is sized from that class, not from the raw 420.
    /// </summary>
    [Fact]
    public void The_banner_height_follows_the_density_class() =>
        Assert.Equal(150f, FitRules.BannerPixels(BannerStrip.HeightDp, 420f));

    /// <summary>
    /// On 1080 x 2160 the picture is 1080 * 1136 / 640 = 1917 px tall, 0.8875 of the screen, which
    /// gives 0.89 and a bar of 0.05625, rounded to 0.06.
    /// </summary>
    [Theory]
    // Taller than the design: bars above and below, rounded to two decimals.
    [InlineData(1080, 2160, 0f, 0.06f, 1f, 0.89f)]
    // Wider: bars left and right.
    [InlineData(1920, 1080, 0.34f, 0f, 0.32f, 1f)]
    [InlineData(1280, 720, 0.34f, 0f, 0.32f, 1f)]
    public void Letterboxing_rounds_to_two_decimals(int w, int h, float x, float y, float width, float height)
    {
        var fitted = FitRules.Letterbox(new Rect(0, 0, 1, 1), w, h, 640, 1136);
        Assert.NotNull(fitted);
        Near(new Rect(x, y, width, height), fitted.Value);
    }

    [Fact]
    public void Letterboxing_leaves_the_design_shape_alone_and_fits_inside_a_room()
    {
        Assert.Null(FitRules.Letterbox(new Rect(0, 0, 1, 1), 640, 1136, 640, 1136));
        // The room above a banner strip on a wide window: the bars go beside the picture, the strip stays clear.
        var room = new Rect(0, 0.1f, 1, 0.9f);
        // The room is 900 px tall, so the picture is 900 * 640 / 1136 = 507 px wide: 0.2535 of
        // 2000, rounded to 0.25, with x at 0.373, rounded to 0.37.
        Near(new Rect(0.37f, 0.1f, 0.25f, 0.9f), FitRules.Letterbox(room, 2000, 1000, 640, 1136)!.Value);
    }

    /// <summary>
    /// 0.125 and 0.375 are exact in binary, so they are true ties: 12.5 goes to 12 and 37.5 to 38.
    /// The other two are not ties and round to the nearest.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0.12f)]
    [InlineData(0.375f, 0.38f)]
    [InlineData(0.5625f, 0.56f)]
    [InlineData(0.0625f, 0.06f)]
    public void Halves_round_to_the_even_neighbour(float value, float expected) =>
        Assert.Equal(expected, FitRules.Round2(value), 6);

    /// <summary>
    /// 2340 / 1080 * 640 / 2 = 693.333. A screen of exactly 9:16, or a wider one, gives null.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 693.333f)]
    [InlineData(1080, 1920, null)]
    [InlineData(1920, 1080, null)]
    public void A_narrow_screen_widens_the_camera_to_keep_the_design_width(int w, int h, float? expected)
    {
        var size = FitRules.WidenedOrthographicSize(w, h, 9, 16, 640);
        if (expected == null) Assert.Null(size);
        else Assert.Equal(expected.Value, size!.Value, 2);
    }

    [Theory]
    // x: no switch, freeze, forward only, backward only, forward winning over backward; the y switches alike.
    [InlineData(1f, 0f, false, false, false, 0.1f, 0f)]
    [InlineData(1f, 0f, true, false, false, 0f, 0f)]
    [InlineData(-1f, 0f, false, true, false, 0f, 0f)]
    [InlineData(1f, 0f, false, true, false, 0.1f, 0f)]
    [InlineData(1f, 0f, false, false, true, 0f, 0f)]
    [InlineData(-1f, 0f, false, false, true, -0.1f, 0f)]
    [InlineData(-1f, 0f, false, true, true, 0f, 0f)]
    [InlineData(0.04f, 0f, false, false, false, 0.04f, 0f)]
    public void A_follower_steps_at_most_the_limit_and_only_where_its_axes_allow(float tx, float ty, bool freeze, bool forward, bool backward, float x, float y)
    {
        // The axes alternate x and y: freeze, then forward only, then backward only.
        var axes = new FitRules.FollowAxes(freeze, false, forward, false, backward, false);
        var next = FitRules.FollowStep(Vector2.Zero, Vector2.Zero, new Vector2(tx, ty), 0.1f, axes);
        Assert.Equal(x, next.X, 5);
        Assert.Equal(y, next.Y, 5);
        // The same forward and backward switches are moved to y with the target below. Freeze is
        // not carried over, so only forward only can stop this step.
        var upward = FitRules.FollowStep(Vector2.Zero, Vector2.Zero, new Vector2(0, -1), 0.1f, new FitRules.FollowAxes(false, false, false, forward, false, backward));
        Assert.Equal(forward ? 0f : -0.1f, upward.Y, 5);
    }

    [Fact]
    public void The_offset_is_where_the_follower_sits_from_the_point_it_tracks()
    {
        // Position and offset are both (0, 2), so the tracked point is the origin. The target is
        // 0.05 away, under the 0.1 limit, and is reached in one step.
        var next = FitRules.FollowStep(new Vector2(0, 2), new Vector2(0, 2), new Vector2(0, 0.05f), 0.1f, default);
        Assert.Equal(new Vector2(0, 2.05f), next);
    }
}
