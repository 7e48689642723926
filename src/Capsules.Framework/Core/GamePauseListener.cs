using static Capsules.Framework.Core.TEventLayer;

namespace Capsules.Framework.Core;

/// <summary>Calls one action when the pause switch stops the game and another when it runs again, until stopped.</summary>
public sealed class GamePauseListener
{
    readonly OnEvent onPause, onLive;

    public GamePauseListener(Action paused, Action live)
    {
        onPause = (_, _) => paused();
        onLive = (_, _) => live();
        GameEventMgr.Instance.Subscribe(TGlobalEvents.PAUSE_GAME, onPause, LayerEnum.AUDIO_EVT);
        GameEventMgr.Instance.Subscribe(TGlobalEvents.LIVE_GAME, onLive, LayerEnum.AUDIO_EVT);
    }

    public void Stop()
    {
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.PAUSE_GAME, onPause, LayerEnum.AUDIO_EVT);
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.LIVE_GAME, onLive, LayerEnum.AUDIO_EVT);
    }
}
