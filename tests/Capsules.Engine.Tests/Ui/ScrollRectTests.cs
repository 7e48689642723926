/*
 * Drives a ScrollRect with pointer and wheel input and checks where its content ends up, how it
 * glides, and what is clipped, drawn and clicked. Cases build a View, which sets up the viewport,
 * the content and ten cells and runs one frame, then send input through the host and step it so
 * that the input takes effect. Screen y grows downwards while anchored y grows upwards, so
 * dragging the pointer up raises the content's y. With 1200 of content in a 400 view, the scroll
 * range is 800 on the axis in use.
 */
using System.Numerics;
using Capsules.Engine.Tests.Rendering;

namespace Capsules.Engine.Tests.Ui;

public class ScrollRectTests
{
    /// <summary>
    /// Differs from the viewport's grey, so a quad of this colour in the draw list can be taken for
    /// a cell.
    /// </summary>
    static readonly Color CellColor = new(0.9f, 0.5f, 0.1f);

    /// <summary>A 400 x 400 viewport at the screen's centre (screen 120..520 x 368..768) over content of 400 x 1200 (or 1200 x 400).</summary>
    sealed class View
    {
        public View(UiScene s, bool horizontal = false)
        {
            var viewport = UiScene.Element("Viewport", s.Root, new Vector2(400, 400));
            viewport.GameObject.AddComponent<Image>().Color = Color.Gray;
            viewport.GameObject.AddComponent<RectMask>();
            Scroll = viewport.GameObject.AddComponent<ScrollRect>();
            Content = UiScene.Element("Content", viewport, horizontal ? new Vector2(1200, 400) : new Vector2(400, 1200));
            // Anchors and pivot sit together on the edge where scrolling starts, the top or the
            // left, so an anchored position of zero means unscrolled. From there y runs up to 800,
            // or x down to -800.
            Content.AnchorMin = Content.AnchorMax = Content.Pivot = horizontal ? new Vector2(0, 0.5f) : new Vector2(0.5f, 1);
                        Scroll.Content = Content;
            Scroll.Horizontal = horizontal;
            Scroll.Vertical = !horizontal;
            // Ten cells of 120 along the content.
            for (int i = 0; i < 10; i++)
            {
                // Positions count from the content's centre. The first cell's centre is 540 above
                // it, 60 below the top edge at 600, and the last one's is 60 above the bottom
                // edge.
                var cell = UiScene.AddImage("Cell" + i, Content, new Vector2(100, 100),
                    horizontal ? new Vector2(-540 + 120 * i, 0) : new Vector2(0, 540 - 120 * i));
                cell.Color = CellColor;
            }
            // Runs a frame so that the cases start from a scene already laid out and drawn.
            s.Host.Step();
        }

        public ScrollRect Scroll { get; }
        public RectTransform Content { get; }
    }

    [Fact]
    public void Dragging_moves_the_content_and_it_glides_on_until_it_stops()
    {
        using var s = new UiScene();
        var v = new View(s);
        var changes = new List<Vector2>();
        v.Scroll.OnValueChanged.AddListener(changes.Add);
        Assert.Equal(1f, v.Scroll.VerticalNormalizedPosition, 3);

        // 200 px up in 10 frames: the first 20 px cross the threshold, the content follows the rest.
        s.Host.PointerDown(320, 700);
        s.Host.Step();
        for (int i = 1; i <= 10; i++)
        {
            s.Host.PointerMove(320, 700 - 20 * i);
            s.Host.Step();
        }
        Assert.True(v.Scroll.IsDragging);
        // 200 px of pointer travel less the 20 spent on the threshold.
        Assert.Equal(180f, v.Content.AnchoredPosition.Y, 1);
        Assert.True(v.Scroll.Velocity.Y > 800, $"velocity {v.Scroll.Velocity}");
        Assert.NotEmpty(changes);
        s.Host.PointerUp(320, 500);
        s.Host.Step();
        Assert.False(v.Scroll.IsDragging);
        // Taken after the frame that handled the release, so the growth checked below comes from
        // inertia and not from the drag.
        float released = v.Content.AnchoredPosition.Y;

        s.Host.RunFor(0.5f);
        float gliding = v.Content.AnchoredPosition.Y;
        Assert.True(gliding > released + 100, $"{gliding}");
        s.Host.RunFor(5f);
        // Exactly zero, not merely small: the glide has to end, and the position must then stay
        // identical over another half second.
        Assert.Equal(Vector2.Zero, v.Scroll.Velocity);
        float rest = v.Content.AnchoredPosition.Y;
        s.Host.RunFor(0.5f);
        Assert.Equal(rest, v.Content.AnchoredPosition.Y);
        Assert.InRange(rest, gliding, 1000f);
        // 800 is the content's 1200 less the view's 400. The vertical position counts from the
        // bottom, so the top is 1 and a rest at 400 would read 0.5.
        Assert.Equal(1 - rest / 800, v.Scroll.VerticalNormalizedPosition, 3);
    }

    /// <summary>
    /// The content starts at its top edge, so pulling it down goes out of range at once. Clamped
    /// holds it at 0; Elastic lets it follow by less than the pointer's travel, between 50 and 150
    /// of the 200 px, and brings it back within a second of the release.
    /// </summary>
    [Theory]
    [InlineData(MovementType.Elastic)]
    [InlineData(MovementType.Clamped)]
    public void Pulled_past_its_edge_the_content_springs_back_or_stops(MovementType movement)
    {
        using var s = new UiScene();
        var v = new View(s);
        v.Scroll.MovementType = movement;
        s.Host.PointerDown(320, 500);
        s.Host.Step();
        for (int i = 1; i <= 10; i++)
        {
            s.Host.PointerMove(320, 500 + 20 * i);
            s.Host.Step();
        }
        float pulled = v.Content.AnchoredPosition.Y;
        if (movement == MovementType.Clamped) Assert.Equal(0f, pulled, 2);
        else Assert.InRange(pulled, -150f, -50f);
        s.Host.PointerUp(320, 700);
        s.Host.RunFor(1f);
        Assert.Equal(0f, v.Content.AnchoredPosition.Y, 1);
        Assert.Equal(1f, v.Scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_switched_off_axis_ignores_drags_and_the_wheel_moves_the_other()
    {
        using var s = new UiScene();
        var v = new View(s, horizontal: true);
        s.Host.Drag(new Vector2(320, 700), new Vector2(320, 500), frames: 5);
        Assert.Equal(Vector2.Zero, v.Content.AnchoredPosition);

        // Two notches towards the player: forward, the content moves left.
        s.Host.PointerMove(320, 568);
        s.Host.Wheel(0, -2);
        s.Host.Step();
        // Two notches at 40 units each. The wheel's vertical turn moves the content sideways
        // because the horizontal axis is the one switched on.
        Assert.Equal(-80f, v.Content.AnchoredPosition.X, 2);

        // Now both axes are off, so a sideways drag must leave the content at the -80 the wheel
        // gave it.
        v.Scroll.Horizontal = false;
        s.Host.Drag(new Vector2(400, 568), new Vector2(200, 568), frames: 5);
        Assert.Equal(-80f, v.Content.AnchoredPosition.X, 2);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, -400f)]
    [InlineData(1f, -800f)]
    public void The_normalized_position_places_the_content(float normalized, float x)
    {
        using var s = new UiScene();
        var v = new View(s, horizontal: true);
        v.Scroll.HorizontalNormalizedPosition = normalized;
        // Read without a step in between: setting the normalized position moves the content at
        // once. Horizontally 0 is the left end, so 0.5 of the 800 range gives -400.
        Assert.Equal(x, v.Content.AnchoredPosition.X, 2);
        Assert.Equal(normalized, v.Scroll.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void Stopping_a_glide_and_touching_the_view_both_end_the_inertia()
    {
        using var s = new UiScene();
        var v = new View(s);
        s.Host.Drag(new Vector2(320, 700), new Vector2(320, 500), frames: 10);
        v.Scroll.StopMovement();
        s.Host.Step();
        Assert.Equal(Vector2.Zero, v.Scroll.Velocity);

        s.Host.Drag(new Vector2(320, 700), new Vector2(320, 500), frames: 10);
        // Shows that the second drag really left a glide running; otherwise the press below would
        // have nothing to stop.
        Assert.NotEqual(Vector2.Zero, v.Scroll.Velocity);
        s.Host.PointerDown(320, 600);
        s.Host.Step();
        // Taken after the frame that handled the press, then compared exactly after ten more
        // frames with the pointer held still.
        float held = v.Content.AnchoredPosition.Y;
        s.Host.Step(10);
        Assert.Equal(held, v.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void The_viewport_clips_the_content_and_cells_outside_it_are_not_drawn()
    {
        using var s = new UiScene();
        var v = new View(s);
        // A copy of the commands of the frame that View ran, so that indexes can be compared: a
        // cell is clipped if its quad lies between the push and the pop.
        var commands = s.Host.DrawList.Commands.ToArray();
        int push = Array.FindIndex(commands, c => c.Kind == DrawCommandKind.PushClip);
        int pop = Array.FindIndex(commands, c => c.Kind == DrawCommandKind.PopClip);
        Assert.Equal(new Rect(120, 368, 400, 400), commands[push].Clip);
        var cells = commands.Select((c, i) => (c, i)).Where(x => x.c.Kind == DrawCommandKind.Quad && x.c.Color == CellColor).ToList();
        // Cells at 0..100, 120..220, 240..340, 360..460 below the top: four overlap the 400 px view.
        Assert.Equal(4, cells.Count);
        Assert.All(cells, x => Assert.InRange(x.i, push + 1, pop - 1));

        v.Scroll.VerticalNormalizedPosition = 0;
        s.Host.Step();
        var last = s.Host.DrawList.Quads().Where(c => c.Color == CellColor).Select(c => DrawListReading.ScreenRect(c)).ToList();
        Assert.Equal(4, last.Count);
        // The content's bottom edge now lies on the viewport's at 768. The last cell ends 10 above
        // it and is 100 high, so its top is at 768 - 110 = 658.
        Assert.Equal(768 - 110, last[^1].Y, 2);
    }

    [Fact]
    public void A_button_in_the_content_clicks_on_a_tap_but_not_when_the_view_is_dragged()
    {
        using var s = new UiScene();
        var v = new View(s);
        int clicks = 0;
        // 400 above the content's centre is 200 below its top, which puts the button at screen y
        // 368 + 200 = 568, where the drag starts and the tap lands.
        UiScene.AddButton("Item", v.Content, new Vector2(300, 100), new Vector2(0, 400), () => clicks++);
        s.Host.Step();
        s.Host.Drag(new Vector2(320, 568), new Vector2(320, 450), frames: 6);
        Assert.Equal(0, clicks);
        Assert.True(v.Content.AnchoredPosition.Y > 50);

        // Ends the glide first, or the next frame would carry the content on from the top and take
        // the button away from the tap.
        v.Scroll.StopMovement();
        v.Scroll.VerticalNormalizedPosition = 1;
        s.Host.Step();
        s.Host.Tap(320, 568);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Taps_outside_the_viewport_do_not_reach_clipped_content()
    {
        using var s = new UiScene();
        var v = new View(s);
        int clicks = 0;
        // 500 below the content's top: on the screen, but below the viewport.
        UiScene.AddButton("Hidden", v.Content, new Vector2(300, 100), new Vector2(0, 100), () => clicks++);
        s.Host.Step();
        s.Host.Tap(320, 868);
        Assert.Equal(0, clicks);

        v.Scroll.VerticalNormalizedPosition = 0.5f;
        s.Host.Step();
        // Half of the 800 range lifts the content by 400, so the same button is now at 468, inside
        // the viewport. The click shows that it was the clipping that kept the first tap out.
        s.Host.Tap(320, 868 - 400);
        Assert.Equal(1, clicks);
    }
}
