/*
 * Steps a headless host frame by frame and reads the resulting draw list, so order and geometry
 * are checked without a screen. The order tests reduce the commands to short names and compare
 * sequences; the geometry tests look up quads by texture or colour and compare their screen and
 * source rectangles. The last test follows capture requests from queueing to their callbacks.
 * Scenes are built first, since the list is read after a step has drawn them.
 */
using System.Numerics;
using Capsules.Engine.Tests.Ui;

namespace Capsules.Engine.Tests.Rendering;

public class DrawOrderTests
{
    /// <summary>
    /// The camera stands at z -10, so a sprite at z 1 is farther from it than one at z 0.
    /// </summary>
    static Camera MakeCamera(string name, float depth, Color background)
    {
        var cam = new GameObject(name).AddComponent<Camera>();
        cam.Depth = depth;
        cam.BackgroundColor = background;
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        return cam;
    }

    /// <summary>
    /// The texture's name, not the object's, is what Order later prints for the sprite.
    /// </summary>
    static SpriteRenderer MakeSprite(string name, Texture texture, int layer, int order, float z = 0)
    {
        var obj = new GameObject(name);
        obj.Transform.LocalPosition = new Vector3(0, 0, z);
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = Sprite.Create(texture);
        r.SortingLayer = layer;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// An untextured fill is told apart by its red value, which is why the tests give each fill its
    /// own red. Kinds not named here print as pop.
    /// </summary>
    static string[] Order(DrawList list) => list.Commands.ToArray()
        .Select(c => c.Kind switch
        {
            DrawCommandKind.Quad => c.Texture == Texture.White ? $"fill {c.Color.R}" : c.Texture!.Name,
            DrawCommandKind.Text => "text " + c.Text,
            DrawCommandKind.PushClip => "push",
            _ => "pop",
        }).ToArray();

    [Fact]
    public void Cameras_by_depth_sprites_by_layer_and_order_then_canvases_then_the_overlay()
    {
        using var s = new UiScene();
        s.Root.GameObject.Name = "Overlay";
        var field = MakeCamera("Field", 0, new Color(0.1f, 0, 0));
        // Everything but layer 5 goes to this camera and layer 5 alone to the dialog camera, so no
        // sprite is drawn twice.
        field.CullingMask = ~(1 << 5);
        var dialog = MakeCamera("Dialog", 5, new Color(0.2f, 0, 0));
        // Without clearing there is no background fill: the 0.2 red never shows in the expected
        // list.
        dialog.ClearFlags = CameraClearFlags.Nothing;
        dialog.CullingMask = 1 << 5;
        // Shares layer and order with front, so distance decides and the farther sprite is drawn
        // first.
        MakeSprite("back", new Texture("back", null, 8, 8), layer: 0, order: 0, z: 1);
        MakeSprite("front", new Texture("front", null, 8, 8), layer: 0, order: 0);
        // The higher layer outweighs the order of -10, so this still comes after mid at order 3.
        MakeSprite("top", new Texture("top", null, 8, 8), layer: 1, order: -10);
        MakeSprite("mid", new Texture("mid", null, 8, 8), layer: 0, order: 3);
        MakeSprite("dialogSprite", new Texture("dialogSprite", null, 8, 8), 0, 0).GameObject.Layer = 5;

        // At order 3 the canvas ties with the mid sprite and its text follows it, while top stays
        // later through its layer.
        var cameraCanvas = RectTransform.CreateObject("SubCanvas");
        var canvas = cameraCanvas.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = field;
        canvas.SortingOrder = 3;
        UiScene.Element("Label", cameraCanvas.Transform, new Vector2(200, 50)).GameObject.AddComponent<Label>().Text = "camera canvas";
        UiScene.Element("Label", s.Root, new Vector2(200, 50)).GameObject.AddComponent<Label>().Text = "overlay canvas";
        // The lower overlay depth is drawn later: this fill at -1000 lands over the cover at 0,
        // though it was queued first.
        s.Host.Host.Graphics.Overlay.Draw(null, new Color(0.9f, 0, 0), depth: -1000);
        s.Host.Host.Graphics.Overlay.Draw(new Texture("cover", null, 4, 4), Color.White, depth: 0);
        s.Host.Step();

        Assert.Equal(new[]
        {
            "push", "fill 0.1", "back", "front", "mid", "text camera canvas", "top", "pop",
            "push", "dialogSprite", "pop",
            "text overlay canvas", "cover", "fill 0.9",
        }, Order(s.Host.DrawList));

        // The overlay lasts one frame; a disabled camera draws nothing, and its canvas with it.
        field.Enabled = false;
        s.Host.Step();
        Assert.Equal(new[] { "push", "dialogSprite", "pop", "text overlay canvas" }, Order(s.Host.DrawList));
    }

    [Fact]
    public void Canvases_standing_for_the_systems_windows_lie_over_a_fade_and_take_the_focus_ring_with_them()
    {
        using var s = new UiScene();
        var game = UiScene.AddButton("GameButton", s.Root, new Vector2(120, 80), new Vector2(0, 200), () => { });
        var window = RectTransform.CreateObject("AdWindow");
        window.AddComponent<Canvas>().SortingOrder = Canvas.OverScreenOverlayOrder;
        window.AddComponent<GraphicRaycaster>();
        var close = UiScene.AddButton("Close", window.Transform, new Vector2(120, 80), new Vector2(0, -200), () => { });
        UiScene.Element("Label", window.Transform, new Vector2(200, 50)).GameObject.AddComponent<Label>().Text = "ad";

        // Queues the fade anew and then steps, because an overlay draw does not carry over to the
        // next frame.
        string[] Frame()
        {
            s.Host.Host.Graphics.Overlay.Draw(new Texture("fade", null, 4, 4), Color.Black);
            s.Host.Step();
            return Order(s.Host.DrawList);
        }

        var focus = s.Host.Host.Focus;
        s.Host.Step();
        Assert.True(focus.Set(close));
        // A key the focus does not move on shows its ring.
        s.Host.PressKey(Key.Escape);
        var order = Frame();
        // A missing entry gives -1, so fade needs its own check; ad is then proved present by
        // being greater than fade.
        int fade = Array.IndexOf(order, "fade"), ad = Array.IndexOf(order, "text ad");
        Assert.True(fade >= 0 && fade < ad, string.Join(", ", order));
        // The ring's twelve bars come last, over the window its control is on.
        Assert.All(order[^12..], c => Assert.StartsWith("fill", c));

        // With the focus on the game's button, the twelve bars must come directly before the fade,
        // which therefore covers them.
        Assert.True(focus.Set(game));
        order = Frame();
        fade = Array.IndexOf(order, "fade");
        Assert.All(order[(fade - 12)..fade], c => Assert.StartsWith("fill", c));
    }

    [Fact]
    public void A_camera_canvas_fills_its_viewport_at_its_scale()
    {
        using var h = new HeadlessHost();
        h.Host.MakeCurrent();
        var cam = MakeCamera("Main", 0, Color.Black);
        // The viewport takes the middle half of a 640 x 1136 screen: y from 0.25 * 1136 = 284,
        // height 568.
        cam.ViewportRect = new Rect(0, 0.25f, 1, 0.5f);
        var obj = RectTransform.CreateObject("MainCanvas");
        var canvas = obj.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = cam;
        // A match of 1 scales by height alone: 568 / 1136 = 0.5, so the width is 640 / 0.5 = 1280
        // units.
        obj.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1;
        var image = UiScene.AddImage("Full", obj.Transform, Vector2.Zero);
        image.RectTransform!.Stretch();
        image.Color = Color.Red;
        h.Step();
        // 568 px of height for the 1136 design: half scale, the canvas 1280 x 1136 units.
        Assert.Equal(new Vector2(1280, 1136), ((RectTransform)obj.Transform).Rect.Size);
        DrawListReading.Near(new Rect(0, 284, 640, 568), DrawListReading.ScreenRect(h.DrawList.QuadOf(Color.Red)), 0.05f);
    }

    [Fact]
    public void Sliced_filled_and_aspect_kept_images_draw_the_right_parts()
    {
        using var s = new UiScene();
        var page = new Texture("ui", null, 64, 64);
        // The border of 10 on each side cuts the 30 x 30 source into nine pieces of 10 x 10.
        var frame = new Sprite("Frame", page, new Rect(0, 0, 30, 30), new Vector2(0.5f, 0.5f), 100, new Vector4(10, 10, 10, 10));

        var sliced = UiScene.AddImage("Sliced", s.Root, new Vector2(200, 100));
        sliced.Sprite = frame;
        sliced.Type = ImageType.Sliced;
        s.Host.Step();
        // Index 6 is the corner at the smallest x and y, index 4 the middle. The image is centred
        // at (320, 568), so it starts at 320 - 100 = 220 and 568 - 50 = 518.
        var quads = s.Host.DrawList.Quads(page);
        Assert.Equal(9, quads.Count);
        // Corners keep 10 units; the middle stretches to 180 x 80.
        DrawListReading.Near(new Rect(220, 518, 10, 10), DrawListReading.ScreenRect(quads[6]));
        Assert.Equal(new Rect(0, 0, 10, 10), quads[6].Source);
        DrawListReading.Near(new Rect(230, 528, 180, 80), DrawListReading.ScreenRect(quads[4]));
        Assert.Equal(new Rect(10, 10, 10, 10), quads[4].Source);

        // Filling cuts the picture instead of squeezing it: a quarter of 200 is 50 on screen, and
        // a quarter of 30 is 7.5 in the source.
        sliced.Type = ImageType.Filled;
        sliced.FillAmount = 0.25f;
        s.Host.Step();
        var bar = Assert.Single(s.Host.DrawList.Quads(page));
        DrawListReading.Near(new Rect(220, 518, 50, 100), DrawListReading.ScreenRect(bar));
        Assert.Equal(new Rect(0, 0, 7.5f, 30), bar.Source);
        // The vertical fill keeps the quarter at the largest y: 518 + 75 = 593 on screen, 30 - 7.5
        // = 22.5 in the source.
        sliced.FillMethod = FillMethod.Vertical;
        s.Host.Step();
        bar = Assert.Single(s.Host.DrawList.Quads(page));
        DrawListReading.Near(new Rect(220, 593, 200, 25), DrawListReading.ScreenRect(bar));
        Assert.Equal(new Rect(0, 22.5f, 30, 7.5f), bar.Source);

        // The square sprite is held to the shorter side, 100, and centred in the 200 width, so x
        // is 220 + 50 = 270.
        sliced.Type = ImageType.Simple;
        sliced.PreserveAspect = true;
        s.Host.Step();
        DrawListReading.Near(new Rect(270, 518, 100, 100), DrawListReading.ScreenRect(Assert.Single(s.Host.DrawList.Quads(page))));
    }

    [Fact]
    public void Frame_captures_are_recorded_and_answered_after_the_frame_is_drawn()
    {
        using var s = new UiScene();
        var capture = s.Host.Capture!;
        var results = new List<CaptureResult>();
        s.Host.Host.Graphics.FrameCapture.Capture(new CaptureRequest("/tmp/shot.png", CaptureFormat.Png, null, results.Add));
        // Asking for a capture must not call back at once; the answer comes with the step that
        // draws the frame.
        Assert.Empty(results);
        s.Host.Step();
        var result = Assert.Single(results);
        // With no responder set the headless capture reports failure, yet it still records the
        // request.
        Assert.False(result.Succeeded);
        Assert.Equal("/tmp/shot.png", Assert.Single(capture.Requests).Path);

        capture.Responder = r => new CaptureResult(r, true);
        s.Host.Host.Graphics.FrameCapture.Capture(new CaptureRequest("/tmp/shot.jpg", CaptureFormat.Jpeg, new Rect(0, 284, 640, 568), results.Add));
        s.Host.Step();
        Assert.True(results[^1].Succeeded);
        Assert.Equal(new Rect(0, 284, 640, 568), results[^1].Request.Region);
        // A further step must not answer old requests again, so the count stays at two.
        s.Host.Step();
        Assert.Equal(2, results.Count);
    }
}
