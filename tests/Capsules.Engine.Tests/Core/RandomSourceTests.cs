/*
 * Checks the ranges of RandomSource and that its numbers repeat for a seed, using a pinned
 * generator for the end points and seeded ones for the rest.
 */
namespace Capsules.Engine.Tests.Core;

public class RandomSourceTests
{
    /// <summary>A generator pinned to its extremes, to reach the end points without luck.</summary>
    sealed class Pinned(int next) : System.Random
    {
        /// <summary>
        /// Next(0, 4) gives 0 for a pinned 0 and 3 for int.MaxValue, the lowest and highest results
        /// the contract allows.
        /// </summary>
        public override int Next(int minValue, int maxValue) => Math.Clamp(next, minValue, maxValue - 1);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(int.MaxValue, 1f)]
    public void Value_includes_both_ends(int next, float expected)
    {
        var random = new RandomSource(new Pinned(next));
        Assert.Equal(expected, random.Value);
        // The float range includes its upper end, unlike the integer one: 2 + 3 * 1 = 5.
        Assert.Equal(2f + 3f * expected, random.Range(2f, 5f));
    }

    [Fact]
    public void Integer_range_excludes_the_upper_bound()
    {
        var random = new RandomSource(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++) seen.Add(random.Range(0, 4));
        Assert.Equal(new[] { 0, 1, 2, 3 }, seen.Order());
        // An empty range returns its lower bound and does not throw.
        Assert.Equal(5, random.Range(5, 5));
    }

    [Fact]
    public void The_same_seed_gives_the_same_numbers_and_hosts_do_not_share_one()
    {
        using var a = new HeadlessHost(seed: 3);
        using var b = new HeadlessHost(seed: 3);
        var first = Enumerable.Range(0, 5).Select(_ => a.Host.Random.Range(0, 1000)).ToArray();
        var second = Enumerable.Range(0, 5).Select(_ => b.Host.Random.Range(0, 1000)).ToArray();
        // With one generator shared by both hosts, b would go on after a's five draws and differ.
        Assert.Equal(first, second);
    }
}
