/*
 * Checks the timing of two scale and text animations by advancing a headless host in small steps
 * and reading the state between them.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Ui;

namespace Capsules.Game.Tests.Ui;

public class ZoomAnimationTests
{
    [Fact]
    public void PopsInAfterItsDelayAndBreathesFromOneAndAHalfTimesThePop()
    {
        using var host = new HeadlessHost();
        var zoom = new GameObject("Badge").AddComponent<ZoomAnimation>();
        zoom.Show();
        // The two readings bracket the pop: still zero at 3.45 s, full size by 3.55 s.
        host.RunFor(3.45f);
        Assert.Equal(Vector3.Zero, zoom.Transform.LocalScale);
        host.RunFor(0.1f);
        Assert.Equal(Vector3.One, zoom.Transform.LocalScale);
        // The clock is now at 3.45 + 0.1 + 1.75 = 5.3 s, just past 1.5 x 3.5 = 5.25.
        host.RunFor(1.75f); // 5.25 s: the breath has begun
        Assert.Equal(0.9f, zoom.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void CloseDuringThePopDelayShrinksBackAndTheLaterBreathDoesNothing()
    {
        using var host = new HeadlessHost();
        var zoom = new GameObject("Badge").AddComponent<ZoomAnimation>();
        zoom.Show();
        host.RunFor(1f);
        zoom.Close();
        // Runs to 7 s in all, past both the pop and the breath, so either one still firing after
        // Close would leave a scale other than zero.
        host.RunFor(6f);
        Assert.False(zoom.isActive);
        Assert.Equal(Vector3.Zero, zoom.Transform.LocalScale);
    }
}

public class AnimationSetTextTests
{
    [Fact]
    public void ThreeTextsWithinAPopPopOnceAndEndOnTheLast()
    {
        using var host = new HeadlessHost();
        var label = new GameObject("Score").AddComponent<AnimationSetText>();
        label.SetText("1");
        host.RunFor(0.1f);
        label.SetText("2");
        host.RunFor(0.1f);
        label.SetText("3");
        // The texts came at 0, 0.1 and 0.2 s. At 0.55 s the pop is still running with the last
        // text shown; by 0.85 s it has ended and the size is back to its default.
        host.RunFor(0.35f);
        Assert.Equal("3", label.ShownText);
        Assert.True(label.isActive);
        host.RunFor(0.3f);
        Assert.False(label.isActive);
        Assert.Equal("3", label.ShownText);
        Assert.Equal(label.defaultSize, label.size);
    }
}
