/*
 * Holds preference values in memory in six dictionaries, split by value type. The setters go
 * through Write, which marks the model changed and replaces the entry; each getter looks in a
 * single pool and returns the caller's default on a miss. Removing and clearing work across the
 * six pools at once. TakePools replaces the contents with those of a second model that was read as
 * a payload.
 */
using System.Numerics;
using Capsules.Engine;

namespace Capsules.Framework.Store;

/// <summary>
/// The store in memory: one pool per value type, keys compared without regard to case. A key may sit in
/// several pools; each getter reads only its own. The pools and <see cref="IsLoaded"/> are the JSON payload of
/// the store file (<see cref="XPrefsPayload"/>).
/// </summary>
public sealed partial class XPrefsStoreSaveModel
{
    public const string BK_SUFFIX = "_bkdata";

    internal Dictionary<string, UString> strPool = NewPool<UString>();
    internal Dictionary<string, UFloat> floatPool = NewPool<UFloat>();
    internal Dictionary<string, UInteger> intPool = NewPool<UInteger>();
    internal Dictionary<string, UBoolean> boolPool = NewPool<UBoolean>();
    internal Dictionary<string, UVector2> vector2Pool = NewPool<UVector2>();
    internal Dictionary<string, UVector3> vector3Pool = NewPool<UVector3>();

    /// <summary>
    /// The parameterless constructor leaves both of these null, so a model made only to carry a
    /// payload must not run code that uses them.
    /// </summary>
    readonly ISettingsStore settings = null!;
    readonly Log log = null!;
    bool isLoaded;
    /// <summary>
    /// Set by each write, removal and clear, even when the value is the same or the key was absent.
    /// </summary>
    bool isChanged;

    public XPrefsStoreSaveModel(ISettingsStore settings, Log log)
    {
        this.settings = settings;
        this.log = log;
    }

    // Only for reading a payload, whose pools are then taken over.
    internal XPrefsStoreSaveModel() { }

    /// <summary>True when a read of the file or of the backup failed or found nothing usable.</summary>
    public bool IsLoaded => isLoaded;

    /// <summary>
    /// No conversion between types: after SetFloat("a", 1), GetInt("a", 7) still returns 7.
    /// </summary>
    public int GetInt(string key, int defaultValue) => intPool.TryGetValue(key, out var e) ? e.Value : defaultValue;
    public float GetFloat(string key, float defaultValue) => floatPool.TryGetValue(key, out var e) ? e.Value : defaultValue;
    public bool GetBool(string key, bool defaultValue) => boolPool.TryGetValue(key, out var e) ? e.Value : defaultValue;
    public string GetString(string key, string defaultValue) => strPool.TryGetValue(key, out var e) ? e.Value : defaultValue;
    public Vector2 GetVector2(string key, Vector2 defaultValue) => vector2Pool.TryGetValue(key, out var e) ? e.Value : defaultValue;
    public Vector3 GetVector3(string key, Vector3 defaultValue) => vector3Pool.TryGetValue(key, out var e) ? e.Value : defaultValue;

    public void SetInt(string key, int value) => Write(intPool, key, new UInteger(key, value));
    public void SetFloat(string key, float value) => Write(floatPool, key, new UFloat(key, value));
    public void SetBool(string key, bool value) => Write(boolPool, key, new UBoolean(key, value));
    public void SetString(string key, string value) => Write(strPool, key, new UString(key, value));
    public void SetVector2(string key, Vector2 value) => Write(vector2Pool, key, new UVector2(key, value));
    public void SetVector3(string key, Vector3 value) => Write(vector3Pool, key, new UVector3(key, value));

    /// <summary>
    /// True for a hit in any pool, so a getter of another type may still return its default for
    /// this key.
    /// </summary>
    public bool HasKey(string key) =>
        strPool.ContainsKey(key) || floatPool.ContainsKey(key) || intPool.ContainsKey(key) ||
        boolPool.ContainsKey(key) || vector2Pool.ContainsKey(key) || vector3Pool.ContainsKey(key);

    public void RemoveKey(string key)
    {
        isChanged = true;
        strPool.Remove(key);
        floatPool.Remove(key);
        intPool.Remove(key);
        boolPool.Remove(key);
        vector2Pool.Remove(key);
        vector3Pool.Remove(key);
    }

    public void DeleteAll()
    {
        isChanged = true;
        strPool.Clear();
        floatPool.Clear();
        intPool.Clear();
        boolPool.Clear();
        vector2Pool.Clear();
        vector3Pool.Clear();
    }

    void Write<TEntry>(Dictionary<string, TEntry> pool, string key, TEntry entry)
    {
        isChanged = true;
        // Overwriting keeps the dictionary's first spelling of the key: after "gold" then "Gold"
        // there is one item, still filed under "gold", holding the entry made with "Gold".
        pool[key] = entry;
    }

    /// <summary>
    /// Leaves isChanged as it was, since it bypasses Write.
    /// </summary>
    void TakePools(XPrefsStoreSaveModel read)
    {
        Take(strPool, read.strPool);
        Take(floatPool, read.floatPool);
        Take(intPool, read.intPool);
        Take(boolPool, read.boolPool);
        Take(vector2Pool, read.vector2Pool);
        Take(vector3Pool, read.vector3Pool);
    }

    /// <summary>
    /// Copies into the existing dictionary so that its case-insensitive comparer stays in force,
    /// whatever comparer the read one has. Keys that differ only in case merge, and the last one
    /// enumerated wins. The two must be different dictionaries, as clearing comes first.
    /// </summary>
    static void Take<TEntry>(Dictionary<string, TEntry> into, Dictionary<string, TEntry> read)
    {
        into.Clear();
        foreach (var pair in read) into[pair.Key] = pair.Value;
    }

    static Dictionary<string, TEntry> NewPool<TEntry>() => new(StringComparer.OrdinalIgnoreCase);
}
