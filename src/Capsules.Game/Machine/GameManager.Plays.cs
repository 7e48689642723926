using Capsules.Engine;
using Capsules.Game.Edition;

namespace Capsules.Game.Machine;

// Counting plays: the level, the played callbacks and the interstitial cadence.
public sealed partial class GameManager
{
    /// <summary>Counts one play; the capsule calls this when an item capsule closes.</summary>
    public void AddTotalPlayCount()
    {
        Store.WriteTogether(CountPlay);
        PlayPlayedCallbackMethod();
        UpdateLvSlider();
        if (totalPlayCount % 4 == 0) ShowInterstitial();
    }

    void CountPlay()
    {
        totalPlayCount++;
        HasCapsuleQty = hasCapsuleQty + 1;
        var store = Store;
        store.SetInt("totalPlayCount", totalPlayCount);
        store.SetInt("horizontalCurrentPage", ActiveDeviceIndex);
        if (gachaLv < GachaLevel.Max && GachaLevel.End(gachaLv) == totalPlayCount)
        {
            Presentation.ShowMessage(MachineTexts.LevelUp(Presentation.Language, gachaLv + 1));
            gachaLv++;
            store.SetInt("gachaLv", gachaLv);
        }
    }

    public void UpdateGachaLv()
    {
        gachaLv = GachaLevel.For(totalPlayCount, gachaLv);
        UpdateLvSlider();
        Store.SetInt("gachaLv", gachaLv);
    }

    /// <summary>Counts a request; past the ad manager's counter the interstitial is shown.</summary>
    public void ShowInterstitial()
    {
        interstitialChangeCount++;
        if (!adManager.Lives() || adManager.InstCounter >= interstitialChangeCount) return;
        interstitialChangeCount = 0;
        adManager.ShowInterstitial();
    }

    public void ShowReviewSite()
    {
        GameSettings.Open(Host, GameSettings.ReviewPageKey);
        IsReviewed = true;
    }
}
