using Capsules.Framework.Analytics;
using static Capsules.Framework.Core.TEventLayer;

namespace Capsules.Framework.Core;

/// <summary>The framework's start-up call and the game-wide pause switch.</summary>
public static class RuvuravoSystem
{
    sealed class PauseState
    {
        public bool isGamePause;
        public float timeScale = 1f;
    }

    static PauseState State => FrameworkHost.Current.Statics.GetOrCreate(static () => new PauseState());

    /// <summary>Starts the framework's services: the analytics manager and its plugin.</summary>
    public static void InitAllSystem() => RuvuravoTrackerMgr.Instance.Init();

    public static bool IsGamePause => State.isGamePause;

    /// <summary>Stops game time and tells the listeners (sounds), or restores the time scale it replaced.</summary>
    public static void SetGamePauseActive(bool pause)
    {
        var time = FrameworkHost.Current.Time;
        var state = State;
        if (pause)
        {
            // A second pause must not remember the 0 it set itself, or the resume would leave the game frozen.
            bool wasPaused = state.isGamePause;
            state.isGamePause = true;
            GameEventMgr.Instance.Send(TGlobalEvents.PAUSE_GAME, LayerEnum.AUDIO_EVT);
            if (!wasPaused) state.timeScale = time.TimeScale;
            time.TimeScale = 0f;
        }
        else
        {
            state.isGamePause = false;
            time.TimeScale = state.timeScale;
            GameEventMgr.Instance.Send(TGlobalEvents.LIVE_GAME, LayerEnum.AUDIO_EVT);
        }
    }
}
