using SkiaSharp;

namespace ArtGen;

/// <summary>Every item picture ("Device{m}_Item{n}") and, where the catalogue says so, its original drawing ("_Before").</summary>
public static class ItemsAtlas
{
    public const int Size = 192, OriginalSize = 256;

    /// <summary>The drawer of each machine's theme, all in a 100 x 100 design space.</summary>
    private static readonly Action<SKCanvas, int>[] Themes = { Sweets.Draw, Animals.Draw, Gems.Draw, Space.Draw, Sea.Draw };

    /// <summary>The first item of a machine's theme, drawn as its emblem; none for a machine without items.</summary>
    public static Action<SKCanvas>? Emblem(int machine) => machine < Themes.Length ? c => Themes[machine](c, 1) : null;

    public static Atlas Build(List<List<CatalogueItem>> catalogues)
    {
        var atlas = new Atlas("items");
        for (int m = 0; m < catalogues.Count; m++)
        {
            if (m >= Themes.Length) throw new InvalidOperationException($"no item drawings for machine {m}");
            var theme = Themes[m];
            foreach (var item in catalogues[m])
            {
                int n = item.Number;
                string name = $"Device{m}_Item{n}";
                atlas.Add(name, Pic.Square(Size, 100, c => G.Shadowed(c, 2.2f, 1.6f, 0.28f, () => theme(c, n))));
                if (item.HasOriginal) atlas.Add(name + "_Before", Originals.Draw(OriginalSize, c => theme(c, n), m * 1000 + n));
            }
        }
        return atlas;
    }
}
