/*
 * Steps a headless host and reads back its draw list to see how ambient light colours a scene and
 * where particles are born. Both tests make the host current, create a camera and the objects
 * under test, start the emitter and take one step, since the draw list is read only after a frame.
 * Quads are looked up by texture, so the lit and unlit sprites have separate textures, while
 * particles without a picture appear under the white one.
 */
using System.Numerics;

namespace Capsules.Engine.Tests.Rendering;

public class LightAndAreaTests
{
    [Fact]
    public void A_scene_ambient_light_tints_its_sprites_and_leaves_unlit_ones_and_particles_as_they_are()
    {
        using var h = new HeadlessHost();
        h.Host.MakeCurrent();
        new GameObject("Camera").AddComponent<Camera>();
        var texture = new Texture("pic", null, 8, 8);
        var sprite = new GameObject("Sprite").AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.Create(texture);
        sprite.Color = new Color(1f, 0.5f, 1f);
        var glow = new GameObject("Glow").AddComponent<SpriteRenderer>();
        var glowTexture = new Texture("glow", null, 8, 8);
        glow.Sprite = Sprite.Create(glowTexture);
        glow.Unlit = true;
        var stars = new GameObject("Stars").AddComponent<ParticleEmitter>();
        stars.StartColor = stars.EndColor = new Color(0.25f, 0.25f, 0.25f);
        stars.Burst = 1;
        stars.Play();
        h.Scenes.ActiveScene.AmbientLight = new Color(0.4f, 0.4f, 1f);
        h.Step();
        // Ambient light multiplies channel by channel: (1, 0.5, 1) times (0.4, 0.4, 1) gives (0.4,
        // 0.2, 1).
        Assert.Equal(new Color(0.4f, 0.2f, 1f), Assert.Single(h.DrawList.Quads(texture)).Color);
        Assert.Equal(Color.White, Assert.Single(h.DrawList.Quads(glowTexture)).Color);
        Assert.Contains(h.DrawList.Quads(Texture.White), q => q.Color == new Color(0.25f, 0.25f, 0.25f));
    }

    [Fact]
    public void Particles_are_born_anywhere_in_the_emit_area_around_the_emitter()
    {
        using var h = new HeadlessHost();
        h.Host.MakeCurrent();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var emitter = new GameObject("Stars").AddComponent<ParticleEmitter>();
        // Without speed a particle stays where it was born, so its drawn centre is its birth
        // position.
        emitter.StartSpeedMin = emitter.StartSpeedMax = 0f;
        emitter.StartSize = emitter.EndSize = 0.01f;
        emitter.EmitArea = new Vector2(4, 2);
        emitter.MaxParticles = emitter.Burst = 200;
        emitter.Play();
        h.Step();
        // The first white quad is not a particle and would spoil the count of 200.
        var born = h.DrawList.Quads(Texture.White).Skip(1)
            .Select(q => camera.ScreenToWorldPoint(new Vector3(DrawListReading.ScreenRect(q).Center, 0))).ToList();
        Assert.Equal(200, born.Count);
        // A 4 by 2 area centred on the emitter reaches 2 and 1 units from it; the extra 0.01
        // absorbs rounding on the way to pixels and back.
        Assert.All(born, p => Assert.True(MathF.Abs(p.X) <= 2.01f && MathF.Abs(p.Y) <= 1.01f, $"{p} is outside the area"));
        Assert.True(born.Max(p => p.X) - born.Min(p => p.X) > 3f, "the births spread over the area");
    }
}
