/*
 * Samples shakes and punches frame by frame and judges the whole path: how far it strays, to which
 * sides, and that it ends exactly where it began. Most of the motion is random or oscillating, so
 * the tests check bounds and extremes instead of single frames.
 */
using System.Numerics;

namespace Capsules.Engine.Tests.Tweening;

public class WobbleTests
{
    /// <summary>
    /// A new host for each call restarts the random numbers from the seed, so recordings can be
    /// compared. The shake lasts 60 frames; the last ten of the 70 show that it stays put
    /// afterwards.
    /// </summary>
    static List<Vector3> RecordShake(int seed)
    {
        using var h = new HeadlessHost(seed: seed);
        var t = new GameObject("capsule").Transform;
        t.LocalPosition = new Vector3(3, 4, 5);
        t.ShakePosition(1f, 20f, vibrato: 30, randomness: 90f).WithEase(Ease.Linear);
        var path = new List<Vector3>();
        for (int i = 0; i < 70; i++)
        {
            h.Step();
            path.Add(t.LocalPosition);
        }
        return path;
    }

    [Fact]
    public void A_shake_stays_within_its_strength_in_the_plane_repeats_with_the_seed_and_lands_on_its_start()
    {
        var path = RecordShake(7);
        Assert.All(path, p =>
        {
            Assert.InRange(Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(3, 4)), 0f, 20.001f);
            Assert.Equal(5f, p.Z);
        });
        // Without this a shake that hardly moved would pass the upper bound.
        Assert.Contains(path, p => Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(3, 4)) > 10f);
        Assert.Equal(new Vector3(3, 4, 5), path[^1]);
        Assert.Equal(path, RecordShake(7));
        Assert.NotEqual(path, RecordShake(8));
    }

    [Fact]
    public void Rotation_and_scale_shakes_swing_both_ways_and_land_on_their_start()
    {
        using var h = new HeadlessHost();
        var t = new GameObject("giant").Transform;
        t.ShakeRotation(1f, 15f).WithEase(Ease.Linear);
        t.ShakeScale(1f, 0.5f, vibrato: 10).WithEase(Ease.Linear);
        var angles = new List<float>();
        var scales = new List<float>();
        // Sixty frames last exactly 1 s, so the final step is the one that must put both values
        // back.
        for (int i = 0; i < 60; i++)
        {
            h.Step();
            angles.Add(t.LocalEulerAngles.Z);
            scales.Add(t.LocalScale.X);
        }
        Assert.True(angles.Min() < -3f && angles.Max() > 3f);
        Assert.True(scales.Min() < 0.9f && scales.Max() > 1.1f);
        Assert.Equal(Vector3.Zero, t.LocalEulerAngles);
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void A_punch_goes_out_by_its_vector_swings_back_past_the_start_only_when_elastic_and_lands_on_it(float elasticity, bool dipsBelow)
    {
        using var h = new HeadlessHost(frameDelta: 1f / 80f);
        var t = new GameObject("capsule").Transform;
        t.LocalScale = new Vector3(2.5f);
        t.PunchScale(new Vector3(1.5f), 0.5f, vibrato: 3, elasticity: elasticity).WithEase(Ease.Linear);
        var xs = new List<float>();
        // Forty frames of 1/80 s cover the 0.5 s punch to its end.
        for (int i = 0; i < 40; i++)
        {
            h.Step();
            xs.Add(t.LocalScale.X);
        }
        // The peak is the start plus the punch, 2.5 + 1.5 = 4. The way back may go below 2.4 only
        // when elastic, and by no more than the punch itself, to 1.
        Assert.Equal(4f, xs.Max(), 2);
        Assert.Equal(dipsBelow, xs.Min() < 2.4f);
        Assert.True(xs.Min() > 2.5f - 1.5f - 0.001f);
        Assert.Equal(new Vector3(2.5f), t.LocalScale);
    }
}
