/*
 * Pins down the event bus: subscribing, sending, the separation of layers, and changes made to a
 * list while it is being sent. Listeners are mostly recorders that add their name to a shared
 * list, so that list shows who was called and in what order. Every test has its own host and
 * therefore its own bus. Subscriptions are kept by layer and id together, so the same id can be
 * used in several layers.
 */
using Capsules.Engine;
using Capsules.Framework.Core;
using static Capsules.Framework.Core.TEventLayer;

namespace Capsules.Framework.Tests.Core;

public sealed class EventBusTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> calls = new();
    GameEventMgr Bus => GameEventMgr.Instance;

    /// <summary>
    /// Each call returns a new delegate, even for the same name. A test that subscribes twice or
    /// unsubscribes must therefore keep the delegate in a variable.
    /// </summary>
    OnEvent Recorder(string name) => (_, _) => calls.Add(name);

    [Fact]
    public void Subscribing_the_same_listener_twice_is_refused_and_keeps_one_entry()
    {
        OnEvent listener = Recorder("focus");
        Assert.True(Bus.Subscribe(TGlobalEvents.APP_ISFOCUS, listener, LayerEnum.KERNEL_EVT));
        Assert.False(Bus.Subscribe(TGlobalEvents.APP_ISFOCUS, listener, LayerEnum.KERNEL_EVT));
        Assert.True(host.Log.Contains("Already Register Same Event:APP_ISFOCUS", LogLevel.Warning));

        // One entry in the list after the refused second subscription means one call.
        Bus.Send(TGlobalEvents.APP_ISFOCUS, LayerEnum.KERNEL_EVT);
        Assert.Equal(new[] { "focus" }, calls);
    }

    /// <summary>
    /// Ids run from 0 to 65536 inclusive. An id outside that range is refused by both Subscribe and
    /// Send, and the warning ends with the id.
    /// </summary>
    [Theory]
    [InlineData(65536, true)]
    [InlineData(65537, false)]
    [InlineData(-1, false)]
    public void Ids_beyond_a_layer_are_refused_with_a_warning(int id, bool accepted)
    {
        Assert.Equal(accepted, Bus.Subscribe(id, Recorder("x"), LayerEnum.UI_EVT));
        Assert.Equal(accepted, Bus.Send(id, LayerEnum.UI_EVT));
        Assert.Equal(!accepted, host.Log.Contains("键值超出TEventLayer的极限范围:" + id, LogLevel.Warning));
        Assert.Equal(accepted ? 1 : 0, calls.Count);
    }

    /// <summary>
    /// The result of Send tells whether a list exists, not whether a listener ran: unsubscribing
    /// the last listener leaves an empty list behind, and Send then returns true.
    /// </summary>
    [Fact]
    public void Send_is_false_until_someone_subscribed_and_true_once_the_list_exists_even_empty()
    {
        OnEvent listener = Recorder("a");
        Assert.False(Bus.Send(TGlobalEvents.UI_LOCALIZE, LayerEnum.UI_EVT));
        Bus.Subscribe(TGlobalEvents.UI_LOCALIZE, listener, LayerEnum.UI_EVT);
        Bus.Unsubscribe(TGlobalEvents.UI_LOCALIZE, listener, LayerEnum.UI_EVT);
        Assert.True(Bus.Send(TGlobalEvents.UI_LOCALIZE, LayerEnum.UI_EVT));
        Assert.Empty(calls);
    }

    [Fact]
    public void Each_layer_and_id_has_its_own_list()
    {
        OnEvent uiZero = Recorder("ui zero");
        Bus.Subscribe(TGlobalEvents.APP_ISFOCUS, Recorder("focus"), LayerEnum.KERNEL_EVT);
        Bus.Subscribe(TGlobalEvents.APP_ISBACKGROUND, Recorder("background"), LayerEnum.KERNEL_EVT);
        Bus.Subscribe(TGlobalEvents.APP_ISFOCUS, Recorder("ui focus"), LayerEnum.UI_EVT);
        // The top id of one layer and the first id of the next must not meet, not even to unsubscribe.
        Bus.Subscribe(maxEventCount, Recorder("kernel top"), LayerEnum.KERNEL_EVT);
        Bus.Subscribe(0, uiZero, LayerEnum.UI_EVT);
        // An id past the top must not reach into the next layer; if it did, "ui zero" would be
        // missing from the calls below.
        Bus.Unsubscribe(maxEventCount + 1, uiZero, LayerEnum.KERNEL_EVT);

        Bus.Send(TGlobalEvents.APP_ISFOCUS, LayerEnum.KERNEL_EVT);
        Bus.Send(0, LayerEnum.UI_EVT);
        Assert.Equal(new[] { "focus", "ui zero" }, calls);
    }

    [Fact]
    public void Listeners_get_the_layer_times_65536_plus_the_id_and_the_parameters()
    {
        var got = new List<(int, object[])>();
        Bus.Subscribe(TGlobalEvents.PAUSE_GAME, (key, param) => got.Add((key, param)), LayerEnum.AUDIO_EVT);
        Bus.Send(TGlobalEvents.PAUSE_GAME, LayerEnum.AUDIO_EVT, "a", 2);
        var (key, param) = Assert.Single(got);
        // The audio layer is 2 and PAUSE_GAME is 1000, so the key is 132072.
        Assert.Equal(2 * 65536 + 1000, key);
        Assert.Equal(new object[] { "a", 2 }, param);
    }

    [Fact]
    public void Dispatch_survives_listeners_removing_themselves_and_others_and_reaches_late_additions()
    {
        // Declared before they are assigned because the lambdas refer to one another and to
        // themselves.
        OnEvent? self = null, second = null, third = null, late = null;
        self = (_, _) => { calls.Add("self"); Bus.Unsubscribe(1, self!, LayerEnum.GAMEPLAY_EVT); };
        second = (_, _) => { calls.Add("second"); Bus.Unsubscribe(1, third!, LayerEnum.GAMEPLAY_EVT); Bus.Subscribe(1, late!, LayerEnum.GAMEPLAY_EVT); };
        third = Recorder("third");
        late = Recorder("late");
        OnEvent fourth = (_, _) => { calls.Add("fourth"); throw new InvalidOperationException("boom"); };
        OnEvent fifth = Recorder("fifth");
        foreach (var l in new[] { self, second, third, fourth, fifth }) Bus.Subscribe(1, l, LayerEnum.GAMEPLAY_EVT);

        Assert.True(Bus.Send(1, LayerEnum.GAMEPLAY_EVT));
        // Removing "self" doesn't make the loop skip "second". "third" is removed before its turn
        // and isn't called, the exception from "fourth" is logged without stopping "fifth", and
        // "late", added during the send, is reached at the end.
        Assert.Equal(new[] { "self", "second", "fourth", "fifth", "late" }, calls);
        Assert.True(host.Log.Contains("boom", LogLevel.Error));

        calls.Clear();
        // In this round "second" again removes the absent "third" and subscribes "late" once more,
        // which is refused, so "late" still runs once.
        Bus.Send(1, LayerEnum.GAMEPLAY_EVT);
        Assert.Equal(new[] { "second", "fourth", "fifth", "late" }, calls);
    }

    [Fact]
    public void CleanUp_removes_only_the_lists_of_its_layer()
    {
        Bus.Subscribe(5, Recorder("kernel"), LayerEnum.KERNEL_EVT);
        Bus.Subscribe(5, Recorder("audio"), LayerEnum.AUDIO_EVT);
        // The highest id of the layer checks that the clean-up includes the upper end of its
        // range.
        Bus.Subscribe(maxEventCount, Recorder("audio top"), LayerEnum.AUDIO_EVT);
        Bus.CleanUp(LayerEnum.AUDIO_EVT);
        // False, unlike after Unsubscribe: cleaning up removes the list itself, not just its
        // listeners.
        Assert.False(Bus.Send(5, LayerEnum.AUDIO_EVT));
        Assert.False(Bus.Send(maxEventCount, LayerEnum.AUDIO_EVT));
        Assert.True(Bus.Send(5, LayerEnum.KERNEL_EVT));

        Bus.CleanUpAll();
        Assert.False(Bus.Send(5, LayerEnum.KERNEL_EVT));
        Assert.Equal(new[] { "kernel" }, calls);
    }

    public void Dispose() => host.Dispose();
}
