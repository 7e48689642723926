/*
 * Checks the machine CSV files by column position: 0 is the number, 1 the stock, 2 the rarity
 * letter, 4 and 5 Japanese text and 6 the original flag. ActiveMachines feeds the two theories,
 * while the gem machine's special rows and the absent sixth file have facts of their own.
 */
using System.Text.RegularExpressions;

namespace Capsules.Game.Tests.Content;

/// <summary>The shipped machine data files hold what the machines and the sealed-item event rely on.</summary>
public class CatalogueFileTests
{
    /// <summary>
    /// One kana or CJK ideograph anywhere in the field is enough to match; the rest may be Latin
    /// letters or digits.
    /// </summary>
    private static readonly Regex Japanese = new(@"[\u3040-\u30FF\u4E00-\u9FFF]");

    public static TheoryData<int> ActiveMachines => new() { 0, 1, 2, 3, 4 };

    [Theory]
    [MemberData(nameof(ActiveMachines))]
    public void Every_row_is_numbered_in_order_and_well_formed(int machine)
    {
        var rows = RepoData.Rows(RepoData.Data("machines", $"device{machine}.csv"));
        Assert.InRange(rows.Count, 24, 36);
        for (int k = 0; k < rows.Count; k++)
        {
            var f = rows[k];
            // Checked before any field is read, so a short row is reported by its number and not
            // as an index exception.
            Assert.True(f.Length >= 7, $"row {k + 1} of machine {machine} has {f.Length} columns");
            Assert.Equal(k + 1, int.Parse(f[0].Trim()));
            Assert.True(int.Parse(f[1].Trim()) >= 0);
            Assert.Contains(f[2], new[] { "S", "A", "B", "C" });
            Assert.NotEmpty(f[3].Trim());
            Assert.Matches(Japanese, f[4]);
            Assert.Matches(Japanese, f[5]);
            Assert.True(bool.TryParse(f[6].Trim(), out _), $"row {k + 1}: original flag '{f[6]}'");
        }
    }

    [Theory]
    [MemberData(nameof(ActiveMachines))]
    public void Rarer_items_have_less_stock_and_the_commonest_rarity_the_most(int machine)
    {
        var rows = RepoData.Rows(RepoData.Data("machines", $"device{machine}.csv"));
        // Rows without stock are left out, because a single 0 among A, B or C would pull that
        // rarity's minimum below the rarer one's stock.
        var drawable = rows.Where(f => int.Parse(f[1].Trim()) > 0).ToList();
        var byRarity = "SABC".Select(r => drawable.Where(f => f[2] == r.ToString()).Select(f => int.Parse(f[1].Trim())).ToList()).ToList();
        Assert.All(byRarity, list => Assert.NotEmpty(list));
        // Comparing neighbours is enough to order all four. Equality passes: if the largest S
        // stock is 2, the smallest A stock may be 2.
        for (int r = 0; r < 3; r++) Assert.True(byRarity[r].Max() <= byRarity[r + 1].Min(), $"rarity {"SABC"[r]} out-stocks {"SABC"[r + 1]}");
        var totals = byRarity.Select(l => l.Sum()).ToList();
        Assert.Equal(totals.Max(), totals[3]);
    }

    [Fact]
    public void The_gem_machine_has_a_set_of_five_and_a_sealed_sixth()
    {
        var rows = RepoData.Rows(RepoData.Data("machines", "device2.csv"));
        Assert.Equal(36, rows.Count);
        // Rows count from 0, so these are items 31 to 35, and rows[35] below is item 36.
        var set = rows.Skip(30).Take(5).ToList();
        Assert.All(set, f => Assert.True(int.Parse(f[1].Trim()) > 0));
        Assert.Single(set.Select(f => f[2]).Distinct());
        var sealedItem = rows[35];
        Assert.Equal(0, int.Parse(sealedItem[1].Trim()));
        Assert.Equal("S", sealedItem[2]);
        Assert.True(bool.Parse(sealedItem[6].Trim()));
    }

    [Fact]
    public void The_inactive_machine_has_no_catalogue()
    {
        Assert.False(File.Exists(RepoData.Data("machines", "device5.csv")));
    }
}
