/*
 * Covers two kinds of button. The first test puts a MyButton on a bare HeadlessHost and calls its
 * pointer handlers directly; the second opens a collection through CollectionRig, zooms in on one
 * item and taps the button that switches its picture. Both check the logical state together with
 * the sprite on show, so that the two cannot drift apart.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Controls;
using Capsules.Game.Localization;
using Capsules.Game.Tests.Collection;

namespace Capsules.Game.Tests.Controls;

public sealed class ControlsTests
{
    /// <summary>
    /// The array lists IsPressed after down, up, down, up. Latching changes on the down and ignores
    /// the up, giving true, true, false, false; momentary follows the finger, giving true, false,
    /// true, false.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { true, true, false, false })]
    [InlineData(true, new[] { true, false, true, false })]
    public void A_latching_button_flips_at_each_press_and_a_momentary_one_is_pressed_only_while_held(bool momentary, bool[] pressedAfterDownUpDownUp)
    {
        using var h = new HeadlessHost();
        // Two pixels wide, so that each sprite can take a half of its own.
        var texture = new Texture("t", null, 2, 1);
        var normal = new Sprite("normal", texture, new Rect(0, 0, 1, 1), new Vector2(0.5f));
        var pressed = new Sprite("pressed", texture, new Rect(1, 0, 1, 1), new Vector2(0.5f));
        var obj = new GameObject("Button");
        var look = obj.AddComponent<SpriteRenderer>();
        var button = obj.AddComponent<MyButton>();
        button.playSe = false;
        button.isMomentarySwitch = momentary;
        button.normalSprite = normal;
        button.pressedSprite = pressed;
        h.Step();

        var seen = new List<bool>();
        for (int i = 0; i < 2; i++)
        {
            button.OnPointerDown(null!);
            seen.Add(button.IsPressed);
            // Shrinking and tinting follow the finger, not IsPressed: the second press turns a
            // latching button off, yet it must still look held down.
            Assert.Equal(new Vector3(0.95f, 0.95f, 1f), obj.Transform.LocalScale);
            Assert.Equal(button.downColor, look.Color);
            Assert.Same(button.IsPressed ? pressed : normal, look.Sprite);
            button.OnPointerUp(null!);
            seen.Add(button.IsPressed);
            Assert.Same(button.IsPressed ? pressed : normal, look.Sprite);
            Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        }
        Assert.Equal(pressedAfterDownUpDownUp, seen);
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void The_original_drawing_unlocks_at_the_tenth_copy(int copies, bool unlocked)
    {
        const int withOriginal = 22; // the art draws an original of the first machine's 23rd item
        using var rig = CollectionRig.Owning(24, (withOriginal, copies)).Start();
        CollectionRig.Open(rig);
        CollectionRig.Cell(withOriginal).ZoomIn(); // its row is scrolled out of view
        rig.H.RunFor(1.1f);
        var zoom = CollectionRig.Zoom;
        var toggle = zoom.imageChangeButton!;
        Assert.Equal(Vector3.One, toggle.Transform.LocalScale);
        Assert.Equal(!unlocked, toggle.isLock);
        var item = zoom.collectionItem!.Item!;
        // Kept from before the tap, so the locked case can prove that the picture did not change.
        var normal = zoom.collectionItem.itemImage!.Sprite;
        // Opening and zooming may have clicked already, so the test compares counts: the tap must
        // add one click when unlocked and none when locked.
        int clicks = rig.Sounds.Count(s => s == "se_click");

        CollectionRig.Tap(rig, toggle.Transform);
        rig.H.Step();
        Assert.Equal(unlocked, item.ShowOriginalSprite);
        Assert.Equal(unlocked ? 1 : 0, rig.Sounds.Count(s => s == "se_click") - clicks);
        if (unlocked)
        {
            Assert.Equal(item.SpriteName + "_Before", zoom.collectionItem.itemImage.Sprite!.Name);
            Assert.Same(toggle.onOriginal[(int)TextLanguage.Japanese], toggle.image!.Sprite);
            Assert.Equal(item.SpriteName + "_Before", CollectionRig.Cell(withOriginal).itemImage!.Sprite!.Name); // the grid follows
            // The key ends in the zero-based machine and item numbers, 0 and 22, so the choice is
            // kept for each item separately.
            Assert.Equal("1", rig.Settings.GetString("showOriginalSprite_0_22"));
        }
        else
        {
            Assert.Same(normal, zoom.collectionItem.itemImage.Sprite);
            Assert.Equal("コレクションが10個以上タブったら原画がみられるよ！", rig.LastMessage);
        }
    }
}
