using System.Numerics;
using System.Text.Json.Serialization;

namespace Capsules.Framework.Store;

// The stored entries; their field names are the JSON member names of the store file.

public struct UString
{
    public string Key;
    public string Value;
    public UString(string key, string value) { Key = key; Value = value; }
}

public struct UFloat
{
    public string Key;
    public float Value;
    public UFloat(string key, float value) { Key = key; Value = value; }
}

public struct UInteger
{
    public string Key;
    public int Value;
    public UInteger(string key, int value) { Key = key; Value = value; }
}

public struct UBoolean
{
    public string Key;
    public bool Value;
    public UBoolean(string key, bool value) { Key = key; Value = value; }
}

public struct UVector2
{
    public string Key;
    public float ValueX;
    public float ValueY;
    public UVector2(string key, Vector2 value) { Key = key; ValueX = value.X; ValueY = value.Y; }
    // Read back from the stored components; not a member of the file.
    [JsonIgnore] public readonly Vector2 Value => new(ValueX, ValueY);
}

public struct UVector3
{
    public string Key;
    public float ValueX;
    public float ValueY;
    public float ValueZ;
    public UVector3(string key, Vector3 value) { Key = key; ValueX = value.X; ValueY = value.Y; ValueZ = value.Z; }
    [JsonIgnore] public readonly Vector3 Value => new(ValueX, ValueY, ValueZ);
}
