namespace ArtGen;

/// <summary>The few columns of a machine data file that the art needs.</summary>
public sealed record CatalogueItem(int Number, char Rarity, string Name, bool HasOriginal);

public static class Catalogue
{
    /// <summary>device0.csv, device1.csv, ... in order, until the first missing file.</summary>
    public static List<List<CatalogueItem>> LoadAll(string dir)
    {
        var all = new List<List<CatalogueItem>>();
        for (int i = 0; File.Exists(Path.Combine(dir, $"device{i}.csv")); i++)
            all.Add(Load(Path.Combine(dir, $"device{i}.csv")));
        return all;
    }

    private static List<CatalogueItem> Load(string path) =>
        File.ReadAllLines(path).Skip(1).Where(l => l.Length > 0).Select(l =>
        {
            var f = l.Split(',');
            return new CatalogueItem(int.Parse(f[0].Trim()), f[2].Length > 0 ? f[2][0] : 'C', f[3],
                f[6].Trim().Equals("true", StringComparison.OrdinalIgnoreCase));
        }).ToList();
}
