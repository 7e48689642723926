namespace Capsules.Engine;

/// <summary>
/// The scenes of one host. A scene is a registered builder; <see cref="Load"/> swaps to it at the end
/// of the frame, destroying every object not kept across loads, and raises <see cref="SceneUnloaded"/>
/// for the old scene before the new one is built.
/// </summary>
public sealed class SceneManager
{
    public const string KeptSceneName = "DontDestroyOnLoad";

    readonly Host host;
    readonly Dictionary<string, Action<Scene>> builders = new();
    readonly Scene kept = new(KeptSceneName);
    string? pendingLoad;

    internal SceneManager(Host host)
    {
        this.host = host;
        ActiveScene = new Scene("Untitled");
    }

    public Scene ActiveScene { get; private set; }
    public event Action<Scene>? SceneUnloaded;
    public event Action<Scene>? SceneLoaded;

    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            yield return ActiveScene;
            yield return kept;
        }
    }

    public void Register(string name, Action<Scene> build) => builders[name] = build;
    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Asks for the scene to replace the active one at the end of this frame.</summary>
    public void Load(string name)
    {
        if (!builders.ContainsKey(name))
        {
            host.Log.Error($"Scene \"{name}\" is not registered.");
            return;
        }
        pendingLoad = name;
    }

    public bool LoadPending => pendingLoad != null;

    /// <summary>Replaces the active scene now; used before the first frame and at the end of a frame.</summary>
    public void LoadNow(string name)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            host.Log.Error($"Scene \"{name}\" is not registered.");
            return;
        }
        var old = ActiveScene;
        foreach (var root in old.Roots.ToArray()) host.Lifecycle.DestroyImmediate(root);
        old.IsLoaded = false;
        var fresh = new Scene(name);
        ActiveScene = fresh;
        try { SceneUnloaded?.Invoke(old); }
        catch (Exception e) { host.Log.Error($"Scene unloaded handler: {e}"); }
        using (host.Lifecycle.BeginBuild())
        {
            try { build(fresh); }
            catch (Exception e) { host.Log.Error($"Building scene \"{name}\": {e}"); }
        }
        try { SceneLoaded?.Invoke(fresh); }
        catch (Exception e) { host.Log.Error($"Scene loaded handler: {e}"); }
    }

    internal void ApplyPendingLoad()
    {
        if (pendingLoad == null) return;
        var name = pendingLoad;
        pendingLoad = null;
        LoadNow(name);
    }

    internal void AddRoot(GameObject obj, bool newParent = false)
    {
        var scene = newParent && obj.Scene != null ? obj.Scene : ActiveScene;
        scene.AddRoot(obj);
        obj.SetSceneRecursive(scene);
    }

    internal void KeepAcrossLoads(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        if (root.Scene == kept) return;
        root.Scene?.RemoveRoot(root);
        kept.AddRoot(root);
        root.SetSceneRecursive(kept);
    }

    // Lookups: active objects only, scenes in load order, roots in order, depth first.

    public GameObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var trimmed = nameOrPath.TrimStart('/');
            int slash = trimmed.IndexOf('/');
            string rootName = slash < 0 ? trimmed : trimmed[..slash];
            foreach (var scene in LoadedScenes)
                foreach (var root in scene.Roots)
                {
                    if (root.Name != rootName || !root.ActiveInHierarchy) continue;
                    var found = slash < 0 ? root.Transform : root.Transform.Find(trimmed[(slash + 1)..]);
                    if (found != null && found.GameObject.ActiveInHierarchy && !AwaitsDestruction(found)) return found.GameObject;
                }
            // A relative path may start below a root.
            return FindFirst(g => PathEndsWith(g, trimmed));
        }
        return FindFirst(g => g.Name == nameOrPath);
    }

    static bool PathEndsWith(GameObject g, string path)
    {
        var parts = path.Split('/');
        var t = g.Transform;
        for (int i = parts.Length - 1; i >= 0; i--)
        {
            if (t == null || t.Name != parts[i]) return false;
            t = t.Parent!;
        }
        return true;
    }

    public GameObject? FindWithTag(string tag) => FindFirst(g => g.Tag == tag);

    public GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        Walk(g => { if (g.Tag == tag) list.Add(g); return false; });
        return list.ToArray();
    }

    public T? FindObjectOfType<T>() where T : class
    {
        T? result = null;
        Walk(g =>
        {
            var found = g.GetComponent<T>();
            if (found == null || !IsEnabled(found)) return false;
            result = found;
            return true;
        });
        return result;
    }

    public T[] FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        var scratch = new List<T>();
        Walk(g =>
        {
            scratch.Clear();
            g.GetComponents(scratch);
            foreach (var c in scratch) if (IsEnabled(c)) list.Add(c);
            return false;
        });
        return list.ToArray();
    }

    static bool IsEnabled(object c) => c is not Component comp || (comp.Enabled && !comp.DestroyQueued);

    GameObject? FindFirst(Func<GameObject, bool> match)
    {
        GameObject? found = null;
        Walk(g => { if (match(g)) { found = g; return true; } return false; });
        return found;
    }

    /// <summary>Visits active objects depth first until <paramref name="visit"/> returns true.</summary>
    void Walk(Func<GameObject, bool> visit)
    {
        foreach (var scene in LoadedScenes)
            foreach (var root in scene.Roots.ToArray())
                if (WalkTree(root, visit)) return;
    }

    static bool AwaitsDestruction(Transform t)
    {
        for (var at = t; at != null; at = at.Parent)
            if (at.GameObject.DestroyQueued) return true;
        return false;
    }

    // Objects whose destruction waits for the end of the frame are already gone for lookups.
    static bool WalkTree(GameObject g, Func<GameObject, bool> visit)
    {
        if (!g.ActiveInHierarchy || g.DestroyQueued) return false;
        if (visit(g)) return true;
        foreach (var child in g.Transform.Children)
            if (WalkTree(child.GameObject, visit)) return true;
        return false;
    }
}
