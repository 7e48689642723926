using Capsules.Engine;
using Capsules.Game.Edition;
using Capsules.Game.SaveData;

namespace Capsules.Game.Machine;

// Counting plays: the level, the played callbacks and the interstitial cadence.
public sealed partial class GameManager
{
    /// <summary>
    /// The total play count once the capsule put out is closed. The machine saves its own count when the capsule
    /// comes out, the game's count follows when it is closed; a game ended in between settles at the next start.
    /// </summary>
    public const string CapsuleOutKey = "capsuleOutTotal";

    /// <summary>The machine has counted an item capsule it put out; the play is the game's once it closes.</summary>
    public void MarkCapsuleOut() => Store.SetInt(CapsuleOutKey, totalPlayCount + 1);

    // A capsule put out and never closed counts as closed: the total plays, the owned capsule and the level.
    void SettleCapsuleOut(SaveDataManager store)
    {
        int closedTotal = store.GetInt(CapsuleOutKey, 0);
        if (closedTotal <= totalPlayCount) return;
        Log.Info($"A capsule put out in the last game was never closed; counting it as closed (plays {totalPlayCount} -> {closedTotal}).");
        store.WriteTogether(() =>
        {
            HasCapsuleQty = hasCapsuleQty + closedTotal - totalPlayCount;
            totalPlayCount = closedTotal;
            store.SetInt("totalPlayCount", totalPlayCount);
        });
    }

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
