using System.Numerics;

namespace Capsules.Engine;

/// <summary>
/// A template: a named builder that fills a fresh root object with components and children.
/// Components built by it wake together once the builder has finished, as a scene's do.
/// </summary>
public sealed class Prefab
{
    readonly Action<GameObject> build;
    readonly Func<string, Transform?, GameObject> createRoot;

    public Prefab(string name, Action<GameObject> build)
        : this(name, (n, parent) => new GameObject(n, parent), build) { }

    /// <summary>A template whose root is made by <paramref name="createRoot"/> (for a root with a layout rectangle).</summary>
    public Prefab(string name, Func<string, Transform?, GameObject> createRoot, Action<GameObject> build)
    {
        Name = name;
        this.createRoot = createRoot;
        this.build = build;
    }

    public string Name { get; }

    public GameObject Instantiate(Transform? parent = null, bool keepWorldPosition = false)
    {
        var host = Host.Current ?? throw new InvalidOperationException("No host is running on this thread.");
        using var _ = host.Lifecycle.BeginBuild();
        var root = createRoot(Name + "(Clone)", null);
        build(root);
        if (parent != null) root.Transform.SetParent(parent, keepWorldPosition);
        return root;
    }

    public GameObject Instantiate(Vector3 position, Transform? parent = null)
    {
        var obj = Instantiate(parent);
        obj.Transform.Position = position;
        return obj;
    }
}
