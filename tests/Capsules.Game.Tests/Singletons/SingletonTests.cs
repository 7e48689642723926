/*
 * Checks that when two MyBgmManager components are created, the first stays as Instance and the
 * second is destroyed.
 */
using Capsules.Engine;
using Capsules.Game.Audio;
using Capsules.Game.Tests.Audio;

namespace Capsules.Game.Tests.Singletons;

public class SingletonTests
{
    [Fact]
    public void A_second_copy_destroys_itself_without_waking_and_the_first_stays()
    {
        using var host = new HeadlessHost();
        AnyFileAudioDevice.InstallOn(host);
        var first = new GameObject("Bgm").AddComponent<MyBgmManager>();
        var second = new GameObject("Bgm again").AddComponent<MyBgmManager>();
        host.RunFor(0.1f);

        Assert.Same(first, MyBgmManager.Instance);
        Assert.True(first.IsAlive);
        Assert.False(second.IsAlive);
        // The test adds no AudioSource itself, so its presence shows that the manager's own set-up
        // ran, and its absence that it did not.
        Assert.NotNull(first.GameObject.GetComponent<AudioSource>());
        Assert.Null(second.GameObject.GetComponent<AudioSource>());
    }
}
