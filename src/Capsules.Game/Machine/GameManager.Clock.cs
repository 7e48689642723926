using System.Collections;
using Capsules.Engine;
using Capsules.Game.SaveData;

namespace Capsules.Game.Machine;

// The ten-second clock that banks field time and charges the motor, and the last play time.
public sealed partial class GameManager
{
    static readonly WaitForSeconds TenSeconds = new(10f);

    sealed class SceneSaveHook;

    DateTime Now => Host.Clock.LocalNow();

    IEnumerator TimerA()
    {
        var store = Store;
        while (true)
        {
            gachaTime += 10;
            store.SetInt("gachaTime", gachaTime);
            chargeTime += 10;
            if (chargeTime > FullCharge) chargeTime = FullCharge;
            store.SetInt("chargeTime", chargeTime);
            yield return TenSeconds;
        }
    }

    /// <summary>Whole seconds from <paramref name="lastTime"/> to now; 0 when the clock was set back.</summary>
    public int GetPassedTime(DateTime lastTime)
    {
        double seconds = (Now - lastTime).TotalSeconds;
        return seconds <= 0 ? 0 : (int)Math.Min(seconds, int.MaxValue);
    }

    public void Save() => SaveLastPlayTime(Host);

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) Save();
    }

    protected override void OnApplicationQuit() => Save();

    static void SaveLastPlayTime(Host host) =>
        SaveDataManager.Instance?.SetDate("lastPlayTime", host.Clock.LocalNow());

    // Every later scene change saves the time, for the rest of the run. The engine reports an unload
    // before it builds the next scene; saving once that scene is built lets a new play scene's manager
    // first count the time spent away.
    static void SaveOnEverySceneChange(Host host)
    {
        if (!HostSlot<SceneSaveHook>.FirstTime(host)) return;
        host.Scenes.SceneLoaded += _ => SaveLastPlayTime(host);
    }
}
