/*
 * Builds named sprites from a JSON atlas description and the PNG pages beside it. Load parses the
 * description and makes one texture per page before adding sprites, because each sprite picks its
 * texture by index into the page array. No picture is decoded here; a page's size comes from its
 * PNG header. An unreadable page, a page index out of range or a repeated name is logged and
 * loading goes on, whereas malformed JSON or a missing required property gives up the whole atlas.
 */
using System.Numerics;
using System.Text.Json;

namespace Capsules.Engine;

/// <summary>
/// A set of sprites cut from PNG pages, read from "&lt;name&gt;.json" beside the pages:
/// {"pages":["name_0.png"],"sprites":[{"name","page","x","y","w","h","pivotX","pivotY","ppu","border":[l,b,r,t],
/// "anchors":{"Name":[x,y]}}]}; the anchors, named points of a picture in pixels from its top-left, are optional.
/// </summary>
public sealed class SpriteAtlas
{
    /// <summary>
    /// Ordinal keys make names case-sensitive: "Door" and "door" are two sprites.
    /// </summary>
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    SpriteAtlas(string name, Texture[] pages)
    {
        Name = name;
        Pages = pages;
    }

    public string Name { get; }
    public IReadOnlyList<Texture> Pages { get; }
    public IReadOnlyDictionary<string, Sprite> Sprites => sprites;

    public Sprite? Find(string name) => sprites.GetValueOrDefault(name);

    /// <summary>Reads an atlas description; null (with an error logged) when the file cannot be used.</summary>
    public static SpriteAtlas? Load(string jsonPath, Log log)
    {
        var name = Path.GetFileNameWithoutExtension(jsonPath);
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(jsonPath));
            var root = doc.RootElement;
            var dir = Path.GetDirectoryName(jsonPath) ?? ".";
            var pageFiles = root.GetProperty("pages").EnumerateArray().Select(p => p.GetString() ?? "").ToArray();
            var spriteList = root.GetProperty("sprites");
            var pages = new Texture[pageFiles.Length];
            for (int i = 0; i < pages.Length; i++)
                pages[i] = LoadPage(Path.Combine(dir, pageFiles[i]), i, spriteList, log);
            var atlas = new SpriteAtlas(name, pages);
            foreach (var s in spriteList.EnumerateArray()) atlas.AddSprite(s, pages, log);
            return atlas;
        }
        catch (Exception e)
            when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException or UnauthorizedAccessException)
        {
            // Sprites added before the failure are lost with the unfinished atlas, so a caller
            // gets either a fully processed atlas or null.
            log.Error($"Atlas \"{name}\" cannot be read from {jsonPath}: {e.Message}");
            return null;
        }
    }

    static Texture LoadPage(string path, int index, JsonElement spriteList, Log log)
    {
        if (PngSize.TryRead(path, out int w, out int h))
            return new Texture(Path.GetFileNameWithoutExtension(path), path, w, h) { Reloadable = true };
        // Without the page the sprites still lay out; size the page to what its sprites cover.
        log.Warning($"Atlas page {path} is missing or not a PNG.");
        // Starting at 1 keeps the size positive even for a page no sprite uses. Sprites at x 10, w
        // 20 and x 40, w 8 give a width of max(30, 48) = 48.
        int maxX = 1, maxY = 1;
        foreach (var s in spriteList.EnumerateArray())
        {
            if (s.GetProperty("page").GetInt32() != index) continue;
            maxX = Math.Max(maxX, s.GetProperty("x").GetInt32() + s.GetProperty("w").GetInt32());
            maxY = Math.Max(maxY, s.GetProperty("y").GetInt32() + s.GetProperty("h").GetInt32());
        }
        // Reloadable stays false here, since that flag promises a file that is always there.
        return new Texture(Path.GetFileNameWithoutExtension(path), path, maxX, maxY);
    }

    void AddSprite(JsonElement s, Texture[] pages, Log log)
    {
        var spriteName = s.GetProperty("name").GetString() ?? "";
        int page = s.GetProperty("page").GetInt32();
        // Checked before the array is indexed; only this sprite is dropped.
        if (page < 0 || page >= pages.Length)
        {
            log.Error($"Atlas \"{Name}\": sprite \"{spriteName}\" names page {page}, which does not exist.");
            return;
        }
        var rect = new Rect(s.GetProperty("x").GetSingle(), s.GetProperty("y").GetSingle(), s.GetProperty("w").GetSingle(),
            s.GetProperty("h").GetSingle());
        var pivot = new Vector2(Optional(s, "pivotX", 0.5f), Optional(s, "pivotY", 0.5f));
        var border = Vector4.Zero;
        // An array of another length leaves the border at zero, but a value that is not an array
        // throws and ends the load.
        if (s.TryGetProperty("border", out var b) && b.GetArrayLength() == 4)
            border = new Vector4(b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle());
        // A "ppu" of zero or less gets through Optional and is turned into 100 by the Sprite
        // constructor.
        var sprite = new Sprite(spriteName, pages[page], rect, pivot, Optional(s, "ppu", 100f), border)
        {
            Anchors = ReadAnchors(s) ?? Sprite.NoAnchors,
        };
        if (!sprites.TryAdd(spriteName, sprite))
            log.Warning($"Atlas \"{Name}\": sprite \"{spriteName}\" is listed twice; the first is kept.");
    }

    /// <summary>
    /// Null lets the caller share one empty dictionary among sprites without anchors. Entries that
    /// are not two-element arrays are skipped, and a repeated anchor name keeps its last value,
    /// unlike repeated sprites, which keep the first.
    /// </summary>
    static Dictionary<string, Vector2>? ReadAnchors(JsonElement s)
    {
        if (!s.TryGetProperty("anchors", out var list) || list.ValueKind != JsonValueKind.Object) return null;
        var anchors = new Dictionary<string, Vector2>(StringComparer.Ordinal);
        foreach (var anchor in list.EnumerateObject())
            if (anchor.Value.ValueKind == JsonValueKind.Array && anchor.Value.GetArrayLength() == 2)
                anchors[anchor.Name] = new Vector2(anchor.Value[0].GetSingle(), anchor.Value[1].GetSingle());
        return anchors;
    }

    /// <summary>
    /// A property of the wrong kind counts as absent: "pivotX": "0.2" is a string, so the pivot
    /// falls back to 0.5.
    /// </summary>
    static float Optional(JsonElement s, string property, float fallback) =>
        s.TryGetProperty(property, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : fallback;
}
