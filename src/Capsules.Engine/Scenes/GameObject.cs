namespace Capsules.Engine;

/// <summary>
/// A named object in a scene: a transform, components and children. Created objects belong to the
/// host that is current on the creating thread and to that host's active scene.
/// </summary>
public sealed class GameObject
{
    internal readonly List<Component> components = new();
    bool activeSelf = true;
    bool activeInHierarchy = true;

    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(name, go => new Transform(go), parent) { }

    /// <summary>Creates an object whose transform is made by <paramref name="transformFactory"/> (a layout rectangle, say).</summary>
    public GameObject(string name, Func<GameObject, Transform> transformFactory, Transform? parent = null)
    {
        Host = Host.Current ?? throw new InvalidOperationException("No host is running on this thread.");
        Name = name;
        Transform = transformFactory(this);
        Host.Scenes.AddRoot(this);
        if (parent != null) Transform.SetParent(parent, false);
    }

    public Host Host { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene? Scene { get; internal set; }
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy && IsAlive;
    /// <summary>False once the object has been destroyed; hold references only with this check.</summary>
    public bool IsAlive { get; private set; } = true;
    internal bool DestroyQueued { get; set; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>The '/'-separated names from the root down to this object, for log lines.</summary>
    public string Path => Transform.Parent == null ? Name : Transform.Parent.GameObject.Path + "/" + Name;

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>() where T : Component, new() => (T)Host.Lifecycle.Attach(this, new T());

    public Component AddComponent(Type type) =>
        Host.Lifecycle.Attach(this, (Component)(Activator.CreateInstance(type, nonPublic: true)
            ?? throw new ArgumentException($"Cannot create {type.Name}.")));

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && c.IsAlive) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t && c.IsAlive) into.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(into);
        foreach (var child in Transform.Children)
            child.GameObject.GetComponentsInChildren(into, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || !IsAlive) return;
        activeSelf = value;
        Host.LayoutQueue.Mark(Transform);
        var parentActive = Transform.Parent?.GameObject.activeInHierarchy ?? true;
        Host.Lifecycle.PropagateActive(this, parentActive && activeSelf);
    }

    /// <summary>Calls every method of that name on this object's components (no argument, or one that fits <paramref name="argument"/>).</summary>
    public bool SendMessage(string methodName, object? argument = null) => Host.Messages.Send(this, methodName, argument);

    internal void SetActiveInHierarchy(bool value) => activeInHierarchy = value;

    internal void OnParentChanged(Transform? newParent)
    {
        if (newParent == null) Host.Scenes.AddRoot(this, newParent: true);
        else
        {
            Scene?.RemoveRoot(this);
            Scene = newParent.GameObject.Scene;
        }
        var parentActive = newParent?.GameObject.activeInHierarchy ?? true;
        if ((parentActive && activeSelf) != activeInHierarchy)
            Host.Lifecycle.PropagateActive(this, parentActive && activeSelf);
        else SetSceneRecursive(Scene);
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children) child.GameObject.SetSceneRecursive(scene);
    }

    internal void MarkDead() => IsAlive = false;

    // Lookups over the loaded scenes of the current host.

    /// <summary>Finds an active object by name, or by a '/'-separated path from a root ("SubCanvas/EffectView").</summary>
    public static GameObject? Find(string nameOrPath) => Host.Current?.Scenes.Find(nameOrPath);

    public static GameObject? FindWithTag(string tag) => Host.Current?.Scenes.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => Host.Current?.Scenes.FindAllWithTag(tag) ?? Array.Empty<GameObject>();

    public override string ToString() => Path;
}
