/*
 * Pins down when the engine calls components and when requested changes take effect. Most tests
 * build objects in a HeadlessHost, let Recorder components write their callbacks into one shared
 * journal, step the host and compare the journal with the exact expected order. Clearing the
 * journal between steps limits a comparison to the frames after it. Destroy and scene loads are
 * only requested during a frame and carried out near its end, which several tests rely on.
 */
namespace Capsules.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Sets the journal after AddComponent. In a scene builder this is early enough to catch Awake,
    /// because Awake waits until the builder has returned.
    /// </summary>
    static Recorder Add(GameObject obj, List<string> journal)
    {
        var r = obj.AddComponent<Recorder>();
        r.Journal = journal;
        return r;
    }

    [Fact]
    public void Order_across_creation_first_frame_update_destroy_and_scene_load()
    {
        using var h = new HeadlessHost();
        var journal = new List<string>();
        h.Scenes.Register("One", _ => Add(new GameObject("a"), journal));
        h.Scenes.Register("Two", _ => Add(new GameObject("b"), journal));
        h.LoadScene("One");
        // LoadScene returns with Awake and OnEnable done, while Start waits for the first frame.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, journal);

        journal.Clear();
        h.Step();
        Assert.Equal(new[] { "a.Start", "a.Update", "a.LateUpdate" }, journal);

        journal.Clear();
        h.Host.Scenes.Load("Two");
        h.Step();
        // The load waits for the end of the frame: the old scene still gets its whole frame first.
        Assert.Equal(new[] { "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy", "b.Awake", "b.OnEnable" }, journal);

        journal.Clear();
        h.Step();
        Assert.Equal(new[] { "b.Start", "b.Update", "b.LateUpdate" }, journal);
    }

    sealed class Phased : Recorder
    {
        /// <summary>
        /// Must keep its name reachable, since the test schedules it by name through Invoke.
        /// </summary>
        public void Delayed() => Journal.Add("invoke");
    }

    /// <summary>
    /// Writes its name when the frame phase it was added to runs, which makes that phase visible in
    /// the journal.
    /// </summary>
    sealed class Phase(List<string> journal, string name) : IFrameSystem
    {
        public void RunFrame(Host host) => journal.Add(name);
    }

    static System.Collections.IEnumerator EachFrame(List<string> journal)
    {
        while (true)
        {
            // Yields before the first entry, so starting the routine writes nothing and the first
            // "routine" comes from a later resume.
            yield return null;
            journal.Add("routine");
        }
    }

    static System.Collections.IEnumerator AtEndOfFrame(List<string> journal)
    {
        // The resume after this wait is expected behind layout and render.
        yield return WaitForEndOfFrame.Instance;
        journal.Add("end of frame");
    }

    [Fact]
    public void One_frame_runs_its_phases_in_the_documented_order()
    {
        using var h = new HeadlessHost();
        var journal = new List<string>();
        Phased a = null!;
        Recorder d = null!;
        h.Scenes.Register("One", _ =>
        {
            a = new GameObject("a").AddComponent<Phased>();
            a.Journal = journal;
            d = Add(new GameObject("d"), journal);
        });
        h.Scenes.Register("Two", _ => { });
        h.LoadScene("One");
        // Uses up the Start calls, so the frame measured below holds none.
        h.Step();
        foreach (var (phase, name) in new[] { (FramePhase.Input, "input"), (FramePhase.Layout, "layout"), (FramePhase.Render, "render") })
            h.Host.AddSystem(phase, new Phase(journal, name));
        a.StartRoutine(EachFrame(journal));
        a.StartRoutine(AtEndOfFrame(journal));
        // Even with a delay of 0 the call is not made here: "invoke" appears in the next frame,
        // after the journal was cleared.
        a.Invoke(nameof(Phased.Delayed), 0f);
        // Ten seconds outlast the measured frame, so the tween updates in it and does not finish.
        a.Transform.TweenScale(2f, 10f).WhenUpdated(() => journal.Add("tween"));
        // Both this request and the load below are made before the frame, yet d still gets Update
        // and LateUpdate. It is destroyed before layout, while a goes with its scene after the
        // end-of-frame routines.
        Component.Destroy(d);
        h.Scenes.Load("Two");

        journal.Clear();
        h.Step();
        Assert.Equal(new[]
        {
            "input", "a.Update", "d.Update", "routine", "invoke", "tween", "a.LateUpdate", "d.LateUpdate",
            "d.OnDisable", "d.OnDestroy", "layout", "render", "end of frame", "a.OnDisable", "a.OnDestroy",
        }, journal);
    }

    [Fact]
    public void Fields_set_by_a_scene_builder_are_in_place_at_Awake()
    {
        using var h = new HeadlessHost();
        string? seen = null;
        h.Scenes.Register("S", _ =>
        {
            var probe = new GameObject("p").AddComponent<AwakeProbe>();
            // Value is assigned only on the next line, so seeing it in the callback proves that
            // Awake did not run inside AddComponent.
            probe.OnAwake = p => seen = p.Value;
            probe.Value = "set by the builder";
        });
        h.LoadScene("S");
        Assert.Equal("set by the builder", seen);
    }

    sealed class AwakeProbe : Component
    {
        public string Value = "";
        public Action<AwakeProbe>? OnAwake;
        protected internal override void Awake() => OnAwake?.Invoke(this);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_its_delay()
    {
        using var h = new HeadlessHost();
        var journal = new List<string>();
        var obj = new GameObject("x");
        Add(obj, journal);
        h.Step();
        Component.Destroy(obj, 0.5f);
        // 0.45 s is short of the 0.5 s delay; the further 0.1 s makes 0.55 s and passes it.
        h.RunFor(0.45f);
        Assert.True(obj.IsAlive);
        h.RunFor(0.1f);
        Assert.False(obj.IsAlive);
        // OnDestroy is the last entry, so no callback follows it.
        Assert.Equal("x.OnDestroy", journal[^1]);
        Assert.Null(GameObject.Find("x"));
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_enables_them_without_a_second_Start()
    {
        using var h = new HeadlessHost();
        var journal = new List<string>();
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.Transform);
        Add(child, journal);
        // Spends the one Start, so a second one would show in the journal below.
        h.Step();
        journal.Clear();
        parent.SetActive(false);
        // The frame with the parent inactive adds no Update: the single Update and LateUpdate in
        // the result belong to the last step.
        h.Step();
        parent.SetActive(true);
        h.Step();
        Assert.Equal(new[] { "c.OnDisable", "c.OnEnable", "c.Update", "c.LateUpdate" }, journal);
    }

    [Fact]
    public void Objects_kept_across_loads_survive_and_the_unloaded_scene_is_announced()
    {
        using var h = new HeadlessHost();
        var unloaded = new List<string>();
        GameObject? kept = null;
        h.Scenes.Register("One", scene =>
        {
            kept = new GameObject("kept");
            // Takes the object out of the fate of its scene; "dropped" is built beside it without
            // this call and goes with the scene.
            Component.DontDestroyOnLoad(kept);
            _ = new GameObject("dropped");
        });
        h.Scenes.Register("Two", _ => { });
        h.LoadScene("One");
        // Subscribed after "One" was loaded, so the list holds only what the change to "Two"
        // unloads.
        h.Scenes.SceneUnloaded += s => unloaded.Add(s.Name);
        h.LoadScene("Two");
        Assert.True(kept!.IsAlive);
        Assert.NotNull(GameObject.Find("kept"));
        Assert.Null(GameObject.Find("dropped"));
        Assert.Equal(new[] { "One" }, unloaded);
    }

    [Fact]
    public void Focus_pause_and_quit_reach_awake_components_of_active_objects_only()
    {
        using var h = new HeadlessHost();
        var journal = new List<string>();
        Add(new GameObject("on"), journal);
        var off = new GameObject("off");
        Add(off, journal);
        // The component on "off" was added while its object was active; deactivating it afterwards
        // is what must keep the three events away.
        off.SetActive(false);
        journal.Clear();
        h.RaiseFocus(false);
        h.RaisePause(true);
        h.RaiseQuit();
        Assert.Equal(new[] { "on.Focus(False)", "on.Pause(True)", "on.Quit" }, journal);
    }

    [Fact]
    public void Lookup_by_name_path_type_and_tag()
    {
        using var h = new HeadlessHost();
        var canvas = new GameObject("SubCanvas");
        var effect = new GameObject("EffectView", canvas.Transform) { Tag = "Effect" };
        var motor = new GameObject("Motor", new GameObject("Body", effect.Transform).Transform);
        motor.AddComponent<Recorder>();

        // A path with slashes names the parents as well.
        Assert.Same(effect, GameObject.Find("SubCanvas/EffectView"));
        // A bare name finds an object at depth: Motor sits under SubCanvas, EffectView and Body.
        Assert.Same(motor, GameObject.Find("Motor"));
        // Transform.Find starts below the transform it is called on, so the path leaves out
        // EffectView itself.
        Assert.Same(motor.Transform, effect.Transform.Find("Body/Motor"));
        Assert.Null(effect.Transform.Find("Body/Nothing"));
        Assert.Same(effect, GameObject.FindWithTag("Effect"));
        Assert.Same(motor.GetComponent<Recorder>(), Component.FindObjectOfType<Recorder>());

        // A disabled component is not found, even when it is the last one looked at.
        motor.GetComponent<Recorder>()!.Enabled = false;
        Assert.Null(Component.FindObjectOfType<Recorder>());

        // What waits to be destroyed at the end of the frame is already gone for lookups.
        Component.Destroy(effect);
        Assert.Null(GameObject.Find("SubCanvas/EffectView"));
        Assert.Null(GameObject.FindWithTag("Effect"));
    }

    [Fact]
    public void Components_added_during_an_update_start_on_the_next_frame()
    {
        using var h = new HeadlessHost();
        var journal = new List<string>();
        var spawner = new GameObject("s").AddComponent<Spawner>();
        spawner.Journal = journal;
        h.Step();
        // The child made during Update wakes in the same frame, but Start, Update and LateUpdate
        // wait for the next one.
        Assert.Equal(new[] { "child.Awake", "child.OnEnable" }, journal);
        journal.Clear();
        h.Step();
        Assert.Equal(new[] { "child.Start", "child.Update", "child.LateUpdate" }, journal);
    }

    sealed class Spawner : Component
    {
        public List<string> Journal = new();
        bool done;
        protected internal override void Update()
        {
            // Without this guard the second step would spawn another child and add its Awake and
            // OnEnable to the journal.
            if (done) return;
            done = true;
            // Holds the child's Awake back until the scope ends. By then Journal is assigned, so
            // "child.Awake" lands in the shared list.
            using (Host.Lifecycle.BeginBuild())
                new GameObject("child").AddComponent<Recorder>().Journal = Journal;
        }
    }
}
