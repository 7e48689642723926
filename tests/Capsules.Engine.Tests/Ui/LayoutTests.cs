/*
 * Checks where UI rectangles end up: anchors and pivots, canvas scaling, reparenting, layout
 * groups, fitters and aspect keepers. Each test builds a hierarchy in a UiScene and steps the host
 * before reading a result that depends on layout or scaling. Two coordinate systems meet here:
 * DrawnRect gives screen pixels with y running down, while anchored positions and the results of
 * Relative have y running up, so a move down is negative in the second and positive in the first.
 */
using System.Numerics;
using Capsules.Engine.Tests.Rendering;

namespace Capsules.Engine.Tests.Ui;

public class LayoutTests
{
    /// <summary>
    /// The colour by which DrawnRect finds the test image among the drawn quads.
    /// </summary>
    static readonly Color Marker = new(0.2f, 0.4f, 0.6f);

    /// <summary>
    /// Steps a frame first, so that changes made since the last one are in the draw list before it
    /// is read.
    /// </summary>
    static Rect DrawnRect(UiScene s)
    {
        s.Host.Step();
        return DrawListReading.ScreenRect(s.Host.DrawList.QuadOf(Marker));
    }

    /// <summary>
    /// In the second row the anchor and pivot are the top-left corner, so (10, -20) lands at (10,
    /// 20) on screen. In the fourth the anchors span the parent and the size is added to its own:
    /// 640 - 40 = 600 and 1136 - 100 = 1036, centred at (20, 50). In the last the pivot is the
    /// bottom-left corner, so the box stands on the screen's centre, with its top at 568 - 50 =
    /// 518.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> screen rect (x, y, w, h), top-left origin
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50, 270, 543, 100, 50)]
    [InlineData(0, 1, 0, 1, 0, 1, 10, -20, 100, 50, 10, 20, 100, 50)]
    [InlineData(1, 0, 1, 0, 1, 0, -10, 20, 100, 50, 530, 1066, 100, 50)]
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -40, -100, 20, 50, 600, 1036)]
    [InlineData(0, 1, 1, 1, 0.5f, 1, 0, 0, 0, 88, 0, 0, 640, 88)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 0, 0, 100, 50, 320, 518, 100, 50)]
    public void Anchors_pivot_position_and_size_place_the_rectangle(
        float aMinX, float aMinY, float aMaxX, float aMaxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY, float x, float y, float w, float h)
    {
        using var s = new UiScene();
        var image = UiScene.AddImage("Box", s.Root, Vector2.Zero);
        image.Color = Marker;
        var rt = image.RectTransform!;
        rt.AnchorMin = new Vector2(aMinX, aMinY);
        rt.AnchorMax = new Vector2(aMaxX, aMaxY);
        rt.Pivot = new Vector2(pivotX, pivotY);
        rt.SizeDelta = new Vector2(sizeX, sizeY);
        rt.AnchoredPosition = new Vector2(posX, posY);
        DrawListReading.Near(new Rect(x, y, w, h), DrawnRect(s));
    }

    /// <summary>
    /// Match 0 follows the width and 1 the height: on 1080 by 1920 that is 1080 / 640 = 1.6875 or
    /// 1920 / 1136 = 1.690141. At 1280 by 2272 both ratios are 2, so the match makes no difference.
    /// </summary>
    [Theory]
    // screen, match -> scale factor of the 640 x 1136 design
    [InlineData(640, 1136, 0f, 1f)]
    [InlineData(1280, 2272, 0.5f, 2f)]
    [InlineData(1080, 1920, 0f, 1.6875f)]
    [InlineData(1080, 1920, 1f, 1.690141f)]
    [InlineData(320, 1136, 1f, 1f)]
    [InlineData(320, 1136, 0f, 0.5f)]
    public void The_reference_resolution_scales_to_the_screen(int width, int height, float match, float scale)
    {
        using var s = new UiScene(width, height, match);
        var image = UiScene.AddImage("Box", s.Root, new Vector2(100, 100), new Vector2(50, 0));
        image.Color = Marker;
        var drawn = DrawnRect(s);
        Assert.Equal(scale, s.Canvas.ScaleFactor, 4);
        // The box is 100 wide and centred 50 to the right, so its left edge sits on the screen's
        // centre line at any scale.
        DrawListReading.Near(new Rect(width / 2f + (50 - 50) * scale, height / 2f - 50 * scale, 100 * scale, 100 * scale), drawn, 0.05f);
        // The root is measured in design units: at scale 0.5 a screen of 320 by 1136 makes it 640
        // by 2272.
        Assert.Equal(width / scale, s.Root.Rect.Width, 2);
        Assert.Equal(height / scale, s.Root.Rect.Height, 2);
    }

    /// <summary>
    /// The scale is the smaller of width / 640 and height / 1136: for 1920 by 1080 the ratios are 3
    /// and 0.950704, for 320 by 300 they are 0.5 and 0.264085.
    /// </summary>
    [Theory]
    // screen -> scale at which the whole 640 x 1136 design fits
    [InlineData(640, 1136, 1f)]
    [InlineData(1920, 1080, 0.950704f)]
    [InlineData(640, 2272, 1f)]
    [InlineData(320, 300, 0.264085f)]
    public void Shrink_to_fit_takes_the_smaller_scale_so_the_whole_reference_shows(int width, int height, float scale)
    {
        // Match 0 on its own would follow the width and give 3 on the wide screen, so ShrinkToFit
        // has to override it.
        using var s = new UiScene(width, height, 0f);
        s.Scaler.ShrinkToFit = true;
        s.Host.Step();
        Assert.Equal(scale, s.Canvas.ScaleFactor, 4);
    }

    [Fact]
    public void A_window_resize_keeps_top_anchored_elements_at_the_top()
    {
        using var s = new UiScene();
        // The width of 0 is added to the span between the anchors set below, which is the full
        // 640.
        var image = UiScene.AddImage("Bar", s.Root, new Vector2(0, 100));
        image.Color = Marker;
        var rt = image.RectTransform!;
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.AnchoredPosition = new Vector2(0, -10);
        DrawListReading.Near(new Rect(0, 10, 640, 100), DrawnRect(s));

        // The anchored position counts from the parent's top edge, so the extra 264 pixels appear
        // below the bar and its offset stays -10.
        s.Host.Platform.ScreenHeight = 1400;
        DrawListReading.Near(new Rect(0, 10, 640, 100), DrawnRect(s));
        Assert.Equal(new Vector2(0, -10), rt.AnchoredPosition);
        Assert.Equal(1400, s.Root.Rect.Height);
    }

    [Fact]
    public void Reparenting_keeps_the_anchored_position_or_the_world_position_as_asked()
    {
        using var s = new UiScene();
        var left = UiScene.Element("Left", s.Root, new Vector2(200, 200), new Vector2(-200, 0));
        var right = UiScene.Element("Right", s.Root, new Vector2(300, 300), new Vector2(200, 100));
        // The last argument sets up the root of the prefab; the anchor is the parent's top-left
        // corner, from which both positions below are counted.
        var template = new Prefab("Cell", RectTransform.CreateObject, root =>
        {
            var rt = (RectTransform)root.Transform;
            rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
            rt.SizeDelta = new Vector2(20, 20);
            rt.AnchoredPosition = new Vector2(15, -15);
        });
        var cell = (RectTransform)Component.Instantiate(template, left).Transform;
        Assert.Equal(new Vector2(15, -15), cell.AnchoredPosition);
        // Left's top-left corner is at (-300, 100) from the root's centre; adding (15, -15) gives
        // (-285, 85).
        Assert.Equal(new Vector2(-285, 85), cell.Position.AsVector2() - s.Root.Position.AsVector2());

        var world = cell.Position;
        cell.SetParent(right, worldPositionStays: true);
        Assert.Equal(world, cell.Position);
        // Right's top-left corner is at (50, 250), so staying in place takes an offset of (-285 -
        // 50, 85 - 250).
        Assert.Equal(new Vector2(-335, -165), cell.AnchoredPosition);

        cell.SetParent(left, worldPositionStays: false);
        // Without keeping the world position the offset is carried over unchanged, and the cell
        // moves along with its new parent's corner.
        Assert.Equal(new Vector2(-335, -165), cell.AnchoredPosition);
    }

    [Fact]
    public void A_horizontal_row_sizes_and_places_its_children()
    {
        using var s = new UiScene();
        var row = UiScene.Element("Buttons", s.Root, new Vector2(400, 100));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new RectOffset(10, 10, 5, 5);
        group.Spacing = 20;
        var ok = UiScene.Element("Ok", row, new Vector2(50, 50));
        var cancel = UiScene.Element("Cancel", row, new Vector2(50, 50));
        s.Host.Step();
        // Controlled and expanded: (400 - 20 padding - 20 spacing) / 2 each, full inner height.
        Assert.Equal(new Rect(-190, -45, 180, 90), Relative(ok, row));
        // The first button ends at -190 + 180 = -10, and the spacing of 20 puts the second at 10.
        // The height is 100 less 5 of padding at top and bottom.
        Assert.Equal(new Rect(10, -45, 180, 90), Relative(cancel, row));

        // One button left: it takes the whole row, as the dialog's OK-only layout needs.
        cancel.GameObject.SetActive(false);
        s.Host.Step();
        // An inactive child takes no room and no spacing either, leaving 400 - 20 = 380.
        Assert.Equal(new Rect(-190, -45, 380, 90), Relative(ok, row));

        // Sizes left to the children, centred.
        cancel.GameObject.SetActive(true);
        group.ChildControlWidth = group.ChildControlHeight = false;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        group.ChildAlignment = TextAnchor.MiddleCenter;
        // The group has overwritten these sizes in the earlier steps, so they are set again now
        // that it no longer controls them.
        ok.SizeDelta = cancel.SizeDelta = new Vector2(50, 50);
        s.Host.Step();
        // The two buttons and the gap take 50 + 20 + 50 = 120, so a centred row starts at -60.
        Assert.Equal(new Rect(-60, -25, 50, 50), Relative(ok, row));
        Assert.Equal(new Rect(10, -25, 50, 50), Relative(cancel, row));
    }

    [Fact]
    public void A_three_column_grid_with_a_fitted_content_height()
    {
        using var s = new UiScene();
        var content = UiScene.Element("Content", s.Root, new Vector2(600, 0));
        // With the pivot at the top centre the content grows downwards, and its cells lie at
        // negative y below the top edge at 0.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.CellSize = new Vector2(200, 200);
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var cells = Enumerable.Range(0, 7).Select(i => UiScene.Element("Cell" + i, content, new Vector2(10, 10))).ToList();
        s.Host.Step();
        // Seven cells in three columns need three rows, 3 * 200 = 600. The seventh is alone in the
        // third row, at the left, with its lower edge at -600.
        Assert.Equal(600, content.Rect.Height);
        Assert.Equal(new Rect(-300, -200, 200, 200), Relative(cells[0], content));
        Assert.Equal(new Rect(100, -200, 200, 200), Relative(cells[2], content));
        Assert.Equal(new Rect(-300, -600, 200, 200), Relative(cells[6], content));
    }

    [Fact]
    public void Labels_in_a_column_get_their_text_heights()
    {
        using var s = new UiScene();
        var column = UiScene.Element("Column", s.Root, new Vector2(300, 500));
        var group = column.GameObject.AddComponent<VerticalLayoutGroup>();
        group.ChildForceExpandHeight = false;
        var one = UiScene.Element("One", column, Vector2.Zero).GameObject.AddComponent<Label>();
        one.Text = "one line";
        var two = UiScene.Element("Two", column, Vector2.Zero).GameObject.AddComponent<Label>();
        two.Text = "first\nsecond";
        s.Host.Step();
        s.Host.Step();
        // The labels are given no font size, and their heights are expected to match the
        // measurer's line height at 14.
        float line = ApproximateTextMeasurer.Instance.LineHeight(14);
        Assert.Equal(line, one.RectTransform!.Rect.Height, 3);
        Assert.Equal(2 * line, two.RectTransform!.Rect.Height, 3);
        Assert.Equal(300, two.RectTransform.Rect.Width);
        // The column's top edge is at 250 in its own space, so the second label begins one line
        // height below it.
        Assert.Equal(-line, Relative(two.RectTransform, column).YMax - 250, 3);
    }

    /// <summary>
    /// In the 400 square frame a ratio of 2 fits inside as 400 by 200 and covers it as 800 by 400.
    /// The last two rows keep one side of the child's 100 by 50: 100 / 4 = 25 high, or 50 * 4 = 200
    /// wide.
    /// </summary>
    [Theory]
    [InlineData(AspectFit.InsideParent, 2f, 400, 200)]
    [InlineData(AspectFit.InsideParent, 0.5f, 200, 400)]
    [InlineData(AspectFit.AroundParent, 2f, 800, 400)]
    [InlineData(AspectFit.HeightFromWidth, 4f, 100, 25)]
    [InlineData(AspectFit.WidthFromHeight, 4f, 200, 50)]
    public void An_aspect_keeper_sizes_its_rectangle(AspectFit mode, float ratio, float width, float height)
    {
        using var s = new UiScene();
        var parent = UiScene.Element("Frame", s.Root, new Vector2(400, 400));
        var child = UiScene.Element("Picture", parent, new Vector2(100, 50));
        var fitter = child.GameObject.AddComponent<AspectKeeper>();
        fitter.Fit = mode;
        fitter.AspectRatio = ratio;
        s.Host.Step();
        Assert.Equal(new Vector2(width, height), child.Rect.Size);
    }

    /// <summary>A child's rectangle in its ancestor's local space.</summary>
    static Rect Relative(RectTransform child, RectTransform ancestor)
    {
        // Two opposite corners go through world space into the ancestor's; that describes the
        // rectangle only while child and ancestor are not rotated against each other.
        var min = ancestor.InverseTransformPoint(child.TransformPoint(child.Rect.Min));
        var max = ancestor.InverseTransformPoint(child.TransformPoint(child.Rect.Max));
        return Rect.FromMinMax(min, max);
    }
}

/// <summary>
/// Drops Z so that world positions can be compared with two-dimensional UI offsets.
/// </summary>
internal static class VectorTestExtensions
{
    public static Vector2 AsVector2(this Vector3 v) => new(v.X, v.Y);
}
