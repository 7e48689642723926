/*
 * Runs one fading sprite through the same timeline with and without looping, and checks its alpha
 * and whether its object still exists.
 */
using Capsules.Engine;
using Capsules.Game.Effects;

namespace Capsules.Game.Tests.Effects;

public class SpriteFadeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Fades_out_and_in_for_ever_when_looping_else_removes_itself_after_the_last_hold(bool loop)
    {
        using var host = new HeadlessHost();
        // The fade starts on creation, so its fields are set while the prefab is built, before
        // Instantiate returns the object.
        var obj = new Prefab("Glow", root =>
        {
            root.AddComponent<SpriteRenderer>();
            var fade = root.AddComponent<MySpriteFade>();
            fade.startOnCreate = true;
            fade.loop = loop;
            fade.destroyOnActionEnd = true;
            fade.fadeStatus = new[] { new FadeStatus { targetAlpha = 0f, waitTime = 0.2f }, new FadeStatus { targetAlpha = 1f, waitTime = 0.2f } };
        }).Instantiate();
        var sprite = obj.GetComponent<SpriteRenderer>()!;
        // The checks fit fades of one second: out by 1.0, held to 1.2, in by 2.2, held to 2.4,
        // then removed or out again by 3.4.
        host.RunFor(1.05f);
        Assert.Equal(0f, sprite.Color.A);
        host.RunFor(0.7f);
        Assert.InRange(sprite.Color.A, 0.4f, 0.6f); // half way back in
        host.RunFor(0.8f);
        Assert.Equal(loop, obj.IsAlive);
        if (!loop) return;
        host.RunFor(0.9f);
        Assert.InRange(sprite.Color.A, 0f, 0.1f); // out again
    }
}
