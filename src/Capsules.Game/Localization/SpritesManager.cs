using Capsules.Engine;

namespace Capsules.Game.Localization;

/// <summary>
/// Hands out item and creature pictures by name from their two atlases, keeping each one handed out for the
/// rest of the run: it lives on a persistent object of its own, made on first use.
/// </summary>
public sealed class SpritesManager : Component
{
    public const string ItemAtlasName = "items";
    public const string VelkoAtlasName = "velko";

    SpriteAtlas? itemAtlas, velkoAtlas;
    readonly Dictionary<string, Sprite> itemSprites = new(StringComparer.Ordinal);
    readonly Dictionary<string, Sprite> velkoSprites = new(StringComparer.Ordinal);

    public static SpritesManager Of(Host host) => HostSlot<SpritesManager>.GetOrAdd(host, static _ => Create())!;

    static SpritesManager Create()
    {
        var obj = new GameObject(nameof(SpritesManager));
        DontDestroyOnLoad(obj);
        return obj.AddComponent<SpritesManager>();
    }

    protected override void Awake()
    {
        itemAtlas = FindAtlas(ItemAtlasName);
        velkoAtlas = FindAtlas(VelkoAtlasName);
    }

    SpriteAtlas? FindAtlas(string name)
    {
        var atlas = Host.Sprites.FindAtlas(name);
        if (atlas == null) Log.Warning($"SpritesManager: no \"{name}\" atlas; its pictures will be missing.");
        return atlas;
    }

    /// <summary>An item picture of the running host; null when there is none.</summary>
    public static Sprite? LoadItemSprite(string fileName) => Host.Current is { } host ? Of(host).LoadItem(fileName) : null;

    /// <summary>A creature frame of the running host; null when there is none.</summary>
    public static Sprite? LoadVelkoSprite(string fileName) => Host.Current is { } host ? Of(host).LoadVelko(fileName) : null;

    Sprite? LoadItem(string fileName) => LoadSprite(itemSprites, itemAtlas, fileName);

    Sprite? LoadVelko(string fileName) => LoadSprite(velkoSprites, velkoAtlas, fileName);

    /// <summary>The cached picture, or the atlas's, cached from then on; a missing one is asked for again next time.</summary>
    public Sprite? LoadSprite(Dictionary<string, Sprite> sprites, SpriteAtlas? atlas, string fileName)
    {
        if (sprites.TryGetValue(fileName, out var cached)) return cached;
        var sprite = atlas?.Find(fileName);
        if (sprite != null) sprites[fileName] = sprite;
        return sprite;
    }
}
