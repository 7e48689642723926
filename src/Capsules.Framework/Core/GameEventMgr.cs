using Capsules.Engine;
using static Capsules.Framework.Core.TEventLayer;

namespace Capsules.Framework.Core;

/// <summary>
/// The in-process event bus: listeners per (layer, event id), called in subscription order.
/// The key may be any enumeration value (logged by its member name) or an int.
/// </summary>
public sealed partial class GameEventMgr : Singleton<GameEventMgr>
{
    const int InitialCapacity = 50;
    // The map's bands are one wider than the id range, so that the largest id of a layer and the first id of the
    // next never share a list; listeners still get the key as layer * maxEventCount + id.
    const int LayerBand = maxEventCount + 1;

    enum Outcome { Done, OutOfRange, Duplicate, NoListeners }

    Dictionary<int, ListenerWrap> mAllListenerMap = new(InitialCapacity);
    readonly List<int> scratchKeys = new();

    GameEventMgr() { }

    public bool Subscribe(int key, OnEvent fun, LayerEnum layer) => Report(SubscribeId(key, fun, layer), key);

    public bool Subscribe<TEnum>(TEnum key, OnEvent fun, LayerEnum layer) where TEnum : struct, Enum =>
        Report(SubscribeId(EventKey.ToInt(key), fun, layer), key);

    public void Unsubscribe(int key, OnEvent fun, LayerEnum layer)
    {
        // An id outside the layer would name a list of the next layer.
        if (InRange(key) && mAllListenerMap.TryGetValue(Composite(layer, key), out var wrap)) wrap.Remove(fun);
    }

    public void Unsubscribe<TEnum>(TEnum key, OnEvent fun, LayerEnum layer) where TEnum : struct, Enum =>
        Unsubscribe(EventKey.ToInt(key), fun, layer);

    public bool Send(int key, LayerEnum layer, params object[] param) => Report(SendId(key, layer, param), key);

    public bool Send<TEnum>(TEnum key, LayerEnum layer, params object[] param) where TEnum : struct, Enum =>
        Report(SendId(EventKey.ToInt(key), layer, param), key);

    /// <summary>Removes every listener list of the layer.</summary>
    public void CleanUp(LayerEnum layer)
    {
        int first = (int)layer * LayerBand, last = first + maxEventCount;
        scratchKeys.Clear();
        foreach (var key in mAllListenerMap.Keys)
            if (key >= first && key <= last) scratchKeys.Add(key);
        foreach (var key in scratchKeys) mAllListenerMap.Remove(key);
        scratchKeys.Clear();
    }

    public void CleanUpAll() => mAllListenerMap = new Dictionary<int, ListenerWrap>(InitialCapacity);

    Outcome SubscribeId(int id, OnEvent fun, LayerEnum layer)
    {
        if (!InRange(id)) return Outcome.OutOfRange;
        int composite = Composite(layer, id);
        if (!mAllListenerMap.TryGetValue(composite, out var wrap))
        {
            wrap = new ListenerWrap(Host.Log);
            mAllListenerMap.Add(composite, wrap);
        }
        return wrap.Add(fun) ? Outcome.Done : Outcome.Duplicate;
    }

    Outcome SendId(int id, LayerEnum layer, object[] param)
    {
        if (!InRange(id)) return Outcome.OutOfRange;
        if (!mAllListenerMap.TryGetValue(Composite(layer, id), out var wrap)) return Outcome.NoListeners;
        return wrap.Fire((int)layer * maxEventCount + id, param ?? Array.Empty<object>()) ? Outcome.Done : Outcome.NoListeners;
    }

    // Negative ids would reach into the band of the layer below.
    static bool InRange(int id) => id >= 0 && id <= maxEventCount;

    static int Composite(LayerEnum layer, int id) => (int)layer * LayerBand + id;

    bool Report<TKey>(Outcome outcome, TKey key) where TKey : struct
    {
        switch (outcome)
        {
            case Outcome.OutOfRange: Host.Log.Warning("键值超出TEventLayer的极限范围:" + key.ToString()); break;
            case Outcome.Duplicate: Host.Log.Warning("Already Register Same Event:" + key.ToString()); break;
        }
        return outcome == Outcome.Done;
    }
}
