/*
 * Drives pointer and key input through a headless 640 x 1136 screen and checks which objects
 * receive which events, and in what order. Target puts an image and a Journal on one object, and
 * the journals of a test write to one shared list, so the list shows both receiver and sequence.
 * The pointer tests build their objects, run a frame with Step, and only then tap or drag.
 * Positions given to Target count from the middle of the screen, (320, 568), with y up, while taps
 * are pixels from the top left with y down.
 */
using System.Numerics;
using Capsules.Engine.Tests.Ui;

namespace Capsules.Engine.Tests.Input;

public class EventSystemTests
{
    /// <summary>Writes every pointer event it receives as "name.Event".</summary>
    sealed class Journal : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        /// <summary>
        /// Starts as a list of its own; Target and the tests replace it so that several objects
        /// report into one.
        /// </summary>
        public List<string> Lines { get; set; } = new();
        void Add(string e) => Lines.Add($"{Name}.{e}");
        public void OnPointerDown(PointerEventData d) => Add("Down");
        public void OnPointerUp(PointerEventData d) => Add("Up");
        public void OnPointerClick(PointerEventData d) => Add("Click");
        public void OnBeginDrag(PointerEventData d) => Add("BeginDrag");
        public void OnDrag(PointerEventData d) => Add("Drag");
        public void OnEndDrag(PointerEventData d) => Add("EndDrag");
    }

    static Journal Target(string name, Transform parent, Vector2 size, Vector2 position, List<string> lines)
    {
        var image = UiScene.AddImage(name, parent, size, position);
        var journal = image.GameObject.AddComponent<Journal>();
        journal.Lines = lines;
        return journal;
    }

    [Fact]
    public void The_topmost_graphic_that_takes_taps_gets_the_tap()
    {
        using var s = new UiScene();
        var lines = new List<string>();
        Target("Back", s.Root, new Vector2(300, 300), Vector2.Zero, lines);
        var front = Target("Front", s.Root, new Vector2(100, 100), Vector2.Zero, lines);
        s.Host.Step();

        s.Host.Tap(320, 568);
        Assert.Equal(new[] { "Front.Down", "Front.Up", "Front.Click" }, lines);

        lines.Clear();
        // Front spans x 270 to 370 and Back 170 to 470, so x = 200 is over Back alone.
        s.Host.Tap(200, 568);
        Assert.Equal(new[] { "Back.Down", "Back.Up", "Back.Click" }, lines);

        lines.Clear();
        front.GetComponent<Image>()!.RaycastTarget = false;
        s.Host.Tap(320, 568);
        Assert.Equal(new[] { "Back.Down", "Back.Up", "Back.Click" }, lines);
    }

    [Fact]
    public void A_child_without_handlers_passes_the_event_to_its_handling_parent()
    {
        using var s = new UiScene();
        var lines = new List<string>();
        var parent = Target("Panel", s.Root, new Vector2(300, 300), Vector2.Zero, lines);
        // The icon covers the tapped point but has no handler, so the event has to climb to Panel.
        UiScene.AddImage("Icon", parent.Transform, new Vector2(50, 50));
        s.Host.Step();
        s.Host.Tap(320, 568);
        Assert.Equal(new[] { "Panel.Down", "Panel.Up", "Panel.Click" }, lines);
    }

    [Fact]
    public void Switching_a_canvas_hit_testing_off_lets_taps_reach_the_canvas_below()
    {
        using var s = new UiScene();
        var lines = new List<string>();
        Target("Game", s.Root, new Vector2(640, 1136), Vector2.Zero, lines);
        var dialogCanvas = RectTransform.CreateObject("DialogCanvas");
        // Sorts this canvas above the one under s.Root, so Background covers Game wherever the tap
        // lands.
        dialogCanvas.AddComponent<Canvas>().SortingOrder = 10;
        dialogCanvas.AddComponent<CanvasScaler>();
        var hitTest = dialogCanvas.AddComponent<GraphicRaycaster>();
        Target("Background", dialogCanvas.Transform, new Vector2(640, 1136), Vector2.Zero, lines);
        s.Host.Step();

        s.Host.Tap(100, 100);
        Assert.Equal("Background.Click", lines[^1]);

        hitTest.Enabled = false;
        s.Host.Tap(100, 100);
        Assert.Equal("Game.Click", lines[^1]);

        // The order of drawing decides, not the order of creation.
        hitTest.Enabled = true;
        // Hit testing is on again, so now the lower sorting order is what hands the tap to Game.
        dialogCanvas.GetComponent<Canvas>()!.SortingOrder = -1;
        s.Host.Step();
        s.Host.Tap(100, 100);
        Assert.Equal("Game.Click", lines[^1]);
    }

    [Fact]
    public void A_canvas_group_blocks_taps_or_only_its_controls()
    {
        using var s = new UiScene();
        var lines = new List<string>();
        Target("Under", s.Root, new Vector2(400, 400), Vector2.Zero, lines);
        var panel = UiScene.Element("Panel", s.Root, new Vector2(400, 400));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        int clicks = 0;
        UiScene.AddButton("Button", panel, new Vector2(200, 100), Vector2.Zero, () => clicks++);
        s.Host.Step();

        s.Host.Tap(320, 568);
        Assert.Equal(1, clicks);

        // A group that isn't interactable silences the button but still stops the tap, so Under
        // hears nothing.
        group.Interactable = false;
        s.Host.Tap(320, 568);
        Assert.Equal(1, clicks);
        Assert.Empty(lines);

        // Without blocking, the tap goes through the group to Under, and the button stays
        // unclicked.
        group.BlocksRaycasts = false;
        s.Host.Tap(320, 568);
        Assert.Equal(1, clicks);
        Assert.Equal(new[] { "Under.Down", "Under.Up", "Under.Click" }, lines);
    }

    [Theory]
    // Moves shorter than the threshold (10 px up to 160 dpi, scaled above) stay a tap.
    [InlineData(96f, 8f, false)]
    [InlineData(96f, 12f, true)]
    [InlineData(320f, 15f, false)]
    [InlineData(320f, 25f, true)]
    public void A_drag_begins_past_the_threshold(float dpi, float distance, bool drags)
    {
        using var s = new UiScene();
        // At 96 dpi the limit is 10 px, so 8 is a tap and 12 a drag; at 320 dpi it doubles to 20
        // px, so 15 is a tap and 25 a drag.
        s.Host.Platform.Dpi = dpi;
        var lines = new List<string>();
        Target("Handle", s.Root, new Vector2(300, 300), Vector2.Zero, lines);
        s.Host.Step();
        // The far end, at most x = 345, is still inside Handle, which reaches to 470. Press and
        // drag belong to the same object, which gets its Click even after dragging.
        s.Host.Drag(new Vector2(320, 568), new Vector2(320 + distance, 568), frames: 4);
        var expected = drags
            ? new[] { "Handle.Down", "Handle.BeginDrag", "Handle.Drag", "Handle.Up", "Handle.Click", "Handle.EndDrag" }
            : new[] { "Handle.Down", "Handle.Up", "Handle.Click" };
        // Drag can arrive in several frames; Distinct folds the repeats and leaves the events in
        // order of first appearance.
        Assert.Equal(expected, lines.Distinct());
    }

    [Fact]
    public void A_drag_taken_by_a_parent_releases_the_pressed_child_without_a_click()
    {
        using var s = new UiScene();
        var lines = new List<string>();
        var view = UiScene.Element("View", s.Root, new Vector2(400, 400));
        // View handles drags but no presses, and the button inside it takes the press, so the two
        // gestures go to different objects.
        view.GameObject.AddComponent<DragOnly>().Lines = lines;
        int clicks = 0;
        UiScene.AddButton("Cell", view, new Vector2(100, 100), Vector2.Zero, () => clicks++);
        s.Host.Step();
        s.Host.Drag(new Vector2(320, 568), new Vector2(320, 468), frames: 5);
        Assert.Equal(0, clicks);
        Assert.Equal("View.BeginDrag", lines[0]);
        Assert.Equal("View.EndDrag", lines[^1]);

        // A later tap clicks as usual, so the drag has left nothing behind that holds the button
        // back.
        s.Host.Tap(320, 568);
        Assert.Equal(1, clicks);
    }

    sealed class DragOnly : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Lines { get; set; } = new();
        public void OnBeginDrag(PointerEventData d) => Lines.Add("View.BeginDrag");
        public void OnDrag(PointerEventData d) => Lines.Add("View.Drag");
        public void OnEndDrag(PointerEventData d) => Lines.Add("View.EndDrag");
    }

    [Fact]
    public void World_colliders_take_taps_the_UI_does_not_cover()
    {
        using var s = new UiScene();
        var lines = new List<string>();
        var cam = new GameObject("MainCamera").AddComponent<Camera>();
        cam.GameObject.Tag = "MainCamera";
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        // The size is half the visible height, which makes 11.36 units over 1136 px.
        cam.OrthographicSize = 5.68f;
        var runner = new GameObject("Runner");
        runner.Transform.LocalPosition = new Vector3(2, 3, 0);
        runner.AddComponent<BoxCollider2D>().Size = new Vector2(1, 1);
        runner.AddComponent<Journal>().Lines = lines;
        var ball = new GameObject("Ball");
        ball.Transform.LocalPosition = new Vector3(-2, -3, 0);
        ball.AddComponent<CircleCollider2D>().Radius = 0.5f;
        ball.AddComponent<Journal>().Lines = lines;
        // Centred at (120, 868), Cover spans 70 to 170 by 818 to 918, just the square around Ball,
        // so UI and collider compete for the same tap.
        var cover = Target("Cover", s.Root, new Vector2(100, 100), new Vector2(-200, -300), lines);
        s.Host.Step();

        // 100 px per unit: world (2, 3) is at (520, 268), world (-2, -3) at (120, 868).
        s.Host.Tap(520 + 40, 268 - 40);
        Assert.Equal(new[] { "Runner.Down", "Runner.Up", "Runner.Click" }, lines);
        lines.Clear();
        s.Host.Tap(520 + 60, 268);
        Assert.Empty(lines);

        s.Host.Tap(120, 868);
        Assert.Equal("Cover.Click", lines[^1]);
        cover.GameObject.SetActive(false);
        // 30 px each way is about 42 px from the centre, within the radius of 50; the 40 px below
        // make about 57, outside it.
        s.Host.Tap(120 + 30, 868 + 30);
        Assert.Equal("Ball.Click", lines[^1]);
        // Inside the circle's square but outside the circle.
        s.Host.Tap(120 + 40, 868 + 40);
        // Counts over the list since it was last cleared, so a single entry means the last tap
        // added no click.
        Assert.Single(lines, l => l == "Ball.Click");
    }

    [Fact]
    public void Keys_report_the_frame_they_went_down_and_up()
    {
        using var s = new UiScene();
        var input = s.Host.Host.Input;
        // Each key change is followed by a Step before the state is read: GetKeyDown and GetKeyUp
        // answer for the frame of the change, GetKey for as long as the key is held.
        s.Host.KeyDown(Key.Escape);
        s.Host.Step();
        Assert.True(input.GetKeyDown(Key.Escape) && input.GetKey(Key.Escape));
        s.Host.Step();
        Assert.False(input.GetKeyDown(Key.Escape));
        Assert.True(input.GetKey(Key.Escape));
        s.Host.KeyUp(Key.Escape);
        s.Host.Step();
        Assert.True(input.GetKeyUp(Key.Escape));
        Assert.False(input.GetKey(Key.Escape));
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_run()
    {
        using var s = new UiScene();
        int clicks = 0;
        var button = UiScene.AddButton("Ok", s.Root, new Vector2(200, 100), Vector2.Zero, () => throw new InvalidOperationException("boom"));
        // Added after the throwing listener, so a count of 1 shows that the exception didn't keep
        // later listeners from running.
        button.OnClick.AddListener(() => clicks++);
        s.Host.Step();
        s.Host.Tap(320, 568);
        Assert.Equal(1, clicks);
        Assert.True(s.Host.Log.Contains("boom", LogLevel.Error));
    }

    [Fact]
    public void A_pressed_button_shows_its_pressed_tint_until_released()
    {
        using var s = new UiScene();
        var button = UiScene.AddButton("Ok", s.Root, new Vector2(200, 100), Vector2.Zero, () => { });
        var image = button.GetComponent<Image>()!;
        s.Host.Step();
        s.Host.PointerDown(320, 568);
        s.Host.Step();
        Assert.Equal(button.PressedColor, image.Tint);
        Assert.Contains(s.Host.DrawList.Commands.ToArray(), c => c.Color == button.PressedColor);
        s.Host.PointerUp(320, 568);
        s.Host.Step();
        Assert.NotEqual(button.PressedColor, image.Tint);
        // The tint follows at once here, without a Step in between.
        button.Interactable = false;
        Assert.Equal(button.DisabledColor, image.Tint);

        // Released away from the button: no click.
        int clicks = 0;
        // Has to be interactable again, or the missing click below would prove nothing about where
        // the pointer was released.
        button.Interactable = true;
        button.OnClick.AddListener(() => clicks++);
        s.Host.PointerDown(320, 568);
        s.Host.Step();
        // (10, 10) lies outside the button, which spans 220 to 420 by 518 to 618.
        s.Host.PointerUp(10, 10);
        s.Host.Step();
        Assert.Equal(0, clicks);
    }
}
