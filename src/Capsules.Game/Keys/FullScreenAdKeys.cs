using Capsules.Engine;
using Capsules.Framework.Bridge.AdStandIn;
using Capsules.Framework.Core;

namespace Capsules.Game.Keys;

/// <summary>A full-screen ad takes the keys as it takes the taps: nothing reaches the game behind it.</summary>
public static class FullScreenAdKeys
{
    /// <summary>
    /// True while a full-screen ad covers the game; Escape (the controller's B) then answers the ad. Enter and Space press the focus,
    /// which can reach only the ad's own buttons while it takes the taps.
    /// </summary>
    public static bool Take(Host host)
    {
        if (HostSlot<AdStandIn>.Get(host) is { IsFullScreenShown: true } ad)
        {
            if (host.Input.GetKeyDown(Key.Escape) || host.Input.GetButtonDown(GamepadButtons.B)) ad.Back();
            return true;
        }
        // Another network's ad draws itself; the game only knows that it paused the game.
        return RuvuravoSystem.IsGamePause;
    }
}
