/*
 * Guards the rule that frames of an unchanged or gently moving scene allocate no managed memory.
 * Both cases build a scene, run a warming round so that buffers reach their size, then compare the
 * thread's allocated bytes before and after the same kind of frames. The counter covers the
 * calling thread, so the work measured is what Step does on it. New scene content belongs before
 * the warming round, or its first-time allocations land in the measured frames.
 */
using System.Numerics;

namespace Capsules.Engine.Tests.Ui;

public class SteadyFrameTests
{
    [Fact]
    public void A_steady_scene_lays_out_hit_tests_and_draws_without_allocating()
    {
        using var s = new UiScene();
        var cam = new GameObject("MainCamera").AddComponent<Camera>();
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        for (int i = 0; i < 20; i++)
        {
            var sprite = new GameObject("Capsule" + i).AddComponent<SpriteRenderer>();
            sprite.Sprite = Sprite.Create(new Texture("capsule", null, 64, 64));
            // Three orders spread over twenty sprites give the renderer something to sort instead
            // of a list already in order.
            sprite.SortingOrder = i % 3;
            sprite.GameObject.AddComponent<CircleCollider2D>();
        }
        var sparkle = new GameObject("Sparkle").AddComponent<ParticleEmitter>();
        sparkle.Rate = 60;
        sparkle.Loop = true;
        sparkle.Play();

        var label = UiScene.Element("Lv", s.Root, new Vector2(300, 80), new Vector2(0, 400)).GameObject.AddComponent<Label>();
        label.Text = "<size=17>あと </size>15分 <color=#FFCC00><b>Lv 3</b></color>\nsecond line";
        UiScene.AddButton("Ok", s.Root, new Vector2(200, 80), new Vector2(0, 300), () => { });
        var sliderObj = UiScene.Element("LvSlider", s.Root, new Vector2(300, 20), new Vector2(0, 250));
        var fill = UiScene.AddImage("Fill", sliderObj, Vector2.Zero).RectTransform!;
        var slider = sliderObj.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.Value = 0.4f;

        var viewport = UiScene.Element("Viewport", s.Root, new Vector2(600, 600), new Vector2(0, -200));
        viewport.GameObject.AddComponent<Image>();
        viewport.GameObject.AddComponent<RectMask>();
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        // The height of 0 is filled in by the fitter: 30 cells in 3 columns make 10 rows of 200,
        // well over the viewport's 600, so there is something to scroll.
        var content = UiScene.Element("Content", viewport, new Vector2(600, 0));
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1);
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.CellSize = new Vector2(200, 200);
        scroll.Content = content;
        scroll.Horizontal = false;
        for (int i = 0; i < 30; i++)
        {
            var cell = UiScene.AddImage("Cell" + i, content, Vector2.Zero);
            UiScene.Element("Count", cell.Transform, new Vector2(180, 40)).GameObject.AddComponent<Label>().Text = "所持数：  " + i;
        }

        // A drag starts a glide; frames of gliding, hovering and steady drawing are measured after a first,
        // warming round of the same (lists reach their size, the runtime settles).
        s.Host.Step(5);
        // The viewport is centred 200 below the screen's middle, at y 768, and spans 468 to 1068,
        // so the drag and the hovering at y 800 both fall inside it.
        s.Host.Drag(new Vector2(320, 900), new Vector2(320, 700), frames: 8);
        Hover(s, 120);
        // Starts a fresh glide before the count is taken, so the measured frames include moving
        // content but not the drag itself.
        s.Host.Drag(new Vector2(320, 900), new Vector2(320, 700), frames: 8);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Hover(s, 120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Makes sure the frames really drew the scene; an empty one would pass the allocation
        // check without proving anything.
        Assert.True(s.Host.DrawList.Count > 40);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_label_laid_out_again_at_new_widths_and_sizes_with_the_same_text_allocates_nothing()
    {
        using var s = new UiScene();
        var rt = UiScene.Element("Message", s.Root, new Vector2(400, 200));
        var label = rt.GameObject.AddComponent<Label>();
        label.Text = "<size=30>ガチャ</size>を回すと <color=#FF0000>カプセル</color>が出ます\nOK?";
        // Width and font size both alternate, 400 and 410, 20 and 21, so a layout kept from the
        // previous frame never fits the next. The warming round ends on an odd step, so the first
        // measured frame changes them too.
        void Breathe(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                rt.SizeDelta = new Vector2(400 + i % 2 * 10, 200);
                label.FontSize = 20 + i % 2;
                s.Host.Step();
            }
        }

        Breathe(10);
        // Read before the count starts, so asking for the layout here stays out of the
        // measurement. At least four runs show that the markup was split into spans.
        var runs = label.Layout().Runs.Count;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Breathe(60);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(runs >= 4);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Moves the pointer among seven neighbouring x positions, 300 to 306, so that hit testing
    /// meets a new position from frame to frame.
    /// </summary>
    static void Hover(UiScene s, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            s.Host.PointerMove(300 + i % 7, 800);
            s.Host.Step();
        }
    }
}
