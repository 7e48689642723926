using Capsules.Engine;
using Capsules.Framework.Core;

namespace Capsules.Game.Publisher;

/// <summary>Holds every sound of the mixer still while the framework pauses the game for a full-screen ad.</summary>
public sealed class AdSoundHold : Component
{
    OnEvent? onPause, onLive;

    protected override void Awake()
    {
        onPause = (_, _) => AudioSystem.Of(Host).Mixer.SetPitchOfAll(0f);
        onLive = (_, _) => AudioSystem.Of(Host).Mixer.SetPitchOfAll(1f);
        GameEventMgr.Instance.Subscribe(TGlobalEvents.PAUSE_GAME, onPause, TEventLayer.LayerEnum.AUDIO_EVT);
        GameEventMgr.Instance.Subscribe(TGlobalEvents.LIVE_GAME, onLive, TEventLayer.LayerEnum.AUDIO_EVT);
    }

    protected override void OnDestroy()
    {
        if (onPause == null || onLive == null) return;
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.PAUSE_GAME, onPause, TEventLayer.LayerEnum.AUDIO_EVT);
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.LIVE_GAME, onLive, TEventLayer.LayerEnum.AUDIO_EVT);
    }
}
