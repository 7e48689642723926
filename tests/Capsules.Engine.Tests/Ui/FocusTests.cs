/*
 * Drives the UI focus with keys, a gamepad and the pointer, and checks which control holds it,
 * what a press does and how the ring is drawn. Most tests build a scene with a button grid, send
 * input through the headless host and read the focused object's name. The others cover the screen
 * edge, a scrolled list and allocation. The screen is 640 x 1136 with its centre at (320, 568),
 * and UI y runs up while screen y runs down.
 */
using System.Numerics;

namespace Capsules.Engine.Tests.Ui;

public class FocusTests
{
    /// <summary>A 3 x 2 grid of buttons (screen rows at y 468 and 668, columns at x 120, 320, 520) that write their name when pressed.</summary>
    sealed class Grid
    {
        public Grid(UiScene s)
        {
            for (int row = 0; row < 2; row++)
                for (int col = 0; col < 3; col++)
                {
                    string name = $"B{row}{col}";
                    // Offsets are from the centre: row 0 is 100 up, so screen y is 568 - 100 =
                    // 468, and column 0 is 200 left, so x is 320 - 200 = 120.
                    var at = new Vector2(-200 + 200 * col, 100 - 200 * row);
                    Buttons[name] = UiScene.AddButton(name, s.Root, new Vector2(120, 80), at, () => Pressed.Add(name));
                }
            // One frame runs before the grid is used, so the buttons are laid out when a test
            // first moves the focus.
            s.Host.Step();
        }

        public Dictionary<string, Button> Buttons { get; } = new();
        public List<string> Pressed { get; } = new();
    }

    /// <summary>
    /// Null when nothing holds the focus, so a lost focus fails the name comparison instead of
    /// throwing.
    /// </summary>
    static string? Focused(UiScene s) => s.Host.Host.Focus.Current?.GameObject.Name;

    [Fact]
    public void Arrows_and_the_d_pad_move_to_the_nearest_button_that_way_and_enter_space_and_a_press_it()
    {
        using var s = new UiScene();
        var grid = new Grid(s);
        // The first key shows the ring on the first button in reading order without moving on.
        s.Host.PressKey(Key.Right);
        Assert.Equal("B00", Focused(s));
        Assert.True(s.Host.Host.Focus.RingVisible);
        // The second step to the right reaches the end of the row; the third stays on B02, as
        // arrows do not wrap.
        var moves = new[] { (Key.Right, "B01"), (Key.Right, "B02"), (Key.Right, "B02"), (Key.Down, "B12"), (Key.Left, "B11"), (Key.Up, "B01") };
        foreach (var (key, expected) in moves)
        {
            s.Host.PressKey(key);
            Assert.Equal(expected, Focused(s));
        }
        foreach (var (pad, expected) in new[] { (GamepadButtons.DPadLeft, "B00"), (GamepadButtons.DPadDown, "B10") })
        {
            s.Host.PressButton(pad);
            Assert.Equal(expected, Focused(s));
        }
        // Tab follows reading order, row by row, so B10 leads to B11.
        s.Host.PressKey(Key.Tab);
        Assert.Equal("B11", Focused(s));
        // Shift stays down over both presses: B11 goes back to B10, then to B02 at the end of the
        // row above.
        s.Host.KeyDown(Key.LeftShift);
        s.Host.PressKey(Key.Tab);
        s.Host.PressKey(Key.Tab);
        s.Host.KeyUp(Key.LeftShift);
        s.Host.Step();
        Assert.Equal("B02", Focused(s)); // round the start to the last

        s.Host.PressKey(Key.Enter);
        s.Host.PressKey(Key.Space);
        s.Host.PressButton(GamepadButtons.A);
        Assert.Equal(new[] { "B02", "B02", "B02" }, grid.Pressed);
        // The A button was the last input, after the keys, so the gamepad counts as the last
        // device.
        Assert.Equal(InputDevice.Gamepad, s.Host.Host.Input.LastDevice);
    }

    [Fact]
    public void A_press_by_focus_is_the_same_tap_the_pointer_gives_and_a_disabled_button_is_passed_over()
    {
        using var s = new UiScene();
        var lines = new List<string>();
        var grid = new Grid(s);
        grid.Buttons["B01"].Interactable = false;
        s.Host.Host.Focus.Set(grid.Buttons["B00"]);
        s.Host.PressKey(Key.Right);
        Assert.Equal("B02", Focused(s));
        // Added only now, so the tracer records nothing from the move that brought the focus here.
        grid.Buttons["B02"].GameObject.AddComponent<Tracer>().Lines = lines;
        s.Host.PressKey(Key.Enter);
        // Copied before the list is cleared, because the tracer goes on writing to the same list
        // for the tap.
        var byFocus = lines.ToArray();
        lines.Clear();
        // The centre of B02: 320 + 200 across and 568 - 100 down.
        s.Host.Tap(520, 468);
        Assert.Equal(new[] { "Down", "Up", "Click" }, byFocus);
        Assert.Equal(byFocus, lines);
    }

    /// <summary>
    /// Writes down the pointer events its object receives, in order, so that two ways of pressing
    /// can be compared as lists.
    /// </summary>
    sealed class Tracer : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Lines { get; set; } = new();
        public void OnPointerDown(PointerEventData d) => Lines.Add("Down");
        public void OnPointerUp(PointerEventData d) => Lines.Add("Up");
        public void OnPointerClick(PointerEventData d) => Lines.Add("Click");
    }

    [Fact]
    public void Nothing_under_a_modal_layer_takes_the_focus_and_it_comes_back_when_the_layer_goes()
    {
        using var s = new UiScene();
        var grid = new Grid(s);
        s.Host.Host.Focus.Set(grid.Buttons["B11"]);
        // B11 is in the bottom row, so Down finds nothing and the focus stays; the key only brings
        // up the ring.
        s.Host.PressKey(Key.Down);
        Assert.True(s.Host.Host.Focus.RingVisible);

        // A second canvas drawn above with a full-screen backdrop and one button, as a message box is.
        var layer = RectTransform.CreateObject("Layer");
        var canvas = layer.AddComponent<Canvas>();
        canvas.SortingOrder = 10;
        layer.AddComponent<CanvasScaler>();
        layer.AddComponent<GraphicRaycaster>();
        // Anchored from corner to corner with no extra size, the backdrop fills the layer and so
        // covers the whole grid for hit tests.
        var backdrop = UiScene.AddImage("Backdrop", layer.Transform, Vector2.Zero);
        ((RectTransform)backdrop.Transform).AnchorMin = Vector2.Zero;
        ((RectTransform)backdrop.Transform).AnchorMax = Vector2.One;
        ((RectTransform)backdrop.Transform).SizeDelta = Vector2.Zero;
        var ok = UiScene.AddButton("Ok", layer.Transform, new Vector2(120, 80), new Vector2(0, -300), () => grid.Pressed.Add("Ok"));
        s.Host.Step();
        s.Host.Step();
        Assert.Equal("Ok", Focused(s));
        Assert.All(grid.Buttons.Values, b => Assert.False(s.Host.Host.Focus.IsReachable(b)));
        // Ok is the only control left to reach, so arrows and Tab have nowhere to go and must not
        // slip to the grid below.
        foreach (var key in new[] { Key.Up, Key.Left, Key.Right, Key.Tab })
        {
            s.Host.PressKey(key);
            Assert.Equal("Ok", Focused(s));
        }
        s.Host.PressButton(GamepadButtons.A);
        // Ok alone in the list also proves that B11, focused earlier, did not receive the press.
        Assert.Equal(new[] { "Ok" }, grid.Pressed);

        // The layer's hit test off (a closed message) frees the buttons below; the focus returns to where it was.
        layer.GetComponent<GraphicRaycaster>()!.Enabled = false;
        s.Host.Step();
        Assert.Equal("B11", Focused(s));
    }

    [Fact]
    public void A_mouse_move_hides_the_ring_and_a_key_shows_it_again_where_the_focus_was()
    {
        using var s = new UiScene();
        var grid = new Grid(s);
        // The first key only shows the ring on B00; the second moves it to B01.
        s.Host.PressKey(Key.Down);
        s.Host.PressKey(Key.Right);
        Assert.True(s.Host.Host.Focus.RingVisible);
        // Taken with the ring on B01, where it will return, so the two later counts differ from it
        // by the ring alone.
        int withRing = s.Host.DrawList.Count;
        s.Host.PointerMove(10, 10);
        s.Host.Step();
        Assert.False(s.Host.Host.Focus.RingVisible);
        Assert.Equal(withRing - 12, s.Host.DrawList.Count); // three frames of four bars
        // Escape brings the ring back without moving the focus or pressing the button.
        s.Host.PressKey(Key.Escape);
        Assert.Equal(("B01", true), (Focused(s), s.Host.Host.Focus.RingVisible));
        Assert.Equal(withRing, s.Host.DrawList.Count);
        Assert.Empty(grid.Pressed);
    }

    [Fact]
    public void A_control_at_the_edge_of_the_screen_keeps_its_whole_ring_on_the_screen()
    {
        using var s = new UiScene();
        // Half of it past the right edge and the top; a tap still reaches the half on the screen.
        var edge = UiScene.AddButton("Edge", s.Root, new Vector2(200, 100), new Vector2(320, 568), () => { });
        edge.DefaultFocus = true;
        s.Host.Step();
        s.Host.PressKey(Key.Down);
        Assert.Equal("Edge", Focused(s));
        // The ring is drawn last, so its twelve bars are the final white quads. The filter passes
        // over other commands but relies on that order.
        var bars = s.Host.DrawList.Commands.ToArray().Where(c => c.Kind == DrawCommandKind.Quad && c.Texture == Texture.White).ToArray()[^12..];
        Assert.All(bars, c =>
        {
            // M31 and M32 place a quad's corner and M11 and M22 are its width and height, so
            // checking both ends keeps the whole bar within 640 x 1136.
            Assert.InRange(c.Transform.M31, 0f, 640f);
            Assert.InRange(c.Transform.M31 + c.Transform.M11, 0f, 640f);
            Assert.InRange(c.Transform.M32, 0f, 1136f);
            Assert.InRange(c.Transform.M32 + c.Transform.M22, 0f, 1136f);
        });
    }

    [Fact]
    public void Moving_to_a_button_scrolled_out_of_its_view_scrolls_it_in()
    {
        using var s = new UiScene();
        var viewport = UiScene.Element("Viewport", s.Root, new Vector2(400, 400));
        viewport.GameObject.AddComponent<Image>();
        viewport.GameObject.AddComponent<RectMask>();
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        var content = UiScene.Element("Content", viewport, new Vector2(400, 1200));
        // Hung from the top centre, the content begins with its first row in view and is scrolled
        // to reach the rest.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1);
        scroll.Content = content;
        scroll.Horizontal = false;
        var cells = new List<Button>();
        // Ten cells 120 apart fill the 1200 high content, with centres from 540 down to -540. The
        // view is 400 high, so the later cells start outside it.
        for (int i = 0; i < 10; i++)
            cells.Add(UiScene.AddButton("Cell" + i, content, new Vector2(100, 100), new Vector2(0, 540 - 120 * i), () => { }));
        s.Host.Step();
        s.Host.Host.Focus.Set(cells[0]);
        for (int i = 1; i < 10; i++)
        {
            s.Host.PressKey(Key.Down);
            Assert.Equal("Cell" + i, Focused(s));
        }
        s.Host.Step();
        Assert.True(s.Host.Host.Focus.TryGetScreenRect(cells[9], out var last));
        // The view is 400 high around y 568, so it spans 368 to 768.
        Assert.InRange(last.YMax, 368f, 768f);
        // Zero is the very bottom. The last cell ends 10 units above the content's end, and with
        // 1200 - 400 = 800 units of travel, scrolling just far enough gives 10 / 800 = 0.0125,
        // within the limit.
        Assert.InRange(scroll.VerticalNormalizedPosition, 0f, 0.02f); // the last row shown at the bottom edge
    }

    [Fact]
    public void Moving_the_focus_and_drawing_its_ring_allocate_nothing_in_steady_frames()
    {
        using var s = new UiScene();
        for (int i = 0; i < 12; i++)
            UiScene.AddButton("B" + i, s.Root, new Vector2(120, 80), new Vector2(-200 + 200 * (i % 3), 400 - 150 * (i / 3)), () => { });
        s.Host.Step();
        var keys = new[] { Key.Right, Key.Right, Key.Down, Key.Left, Key.Up, Key.Tab };
        // One pass through the ways of moving: single keys, then a held direction that repeats,
        // then a release with idle frames. The key array is made outside, so the loop itself
        // allocates nothing.
        void Round()
        {
            foreach (var key in keys) s.Host.PressKey(key);
            s.Host.SetGamepad(new GamepadState(true, GamepadButtons.DPadDown));
            s.Host.Step(40); // held: the focus steps on by itself
            s.Host.SetGamepad(new GamepadState(true));
            s.Host.Step(20);
        }
        // Two rounds first, so every path has run and been compiled before the counted one.
        Round();
        Round();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Round();
        // Read before the asserts, so that what they allocate is not counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // With the ring hidden the count would say nothing about drawing it.
        Assert.True(s.Host.Host.Focus.RingVisible);
        Assert.Equal(0, allocated);
    }
}
