/*
 * Drives a PointerTracker over a headless canvas with one button and counts the clicks that reach
 * it. Each test passes Apply a list of button changes plus the polled state and position, then
 * steps the host once so that the frame acts on them.
 */
using System.Numerics;
using Capsules.Desktop.Input;
using Capsules.Engine;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Capsules.Desktop.Tests.Input;

public sealed class PointerTrackerTests : IDisposable
{
    /// <summary>
    /// The picture area fills the 640 by 1136 screen with no offset, so positions pass through
    /// unchanged.
    /// </summary>
    static readonly XnaRectangle NoBars = new(0, 0, 640, 1136);
    readonly HeadlessHost host = new(platform: new HeadlessPlatform { ScreenWidth = 640, ScreenHeight = 1136 });
    readonly PointerTracker tracker;
    int clicks;

    public PointerTrackerTests()
    {
        // The objects below are created by calls that name no host, so this one is made current
        // first.
        host.Host.MakeCurrent();
        var canvas = RectTransform.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        var rt = RectTransform.Create("Button", canvas.Transform);
        rt.SizeDelta = new Vector2(200, 100);
        rt.GameObject.AddComponent<Image>();
        rt.GameObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        tracker = new PointerTracker(host.Host.Input);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    // The button sits at the middle of the screen, (320, 568).
    [Theory]
    [InlineData("down up", false, 1)]        // pressed and released between two frames
    [InlineData("down up down up", false, 2)]
    [InlineData("down", true, 0)]            // still held
    [InlineData("", true, 0)]                // pressed outside the window, told only by the poll
    public void Presses_and_releases_within_one_frame_are_clicks(string changes, bool heldNow, int expected)
    {
        // Without RemoveEmptyEntries the empty case would split into one empty string and be read
        // as a release.
        var list = changes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(c => new ButtonChange(c == "down", 320, 568)).ToArray();
        tracker.Apply(list, heldNow, 320, 568, NoBars, 1f);
        host.Step();
        Assert.Equal(expected, clicks);
        Assert.Equal(heldNow, host.Host.Input.IsPointerDown);
    }

    [Fact]
    public void A_press_is_where_it_happened_even_if_the_pointer_has_moved_on()
    {
        // The polled position (20, 20) lies outside the button, which spans 220..420 by 518..618,
        // so the click can come only from the positions in the changes.
        tracker.Apply([new ButtonChange(true, 320, 568), new ButtonChange(false, 320, 568)], false, 20, 20, NoBars, 1f);
        host.Step();
        Assert.Equal(1, clicks);
        Assert.Equal(new Vector2(20, 20), host.Host.Input.PointerPosition);
    }
}
