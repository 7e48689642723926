using System.Text.Encodings.Web;
using System.Text.Json;
using Capsules.Framework.Utils;

namespace Capsules.Framework.Store;

/// <summary>
/// The store file's JSON payload, written and read by hand: one object with a member per pool ("strPool" …
/// "vector3Pool", each an object from key to entry) and "IsLoaded" last, which reading passes over. The bytes
/// are those the framework's serializer writes (texts in plain UTF-8, NaN and the infinities as texts); the
/// store is read while the first scene opens, where the serializer's code for these types would first have to be
/// compiled.
/// </summary>
internal static class XPrefsPayload
{
    static readonly JsonWriterOptions options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static byte[] Write(XPrefsStoreSaveModel model)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, options))
        {
            writer.WriteStartObject();
            WritePool(writer, nameof(model.strPool), model.strPool);
            WritePool(writer, nameof(model.floatPool), model.floatPool);
            WritePool(writer, nameof(model.intPool), model.intPool);
            WritePool(writer, nameof(model.boolPool), model.boolPool);
            WritePool(writer, nameof(model.vector2Pool), model.vector2Pool);
            WritePool(writer, nameof(model.vector3Pool), model.vector3Pool);
            writer.WriteBoolean(nameof(model.IsLoaded), model.IsLoaded);
            writer.WriteEndObject();
        }
        return stream.ToArray();
    }

    /// <summary>
    /// A model holding the pools of <paramref name="payload"/> as read (keys as written, in their order), or null
    /// for a payload of JSON null; throws <see cref="JsonException"/> for anything that is not the store's JSON.
    /// </summary>
    public static XPrefsStoreSaveModel? Read(ReadOnlySpan<byte> payload)
    {
        var reader = JsonReading.Over(payload);
        if (!JsonReading.StartObjectOrNull(ref reader, "the store"))
        {
            JsonReading.End(ref reader);
            return null;
        }
        var read = new XPrefsStoreSaveModel();
        while (JsonReading.NextMember(ref reader, out var name))
        {
            // A pool given twice counts as given last, and null as empty.
            if (JsonReading.Is(name, nameof(read.strPool))) read.strPool = ReadPool(ref reader, name, static () => new UString());
            else if (JsonReading.Is(name, nameof(read.floatPool))) read.floatPool = ReadPool(ref reader, name, static () => new UFloat());
            else if (JsonReading.Is(name, nameof(read.intPool))) read.intPool = ReadPool(ref reader, name, static () => new UInteger());
            else if (JsonReading.Is(name, nameof(read.boolPool))) read.boolPool = ReadPool(ref reader, name, static () => new UBoolean());
            else if (JsonReading.Is(name, nameof(read.vector2Pool))) read.vector2Pool = ReadPool(ref reader, name, static () => new UVector2());
            else if (JsonReading.Is(name, nameof(read.vector3Pool))) read.vector3Pool = ReadPool(ref reader, name, static () => new UVector3());
            else reader.Skip();
        }
        JsonReading.End(ref reader);
        return read;
    }

    /// <summary>A float as the serializer writes it when named literals are allowed: NaN and the infinities as texts.</summary>
    internal static void WriteSingle(Utf8JsonWriter writer, string name, float value)
    {
        if (float.IsNaN(value)) writer.WriteString(name, "NaN");
        else if (float.IsPositiveInfinity(value)) writer.WriteString(name, "Infinity");
        else if (float.IsNegativeInfinity(value)) writer.WriteString(name, "-Infinity");
        else writer.WriteNumber(name, value);
    }

    static void WritePool<TEntry>(Utf8JsonWriter writer, string name, Dictionary<string, TEntry> pool) where TEntry : XPrefsEntry
    {
        writer.WriteStartObject(name);
        foreach (var pair in pool)
        {
            writer.WriteStartObject(pair.Key);
            pair.Value.WriteMembers(writer);
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
    }

    // Keys compared as written: a pool is taken over key by key into the store's own, which ignores case. The
    // blank entry comes from a delegate, not new TEntry(), which would go through reflection.
    static Dictionary<string, TEntry> ReadPool<TEntry>(ref Utf8JsonReader reader, string name, Func<TEntry> blank) where TEntry : XPrefsEntry
    {
        var pool = new Dictionary<string, TEntry>();
        if (!JsonReading.IsObjectOrNull(ref reader, name)) return pool;
        while (JsonReading.NextMember(ref reader, out var key))
        {
            JsonReading.ExpectObject(ref reader, "an entry");
            var entry = blank();
            while (JsonReading.NextMember(ref reader, out var member))
                if (!entry.ReadMember(member, ref reader)) reader.Skip();
            pool[key] = entry;
        }
        return pool;
    }
}
