using System.Globalization;

namespace Capsules.Game.Field;

/// <summary>
/// Reads the creature's stage table: a header line, then one row per stage with at least five comma-separated
/// fields (index, name, note, picture, experience). A comma inside the note is written as two commas.
/// </summary>
public static class VelkoTable
{
    const string EscapedComma = ",,", CommaWord = "comma";

    /// <summary>The rows in file order; a line that cannot be read is reported through <paramref name="onError"/> and skipped.</summary>
    public static List<VelkoData> Parse(string text, Action<string>? onError = null)
    {
        var rows = new List<VelkoData>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 1; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Trim().Length == 0) continue;
            var row = ParseLine(line);
            if (row != null) rows.Add(row);
            else onError?.Invoke($"Stage table line {i + 1} cannot be read: \"{line}\"");
        }
        return rows;
    }

    static VelkoData? ParseLine(string line)
    {
        var fields = line.Replace(EscapedComma, CommaWord).Split(',');
        if (fields.Length < 5) return null;
        if (!int.TryParse(fields[0].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)) return null;
        if (!int.TryParse(fields[4].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var exp)) return null;
        return new VelkoData(index, fields[1], fields[2].Replace(CommaWord, ","), exp);
    }
}
