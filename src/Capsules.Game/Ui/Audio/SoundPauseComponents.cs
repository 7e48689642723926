/*
 * Freezes the listed audio sources by setting their pitch to 0 when the pause event arrives and
 * sets it to 1 on the live event. Awake subscribes both handlers and OnDestroy removes them; the
 * public methods reach the same pitch setter without an event.
 */
using Capsules.Engine;
using Capsules.Framework.Core;

namespace Capsules.Game.Ui;

/// <summary>Holds the listed sound sources still while the framework has paused the game.</summary>
public sealed class SoundPauseComponents : Component
{
    public AudioSource?[] CAudiosources = Array.Empty<AudioSource?>();
    /// <summary>
    /// Kept in fields because unsubscribing must pass the delegates that were subscribed; a newly
    /// written lambda would not equal them.
    /// </summary>
    OnEvent? onPause, onLive;

    protected override void Awake()
    {
        onPause = (_, _) => OnPause();
        onLive = (_, _) => OnLive();
        GameEventMgr.Instance.Subscribe(TGlobalEvents.PAUSE_GAME, onPause, TEventLayer.LayerEnum.AUDIO_EVT);
        GameEventMgr.Instance.Subscribe(TGlobalEvents.LIVE_GAME, onLive, TEventLayer.LayerEnum.AUDIO_EVT);
    }

    protected override void OnDestroy()
    {
        if (onPause == null || onLive == null) return;
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.PAUSE_GAME, onPause, TEventLayer.LayerEnum.AUDIO_EVT);
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.LIVE_GAME, onLive, TEventLayer.LayerEnum.AUDIO_EVT);
    }

    public void PauseSound() => SetPitch(0f);

    public void RevertSound() => SetPitch(1f);

    void OnPause()
    {
        Log.Warning("SoundPauseEvents::SEND_GAME_PAUSE");
        PauseSound();
    }

    void OnLive()
    {
        Log.Warning("SoundPauseEvents::SEND_GAME_LIVE");
        RevertSound();
    }

    /// <summary>
    /// Null entries and sources no longer alive are skipped, so the list may outlast its sources.
    /// </summary>
    void SetPitch(float pitch)
    {
        foreach (var source in CAudiosources)
            if (source != null && source.IsAlive) source.Pitch = pitch;
    }
}
