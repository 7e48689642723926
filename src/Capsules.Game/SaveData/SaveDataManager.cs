using System.Globalization;
using Capsules.Engine;
using Capsules.Game.Singletons;

namespace Capsules.Game.SaveData;

/// <summary>
/// The game's save store: every value it has seen, as text, in one map that writes through to
/// the platform settings. A key is read from the platform only on its first use in a run.
/// </summary>
public sealed partial class SaveDataManager : MySingletonComponent<SaveDataManager>
{
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    readonly OrderedDictionary<string, string> saveDatas = new();

    ISettingsStore Platform => Host.Settings;

    protected override void OnAwake()
    {
        DontDestroyOnLoad(GameObject);
    }

    /// <summary>Saves what <paramref name="writes"/> sets as one change, so a killed game keeps all of it or none.</summary>
    public void WriteTogether(Action writes) => Platform.WriteTogether(writes);

    public void SetInt(string key, int value)
    {
        saveDatas[key] = value.ToString(Invariant);
        Platform.SetInt(key, value);
    }

    public int GetInt(string key, int defaultValue) => GetNumber(key, defaultValue, static (p, k, d) => p.GetInt(k, d));

    public void SetString(string key, string value)
    {
        saveDatas[key] = value;
        Platform.SetString(key, value);
    }

    public string GetSting(string key, string defaultValue)
    {
        if (saveDatas.TryGetValue(key, out var text)) return text;
        var v = Platform.GetString(key, defaultValue);
        saveDatas[key] = v;
        return v;
    }

    public void SetFloat(string key, float value)
    {
        saveDatas[key] = value.ToString(Invariant);
        Platform.SetFloat(key, value);
    }

    public float GetFloat(string key, float defaultValue) => GetNumber(key, defaultValue, static (p, k, d) => p.GetFloat(k, d));

    public void SetDate(string key, DateTime value) => SetText(key, BinaryDate.ToBinary(value, Zone).ToString(Invariant));

    public DateTime GetDate(string key, DateTime defaultValue)
    {
        var text = GetText(key, BinaryDate.ToBinary(defaultValue, Zone).ToString(Invariant));
        if (long.TryParse(text, NumberStyles.Integer, Invariant, out var binary))
        {
            try { return BinaryDate.FromBinary(binary, Zone); }
            catch (FormatException) { }
        }
        return Unreadable(key, text, defaultValue);
    }

    public void SetBool(string key, bool value) => SetText(key, value ? "1" : "0");

    public bool GetBool(string key, bool defaultValue)
    {
        var text = GetText(key, defaultValue ? "1" : "0");
        return int.TryParse(text, NumberStyles.Integer, Invariant, out var v) ? v != 0 : Unreadable(key, text, defaultValue);
    }

    TimeZoneInfo Zone => Host.Clock.TimeZone;

    // Ints and floats are stored typed on the platform; the map holds their text.
    T GetNumber<T>(string key, T defaultValue, Func<ISettingsStore, string, T, T> read) where T : struct, IParsable<T>, IFormattable
    {
        if (saveDatas.TryGetValue(key, out var text))
            return T.TryParse(text, Invariant, out var parsed) ? parsed : Unreadable(key, text, defaultValue);
        var v = read(Platform, key, defaultValue);
        saveDatas[key] = v.ToString(null, Invariant);
        return v;
    }

    void SetText(string key, string text)
    {
        saveDatas[key] = text;
        Platform.SetString(key, text);
    }

    string GetText(string key, string defaultText)
    {
        if (saveDatas.TryGetValue(key, out var text)) return text;
        text = Platform.GetString(key, defaultText);
        saveDatas[key] = text;
        return text;
    }

    // A damaged stored text must not stop the scene that reads it; the next set repairs the key, so the file is copied first.
    TValue Unreadable<TValue>(string key, string text, TValue defaultValue)
    {
        var copy = Platform.KeepUnreadableCopy();
        Log.Error($"SaveDataManager: \"{key}\" holds \"{text}\", which cannot be read as {typeof(TValue).Name}; using {defaultValue}. "
                + $"The file as it was is kept as {copy}.");
        return defaultValue;
    }
}
