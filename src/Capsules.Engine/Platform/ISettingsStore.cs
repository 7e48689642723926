namespace Capsules.Engine;

public enum SettingKind { Int, Float, Text }

/// <summary>
/// The platform's typed key/value settings. A key holds one type at a time; reading a missing key,
/// or reading it as another type, gives the caller's default.
/// </summary>
public interface ISettingsStore
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>
    /// Runs <paramref name="writes"/> as one change: a process killed in the middle keeps all of them or none.
    /// Where sets are not written through one by one, running them is enough.
    /// </summary>
    void WriteTogether(Action writes) => writes();
    /// <summary>Makes everything set so far durable (sets are already written through; this is a no-op where nothing waits).</summary>
    void Save();
}
