using Capsules.Engine;
using Capsules.Game.Machine;
using Capsules.Game.SaveData;

namespace Capsules.Game.Effects;

/// <summary>A short rumble of the controller when an S or A item is revealed, unless switched off in the settings.</summary>
public static class RevealRumble
{
    /// <summary>Stored setting (bool, on when never stored).</summary>
    public const string RumbleKey = "settingRumble";

    const float Low = 0.5f, High = 0.9f, Seconds = 0.35f;

    public static void OnReveal(Host host, RarityType rarity)
    {
        if (rarity > RarityType.ARare || !host.Input.Gamepad.Connected) return;
        if (SaveDataManager.Find(host)?.GetBool(RumbleKey, true) == false) return;
        host.Input.RequestRumble(Low, High, Seconds);
    }
}
