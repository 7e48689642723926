/*
 * Rebuilds in memory the pages that a SQLite write-ahead log lays over its database file, without
 * going through SQLite. Read checks the log's header, then steps through the equal-sized frames,
 * handing the running pair of sums from one Checksum call to the next, so frames must be taken in
 * file order. Pages gather in one dictionary until a commit frame moves them to the other, which
 * is returned. SettingsPageReader prefers these pages to the main file's own.
 */
using System.Buffers.Binary;

namespace Capsules.Engine;

/// <summary>
/// The pages a write-ahead log holds for its file, as of its last committed transaction whose frames all carry
/// the log's salt and a checksum that continues the chain; a torn or stale tail is left out.
/// </summary>
internal static class SettingsLogPages
{
    const int HeaderSize = 32, FrameHeaderSize = 24;

    public static (int pageSize, Dictionary<uint, byte[]> pages)? Read(string path)
    {
        byte[] log;
        try
        {
            if (!File.Exists(path)) return null;
            log = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (log.Length < HeaderSize) return null;
        uint magic = BinaryPrimitives.ReadUInt32BigEndian(log);
        if (magic is not (0x377f0682 or 0x377f0683)) return null;
        // The magic's last bit sets the byte order of the summed words only; the header and frame
        // fields are big-endian either way.
        bool bigEndian = magic == 0x377f0683;
        int pageSize = (int)BinaryPrimitives.ReadUInt32BigEndian(log.AsSpan(8));
        // Only powers of two pass: 4096 & 4095 is 0, but 5000 & 4999 is 4992. A value with its top
        // bit set turns negative in the cast and fails the first test.
        if (pageSize < 512 || pageSize > 65536 || (pageSize & (pageSize - 1)) != 0) return null;
        var (s0, s1) = Checksum(log.AsSpan(0, 24), 0, 0, bigEndian);
        if (s0 != BinaryPrimitives.ReadUInt32BigEndian(log.AsSpan(24)) || s1 != BinaryPrimitives.ReadUInt32BigEndian(log.AsSpan(28))) return null;

        var committed = new Dictionary<uint, byte[]>();
        var open = new Dictionary<uint, byte[]>();
        for (int at = HeaderSize; at + FrameHeaderSize + pageSize <= log.Length; at += FrameHeaderSize + pageSize)
        {
            var frame = log.AsSpan(at, FrameHeaderSize);
            if (!frame.Slice(8, 8).SequenceEqual(log.AsSpan(16, 8))) break;
            (s0, s1) = Checksum(frame[..8], s0, s1, bigEndian);
            (s0, s1) = Checksum(log.AsSpan(at + FrameHeaderSize, pageSize), s0, s1, bigEndian);
            if (s0 != BinaryPrimitives.ReadUInt32BigEndian(frame[16..]) || s1 != BinaryPrimitives.ReadUInt32BigEndian(frame[20..])) break;
            open[BinaryPrimitives.ReadUInt32BigEndian(frame)] = log.AsSpan(at + FrameHeaderSize, pageSize).ToArray();
            // A frame with the file's size in pages ends a transaction.
            if (BinaryPrimitives.ReadUInt32BigEndian(frame[4..]) == 0) continue;
            // A later transaction's copy of a page replaces the earlier one; pages still open when
            // the loop ends are dropped.
            foreach (var (page, bytes) in open) committed[page] = bytes;
            open.Clear();
        }
        return (pageSize, committed);
    }

    /// <summary>
    /// The second sum takes in the first one just updated, so order matters: from (0, 0), the words
    /// 1 and 2 give (1, 3).
    /// </summary>
    static (uint, uint) Checksum(ReadOnlySpan<byte> data, uint s0, uint s1, bool bigEndian)
    {
        for (int i = 0; i + 8 <= data.Length; i += 8)
        {
            uint x0 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[i..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[i..]);
            uint x1 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[(i + 4)..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[(i + 4)..]);
            s0 += x0 + s1;
            s1 += x1 + s0;
        }
        return (s0, s1);
    }
}
