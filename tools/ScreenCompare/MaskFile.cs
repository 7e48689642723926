using System.Globalization;

namespace ScreenCompare;

/// <summary>A rectangle of a screen that may differ between runs, with the reason it must move.</summary>
public readonly record struct Mask(int X, int Y, int Width, int Height)
{
    public bool Contains(int x, int y) => x >= X && y >= Y && x < X + Width && y < Y + Height;
}

/// <summary>
/// The masks of the references: one line a rectangle, "SCREEN X Y WIDTH HEIGHT # why", where SCREEN is a picture's
/// name or a prefix of names ending in '*'. Blank lines and lines starting with '#' are skipped.
/// </summary>
public sealed class MaskFile
{
    readonly List<(string Screen, Mask Mask)> lines = new();

    public static MaskFile Read(string path)
    {
        var file = new MaskFile();
        if (!File.Exists(path)) return file;
        foreach (var raw in File.ReadLines(path))
        {
            var line = raw.Split('#')[0].Trim();
            if (line.Length == 0) continue;
            var w = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (w.Length != 5) throw new FormatException($"{path}: \"{raw}\" is not \"SCREEN X Y WIDTH HEIGHT\"");
            int N(int i) => int.Parse(w[i], NumberStyles.None, CultureInfo.InvariantCulture);
            file.lines.Add((w[0], new Mask(N(1), N(2), N(3), N(4))));
        }
        return file;
    }

    public IReadOnlyList<Mask> For(string screen) =>
        lines.Where(l => l.Screen == screen || l.Screen.EndsWith('*') && screen.StartsWith(l.Screen[..^1], StringComparison.Ordinal))
            .Select(l => l.Mask).ToList();
}
