/*
 * Moves the mouse onto a button and off again, and checks its hover state, its tint and whether
 * the input reports something pressable under the pointer.
 */
using System.Numerics;

namespace Capsules.Engine.Tests.Ui;

public class HoverTests
{
    [Fact]
    public void A_button_under_the_mouse_shows_its_hover_tint_and_a_disabled_one_does_not_offer_a_press()
    {
        using var s = new UiScene();
        var button = UiScene.AddButton("Button", s.Root, new Vector2(200, 100), Vector2.Zero, () => { });
        var image = button.GameObject.GetComponent<Image>()!;
        button.TargetGraphic = image;
        s.Host.Step();
        var input = s.Host.Host.Input;

        s.Host.PointerMove(320, 568);
        s.Host.Step();
        Assert.Equal((true, true), (button.IsHovered, input.PointerOverPressable));
        Assert.Equal(button.HighlightedColor, image.Tint);
        // Makes sure the highlight differs from plain white, or the check above could pass without
        // a visible change.
        Assert.NotEqual(Color.White, image.Tint);

        button.Interactable = false;
        // No step in between: the answer follows the button's state at once.
        Assert.False(input.PointerOverPressable);
        button.Interactable = true;

        s.Host.PointerMove(20, 20);
        s.Host.Step();
        Assert.Equal((false, false), (button.IsHovered, input.PointerOverPressable));
        Assert.Equal(button.NormalColor, image.Tint);
    }
}
