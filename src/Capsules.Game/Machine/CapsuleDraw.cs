using Capsules.Engine;

namespace Capsules.Game.Machine;

/// <summary>What the draw reads of a catalogue entry.</summary>
internal interface IDrawEntry
{
    int ItemIndex { get; }
    RarityType Rarity { get; }
    /// <summary>Copies left in the machine: the entry's weight.</summary>
    int StockQty { get; }
    /// <summary>Copies the player owns.</summary>
    int HaveQty { get; }
}

/// <summary>What a machine knows about the player when it draws.</summary>
/// <param name="DailyBonus">The day's first turn: the commonest rarity is left out.</param>
/// <param name="LuckyLv">Raises the chance that a long duplicate streak is rescued.</param>
/// <param name="OverlapCount">Duplicates in a row so far.</param>
/// <param name="AdsAllowed">No bonus, push or motor charge is running and a video is ready.</param>
internal readonly record struct DrawTurn(bool DailyBonus, int LuckyLv, int OverlapCount, bool AdsAllowed);

/// <summary>
/// The rules of one machine's draw: weighted by stock, against repeats, rescuing long duplicate streaks,
/// and now and then the advertisement capsule. It needs no scene; the machine feeds it its catalogue and
/// counters and keeps the result.
/// </summary>
internal sealed class CapsuleDraw
{
    const int ExtraRepeatDraws = 5;
    const int RescueDraws = 50;
    const int AdCheckEvery = 10;
    const int AdChancePercent = 70;

    readonly RandomSource random;

    public CapsuleDraw(RandomSource random) => this.random = random;

    /// <summary>The latest result: an item number or <see cref="Device.INDEX_AD"/>.</summary>
    public int LastResult { get; private set; }

    /// <summary>The duplicate-streak limit drawn for the latest draw.</summary>
    public int OverlapLimit { get; private set; } = 100;

    // Draws left before an advertisement capsule may come again.
    int videoAdWait = AdCheckEvery;

    /// <summary>An item number drawn by stock weight; the daily bonus skips the commonest rarity; 0 when nothing is in stock.</summary>
    public int Weighted<T>(IReadOnlyList<T> items, bool dailyBonus) where T : IDrawEntry
    {
        // Stocks are 32-bit each, their total is not.
        long sum = 0;
        for (int k = 0; k < items.Count; k++)
            if (InDraw(items[k], dailyBonus)) sum += items[k].StockQty;
        long r = random.Range(1L, sum + 1);
        for (int k = 0; k < items.Count; k++)
        {
            var item = items[k];
            if (!InDraw(item, dailyBonus)) continue;
            r -= item.StockQty;
            if (r <= 0) return item.ItemIndex;
        }
        return 0;
    }

    static bool InDraw(IDrawEntry item, bool dailyBonus) => !(dailyBonus && item.Rarity == RarityType.CRare);

    /// <summary>The draw of one capsule, remembered as <see cref="LastResult"/>.</summary>
    public int Next<T>(IReadOnlyList<T> items, DrawTurn turn) where T : IDrawEntry
    {
        int i = Weighted(items, turn.DailyBonus);
        for (int n = 0; n < ExtraRepeatDraws && i == LastResult; n++) i = Weighted(items, turn.DailyBonus);

        int limit = (int)(random.Value * (50 - turn.LuckyLv));
        OverlapLimit = limit <= 0 ? 10 : limit;
        if (turn.OverlapCount > OverlapLimit)
            for (int n = 0; n < RescueDraws; n++)
                if (Owned(items, i)) i = Weighted(items, turn.DailyBonus);

        if (turn.AdsAllowed && videoAdWait <= 0)
        {
            if (random.Range(0, 100) < AdChancePercent) i = Device.INDEX_AD;
            videoAdWait = AdCheckEvery;
        }
        if (videoAdWait > 0) videoAdWait--;

        LastResult = i;
        return i;
    }

    static bool Owned<T>(IReadOnlyList<T> items, int index) where T : IDrawEntry => index >= 0 && index < items.Count && items[index].HaveQty > 0;
}
