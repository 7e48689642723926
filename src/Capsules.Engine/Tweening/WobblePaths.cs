using System.Numerics;

namespace Capsules.Engine;

/// <summary>Builds the offset paths of shakes and punches; the last offset is always zero.</summary>
internal static class WobblePaths
{
    /// <summary>
    /// <paramref name="vibrato"/> swings, each heading roughly opposite the last: it turns by 180 degrees
    /// give or take up to <paramref name="randomness"/> degrees. The x and y offsets follow one heading,
    /// the z offset a second one, so a rotation shake about z swings as well.
    /// </summary>
    public static Vector3[] Shake(RandomSource random, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        int swings = Math.Max(1, vibrato);
        randomness = Math.Clamp(randomness, 0f, 180f);
        var offsets = new Vector3[swings + 1];
        float plane = random.Range(0f, 360f), depth = 0f;
        for (int i = 0; i < swings; i++)
        {
            float fade = fadeOut ? 1f - (float)i / swings : 1f;
            offsets[i] = fade * new Vector3(
                MathF.Cos(plane * Mathf.Deg2Rad) * strength.X,
                MathF.Sin(plane * Mathf.Deg2Rad) * strength.Y,
                MathF.Cos(depth * Mathf.Deg2Rad) * strength.Z);
            plane += 180f + random.Range(-randomness, randomness);
            depth += 180f + random.Range(-randomness, randomness);
        }
        return offsets;
    }

    /// <summary>
    /// Out to <paramref name="punch"/>, then <paramref name="vibrato"/> swings in all, alternately back past the
    /// start (by <paramref name="elasticity"/> of the way) and out again, each smaller than the one before.
    /// </summary>
    public static Vector3[] Punch(Vector3 punch, int vibrato, float elasticity)
    {
        int swings = Math.Max(1, vibrato);
        elasticity = Mathf.Clamp01(elasticity);
        var offsets = new Vector3[swings + 1];
        for (int i = 0; i < swings; i++)
        {
            float size = 1f - (float)i / swings;
            offsets[i] = punch * (i % 2 == 0 ? size : -size * elasticity);
        }
        return offsets;
    }
}
