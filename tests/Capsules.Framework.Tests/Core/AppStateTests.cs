/*
 * Checks how ZTAppState turns the host's pause and focus notices into kernel-layer bus events and
 * bound callbacks. The constructor initialises the service and subscribes to both events, so tests
 * just raise notices on the host and read what was recorded. A focus notice counts after a pause
 * notice has come first; its value then decides between background and focus.
 */
using Capsules.Engine;
using Capsules.Framework.Core;
using static Capsules.Framework.Core.TEventLayer;

namespace Capsules.Framework.Tests.Core;

public sealed class AppStateTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> events = new();

    public AppStateTests()
    {
        ZTAppState.Instance.Initialize();
        GameEventMgr.Instance.Subscribe(TGlobalEvents.APP_ISBACKGROUND, (_, _) => events.Add("background"), LayerEnum.KERNEL_EVT);
        GameEventMgr.Instance.Subscribe(TGlobalEvents.APP_ISFOCUS, (_, _) => events.Add("focus"), LayerEnum.KERNEL_EVT);
    }

    /// <summary>
    /// Without a pause notice a focus change sends nothing, so the last two cases expect an empty
    /// list.
    /// </summary>
    [Theory]
    [InlineData(true, false, "background")]
    [InlineData(true, true, "focus")]
    [InlineData(false, false, "")]
    [InlineData(false, true, "")]
    public void Focus_notices_after_a_pause_notice_send_background_or_focus(bool paused, bool focused, string expected)
    {
        host.RaisePause(paused);
        host.RaiseFocus(focused);
        Assert.Equal(expected, string.Join(",", events));
    }

    [Fact]
    public void Bound_callbacks_run_in_binding_order_and_a_second_binding_replaces_the_first()
    {
        var app = ZTAppState.Instance;
        var ran = new List<string>();
        app.BindEvent_OnGameInBackgroud(() => ran.Add("first"), "save");
        app.BindEvent_OnGameInBackgroud(() => ran.Add("music"), "music");
        // A null callback must be harmless when the event comes; the check for no errors covers
        // it.
        app.BindEvent_OnGameInBackgroud(null!, "nothing");
        // Rebinding "save" keeps its place in the order, so "second" runs before "music" although
        // it was bound later.
        app.BindEvent_OnGameInBackgroud(() => ran.Add("second"), "save");
        app.BindEvent_OnGameIsFocused(() => ran.Add("back"), "save");

        host.RaisePause(true);
        host.RaiseFocus(false);
        Assert.Equal(new[] { "second", "music" }, ran);
        Assert.True(host.Log.Contains("[ZTAppState]应用切入到了后台"));
        Assert.Empty(host.Errors);

        // Removes the focus callback bound as "save", so "back" is not added below.
        app.UnBindEvent("save");
        // No new pause notice is needed: the one raised earlier still counts when focus returns.
        host.RaiseFocus(true);
        Assert.Equal(new[] { "second", "music" }, ran);
        Assert.True(host.Log.Contains("[ZTAppState]应用回到了前台"));
    }

    [Fact]
    public void Destroying_the_service_unsubscribes_it_and_the_next_use_makes_a_new_one()
    {
        var app = ZTAppState.Instance;
        var ran = 0;
        app.BindEvent_OnGameInBackgroud(() => ran++, "count");
        Component.Destroy(app.GameObject);
        // Destruction takes effect with the step, so the checks must come after it.
        host.Step();

        Assert.False(app.IsAlive);
        // Send still returns true because the constructor's own listener is on this event; the
        // zero count shows that the service's is gone.
        Assert.True(GameEventMgr.Instance.Send(TGlobalEvents.APP_ISBACKGROUND, LayerEnum.KERNEL_EVT));
        Assert.Equal(0, ran);
        Assert.NotSame(app, ZTAppState.Instance);
    }

    public void Dispose() => host.Dispose();
}
