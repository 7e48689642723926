/*
 * Checks how atlas indexes and their page images become named sprites, and what happens to broken
 * or missing input. Each test writes small JSON and PNG files into the art folder of its own
 * temporary content directory, then creates a host on that directory with NewHost. Sprites are
 * looked up by name, and problems are checked through the host's log. The files have to be in
 * place before the host looks for them.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Capsules.Engine.Tests.Rendering;

public sealed class AtlasTests : IDisposable
{
    readonly string content = Path.Combine(Path.GetTempPath(), "atlas-" + Guid.NewGuid().ToString("N"));

    public AtlasTests() => Directory.CreateDirectory(Path.Combine(content, "art"));

    public void Dispose() => Directory.Delete(content, recursive: true);

    void Write(string file, string text) => File.WriteAllText(Path.Combine(content, "art", file), text);

    /// <summary>The signature and header chunk of a PNG: all the loader reads.</summary>
    void WritePng(string file, int width, int height)
    {
        // 8 bytes of signature, 4 of length, 4 of chunk name, 13 of header data and 4 of checksum
        // make 33. Width and height go big-endian to offsets 16 and 20; the bytes after them stay
        // zero, so no picture could be decoded from this.
        var bytes = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        File.WriteAllBytes(Path.Combine(content, "art", file), bytes);
    }

    HeadlessHost NewHost() => new(platform: new HeadlessPlatform { ContentDirectory = content });

    [Fact]
    public void Sprites_are_found_by_name_across_atlases_and_a_missing_name_is_null()
    {
        WritePng("items_0.png", 512, 256);
        WritePng("items_1.png", 128, 128);
        Write("items.json", """
            {"pages":["items_0.png","items_1.png"],"sprites":[
             {"name":"Device0_Item1","page":0,"x":128,"y":0,"w":128,"h":64,"pivotX":0.5,"pivotY":0,"ppu":100,"border":[0,0,0,0]},
             {"name":"Device0_Item1_Before","page":1,"x":0,"y":0,"w":64,"h":64,"pivotX":0.5,"pivotY":0.5,"ppu":64,"border":[0,0,0,0]}]}
            """);
        WritePng("ui_0.png", 64, 64);
        Write("ui.json", """
            {"pages":["ui_0.png"],"sprites":[{"name":"Frame","page":0,"x":0,"y":0,"w":48,"h":48,"pivotX":0.5,"pivotY":0.5,"ppu":100,"border":[8,6,8,10]}]}
            """);
        using var h = NewHost();
        var sprites = h.Host.Sprites;

        var item = sprites.Find("Device0_Item1")!;
        Assert.Equal(new Rect(128, 0, 128, 64), item.Rect);
        Assert.Equal(new Vector2(0.5f, 0), item.Pivot);
        // 128 x 64 px at 100 px per unit.
        Assert.Equal(new Vector2(1.28f, 0.64f), item.WorldSize);
        Assert.Equal(Path.Combine(content, "art", "items_0.png"), item.Texture.FilePath);
        // The index doesn't give the page size; it comes from the PNG header.
        Assert.Equal((512, 256), (item.Texture.Width, item.Texture.Height));
        Assert.Equal(64, sprites.Find("Device0_Item1_Before")!.PixelsPerUnit);
        // Page numbers count from 0 in the order of the pages list, and the sprite shares that
        // page's texture object.
        Assert.Same(sprites.FindAtlas("items")!.Pages[1], sprites.Find("Device0_Item1_Before")!.Texture);
        Assert.Equal(new Vector4(8, 6, 8, 10), sprites.Find("Frame")!.Border);

        Assert.Null(sprites.Find("Device0_Item2"));
        Assert.Null(sprites.Find("Device0_Item2_Before"));
        Assert.Null(sprites.Find(""));
        // A name that isn't found is a normal answer and logs neither a warning nor an error.
        Assert.Equal(0, h.Log.WarningCount + h.Log.ErrorCount);
    }

    [Fact]
    public void Anchors_of_the_index_are_read_as_offsets_from_the_middle_and_a_malformed_one_is_skipped()
    {
        WritePng("machines_0.png", 512, 512);
        Write("machines.json", """
            {"pages":["machines_0.png"],"sprites":[
             {"name":"Cabinet","page":0,"x":0,"y":0,"w":400,"h":350,"anchors":{"Socket":[130,140],"Door":[301.5,77],"Bad":[1]}},
             {"name":"Plain","page":0,"x":0,"y":360,"w":10,"h":10}]}
            """);
        using var h = NewHost();
        var cabinet = h.Host.Sprites.Find("Cabinet")!;

        Assert.True(cabinet.TryGetAnchorFromCentre("Socket", out var socket));
        // The index counts from the sprite's top left, the result from its middle (200, 175) with
        // y up: 130 - 200 = -70 and 175 - 140 = 35.
        Assert.Equal(new Vector2(-70, 35), socket); // left of and above the middle
        Assert.True(cabinet.TryGetAnchorFromCentre("Door", out var door));
        Assert.Equal(new Vector2(101.5f, 98), door);
        // Bad has one number where two are needed; it alone is dropped, while Socket and Door of
        // the same sprite load.
        Assert.False(cabinet.TryGetAnchorFromCentre("Bad", out _));
        Assert.False(h.Host.Sprites.Find("Plain")!.TryGetAnchorFromCentre("Socket", out _));
    }

    [Fact]
    public void A_broken_atlas_is_reported_and_the_others_still_load()
    {
        Write("bad.json", "{\"pages\": [");
        Write("noPage.json", """
            {"pages":["missing_0.png"],"sprites":[{"name":"Lost","page":0,"x":10,"y":20,"w":30,"h":40},
             {"name":"Nowhere","page":3,"x":0,"y":0,"w":1,"h":1}]}
            """);
        using var h = NewHost();
        var lost = h.Host.Sprites.Find("Lost")!;
        // Without its page the sprite keeps its place, on a page as large as its sprites need.
        Assert.Equal((40, 60), (lost.Texture.Width, lost.Texture.Height));
        // The index gives no pivot, so the middle is used.
        Assert.Equal(new Vector2(0.5f, 0.5f), lost.Pivot);
        Assert.Null(h.Host.Sprites.Find("Nowhere"));
        Assert.True(h.Log.Contains("Atlas \"bad\" cannot be read", LogLevel.Error));
        Assert.True(h.Log.Contains("missing_0.png", LogLevel.Warning));
        // The index lists one page, so 0 is the only valid number. Such a sprite is left out with
        // an error, while a missing image is just a warning.
        Assert.True(h.Log.Contains("\"Nowhere\" names page 3", LogLevel.Error));
    }

    [Fact]
    public void No_art_folder_gives_no_sprites_and_one_warning()
    {
        // Works without the recursive flag because the folder is still empty; content itself stays
        // for Dispose to delete.
        Directory.Delete(Path.Combine(content, "art"));
        using var h = NewHost();
        Assert.Null(h.Host.Sprites.Find("Anything"));
        // The second lookup checks that the warning isn't repeated.
        Assert.Null(h.Host.Sprites.Find("Else"));
        Assert.Equal(1, h.Log.WarningCount);
    }
}
