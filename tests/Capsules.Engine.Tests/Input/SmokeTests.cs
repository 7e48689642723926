/*
 * Taps the middle of the screen, where a centred button lies, and expects one click and no errors
 * from the host.
 */
using System.Numerics;
using Capsules.Engine.Tests.Ui;

namespace Capsules.Engine.Tests.Input;

public class SmokeTests
{
    [Fact]
    public void A_tap_on_a_button_clicks_it()
    {
        using var s = new UiScene();
        int clicks = 0;
        UiScene.AddButton("Ok", s.Root, new Vector2(200, 100), new Vector2(0, 0), () => clicks++);
        s.Host.Step();
        s.Host.Tap(320, 568);
        Assert.Equal(1, clicks);
        Assert.Empty(s.Host.Errors);
    }
}
