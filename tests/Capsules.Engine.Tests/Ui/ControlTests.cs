/*
 * Drives UI controls through a UiScene: pointer input goes in by Drag and Tap, layout and tweens
 * advance with the host's steps, and results are read from the controls, their rectangles or the
 * draw list. In the default scene the screen is 640 by 1136 with its centre at (320, 568), which
 * the pixel positions here are worked out from.
 */
using System.Numerics;
using Capsules.Engine.Tests.Rendering;

namespace Capsules.Engine.Tests.Ui;

public class ControlTests
{
    [Fact]
    public void A_slider_stretches_its_fill_and_follows_the_pointer_while_interactable()
    {
        using var s = new UiScene();
        var track = UiScene.Element("LvSlider", s.Root, new Vector2(400, 40));
        var fill = UiScene.AddImage("Fill", track, Vector2.Zero);
        fill.Color = Color.Green;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        slider.Value = 0.25f;
        s.Host.Step();
        // The centred track spans 120 to 520 across the screen, so a quarter of its 400 pixels is
        // a fill 100 wide.
        DrawListReading.Near(new Rect(120, 548, 100, 40), DrawListReading.ScreenRect(s.Host.DrawList.QuadOf(Color.Green)));
        // Values are clamped to the range, here to 1, and listeners receive the clamped value.
        slider.Value = 7;
        Assert.Equal(1, slider.Value);
        slider.SetValueWithoutNotify(0.5f);
        Assert.Equal(new[] { 0.25f, 1f }, values);

        // Pressing at 220 sets (220 - 120) / 400 = 0.25 at once, which is the third value heard;
        // the drag ends at 420, or 0.75.
        s.Host.Drag(new Vector2(220, 568), new Vector2(420, 568), frames: 4);
        Assert.Equal(0.75f, slider.Value, 3);
        Assert.Equal(0.25f, values[2], 3);

        slider.Interactable = false;
        // The tap hits the track's right end and would give 1 if the slider still reacted.
        s.Host.Tap(520, 568);
        Assert.Equal(0.75f, slider.Value, 3);

        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        // 3.6 rounds to 4, which is 0.4 of the new range. Setting the value from code works
        // although Interactable is false.
        slider.Value = 3.6f;
        Assert.Equal(4, slider.Value);
        Assert.Equal(0.4f, slider.NormalizedValue, 3);
    }

    [Fact]
    public void Design_coordinates_find_a_centred_design_on_any_screen()
    {
        using var s = new UiScene(1080, 1920);
        int clicks = 0;
        // The design's top-centre button, 100 design units down.
        UiScene.AddButton("Top", s.Root, new Vector2(200, 80), new Vector2(0, 568 - 100), () => clicks++);
        s.Host.Step();
        s.Host.Tap(s.Host.DesignToScreen(320, 100));
        Assert.Equal(1, clicks);
        // The button is 80 units high and centred 100 down, so it covers 60 to 140 and a tap at
        // 200 misses it.
        s.Host.Tap(s.Host.DesignToScreen(320, 200));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_layout_element_overrides_the_sizes_a_child_offers()
    {
        using var s = new UiScene();
        var row = UiScene.Element("Row", s.Root, new Vector2(400, 100));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildForceExpandWidth = false;
        // Created without a size, so the 64 checked below can only come from the sprite.
        var icon = UiScene.AddImage("Icon", row, Vector2.Zero);
        icon.Sprite = new Sprite("icon", new Texture("ui", null, 64, 64), new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f));
        var name = UiScene.Element("Name", row, Vector2.Zero);
        var element = name.GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = 100;
        // The flexible width lets the element grow past its preferred 100 into the space the icon
        // leaves: 400 - 64 = 336.
        element.FlexibleWidth = 1;
        s.Host.Step();
        Assert.Equal(64, icon.RectTransform!.Rect.Width);
        Assert.Equal(400 - 64, name.Rect.Width);
        // Once ignored by the group, the child keeps the size set by hand on the next line.
        element.IgnoreLayout = true;
        name.SizeDelta = new Vector2(10, 10);
        s.Host.Step();
        Assert.Equal(10, name.Rect.Width);
    }

    [Fact]
    public void Fades_and_moves_of_UI_elements_run_on_the_tweens_and_stop_with_them()
    {
        using var s = new UiScene();
        var image = UiScene.AddImage("Backdrop", s.Root, new Vector2(100, 100));
        image.Color = new Color(1, 1, 1, 0);
        image.TweenFade(0.6f, 1f);
        var panel = UiScene.Element("InfoView", s.Root, new Vector2(100, 100), new Vector2(0, -1000));
        panel.TweenAnchoredPosition(new Vector2(0, 200), 1f);
        s.Host.RunFor(1f);
        Assert.Equal(0.6f, image.Color.A, 3);
        // Only alpha may change in a fade; the other channels keep their values.
        Assert.Equal(new Vector3(1, 1, 1), new Vector3(image.Color.R, image.Color.G, image.Color.B));
        Assert.Equal(new Vector2(0, 200), panel.AnchoredPosition);

        image.TweenFade(0, 1f);
        s.Host.RunFor(0.5f);
        // Destroyed halfway through the second fade, which must then end without logging an error.
        Component.Destroy(image.GameObject);
        s.Host.RunFor(1f);
        Assert.Empty(s.Host.Errors);
    }
}
