/*
 * Runs one emitter in a headless host and checks emission, lifetime, motion, blending and picture
 * choice. The tests share MakeEmitter, then set the emitter's properties, call Play and advance
 * the host by frames or seconds. Results come either from the emitter's own counters or from the
 * quads drawn in the last frame, where the white texture holds one quad ahead of the particles.
 */
using System.Numerics;

namespace Capsules.Engine.Tests.Rendering;

public class ParticleTests
{
    /// <summary>
    /// Equal minimum and maximum speeds remove the randomness: a particle covers one unit a second,
    /// which the flight test relies on.
    /// </summary>
    static ParticleEmitter MakeEmitter(HeadlessHost h)
    {
        h.Host.MakeCurrent();
        var cam = new GameObject("Camera").AddComponent<Camera>();
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        var emitter = new GameObject("Sparkle").AddComponent<ParticleEmitter>();
        emitter.StartSpeedMin = emitter.StartSpeedMax = 1;
        return emitter;
    }

    [Fact]
    public void A_burst_emits_its_count_at_once_and_every_particle_dies_at_its_lifetime()
    {
        using var h = new HeadlessHost();
        var e = MakeEmitter(h);
        e.Burst = 25;
        e.StartLifetime = 0.5f;
        e.Duration = 0.2f;
        e.Play();
        // The burst is counted before any frame has run, so Play itself emits it.
        Assert.Equal(25, e.ParticleCount);
        Assert.True(e.IsPlaying);
        h.Step();
        Assert.Equal(25, h.DrawList.Quads(Texture.White).Count - 1);

        // With the frame already stepped the particles are a little over 0.45 s old here, short of
        // their 0.5 s; the next 0.1 s takes them past it.
        h.RunFor(0.45f);
        Assert.Equal(25, e.ParticleCount);
        h.RunFor(0.1f);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsPlaying);
    }

    [Fact]
    public void A_rate_emits_over_the_duration_and_the_pool_caps_the_count()
    {
        using var h = new HeadlessHost();
        var e = MakeEmitter(h);
        e.Burst = 0;
        e.Rate = 30;
        e.Duration = 2;
        e.StartLifetime = 10;
        e.Play();
        h.RunFor(1f);
        // 30 a second for 1 s makes 30; one fewer is allowed because frame times add up with
        // rounding.
        Assert.InRange(e.ParticleCount, 29, 30);
        h.RunFor(2f);
        // Emission stopped at 2 s, so the third second adds nothing: 30 times 2 is 60. The
        // particles live 10 s, which keeps IsPlaying true after IsEmitting has gone false.
        Assert.InRange(e.ParticleCount, 59, 60);
        Assert.False(e.IsEmitting);
        Assert.True(e.IsPlaying);

        e.MaxParticles = 20;
        e.Loop = true;
        e.Play();
        h.RunFor(2f);
        Assert.Equal(20, e.ParticleCount);

        // Stopping leaves the flying particles to finish; clearing takes them away.
        e.Stop();
        Assert.False(e.IsPlaying);
        h.Step();
        Assert.Equal(20, e.ParticleCount);
        e.Stop(clear: true);
        Assert.Equal(0, e.ParticleCount);
    }

    [Fact]
    public void Particles_fly_their_direction_fall_with_gravity_and_blend_colour_and_size()
    {
        using var h = new HeadlessHost();
        var e = MakeEmitter(h);
        e.Burst = 1;
        e.Direction = 0;
        e.Spread = 0;
        // Falling for 1 s covers half of 2 times 1 squared, or 1 unit; the range checked below
        // leaves room for frame-by-frame integration.
        e.Gravity = new Vector2(0, -2);
        e.StartLifetime = 2;
        e.StartColor = Color.White;
        e.EndColor = Color.Clear;
        e.StartSize = 1;
        e.EndSize = 0;
        e.Play();
        h.RunFor(1f);
        var quad = h.DrawList.Quads(Texture.White)[^1];
        var rect = DrawListReading.ScreenRect(quad);
        // After 1 s: 1 unit right, about 1 unit down, half the size and half faded (113.6 px per unit).
        float ppu = 1136 / 10f;
        Assert.Equal(320 + 1 * ppu, rect.Center.X, 0);
        Assert.InRange(rect.Center.Y, 568 + 0.95f * ppu, 568 + 1.05f * ppu);
        Assert.Equal(0.5f * ppu, rect.Width, 0);
        Assert.Equal(0.5f, quad.Color.A, 1);
    }

    [Fact]
    public void Each_particle_takes_one_of_the_emitters_pictures_and_keeps_it()
    {
        using var h = new HeadlessHost();
        var e = MakeEmitter(h);
        var textures = new[] { new Texture("red", null, 8, 8), new Texture("green", null, 8, 8), new Texture("blue", null, 8, 8) };
        e.Sprites = textures.Select(t => Sprite.Create(t)).ToArray<Sprite?>();
        e.MaxParticles = e.Burst = 300;
        e.Rate = 0;
        e.StartLifetime = 10;
        e.Play();
        h.Step();
        var counts = textures.Select(t => h.DrawList.Quads(t).Count).ToArray();
        Assert.Equal(300, counts.Sum());
        // An even choice among three pictures gives about 100 each; the wide range tolerates
        // random spread.
        Assert.All(counts, n => Assert.InRange(n, 60, 140));
        h.RunFor(0.5f);
        // No particle dies within its 10 s lifetime, so changed counts would mean that pictures
        // were chosen again.
        Assert.Equal(counts, textures.Select(t => h.DrawList.Quads(t).Count));
    }
}
