using System.Globalization;
using Capsules.Game.Localization;

namespace Capsules.Game.Machine;

/// <summary>
/// Reads a catalogue's translation file, kept beside the machine data file under its name with "_zh" or "_en"
/// (device0_en.csv beside device0.csv): a header line, then number,name,note per item (no quoting). The machine
/// data file keeps its meaning; an item the translation leaves out keeps its Japanese.
/// </summary>
public static class CatalogueTranslation
{
    const int Columns = 3;

    /// <summary>The translation file of <paramref name="catalogue"/> in <paramref name="language"/>.</summary>
    public static string FileOf(string catalogue, TextLanguage language) =>
        Path.ChangeExtension(catalogue, null) + TextLanguages.Suffix(language) + Path.GetExtension(catalogue);

    /// <summary>Gives the items the translated names and notes; a bad line is returned as a message and the rest still read.</summary>
    public static string? Apply(string fileName, string text, TextLanguage language, IReadOnlyList<Item> items)
    {
        using var reader = new StringReader(text);
        reader.ReadLine();
        string? problem = null;
        int lineNumber = 1;
        for (var line = reader.ReadLine(); line != null; line = reader.ReadLine())
        {
            lineNumber++;
            if (line.Length == 0) continue;
            var f = line.Split(',');
            if (f.Length < Columns) problem ??= $"{fileName} line {lineNumber}: {f.Length} columns where {Columns} are needed";
            else if (!int.TryParse(f[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) || number < 1 || number > items.Count)
                problem ??= $"{fileName} line {lineNumber}: no item numbered \"{f[0]}\"";
            else items[number - 1].Translate(language, f[1], f[2]);
        }
        return problem;
    }
}
