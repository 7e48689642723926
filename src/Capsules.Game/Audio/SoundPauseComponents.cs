/*
 * Sets the listed sources' pitch to 0 on the framework's pause callback and to 1 on its live
 * callback, from Awake until OnDestroy stops the listener.
 */
using Capsules.Engine;
using Capsules.Framework.Core;

namespace Capsules.Game.Audio;

/// <summary>Holds the listed sound sources still while the framework has paused the game.</summary>
public sealed class SoundPauseComponents : Component
{
    public AudioSource?[] CAudiosources = Array.Empty<AudioSource?>();
    GamePauseListener? listener;

    protected override void Awake() => listener = new GamePauseListener(OnPause, OnLive);

    protected override void OnDestroy() => listener?.Stop();

    public void PauseSound() => SetPitch(0f);

    /// <summary>
    /// Pitch becomes 1 whatever it was before the pause; no earlier value is stored.
    /// </summary>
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

    void SetPitch(float pitch)
    {
        // Null slots and sources no longer alive are skipped, so the array may outlast its
        // sources.
        foreach (var source in CAudiosources)
            if (source != null && source.IsAlive) source.Pitch = pitch;
    }
}
