using System.Globalization;

namespace Capsules.Game.Machine;

/// <summary>
/// Reads a machine data file: a header line, then one item per line as
/// number,count,rarity,name,note,reading,original (no quoting; columns after the seventh ignored).
/// </summary>
public static class CatalogueFile
{
    const int Columns = 7;

    /// <summary>
    /// Appends the file's items to <paramref name="items"/> in file order. A bad line stops the
    /// reading there and is returned as a message naming the file and line; the items before it stay.
    /// </summary>
    public static string? Read(string fileName, string text, int deviceIndex, List<Item> items)
    {
        using var reader = new StringReader(text);
        reader.ReadLine();
        int lineNumber = 1;
        for (var line = reader.ReadLine(); line != null; line = reader.ReadLine())
        {
            lineNumber++;
            var problem = Parse(line, items.Count, deviceIndex, out var item);
            if (problem != null) return $"{fileName} line {lineNumber}: {problem}";
            items.Add(item!);
        }
        return null;
    }

    static string? Parse(string line, int position, int deviceIndex, out Item? item)
    {
        item = null;
        var f = line.Split(',');
        if (f.Length < Columns) return $"{f.Length} columns where {Columns} are needed";
        if (!int.TryParse(f[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            return $"item number \"{f[0]}\" is not an integer";
        // The draw returns the number and the capsule reads the list at that position: they must agree.
        if (number != position + 1) return $"item number {number} where {position + 1} is expected";
        if (!int.TryParse(f[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var qty))
            return $"count \"{f[1]}\" is not an integer";
        var original = f[6].Trim();
        bool hasOriginal;
        if (original.Equals("True", StringComparison.OrdinalIgnoreCase)) hasOriginal = true;
        else if (original.Equals("False", StringComparison.OrdinalIgnoreCase)) hasOriginal = false;
        else return $"original flag \"{f[6]}\" is neither True nor False";
        item = new Item(deviceIndex, number - 1, qty, RarityOf(f[2]), f[3], f[5], f[4], hasOriginal);
        return null;
    }

    static RarityType RarityOf(string letter) => letter switch
    {
        "S" => RarityType.SRare,
        "A" => RarityType.ARare,
        "B" => RarityType.BRare,
        _ => RarityType.CRare,
    };
}
