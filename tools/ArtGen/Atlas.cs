using System.Globalization;
using System.Text;
using SkiaSharp;

namespace ArtGen;

public sealed class Sprite
{
    public required string Name;
    public required SKBitmap Bmp;
    public float PivotX = 0.5f, PivotY = 0.5f;
    public int[] Border = { 0, 0, 0, 0 }; // left, bottom, right, top
    /// <summary>Named points of the picture, in pixels from its top-left, that the game places other parts on.</summary>
    public readonly List<(string Name, float X, float Y)> Anchors = new();
    public int Page, X, Y;
}

/// <summary>
/// A named set of sprites packed onto pages of about 1024 x 1024 (a larger sprite gets a page its size, at most
/// 2048), each page cut to what it holds. The pictures of the opening screen come first, on pages of their own
/// (see <see cref="OpeningScreen"/>); then sprites of one group (the name up to its first "_", and its language)
/// sit together, so a screen loads the few pages of what it draws rather than a whole atlas. A large picture beyond
/// the opening (a quarter page or more) gets a page of its own: beside it, a screen that needs only a few buttons
/// would load a book panel or a landscape poster of a language it does not show.
/// </summary>
public sealed class Atlas
{
    public const int MaxSize = 2048, PageSize = 1024, Pad = 2; // Pad px of extruded edge on every side of every sprite
    const int PageOfItsOwn = PageSize * PageSize / 4; // pixels
    public readonly string Name;
    public readonly List<Sprite> Sprites = new();
    public readonly List<SKBitmap> Pages = new();
    public Atlas(string name) { Name = name; }

    public Sprite Add(string name, SKBitmap bmp, float px = 0.5f, float py = 0.5f, int[]? border = null)
    {
        if (Sprites.Any(s => s.Name == name)) throw new InvalidOperationException($"duplicate sprite {name} in {Name}");
        if (bmp.Width + 2 * Pad > MaxSize || bmp.Height + 2 * Pad > MaxSize) throw new InvalidOperationException($"sprite {name} too big");
        var s = new Sprite { Name = name, Bmp = bmp, PivotX = px, PivotY = py, Border = border ?? new[] { 0, 0, 0, 0 } };
        Sprites.Add(s); return s;
    }

    /// <summary>"Device0_Body_zh" belongs with the other Chinese pieces of "Device0".</summary>
    static string Group(string name)
    {
        var lang = Langs.SuffixOf(name);
        int cut = name.IndexOf('_');
        return (cut < 0 ? name : name[..cut]) + lang;
    }

    // The opening pages are loaded whole anyway, so their sprites pack by height alone.
    static string ShelfGroup(Sprite s) => OpeningScreen.Rank(s.Name) < 2 ? "" : Group(s.Name);

    /// <summary>
    /// Shelf packing: sprites by opening rank, then group, then height (then width, then name); each rank starts a
    /// page and each group of the other pages a shelf.
    /// </summary>
    public void Pack()
    {
        var order = Sprites.OrderBy(s => OpeningScreen.Rank(s.Name)).ThenBy(ShelfGroup, StringComparer.Ordinal).ThenByDescending(s => s.Bmp.Height)
            .ThenByDescending(s => s.Bmp.Width).ThenBy(s => s.Name, StringComparer.Ordinal).ToList();
        int page = 0, x = 0, y = 0, shelfH = 0;
        string? group = null;
        int rank = OpeningScreen.Rank(order[0].Name);
        var used = new List<(int w, int h)> { (0, 0) };
        bool pageClosed = false;
        foreach (var s in order)
        {
            int w = s.Bmp.Width + 2 * Pad, h = s.Bmp.Height + 2 * Pad;
            var g = ShelfGroup(s);
            int r = OpeningScreen.Rank(s.Name);
            bool alone = r == OpeningScreen.Rest && s.Bmp.Width * s.Bmp.Height >= PageOfItsOwn;
            if ((r != rank || alone || pageClosed) && (x > 0 || y > 0)) { page++; x = 0; y = 0; shelfH = 0; used.Add((0, 0)); }
            pageClosed = alone;
            rank = r;
            if ((g != group && x > 0) || x + w > Math.Max(PageSize, w)) { y += shelfH; x = 0; shelfH = 0; }
            group = g;
            if (y + h > Math.Max(PageSize, h)) { page++; x = 0; y = 0; shelfH = 0; used.Add((0, 0)); }
            s.Page = page; s.X = x + Pad; s.Y = y + Pad;
            x += w; shelfH = Math.Max(shelfH, h);
            used[page] = (Math.Max(used[page].w, x), Math.Max(used[page].h, y + h));
        }
        for (int p = 0; p <= page; p++)
        {
            var bmp = new SKBitmap(new SKImageInfo(used[p].w, used[p].h, SKColorType.Rgba8888, SKAlphaType.Premul));
            bmp.Erase(SKColors.Transparent);
            Pages.Add(bmp);
        }
        foreach (var s in Sprites) Blit(Pages[s.Page], s);
    }

    /// <summary>Copy the sprite and extrude its edge pixels Pad px outwards so that filtering never bleeds.</summary>
    private static unsafe void Blit(SKBitmap page, Sprite s)
    {
        int w = s.Bmp.Width, h = s.Bmp.Height, pw = page.Width;
        uint* src = (uint*)s.Bmp.GetPixels(), dst = (uint*)page.GetPixels();
        int srcStride = s.Bmp.RowBytes / 4, dstStride = page.RowBytes / 4;
        for (int yy = -Pad; yy < h + Pad; yy++)
        {
            int sy = Math.Clamp(yy, 0, h - 1);
            for (int xx = -Pad; xx < w + Pad; xx++)
            {
                int sx = Math.Clamp(xx, 0, w - 1);
                dst[(s.Y + yy) * dstStride + s.X + xx] = src[sy * srcStride + sx];
            }
        }
    }

    public void Write(string dir)
    {
        var names = new List<string>();
        for (int p = 0; p < Pages.Count; p++)
        {
            string file = $"{Name}_{p}.png"; names.Add(file);
            Png.Write(Path.Combine(dir, file), Pages[p]);
        }
        var sb = new StringBuilder();
        sb.Append("{\"pages\":[").Append(string.Join(",", names.Select(n => "\"" + n + "\""))).Append("],\n\"sprites\":[\n");
        var list = Sprites.OrderBy(s => s.Name, StringComparer.Ordinal).ToList();
        for (int i = 0; i < list.Count; i++)
        {
            var s = list[i];
            sb.Append("{\"name\":\"").Append(s.Name).Append("\",\"page\":").Append(s.Page)
              .Append(",\"x\":").Append(s.X).Append(",\"y\":").Append(s.Y)
              .Append(",\"w\":").Append(s.Bmp.Width).Append(",\"h\":").Append(s.Bmp.Height)
              .Append(",\"pivotX\":").Append(F(s.PivotX)).Append(",\"pivotY\":").Append(F(s.PivotY))
              .Append(",\"ppu\":100,\"border\":[").Append(string.Join(",", s.Border)).Append(']');
            if (s.Anchors.Count > 0)
                sb.Append(",\"anchors\":{").Append(string.Join(",", s.Anchors.Select(a => $"\"{a.Name}\":[{F(a.X)},{F(a.Y)}]"))).Append('}');
            sb.Append('}')
              .Append(i + 1 < list.Count ? ",\n" : "\n");
        }
        sb.Append("]}\n");
        File.WriteAllText(Path.Combine(dir, Name + ".json"), sb.ToString(), new UTF8Encoding(false));
    }
    private static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
