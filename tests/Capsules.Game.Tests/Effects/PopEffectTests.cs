/*
 * Checks two pop effects along their timelines, with a HeadlessHost running the frames between
 * calls. RunFor adds to the time already run, so the moment of a check is the sum of the calls
 * before it, and changing one wait moves the later checks.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Effects;

namespace Capsules.Game.Tests.Effects;

public class ZoomAnimationTests
{
    [Fact]
    public void Pops_in_after_its_delay_and_breathes_from_one_and_a_half_times_the_pop()
    {
        using var host = new HeadlessHost();
        var zoom = new GameObject("Badge").AddComponent<ZoomAnimation>();
        zoom.Show();
        // The checks fall at 2.45 s, just short of the 2.5 s delay, at 3.55 s after the pop, at
        // 5.15 s just before the breath and at 5.7 s within it.
        host.RunFor(2.45f);
        Assert.Equal(Vector3.Zero, zoom.Transform.LocalScale);
        host.RunFor(1.1f);
        Assert.Equal(Vector3.One, zoom.Transform.LocalScale);
        host.RunFor(1.6f);
        Assert.Equal(Vector3.One, zoom.Transform.LocalScale);
        host.RunFor(0.55f); // the breath began at 5.25 s
        Assert.Equal(0.9f, zoom.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Close_during_the_pop_delay_shrinks_back_and_the_later_breath_does_nothing()
    {
        using var host = new HeadlessHost();
        var zoom = new GameObject("Badge").AddComponent<ZoomAnimation>();
        zoom.Show();
        host.RunFor(1f);
        zoom.Close(); // inside the 2.5 s delay: the pop never starts
        // Reaches 3.6 s, when a pop that was still pending would have brought the scale to one.
        host.RunFor(2.6f);
        Assert.Equal(Vector3.Zero, zoom.Transform.LocalScale);
        host.RunFor(3f); // past the scheduled breath, which does nothing now
        Assert.False(zoom.isActive);
        Assert.Equal(Vector3.Zero, zoom.Transform.LocalScale);
    }
}

public class AnimationSetTextTests
{
    [Fact]
    public void Three_texts_within_a_pop_pop_once_and_end_on_the_last()
    {
        using var host = new HeadlessHost();
        var text = new GameObject("Score").AddComponent<Label>();
        text.FontSize = 24;
        var label = text.GameObject.AddComponent<AnimationSetText>();
        label.SetText("1");
        host.RunFor(0.1f);
        label.SetText("2");
        host.RunFor(0.1f);
        label.SetText("3");
        // At 0.55 s the font is still enlarged from 24 to 26 and the last text is already shown;
        // by 0.85 s the size must be back.
        host.RunFor(0.35f);
        Assert.Equal("3", label.ShownText);
        Assert.Equal(26, text.FontSize);
        Assert.True(label.isActive);
        host.RunFor(0.3f);
        Assert.False(label.isActive);
        Assert.Equal("3", label.ShownText);
        Assert.Equal(24, text.FontSize);
    }
}
