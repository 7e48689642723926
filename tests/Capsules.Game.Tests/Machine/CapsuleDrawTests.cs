/*
 * Tests CapsuleDraw through its two entry points: Weighted, which picks among entries by stock and
 * rarity, and Next, which adds the rescue of long duplicate streaks and the advertisement
 * capsules. Fixed seeds make each run repeatable, while many draws per test turn chances into
 * ranges that can be asserted. A draw object carries state between calls to Next, so tests create
 * a new one wherever the history must start afresh.
 */
using Capsules.Engine;
using Capsules.Game.Machine;

namespace Capsules.Game.Tests.Machine;

// The draw's rules on their own: no host, no scene, a seeded random source and a few entries.
public class CapsuleDrawTests
{
    sealed record Entry(int ItemIndex, RarityType Rarity, int StockQty, int HaveQty = 0) : IDrawEntry;

    /// <summary>
    /// The neutral turn; tests change single values using with, so each result can be traced to the
    /// value changed.
    /// </summary>
    static readonly DrawTurn Plain = new(DailyBonus: false, LuckyLv: 1, OverlapCount: 0, AdsAllowed: false);

    [Theory]
    [InlineData(false, new[] { 0, 1, 2 })]
    [InlineData(true, new[] { 1 })] // the bonus leaves the commonest rarity out
    public void The_weighted_draw_gives_only_entries_in_stock_and_in_the_draw(bool dailyBonus, int[] possible)
    {
        // Entry 3 has no stock and must never appear. The bonus also removes the C entries 0 and
        // 2, which leaves only entry 1.
        var entries = new[] { new Entry(0, RarityType.CRare, 6), new Entry(1, RarityType.BRare, 3), new Entry(2, RarityType.CRare, 1), new Entry(3, RarityType.SRare, 0) };
        var draw = new CapsuleDraw(new RandomSource(7));
        // Sorted, so the comparison does not depend on the order in which entries were first
        // drawn.
        var seen = new SortedSet<int>();
        for (int n = 0; n < 2000; n++) seen.Add(draw.Weighted(entries, dailyBonus));
        Assert.Equal(possible, seen);
    }

    [Fact]
    public void Nothing_in_stock_draws_entry_zero()
    {
        var draw = new CapsuleDraw(new RandomSource(1));
        // The entries are numbered 4 and 5, so a 0 here is the fallback and not one of them.
        Assert.Equal(0, draw.Weighted(new[] { new Entry(4, RarityType.SRare, 0), new Entry(5, RarityType.CRare, 0) }, dailyBonus: false));
        Assert.Equal(0, draw.Weighted(Array.Empty<Entry>(), dailyBonus: false));
    }

    [Fact]
    public void A_rescued_streak_lands_on_the_unowned_entry_and_a_short_one_does_not()
    {
        var entries = new[] { new Entry(0, RarityType.CRare, 50, HaveQty: 1), new Entry(1, RarityType.SRare, 1) };
        // Counts draws of the unowned entry in 500. Each call begins with the same seed, so the
        // streak is the only difference.
        int Unowned(int streak)
        {
            var draw = new CapsuleDraw(new RandomSource(3));
            int hits = 0;
            for (int n = 0; n < 500; n++)
                if (draw.Next(entries, Plain with { LuckyLv = 50, OverlapCount = streak }) == 1) hits++;
            return hits;
        }
        Assert.InRange(Unowned(streak: 11), 300, 500); // luck 50 fixes the limit at 10: every draw is rescued
        Assert.InRange(Unowned(streak: 0), 0, 60);
    }

    [Fact]
    public void Advertisement_capsules_wait_ten_draws_between_chances_and_never_come_when_not_allowed()
    {
        var entries = new[] { new Entry(0, RarityType.CRare, 5), new Entry(1, RarityType.CRare, 5) };
        var draw = new CapsuleDraw(new RandomSource(11));
        var ads = new List<int>();
        for (int n = 1; n <= 300; n++)
            if (draw.Next(entries, Plain with { AdsAllowed = true }) == Device.INDEX_AD) ads.Add(n);
        Assert.NotEmpty(ads);
        // Counting from 1, ten draws must pass before each chance, so advertisements can fall only
        // on draws 11, 21, 31 and so on.
        Assert.All(ads, n => Assert.Equal(1, n % 10));
        // Draw 1 would also pass the remainder check, so it is ruled out here.
        Assert.True(ads[0] >= 11);

        // Same seed as above, so only the missing permission keeps advertisements away.
        var never = new CapsuleDraw(new RandomSource(11));
        for (int n = 0; n < 300; n++) Assert.NotEqual(Device.INDEX_AD, never.Next(entries, Plain));
    }
}
