using System.Numerics;
using System.Text.Json;
using Capsules.Framework.Utils;

namespace Capsules.Framework.Store;

/// <summary>
/// A stored entry. The field names of the entries are the JSON member names of the store file, written in the
/// order of the fields ("Key" first) and read in any case; a member missing from a file that was read is left
/// null or zero, and written back so. Entries are classes: the pools' dictionary code is then the one shared by
/// every reference type and compiled ahead of time, where each value type would have its own compiled at start-up.
/// </summary>
public abstract class XPrefsEntry
{
    public string Key = null!;

    internal void WriteMembers(Utf8JsonWriter writer)
    {
        writer.WriteString(nameof(Key), Key);
        WriteValue(writer);
    }

    /// <summary>Reads the member <paramref name="name"/> from the reader's value; false when the entry has no such member.</summary>
    internal bool ReadMember(string name, ref Utf8JsonReader reader)
    {
        if (!JsonReading.Is(name, nameof(Key))) return ReadValue(name, ref reader);
        Key = JsonReading.StringOrNull(ref reader)!;
        return true;
    }

    private protected abstract void WriteValue(Utf8JsonWriter writer);

    private protected abstract bool ReadValue(string name, ref Utf8JsonReader reader);
}

public sealed class UString : XPrefsEntry
{
    public string Value = null!;
    internal UString() { }
    public UString(string key, string value) { Key = key; Value = value; }

    private protected override void WriteValue(Utf8JsonWriter writer) => writer.WriteString(nameof(Value), Value);

    private protected override bool ReadValue(string name, ref Utf8JsonReader reader)
    {
        if (!JsonReading.Is(name, nameof(Value))) return false;
        Value = JsonReading.StringOrNull(ref reader)!;
        return true;
    }
}

public sealed class UFloat : XPrefsEntry
{
    public float Value;
    internal UFloat() { }
    public UFloat(string key, float value) { Key = key; Value = value; }

    private protected override void WriteValue(Utf8JsonWriter writer) => XPrefsPayload.WriteSingle(writer, nameof(Value), Value);

    private protected override bool ReadValue(string name, ref Utf8JsonReader reader)
    {
        if (!JsonReading.Is(name, nameof(Value))) return false;
        Value = JsonReading.Single(ref reader);
        return true;
    }
}

public sealed class UInteger : XPrefsEntry
{
    public int Value;
    internal UInteger() { }
    public UInteger(string key, int value) { Key = key; Value = value; }

    private protected override void WriteValue(Utf8JsonWriter writer) => writer.WriteNumber(nameof(Value), Value);

    private protected override bool ReadValue(string name, ref Utf8JsonReader reader)
    {
        if (!JsonReading.Is(name, nameof(Value))) return false;
        Value = JsonReading.Int32(ref reader);
        return true;
    }
}

public sealed class UBoolean : XPrefsEntry
{
    public bool Value;
    internal UBoolean() { }
    public UBoolean(string key, bool value) { Key = key; Value = value; }

    private protected override void WriteValue(Utf8JsonWriter writer) => writer.WriteBoolean(nameof(Value), Value);

    private protected override bool ReadValue(string name, ref Utf8JsonReader reader)
    {
        if (!JsonReading.Is(name, nameof(Value))) return false;
        Value = JsonReading.Boolean(ref reader);
        return true;
    }
}

public sealed class UVector2 : XPrefsEntry
{
    public float ValueX;
    public float ValueY;
    internal UVector2() { }
    public UVector2(string key, Vector2 value) { Key = key; ValueX = value.X; ValueY = value.Y; }
    // Read back from the stored components; not a member of the file.
    public Vector2 Value => new(ValueX, ValueY);

    private protected override void WriteValue(Utf8JsonWriter writer)
    {
        XPrefsPayload.WriteSingle(writer, nameof(ValueX), ValueX);
        XPrefsPayload.WriteSingle(writer, nameof(ValueY), ValueY);
    }

    private protected override bool ReadValue(string name, ref Utf8JsonReader reader)
    {
        if (JsonReading.Is(name, nameof(ValueX))) ValueX = JsonReading.Single(ref reader);
        else if (JsonReading.Is(name, nameof(ValueY))) ValueY = JsonReading.Single(ref reader);
        else return false;
        return true;
    }
}

public sealed class UVector3 : XPrefsEntry
{
    public float ValueX;
    public float ValueY;
    public float ValueZ;
    internal UVector3() { }
    public UVector3(string key, Vector3 value) { Key = key; ValueX = value.X; ValueY = value.Y; ValueZ = value.Z; }
    public Vector3 Value => new(ValueX, ValueY, ValueZ);

    private protected override void WriteValue(Utf8JsonWriter writer)
    {
        XPrefsPayload.WriteSingle(writer, nameof(ValueX), ValueX);
        XPrefsPayload.WriteSingle(writer, nameof(ValueY), ValueY);
        XPrefsPayload.WriteSingle(writer, nameof(ValueZ), ValueZ);
    }

    private protected override bool ReadValue(string name, ref Utf8JsonReader reader)
    {
        if (JsonReading.Is(name, nameof(ValueX))) ValueX = JsonReading.Single(ref reader);
        else if (JsonReading.Is(name, nameof(ValueY))) ValueY = JsonReading.Single(ref reader);
        else if (JsonReading.Is(name, nameof(ValueZ))) ValueZ = JsonReading.Single(ref reader);
        else return false;
        return true;
    }
}
