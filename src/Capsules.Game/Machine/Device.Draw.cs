namespace Capsules.Game.Machine;

// The draw: the rules live in CapsuleDraw; the machine hands them its catalogue and counters.
public sealed partial class Device
{
    CapsuleDraw? drawRules;

    CapsuleDraw DrawRules => drawRules ??= new CapsuleDraw(Random);

    /// <summary>An item number drawn by stock weight; the daily bonus skips the commonest rarity.</summary>
    public int GetRandomIndex() => DrawRules.Weighted(items, isDailyBonus);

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
        var ads = manager._AdManager;
        bool adsAllowed = !isDailyBonus && pushLife == 0 && motorLife == 0 && ads != null && ads.IsReadyRewardedAd;
        return DrawRules.Next(items, new DrawTurn(isDailyBonus, manager.LuckyLv, overlapCount, adsAllowed));
    }

    /// <summary>The duplicate-streak limit drawn for the latest draw.</summary>
    public int OverlapLimit => DrawRules.OverlapLimit;
}
