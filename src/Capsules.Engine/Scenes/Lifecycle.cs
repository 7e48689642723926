/*
 * Carries a component from attachment to destruction. Attach registers it in the tick lists and
 * wakes it, or holds it back while a build is open; Wake leads to Enable, which queues it for
 * RunStarts, and only started, active components are ticked by RunUpdates and RunLateUpdates.
 * Destroy merely queues, and ProcessDestroys does the work and then trims the tick lists. Flags on
 * each component (Awoken, EnabledCalled, StartQueued, Started, DestroyQueued) keep a step from
 * running twice when callbacks re-enter this code. An exception from a component callback is
 * logged, so the remaining components still get their turn.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Capsules.Engine;

/// <summary>
/// Runs the component callbacks of one host: wakes new components, keeps the tick lists, and
/// applies activation and destruction. Changes made during a callback are queued and applied at
/// the documented points of the frame (see <see cref="Component"/>).
/// </summary>
public sealed class Lifecycle
{
    /// <summary>
    /// Static, so one reflection result per type serves all hosts; that sharing is why the
    /// dictionary is concurrent while the other collections are plain lists.
    /// </summary>
    static readonly ConcurrentDictionary<Type, (bool update, bool late)> tickKinds = new();

    readonly Host host;
    readonly List<Component> pendingAwake = new();
    readonly List<Component> startQueue = new();
    readonly List<Component> startScratch = new();
    readonly TickList updaters = new();
    readonly TickList lateUpdaters = new();
    readonly List<(object target, double due)> delayedDestroys = new();
    readonly List<object> destroyNow = new();
    /// <summary>
    /// Number of build scopes still open; at zero, Attach wakes components straight away.
    /// </summary>
    int buildDepth;

    internal Lifecycle(Host host) => this.host = host;

    /// <summary>Defers waking until the outermost build ends; dispose the result to end it.</summary>
    public BuildScope BeginBuild()
    {
        buildDepth++;
        return new BuildScope(this);
    }

    /// <summary>
    /// Each Dispose lowers the depth by one, so dispose a scope exactly once.
    /// </summary>
    public readonly struct BuildScope : IDisposable
    {
        readonly Lifecycle owner;
        internal BuildScope(Lifecycle owner) => this.owner = owner;
        public void Dispose() => owner.EndBuild();
    }

    void EndBuild()
    {
        // A build inside Awake takes the depth from 0 to 1 and back, so its own EndBuild walks the
        // whole list and clears it. Awoken makes the repeated entries harmless, and the outer loop
        // then sees a count of 0 and stops.
        if (--buildDepth > 0) return;
        // Waking may itself build (a component that instantiates in Awake); take the list as it grows.
        for (int i = 0; i < pendingAwake.Count; i++)
        {
            var c = pendingAwake[i];
            // A component on an inactive object is dropped here; PropagateActive wakes it when the
            // object is first activated.
            if (c.IsAlive && c.GameObject.ActiveInHierarchy) Wake(c);
        }
        pendingAwake.Clear();
    }

    internal Component Attach(GameObject obj, Component component)
    {
        if (!obj.IsAlive) throw new InvalidOperationException($"{obj.Path} has been destroyed.");
        component.GameObject = obj;
        obj.components.Add(component);
        var kinds = tickKinds.GetOrAdd(component.GetType(), TickKindsOf);
        if (kinds.update) updaters.Add(component);
        if (kinds.late) lateUpdaters.Add(component);
        if (buildDepth > 0) pendingAwake.Add(component);
        else if (obj.ActiveInHierarchy) Wake(component);
        return component;
    }

    /// <summary>
    /// GetMethod returns the most derived version, so an override in an intermediate base class
    /// counts too. A type that overrides only Update gives (true, false).
    /// </summary>
    static (bool, bool) TickKindsOf(Type type)
    {
        static bool Overrides(Type t, string name) =>
            t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
                Type.EmptyTypes)!.DeclaringType != typeof(Component);
        return (Overrides(type, nameof(Component.Update)), Overrides(type, nameof(Component.LateUpdate)));
    }

    void Wake(Component c)
    {
        if (c.Awoken) return;
        // Set before the call, so an Awake that activates its own object or builds cannot run
        // twice.
        c.Awoken = true;
        Call(c, static x => x.Awake(), nameof(Component.Awake));
        // Awake runs even on a disabled component, and may itself destroy or disable it, hence the
        // check afterwards.
        if (c.IsAlive && c.IsActiveAndEnabled) Enable(c);
    }

    void Enable(Component c)
    {
        if (c.EnabledCalled) return;
        c.EnabledCalled = true;
        if (c is ILayoutElement or ILayoutController) host.LayoutQueue.Mark(c.Transform);
        Call(c, static x => x.OnEnable(), nameof(Component.OnEnable));
        // Toggling a component off and on before RunStarts must not queue it twice.
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            startQueue.Add(c);
        }
    }

    void Disable(Component c)
    {
        // Pairs the callbacks: OnDisable runs only after a matching OnEnable.
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        if (c is ILayoutElement or ILayoutController) host.LayoutQueue.Mark(c.Transform);
        Call(c, static x => x.OnDisable(), nameof(Component.OnDisable));
    }

    internal void OnEnabledChanged(Component c)
    {
        // Before waking, a change needs no action, because Wake reads the enabled state itself.
        if (!c.IsAlive || !c.Awoken) return;
        if (c.IsActiveAndEnabled) Enable(c);
        else Disable(c);
    }

    /// <summary>
    /// Visits the whole subtree even when the active state is unchanged, since the scene is
    /// refreshed as well. A child with ActiveSelf false stays inactive under an activated parent
    /// and gets no callbacks.
    /// </summary>
    internal void PropagateActive(GameObject obj, bool active)
    {
        bool was = obj.ActiveInHierarchy;
        obj.SetActiveInHierarchy(active);
        if (obj.Transform.Parent == null) obj.SetSceneRecursive(obj.Scene);
        else obj.Scene = obj.Transform.Parent.GameObject.Scene;
        if (was != active)
        {
            if (!active) host.Routines.StopAll(obj);
            for (int i = 0; i < obj.components.Count; i++)
            {
                var c = obj.components[i];
                if (!c.IsAlive) continue;
                if (active)
                {
                    // Attach may already have queued this component during the same build, hence
                    // the Contains test.
                    if (!c.Awoken) { if (buildDepth > 0) { if (!pendingAwake.Contains(c)) pendingAwake.Add(c); } else Wake(c); }
                    else if (c.Enabled) Enable(c);
                }
                else Disable(c);
            }
        }
        foreach (var child in obj.Transform.Children)
            PropagateActive(child.GameObject, active && child.GameObject.ActiveSelf);
    }

    // Destruction

    internal void Destroy(object target, float delay)
    {
        // A delay of 2 asked for at time 10 falls due at 12. DestroyQueued stays unset until then,
        // so lookups still find the object.
        if (delay > 0f) { delayedDestroys.Add((target, host.Time.TimeSinceStart + delay)); return; }
        switch (target)
        {
            case GameObject g when g.IsAlive && !g.DestroyQueued: g.DestroyQueued = true; destroyNow.Add(g); break;
            case Component c when c.IsAlive && !c.DestroyQueued: c.DestroyQueued = true; destroyNow.Add(c); break;
        }
    }

    /// <summary>Destroys now what was asked to go this frame, and what waited for its delay.</summary>
    internal void ProcessDestroys()
    {
        // Walks backwards so RemoveAt does not shift entries still to be visited. Going through
        // Destroy again drops targets that died or were queued while waiting.
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].due > host.Time.TimeSinceStart + Routines.Epsilon) continue;
            var target = delayedDestroys[i].target;
            delayedDestroys.RemoveAt(i);
            Destroy(target, 0f);
        }
        // Callbacks of destroyed objects may destroy more; the list grows while we walk it.
        for (int i = 0; i < destroyNow.Count; i++)
        {
            switch (destroyNow[i])
            {
                case GameObject g: DestroyObject(g); break;
                case Component c: DestroyComponent(c); break;
            }
        }
        destroyNow.Clear();
        // Trimming waits until here because tick walks go by index, and removing an item in
        // mid-walk would make them skip a component.
        updaters.Compact();
        lateUpdaters.Compact();
    }

    /// <summary>Destroys an object tree at once (scene unload).</summary>
    internal void DestroyImmediate(GameObject obj) => DestroyObject(obj);

    /// <summary>
    /// Children go before their parent and later components before earlier ones, so OnDestroy in a
    /// child still finds its parent object alive. Counting down copes with each child detaching
    /// itself.
    /// </summary>
    void DestroyObject(GameObject obj)
    {
        if (!obj.IsAlive) return;
        for (int i = obj.Transform.ChildCount - 1; i >= 0; i--)
            DestroyObject(obj.Transform.GetChild(i).GameObject);
        for (int i = obj.components.Count - 1; i >= 0; i--) DestroyComponent(obj.components[i]);
        host.Routines.StopAll(obj);
        obj.MarkDead();
        if (obj.Transform.Parent != null) obj.Transform.Parent.DetachChild(obj.Transform);
        else obj.Scene?.RemoveRoot(obj);
    }

    void DestroyComponent(Component c)
    {
        if (!c.IsAlive) return;
        // A component that never woke gets neither OnDisable nor OnDestroy.
        if (c.Awoken)
        {
            Disable(c);
            Call(c, static x => x.OnDestroy(), nameof(Component.OnDestroy));
        }
        c.MarkDead();
        host.Routines.StopAll(c);
        host.Invokes.Cancel(c, null);
        updaters.MarkRemoved();
        lateUpdaters.MarkRemoved();
        c.GameObject.components.Remove(c);
    }

    // Frame phases

    internal void RunStarts()
    {
        if (startQueue.Count == 0) return;
        // Works on a copy, so components enabled by a Start callback wait for the next run.
        startScratch.AddRange(startQueue);
        startQueue.Clear();
        foreach (var c in startScratch)
        {
            // Cleared before the checks; otherwise a component skipped as inactive could never be
            // queued again.
            c.StartQueued = false;
            if (!c.IsAlive || c.Started) continue;
            if (!c.IsActiveAndEnabled) continue; // queued again by its next enable
            // Set before the call, so a component whose Start throws still counts as started and
            // is ticked.
            c.Started = true;
            Call(c, static x => x.Start(), nameof(Component.Start));
        }
        startScratch.Clear();
    }

    internal void RunUpdates()
    {
        updaters.BeginWalk();
        for (int i = 0; i < updaters.WalkCount; i++)
        {
            var c = updaters[i];
            // Tested at each turn, so a component disabled by an earlier Update in this walk is
            // skipped.
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            try { c.Update(); }
            catch (Exception e) { Report(c, nameof(Component.Update), e); }
        }
    }

    internal void RunLateUpdates()
    {
        lateUpdaters.BeginWalk();
        for (int i = 0; i < lateUpdaters.WalkCount; i++)
        {
            var c = lateUpdaters[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            try { c.LateUpdate(); }
            catch (Exception e) { Report(c, nameof(Component.LateUpdate), e); }
        }
    }

    /// <summary>Sends an application notice to every awake component of every active object, roots first.</summary>
    internal void Broadcast(Action<Component> notice, string name)
    {
        // Collected in full first, because a notice may change the hierarchy; each component is
        // therefore checked again before its call. Disabled components are notified too.
        var all = new List<Component>();
        foreach (var scene in host.Scenes.LoadedScenes)
            foreach (var root in scene.Roots)
                root.GetComponentsInChildren(all);
        foreach (var c in all)
            if (c.IsAlive && c.Awoken && c.GameObject.ActiveInHierarchy) Call(c, notice, name);
    }

    /// <summary>
    /// Callers carry on as if the callback had returned: a failing Awake is still followed by
    /// Enable.
    /// </summary>
    internal void Call(Component c, Action<Component> callback, string name)
    {
        try { callback(c); }
        catch (Exception e) { Report(c, name, e); }
    }

    internal void Report(Component c, string callback, Exception e) =>
        host.Log.Error($"{c.GameObject.Path} ({c.GetType().Name}.{callback}): {e}");

    /// <summary>A list ticked each frame: additions during a walk wait for the next walk, removals are compacted after it.</summary>
    sealed class TickList
    {
        readonly List<Component> items = new();
        bool anyRemoved;

        public int WalkCount { get; private set; }
        public Component this[int i] => items[i];
        public void Add(Component c) => items.Add(c);
        /// <summary>
        /// Fixes the count before a walk: with 5 items, a sixth added by a callback is first
        /// reached in the next walk.
        /// </summary>
        public void BeginWalk() => WalkCount = items.Count;
        public void MarkRemoved() => anyRemoved = true;

        public void Compact()
        {
            if (!anyRemoved) return;
            items.RemoveAll(static c => !c.IsAlive);
            anyRemoved = false;
        }
    }
}
