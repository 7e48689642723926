/*
 * Checks that the game's pause switch stops game time, restores the earlier time scale and tells
 * the audio layer about each call.
 */
using Capsules.Engine;
using Capsules.Framework.Core;
using static Capsules.Framework.Core.TEventLayer;

namespace Capsules.Framework.Tests.Core;

public class PauseSwitchTests
{
    [Fact]
    public void Pause_stops_time_and_resume_restores_the_scale_even_after_a_second_pause()
    {
        using var host = new HeadlessHost();
        var events = new List<string>();
        GameEventMgr.Instance.Subscribe(TGlobalEvents.PAUSE_GAME, (_, p) => events.Add("pause " + p.Length), LayerEnum.AUDIO_EVT);
        GameEventMgr.Instance.Subscribe(TGlobalEvents.LIVE_GAME, (_, p) => events.Add("live " + p.Length), LayerEnum.AUDIO_EVT);
        host.Time.TimeScale = 0.5f;

        RuvuravoSystem.SetGamePauseActive(true);
        // Pausing while the scale is already 0 must not overwrite the remembered 0.5, or resuming
        // would leave the game stopped.
        RuvuravoSystem.SetGamePauseActive(true);
        Assert.True(RuvuravoSystem.IsGamePause);
        Assert.Equal(0f, host.Time.TimeScale);
        double before = host.Time.TimeSinceStart;
        host.Step(10);
        Assert.Equal(before, host.Time.TimeSinceStart);

        RuvuravoSystem.SetGamePauseActive(false);
        Assert.False(RuvuravoSystem.IsGamePause);
        Assert.Equal(0.5f, host.Time.TimeScale);
        // The repeated pause sends its event too, and each event carries no parameters.
        Assert.Equal(new[] { "pause 0", "pause 0", "live 0" }, events);
    }
}
