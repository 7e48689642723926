/*
 * Reads the atlas indexes and PNG sizes under data/art for the content tests. Names lists the
 * index files, Read parses one into its pages and sprites, and All joins the sprites of every
 * atlas. Nothing is cached, so each call goes back to the disk.
 */
using System.Buffers.Binary;
using System.Text.Json;

namespace Capsules.Game.Tests.Content;

/// <summary>
/// Border is an array, which record equality compares by reference, so two reads of the same sprite
/// are not equal.
/// </summary>
internal sealed record AtlasSprite(string Atlas, string Name, int Page, int X, int Y, int W, int H, float PivotX, float PivotY, int[] Border);

/// <summary>Reads every atlas index in data/art as the contract describes it.</summary>
internal static class AtlasFiles
{
    public static readonly string Dir = RepoData.Data("art");

    /// <summary>
    /// Ordinal order keeps the sequence the same whatever the file system or culture.
    /// </summary>
    public static IEnumerable<string> Names() =>
        Directory.GetFiles(Dir, "*.json").Select(Path.GetFileNameWithoutExtension).OrderBy(n => n, StringComparer.Ordinal)!;

    public static (string[] Pages, List<AtlasSprite> Sprites) Read(string atlas)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Dir, atlas + ".json")));
        // Both lists are built in full before returning, because the JSON elements become unusable
        // once the document is disposed.
        var pages = doc.RootElement.GetProperty("pages").EnumerateArray().Select(p => p.GetString()!).ToArray();
        var sprites = doc.RootElement.GetProperty("sprites").EnumerateArray().Select(s => new AtlasSprite(atlas,
            s.GetProperty("name").GetString()!, s.GetProperty("page").GetInt32(), s.GetProperty("x").GetInt32(), s.GetProperty("y").GetInt32(),
            s.GetProperty("w").GetInt32(), s.GetProperty("h").GetInt32(), s.GetProperty("pivotX").GetSingle(), s.GetProperty("pivotY").GetSingle(),
            s.GetProperty("border").EnumerateArray().Select(b => b.GetInt32()).ToArray())).ToList();
        return (pages, sprites);
    }

    public static List<AtlasSprite> All() => Names().SelectMany(a => Read(a).Sprites).ToList();

    /// <summary>Width and height from a PNG's header chunk.</summary>
    public static (int W, int H) PngSize(string path)
    {
        // A PNG opens with an 8-byte signature, then the header chunk's 4-byte length and 4-byte
        // type, so width sits at 16 and height at 20. ReadExactly throws if the file is shorter
        // than these 24 bytes.
        var head = new byte[24];
        using (var f = File.OpenRead(path)) f.ReadExactly(head);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, head[..4]);
        return (BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(20)));
    }
}
