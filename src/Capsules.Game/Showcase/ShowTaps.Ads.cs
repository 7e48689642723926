using System.Collections;
using Capsules.Engine;
using Capsules.Framework.Bridge.AdStandIn;
using Capsules.Game.Publisher;

namespace Capsules.Game.Showcase;

public sealed partial class ShowTaps
{
    /// <summary>
    /// The interstitial the game shows between plays, asked for once the scene's fade-in is over (the ad stops game
    /// time, so a fade still under way would stay) rather than after its count of plays.
    /// </summary>
    public IEnumerator OpenInterstitial()
    {
        yield return FieldFade;
        GameAdManager.Instance.ShowInterstitial();
        yield return null;
        if (HostSlot<AdStandIn>.Get(Host) is not { IsInterstitialShown: true }) Fail("no interstitial is drawn");
    }
}
