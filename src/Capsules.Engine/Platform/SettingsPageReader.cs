using System.Buffers.Binary;
using System.Text;

namespace Capsules.Engine;

/// <summary>
/// Reads the rows of the settings table straight from the pages of a damaged file, as SQLite's own recovery
/// does when the file's header or schema cannot be trusted: every page that looks like a b-tree page of the
/// table is found, the trees are walked from their roots, and each record of three columns (key, kind, value)
/// is decoded. The newest pages of the write-ahead log beside the file take the place of the file's own.
/// </summary>
internal static class SettingsPageReader
{
    const byte IndexInterior = 0x02, IndexLeaf = 0x0A;
    static readonly int[] PageSizes = [4096, 1024, 2048, 8192, 16384, 32768, 65536, 512];

    /// <summary>Adds to <paramref name="rows"/> every row found in the file at <paramref name="path"/> whose key is not there yet.</summary>
    public static void Recover(string path, Dictionary<string, (SettingKind kind, string text)> rows)
    {
        try
        {
            RecoverFrom(path, rows);
        }
        // Damaged bytes may point anywhere; whatever they make unreadable is simply not recovered.
        catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException or OverflowException) { }
    }

    static void RecoverFrom(string path, Dictionary<string, (SettingKind kind, string text)> rows)
    {
        var file = File.ReadAllBytes(path);
        var log = SettingsLogPages.Read(path + "-wal");
        int stated = StatedPageSize(file);
        Dictionary<string, (SettingKind, string)>? best = null;
        foreach (var pageSize in log?.pageSize is { } logged ? [logged] : stated > 0 ? [stated] : PageSizes)
        {
            var found = RowsOf(new Pages(file, pageSize, log?.pages), TextEncoding(file));
            if (best == null || found.Count > best.Count) best = found;
        }
        foreach (var (key, row) in best!) rows.TryAdd(key, row);
    }

    static int StatedPageSize(byte[] file)
    {
        if (file.Length < 100 || !file.AsSpan(0, 16).SequenceEqual("SQLite format 3\0"u8)) return 0;
        int size = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(16));
        if (size == 1) size = 65536;
        return Array.IndexOf(PageSizes, size) >= 0 ? size : 0;
    }

    static Encoding TextEncoding(byte[] file) =>
        file.Length < 60 ? Encoding.UTF8 : BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(56)) switch
        {
            2 => Encoding.Unicode,
            3 => Encoding.BigEndianUnicode,
            _ => Encoding.UTF8,
        };

    /// <summary>The pages of the file, the log's newest copy of a page in place of the file's.</summary>
    sealed class Pages(byte[] file, int pageSize, Dictionary<uint, byte[]>? logged)
    {
        public int Size => pageSize;
        public uint Count => (uint)Math.Max(file.Length / pageSize, logged is { Count: > 0 } ? (int)logged.Keys.Max() : 0);

        public ReadOnlySpan<byte> this[uint number] =>
            logged != null && logged.TryGetValue(number, out var page) && page.Length == pageSize ? page
            : number >= 1 && (long)number * pageSize <= file.Length ? file.AsSpan((int)((number - 1) * (long)pageSize), pageSize)
            : ReadOnlySpan<byte>.Empty;
    }

    static Dictionary<string, (SettingKind, string)> RowsOf(Pages pages, Encoding encoding)
    {
        var trees = new Dictionary<uint, List<uint>>();
        var children = new HashSet<uint>();
        for (uint n = 1; n <= pages.Count; n++)
        {
            var page = pages[n];
            if (!IsIndexPage(page, n, pages.Size)) continue;
            var kids = new List<uint>();
            if (page[HeaderStart(n)] == IndexInterior)
            {
                foreach (var cell in Cells(page, n)) kids.Add(BinaryPrimitives.ReadUInt32BigEndian(page[cell..]));
                kids.Add(BinaryPrimitives.ReadUInt32BigEndian(page[(HeaderStart(n) + 8)..]));
            }
            trees[n] = kids;
            children.UnionWith(kids);
        }
        // A page that no other page points to is a root; pages freed long ago may be roots too, so the biggest tree goes first.
        var roots = trees.Keys.Where(n => !children.Contains(n))
            .Select(root => Walk(root, trees)).OrderByDescending(t => t.Count);
        var rows = new Dictionary<string, (SettingKind, string)>();
        foreach (var tree in roots)
            foreach (var n in tree)
                foreach (var (key, row) in Records(pages, n, encoding)) rows.TryAdd(key, row);
        return rows;
    }

    static List<uint> Walk(uint root, Dictionary<uint, List<uint>> trees)
    {
        var seen = new List<uint>();
        var visited = new HashSet<uint>();
        var stack = new Stack<uint>([root]);
        while (stack.TryPop(out var n))
        {
            if (!visited.Add(n) || !trees.TryGetValue(n, out var kids)) continue;
            seen.Add(n);
            foreach (var kid in kids) stack.Push(kid);
        }
        return seen;
    }

    static int HeaderStart(uint number) => number == 1 ? 100 : 0;

    static bool IsIndexPage(ReadOnlySpan<byte> page, uint number, int pageSize)
    {
        if (page.Length == 0) return false;
        int h = HeaderStart(number);
        byte type = page[h];
        if (type != IndexInterior && type != IndexLeaf) return false;
        int cells = BinaryPrimitives.ReadUInt16BigEndian(page[(h + 3)..]);
        int headerSize = type == IndexInterior ? 12 : 8;
        if (cells == 0 || h + headerSize + 2 * cells > pageSize) return false;
        foreach (var cell in Cells(page, number))
            if (cell < h + headerSize + 2 * cells || cell >= pageSize - 4) return false;
        return true;
    }

    static int[] Cells(ReadOnlySpan<byte> page, uint number)
    {
        int h = HeaderStart(number);
        int headerSize = page[h] == IndexInterior ? 12 : 8;
        int cells = BinaryPrimitives.ReadUInt16BigEndian(page[(h + 3)..]);
        var offsets = new int[cells];
        for (int i = 0; i < cells; i++) offsets[i] = BinaryPrimitives.ReadUInt16BigEndian(page[(h + headerSize + 2 * i)..]);
        return offsets;
    }

    static List<(string key, (SettingKind, string) row)> Records(Pages pages, uint number, Encoding encoding)
    {
        var found = new List<(string, (SettingKind, string))>();
        var page = pages[number];
        bool interior = page[HeaderStart(number)] == IndexInterior;
        foreach (var cell in Cells(page, number))
        {
            int at = cell + (interior ? 4 : 0);
            if (!Varint.TryRead(page, ref at, out long size) || size <= 0 || size > 1 << 24) continue;
            var payload = Payload(pages, page, at, (int)size);
            if (payload != null && SettingsRecord.TryDecode(payload, encoding, out var key, out var row)) found.Add((key, row));
        }
        return found;
    }

    /// <summary>A cell's payload: the part on its page, then the overflow pages it continues on.</summary>
    static byte[]? Payload(Pages pages, ReadOnlySpan<byte> page, int at, int size)
    {
        int usable = pages.Size;
        int most = (usable - 12) * 64 / 255 - 23, least = (usable - 12) * 32 / 255 - 23;
        int local = size <= most ? size : least + (size - least) % (usable - 4) is var k && k <= most ? k : least;
        if (at + local > page.Length) return null;
        var payload = new byte[size];
        page.Slice(at, local).CopyTo(payload);
        if (local == size) return payload;
        if (at + local + 4 > page.Length) return null;
        uint next = BinaryPrimitives.ReadUInt32BigEndian(page[(at + local)..]);
        for (int done = local, hops = 0; done < size; hops++)
        {
            var overflow = pages[next];
            if (overflow.Length == 0 || hops > 1 << 16) return null;
            int take = Math.Min(size - done, usable - 4);
            overflow.Slice(4, take).CopyTo(payload.AsSpan(done));
            done += take;
            next = BinaryPrimitives.ReadUInt32BigEndian(overflow);
        }
        return payload;
    }
}
