/*
 * Decodes one record payload, gathered by SettingsPageReader from an index page, into a key, kind
 * and text. TryDecode reads the three type codes in the record's header first, then the values in
 * the same order, through one offset that each helper moves past what it used. Varint serves both
 * the header here and the payload sizes in the page reader. Bytes that do not fit give false, and
 * the caller skips that record.
 */
using System.Text;

namespace Capsules.Engine;

/// <summary>One row of the settings table in SQLite's record format: key and value as text, kind as a small integer.</summary>
internal static class SettingsRecord
{
    public static bool TryDecode(byte[] payload, Encoding encoding, out string key, out (SettingKind kind, string text) row)
    {
        key = "";
        row = default;
        int at = 0;
        // A negative size from a nine-byte varint passes here, but then the loop never runs and
        // the column count refuses it.
        if (!Varint.TryRead(payload, ref at, out long headerSize) || headerSize > payload.Length) return false;
        Span<long> types = stackalloc long[3];
        int columns = 0;
        while (at < headerSize)
        {
            if (columns == 3 || !Varint.TryRead(payload, ref at, out types[columns++])) return false;
        }
        if (columns != 3 || !IsText(types[0]) || !IsText(types[2])) return false;
        int body = (int)headerSize;
        if (!TryText(payload, ref body, types[0], encoding, out key) || key.Length == 0) return false;
        if (!TryInteger(payload, ref body, types[1], out long kind) || kind is < 0 or > (long)SettingKind.Text) return false;
        if (!TryText(payload, ref body, types[2], encoding, out var text)) return false;
        row = ((SettingKind)kind, text);
        return true;
    }

    /// <summary>
    /// Odd codes from 13 up are text of (type - 13) / 2 bytes: 13 is empty text, 23 is five bytes.
    /// </summary>
    static bool IsText(long type) => type >= 13 && type % 2 == 1;

    static bool TryText(byte[] payload, ref int at, long type, Encoding encoding, out string text)
    {
        text = "";
        long length = (type - 13) / 2;
        if (at + length > payload.Length) return false;
        text = encoding.GetString(payload, at, (int)length);
        at += (int)length;
        return true;
    }

    static bool TryInteger(byte[] payload, ref int at, long type, out long value)
    {
        value = type switch { 8 => 0, 9 => 1, _ => 0 };
        // Codes 8 and 9 stand for 0 and 1 themselves and take no bytes; NULL and floating-point
        // codes get -1 and are refused.
        int length = type switch { 1 => 1, 2 => 2, 3 => 3, 4 => 4, 5 => 6, 6 => 8, 8 or 9 => 0, _ => -1 };
        if (length < 0 || at + length > payload.Length) return false;
        if (length > 0)
        {
            // The signed first byte carries the sign into the higher bits: FF FE gives -1, then
            // -256 | 254 = -2.
            value = (sbyte)payload[at];
            for (int i = 1; i < length; i++) value = (value << 8) | payload[at + i];
        }
        at += length;
        return true;
    }
}

/// <summary>SQLite's variable-length integers: seven bits a byte, high bit first, the ninth byte whole.</summary>
internal static class Varint
{
    public static bool TryRead(ReadOnlySpan<byte> bytes, ref int at, out long value)
    {
        value = 0;
        for (int i = 0; i < 9; i++)
        {
            if (at >= bytes.Length) return false;
            byte b = bytes[at++];
            if (i == 8)
            {
                value = (value << 8) | b;
                return true;
            }
            // For example, 81 00 gives 1, then 1 << 7 = 128.
            value = (value << 7) | (long)(b & 0x7F);
            if ((b & 0x80) == 0) return true;
        }
        return true;
    }
}
