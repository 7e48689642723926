/*
 * Feeds activation and hide events to a WindowNotices and checks which global application events
 * are raised in answer. The constructor adds a listener for each of two events, and both append a
 * word to one shared list, so a test compares the whole sequence, order included.
 */
using Capsules.Desktop.Hosting;
using Capsules.Engine;
using Capsules.Framework.Core;
using static Capsules.Framework.Core.TEventLayer;

namespace Capsules.Desktop.Tests.Hosting;

public sealed class WindowNoticesTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly WindowNotices notices;
    readonly List<string> heard = new();

    public WindowNoticesTests()
    {
        notices = new WindowNotices(host.Host);
        ZTAppState.Instance.Initialize();
        // The listeners ignore the event's arguments, so raising the event at all counts as one
        // word.
        GameEventMgr.Instance.Subscribe(TGlobalEvents.APP_ISBACKGROUND, (_, _) => heard.Add("background"), LayerEnum.KERNEL_EVT);
        GameEventMgr.Instance.Subscribe(TGlobalEvents.APP_ISFOCUS, (_, _) => heard.Add("foreground"), LayerEnum.KERNEL_EVT);
    }

    public void Dispose() => host.Dispose();

    // The window's events as the desktop delivers them: "focus"/"blur" for activation, "min"/"restore" for the flags.
    [Theory]
    [InlineData("blur min", "background")]
    [InlineData("min blur", "background")]
    [InlineData("blur min focus restore", "background foreground")]
    [InlineData("blur min restore focus", "background")]
    [InlineData("blur focus", "")]
    public void Minimising_and_restoring_reach_the_game_as_a_phone_reports_them(string events, string expected)
    {
        // Order matters on the way back: focus before restore brings a foreground event, while
        // restore before focus leaves just the background one.
        foreach (var e in events.Split(' '))
        {
            switch (e)
            {
                case "focus": notices.Activated(true); break;
                case "blur": notices.Activated(false); break;
                case "min": notices.Hidden(true); break;
                case "restore": notices.Hidden(false); break;
            }
        }
        Assert.Equal(expected, string.Join(" ", heard));
    }

    [Fact]
    public void A_window_still_opening_is_not_minimised_until_it_has_shown()
    {
        // With shown: false, the first hide and its release must raise nothing; the hide after
        // them counts as a real minimise.
        var opening = new WindowNotices(host.Host, shown: false);
        opening.Hidden(true);
        opening.Hidden(false);
        Assert.Empty(heard);
        opening.Hidden(true);
        Assert.Equal("background", string.Join(" ", heard));
    }
}
