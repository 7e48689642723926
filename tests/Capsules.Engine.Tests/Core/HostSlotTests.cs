/*
 * Tests HostSlot, which holds one object per type and host. GetOrAdd fills the slot through a
 * lookup, Get reads it, Release empties it, and a component destroyed with its scene no longer
 * counts as held. FirstTime answers true once for each pair of type and host.
 */
namespace Capsules.Engine.Tests.Core;

public class HostSlotTests
{
    sealed class Manager : Component;

    sealed class Loaded;

    [Fact]
    public void A_destroyed_component_leaves_the_slot_and_the_next_lookup_finds_its_successor()
    {
        using var h = new HeadlessHost();
        h.Scenes.Register("Play", _ => new GameObject("Manager").AddComponent<Manager>());
        h.LoadScene("Play");
        var first = HostSlot<Manager>.GetOrAdd(h.Host, static host => host.Scenes.FindObjectOfType<Manager>());
        Assert.NotNull(first);
        Assert.Same(first, HostSlot<Manager>.Get(h.Host));

        h.Host.Scenes.Load("Play");
        // Load only requests the scene; the old manager is destroyed and the new one built at the
        // end of this step.
        h.Step();
        Assert.Null(HostSlot<Manager>.Get(h.Host)); // the old scene's manager is gone with its scene
        var second = HostSlot<Manager>.GetOrAdd(h.Host, static host => host.Scenes.FindObjectOfType<Manager>());
        Assert.NotNull(second);
        Assert.NotSame(first, second);

        // Release compares the object with the one held, so a late release by the old manager
        // cannot throw out its successor.
        HostSlot<Manager>.Release(h.Host, first!); // not the one held: nothing changes
        Assert.Same(second, HostSlot<Manager>.Get(h.Host));
        HostSlot<Manager>.Release(h.Host, second!);
        Assert.Null(HostSlot<Manager>.Get(h.Host));
    }

    [Fact]
    public void Each_host_has_its_own_slot_and_its_own_first_time()
    {
        using var a = new HeadlessHost();
        using var b = new HeadlessHost();
        var held = new object();
        HostSlot<object>.Set(a.Host, held);
        Assert.Same(held, HostSlot<object>.Get(a.Host));
        Assert.Null(HostSlot<object>.Get(b.Host));

        Assert.True(HostSlot<Loaded>.FirstTime(a.Host));
        Assert.False(HostSlot<Loaded>.FirstTime(a.Host));
        // The two calls on a did not use up the first time of b.
        Assert.True(HostSlot<Loaded>.FirstTime(b.Host));
    }
}
