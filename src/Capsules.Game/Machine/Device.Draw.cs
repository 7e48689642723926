namespace Capsules.Game.Machine;

// The draw: weighted by stock, against repeats, rescuing long duplicate streaks, and the advertisement capsule.
public sealed partial class Device
{
    const int ExtraRepeatDraws = 5;
    const int RescueDraws = 50;
    const int AdCheckEvery = 10;

    /// <summary>An item number drawn by stock weight; the daily bonus skips the commonest rarity.</summary>
    public int GetRandomIndex()
    {
        // Stocks are 32-bit each, their total is not.
        long sum = 0;
        foreach (var item in items)
            if (InDraw(item)) sum += item.StockQty;
        long r = Random.Range(1L, sum + 1);
        foreach (var item in items)
        {
            if (!InDraw(item)) continue;
            r -= item.StockQty;
            if (r <= 0) return item.ItemIndex;
        }
        return 0;
    }

    bool InDraw(Item item) => !(isDailyBonus && item.Rarity == RarityType.CRare);

    /// <summary>Draws for a completed turn or a push and starts putting the capsule out.</summary>
    public void CreateCapsule()
    {
        var manager = Manager;
        if (manager == null) return;
        if (items.Count == 0)
        {
            Log.Error($"Machine {deviceIndex} has no catalogue to draw from.");
            return;
        }
        int i = Draw(manager);
        manager.IsShowCapsule = true;
        PlayPutOutAnimation(i);
    }

    /// <summary>The draw of one capsule, remembered as the latest result: an item number or <see cref="INDEX_AD"/>.</summary>
    internal int Draw(GameManager manager)
    {
        int i = GetRandomIndex();
        for (int n = 0; n < ExtraRepeatDraws && i == lastOutputIndex; n++) i = GetRandomIndex();

        overlapLimit = (int)(Random.Value * (50 - manager.LuckyLv));
        if (overlapLimit <= 0) overlapLimit = 10;
        if (overlapCount > overlapLimit)
            for (int n = 0; n < RescueDraws; n++)
                if (CheckItem(i)) i = GetRandomIndex();

        var ads = manager._AdManager;
        if (!isDailyBonus && pushLife == 0 && motorLife == 0 && videoAdWait <= 0 && ads != null && ads.IsReadyRewardedAd)
        {
            if (Random.Range(0, 100) < 70) i = INDEX_AD;
            videoAdWait = AdCheckEvery;
        }
        if (videoAdWait > 0) videoAdWait--;

        lastOutputIndex = i;
        return i;
    }

    /// <summary>The duplicate-streak limit drawn for the latest draw.</summary>
    public int OverlapLimit => overlapLimit;
}
