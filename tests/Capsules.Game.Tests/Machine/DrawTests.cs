/*
 * Draws hundreds or thousands of times from small catalogues and compares how often each index
 * comes with the share the rules predict. GetRandomIndex is sampled for the weighting by stock and
 * for the daily bonus, Draw for the rules about repeats, streaks and advertisement capsules. The
 * rig is seeded, so a run can be repeated, but a change in the number or order of random calls
 * shifts the samples the tolerances are checked against.
 */
using Capsules.Game.Machine;

namespace Capsules.Game.Tests.Machine;

public class DrawTests
{
    static MachineRig Rig(params (int qty, string rarity, bool original)[] items) =>
        new MachineRig(seed: 2024).Machine(MachineRig.Catalogue(items)).Start(NoBonus);

    /// <summary>
    /// Runs before the first frame. A daily bonus would shut out the commonest rarity and spoil the
    /// shares.
    /// </summary>
    static void NoBonus(MachineRig rig) => rig.Device(0).IsDailyBonus = false;

    /// <summary>
    /// Uses each result directly as an array index, so a draw that can give something other than 0
    /// to size - 1 must be kept from doing so first.
    /// </summary>
    static int[] Counts(int n, Func<int> draw, int size)
    {
        var counts = new int[size];
        for (int i = 0; i < n; i++) counts[draw()]++;
        return counts;
    }

    [Fact]
    public void The_weighted_draw_follows_stock_and_the_repeat_rule_lowers_repeats()
    {
        using var rig = Rig((5, "C", false), (3, "C", false), (2, "C", false));
        var d = rig.Device(0);
        const int n = 20000;
        var plain = Counts(n, d.GetRandomIndex, 3);
        Assert.Equal(0.5, plain[0] / (double)n, 2);
        Assert.Equal(0.3, plain[1] / (double)n, 2);
        Assert.Equal(0.2, plain[2] / (double)n, 2);

        // With the repeat rule a result comes back only when all six draws give it: p^6.
        int repeats = 0, last = d.Draw(rig.Manager);
        // Independent draws would repeat with 0.25 + 0.09 + 0.04 = 0.38, far above the range
        // accepted below.
        for (int i = 0; i < n; i++)
        {
            int next = d.Draw(rig.Manager);
            if (next == last) repeats++;
            last = next;
        }
        Assert.InRange(repeats / (double)n, 0.005, 0.03);
    }

    /// <summary>
    /// The weights add up to 4,000,000,000, while an int ends at 2,147,483,647; a 32-bit sum would
    /// wrap to a negative total.
    /// </summary>
    [Fact]
    public void Stocks_whose_total_passes_the_32_bit_range_are_drawn_by_their_weights()
    {
        using var rig = Rig((2_000_000_000, "C", false), (1_000_000_000, "C", false), (1_000_000_000, "C", false));
        const int n = 20000;
        var counts = Counts(n, rig.Device(0).GetRandomIndex, 3);
        Assert.Equal(0.5, counts[0] / (double)n, 1);
        Assert.Equal(0.25, counts[1] / (double)n, 1);
        Assert.Equal(0.25, counts[2] / (double)n, 1);
    }

    /// <summary>
    /// The expected share is 11 out of 50 - luck: luck 30 gives 11 / 20 = 0.55. From luck 39 on,
    /// the upper bound is 10, so the share is 1.
    /// </summary>
    [Theory]
    [InlineData(1, 11 / 49.0)]
    [InlineData(30, 11 / 20.0)]
    [InlineData(50, 1.0)]
    [InlineData(80, 1.0)]
    public void The_streak_limit_comes_from_the_luck_level(int luck, double atMostTen)
    {
        using var rig = Rig((5, "C", false), (5, "C", false));
        rig.Manager.LuckyLv = luck;
        var d = rig.Device(0);
        int small = 0;
        const int n = 20000;
        for (int i = 0; i < n; i++)
        {
            d.Draw(rig.Manager);
            Assert.InRange(d.OverlapLimit, 1, Math.Max(10, 49 - luck));
            if (d.OverlapLimit <= 10) small++;
        }
        Assert.InRange(small / (double)n, atMostTen - 0.015, atMostTen + 0.015);
    }

    [Theory]
    [InlineData(100, 1950, 2000)]
    [InlineData(0, 200, 450)]
    public void A_long_duplicate_streak_steers_the_draw_to_the_unowned_item(int streak, int least, int most)
    {
        using var rig = Rig((5, "C", false), (5, "C", false), (1, "S", false));
        rig.Device(0).GetItem(0).AddHaveQty(1);
        rig.Device(0).GetItem(1).AddHaveQty(1);
        // The streak goes into the store before the restart so that the new device starts with it.
        // The device must then be fetched again, because Start builds a new host.
        rig.Store.SetInt("overlapCount_0", streak);
        rig.Start(NoBonus);
        var d = rig.Device(0);
        d.PushLife = 1; // no advertisement capsules
        var counts = Counts(2000, () => d.Draw(rig.Manager), 3);
        Assert.InRange(counts[2], least, most);
    }

    [Fact]
    public void The_daily_bonus_never_draws_the_commonest_rarity()
    {
        using var rig = Rig((9, "C", false), (1, "B", false), (0, "S", false), (9, "C", false));
        var d = rig.Device(0);
        d.SetDailyBonus();
        Assert.Equal(new[] { 0, 500, 0, 0 }, Counts(500, d.GetRandomIndex, 4));

        // With stock only in the commonest rarity, the bonus still avoids it: index 0 comes each
        // time, although its stock is 0.
        using var onlyCommon = Rig((0, "S", false), (4, "C", false), (4, "C", false));
        onlyCommon.Device(0).SetDailyBonus();
        Assert.Equal(new[] { 300, 0, 0 }, Counts(300, onlyCommon.Device(0).GetRandomIndex, 3));
    }

    [Fact]
    public void Advertisement_capsules_come_only_every_tenth_draw_from_the_eleventh()
    {
        using var rig = Rig((5, "C", false), (5, "C", false));
        var d = rig.Device(0);
        var ads = new List<int>();
        for (int draw = 1; draw <= 1000; draw++)
            if (d.Draw(rig.Manager) == Device.INDEX_AD) ads.Add(draw);
        Assert.All(ads, a => Assert.Equal(1, a % 10));
        Assert.True(ads[0] >= 11);
        // Draws 11, 21 and so on to 991 make 99 slots, and fewer are expected to be filled, so a
        // slot may also give an item.
        Assert.InRange(ads.Count, 55, 85);

        d.PushLife = 1;
        for (int draw = 0; draw < 100; draw++) Assert.NotEqual(Device.INDEX_AD, d.Draw(rig.Manager));
    }
}
