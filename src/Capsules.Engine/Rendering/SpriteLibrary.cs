namespace Capsules.Engine;

/// <summary>
/// Every sprite of the host by name, across all atlases of the content folder's "art" directory
/// (read on first lookup). A name no atlas holds gives null.
/// </summary>
public sealed class SpriteLibrary
{
    readonly Host host;
    readonly Dictionary<string, Sprite> byName = new(StringComparer.Ordinal);
    readonly List<SpriteAtlas> atlases = new();
    bool scanned;

    internal SpriteLibrary(Host host) => this.host = host;

    public IReadOnlyList<SpriteAtlas> Atlases
    {
        get
        {
            EnsureScanned();
            return atlases;
        }
    }

    public Sprite? Find(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        EnsureScanned();
        return byName.GetValueOrDefault(name);
    }

    public SpriteAtlas? FindAtlas(string name)
    {
        EnsureScanned();
        foreach (var a in atlases)
            if (a.Name == name) return a;
        return null;
    }

    /// <summary>Adds an atlas read from a file (beyond the content folder's).</summary>
    public SpriteAtlas? LoadAtlas(string jsonPath)
    {
        var atlas = SpriteAtlas.Load(jsonPath, host.Log);
        if (atlas != null) Add(atlas);
        return atlas;
    }

    /// <summary>Adds a sprite made at run time (a captured picture, a test fixture).</summary>
    public void Register(Sprite sprite) => byName[sprite.Name] = sprite;

    void Add(SpriteAtlas atlas)
    {
        atlases.Add(atlas);
        foreach (var (name, sprite) in atlas.Sprites)
            if (!byName.TryAdd(name, sprite))
                host.Log.Warning($"Sprite \"{name}\" of atlas \"{atlas.Name}\" is also in another atlas; the first is kept.");
    }

    void EnsureScanned()
    {
        if (scanned) return;
        scanned = true;
        var dir = Path.Combine(host.Platform.ContentDirectory, "art");
        if (!Directory.Exists(dir))
        {
            host.Log.Warning($"No art folder at {dir}; sprites will be missing.");
            return;
        }
        var files = Directory.GetFiles(dir, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files) LoadAtlas(file);
    }
}
