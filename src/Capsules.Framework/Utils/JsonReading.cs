using System.Text;
using System.Text.Json;

namespace Capsules.Framework.Utils;

/// <summary>
/// Steps for reading the framework's own JSON by hand with <see cref="Utf8JsonReader"/>, read while the first
/// scene opens: the reader is compiled ahead of time, where the serializer's code for our types would be compiled
/// on the spot. They read what <see cref="FrameworkUtils"/>' serializer reads: member names in any case, unknown
/// members skipped, NaN and the infinities as the texts "NaN", "Infinity" and "-Infinity", byte-order marks at
/// either end; no comments, no trailing commas. Whatever else is wrong throws <see cref="JsonException"/>.
/// </summary>
internal static class JsonReading
{
    /// <summary>A reader over <paramref name="text"/> without the byte-order marks at either end.</summary>
    public static Utf8JsonReader Over(string text) => new(Encoding.UTF8.GetBytes(text.Trim('\uFEFF')));

    /// <summary>As <see cref="Over(string)"/> for UTF-8 bytes; bytes that are not UTF-8 read as U+FFFD.</summary>
    public static Utf8JsonReader Over(ReadOnlySpan<byte> utf8) => Over(Encoding.UTF8.GetString(utf8));

    /// <summary>Moves to the text's value: true on an object, false on null; anything else throws.</summary>
    public static bool StartObjectOrNull(ref Utf8JsonReader reader, string what)
    {
        reader.Read();
        return IsObjectOrNull(ref reader, what);
    }

    /// <summary>On the value of a member: true on an object, false on null; anything else throws.</summary>
    public static bool IsObjectOrNull(ref Utf8JsonReader reader, string what)
    {
        if (reader.TokenType == JsonTokenType.Null) return false;
        ExpectObject(ref reader, what);
        return true;
    }

    public static void ExpectObject(ref Utf8JsonReader reader, string what)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw Unexpected(ref reader, what + " (a JSON object)");
    }

    /// <summary>
    /// The next member of the object being read: true with its name and the reader on its value (which the caller
    /// reads or skips); false at the object's end.
    /// </summary>
    public static bool NextMember(ref Utf8JsonReader reader, out string name)
    {
        reader.Read();
        if (reader.TokenType == JsonTokenType.EndObject)
        {
            name = "";
            return false;
        }
        name = Text(ref reader);
        reader.Read();
        return true;
    }

    /// <summary>Member names are matched as the serializer matches them, without regard to case.</summary>
    public static bool Is(string name, string member) => string.Equals(name, member, StringComparison.OrdinalIgnoreCase);

    /// <summary>After the text's value: only white space may follow.</summary>
    public static void End(ref Utf8JsonReader reader)
    {
        if (reader.Read()) throw Unexpected(ref reader, "the end of the text");
    }

    public static string? StringOrNull(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (reader.TokenType != JsonTokenType.String) throw Unexpected(ref reader, "a text");
        return Text(ref reader);
    }

    public static int Int32(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var value) ? value : throw Unexpected(ref reader, "a 32-bit integer");

    public static float Single(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var value)) return value;
        if (reader.TokenType == JsonTokenType.String)
        {
            if (reader.ValueTextEquals("NaN"u8)) return float.NaN;
            if (reader.ValueTextEquals("Infinity"u8)) return float.PositiveInfinity;
            if (reader.ValueTextEquals("-Infinity"u8)) return float.NegativeInfinity;
        }
        throw Unexpected(ref reader, "a 32-bit floating-point number");
    }

    public static bool Boolean(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.True => true,
        JsonTokenType.False => false,
        _ => throw Unexpected(ref reader, "true or false"),
    };

    /// <summary>The enumeration value named by a text (names in any case, as Enum.TryParse reads them) or given as a number.</summary>
    public static TEnum EnumValue<TEnum>(ref Utf8JsonReader reader) where TEnum : struct, Enum
    {
        // The non-generic parsing, which is compiled ahead of time; the generic one would be compiled for TEnum here.
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var number))
            return (TEnum)Enum.ToObject(typeof(TEnum), number);
        if (reader.TokenType == JsonTokenType.String)
        {
            var text = Text(ref reader).Trim();
            // The serializer also takes a list of names that ends in a comma ("NONE, ZTADSDK,").
            if (text.Length > 1 && text[^1] == ',' && char.IsLetter(text[0])) text = text[..^1];
            if (Enum.TryParse(typeof(TEnum), text, ignoreCase: true, out var named)) return (TEnum)named!;
        }
        throw Unexpected(ref reader, "a name of " + typeof(TEnum).Name);
    }

    /// <summary>The unescaped text of a string or member name; an escaped lone surrogate is not JSON text either.</summary>
    static string Text(ref Utf8JsonReader reader)
    {
        try { return reader.GetString()!; }
        catch (InvalidOperationException e) { throw new JsonException($"{e.Message} (at byte {reader.TokenStartIndex})", e); }
    }

    static JsonException Unexpected(ref Utf8JsonReader reader, string expected) =>
        new($"Expected {expected} at byte {reader.TokenStartIndex}, found {reader.TokenType}.");
}
