namespace Capsules.Engine;

/// <summary>The host's seedable random numbers.</summary>
public sealed class RandomSource
{
    System.Random random;

    public RandomSource(int seed) => random = new System.Random(seed);

    /// <summary>Draws from the given generator; tests pass one that returns chosen values.</summary>
    public RandomSource(System.Random generator) => random = generator;

    public void Reseed(int seed) => random = new System.Random(seed);

    /// <summary>Uniform in [0, 1], both ends included.</summary>
    public float Value => (float)(random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));

    /// <summary>Uniform integer in [lo, hi); lo when the range is empty.</summary>
    public int Range(int lo, int hi) => hi <= lo ? lo : random.Next(lo, hi);

    /// <summary>As <see cref="Range(int, int)"/>, for totals past the 32-bit range.</summary>
    public long Range(long lo, long hi) => hi <= lo ? lo : random.NextInt64(lo, hi);

    /// <summary>Uniform real in [lo, hi], both ends included.</summary>
    public float Range(float lo, float hi) => lo + (hi - lo) * Value;

    public Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        random.NextBytes(bytes);
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes);
    }
}
