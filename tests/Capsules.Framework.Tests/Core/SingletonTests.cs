/*
 * Checks the two kinds of singleton: plain objects made through a non-public constructor, and
 * components living on a scene object. Both are kept per host, and a new HeadlessHost becomes the
 * current one, so Instance depends on which host is current.
 */
using Capsules.Engine;
using Capsules.Framework.Core;

namespace Capsules.Framework.Tests.Core;

public class SingletonTests
{
    sealed class Counter : Singleton<Counter>
    {
        public int Inits;
        /// <summary>
        /// Private by default, as the singleton base requires; PublicCtor breaks this rule on
        /// purpose to reach the error.
        /// </summary>
        Counter() { }
        public override void OnSingletonInit() => Inits++;
    }

    sealed class PublicCtor : Singleton<PublicCtor>
    {
        public PublicCtor() { }
    }

    public sealed class Service : SingletonComponent<Service>
    {
        public int Inits;
        public override void OnSingletonInit() => Inits++;
    }

    [Fact]
    public void A_plain_singleton_is_made_once_per_host_through_its_hidden_constructor()
    {
        using var first = new HeadlessHost();
        var a = Counter.Instance;
        Assert.Same(a, Counter.Instance);
        Assert.Equal(1, a.Inits);

        using var second = new HeadlessHost();
        Assert.NotSame(a, Counter.Instance);

        // Back on the first host, "a" would be found again; disposing it empties the slot, so the
        // next use builds a new object.
        first.Host.MakeCurrent();
        a.Dispose();
        Assert.NotSame(a, Counter.Instance);
    }

    [Fact]
    public void A_singleton_without_a_hidden_constructor_fails_with_the_error()
    {
        using var host = new HeadlessHost();
        var e = Assert.Throws<InvalidOperationException>(() => PublicCtor.Instance);
        Assert.Equal("Non-public ctor() not found! in PublicCtor", e.Message);
        Assert.True(host.Log.Contains("Non-public ctor() not found! in PublicCtor", LogLevel.Error));
    }

    [Fact]
    public void A_component_singleton_lives_on_a_persistent_object_and_is_remade_after_destruction()
    {
        using var host = new HeadlessHost();
        // Registers an empty scene to load, so the service can outlive a scene change.
        host.Scenes.Register("Next", _ => { });
        var service = Service.Instance;
        Assert.Equal("[Singleton]Service", service.GameObject.Name);
        Assert.Equal(1, service.Inits);

        host.LoadScene("Next");
        Assert.True(service.IsAlive);
        Assert.Same(service, Service.Instance);

        Component.Destroy(service.GameObject);
        host.Step();
        var remade = Service.Instance;
        Assert.NotSame(service, remade);
        Assert.True(remade.IsAlive);
    }

    [Fact]
    public void A_component_singleton_already_in_the_scene_is_used_as_it_is()
    {
        using var host = new HeadlessHost();
        var placed = new GameObject("Placed").AddComponent<Service>();
        Assert.Same(placed, Service.Instance);
        // OnSingletonInit belongs to creation through Instance; a component found in the scene
        // doesn't get it.
        Assert.Equal(0, placed.Inits);
    }
}
