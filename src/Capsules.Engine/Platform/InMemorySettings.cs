namespace Capsules.Engine;

/// <summary>Settings that live as long as the object; for tests and for a run whose settings file could not be opened.</summary>
public sealed class InMemorySettings : ISettingsStore
{
    readonly Dictionary<string, (SettingKind kind, object value)> values = new();
    readonly string? openProblem;

    public InMemorySettings() { }

    /// <summary>Settings standing in for a file that could not be opened; <paramref name="openProblem"/> is logged as an error.</summary>
    public InMemorySettings(string openProblem) => this.openProblem = openProblem;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.kind == SettingKind.Int ? (int)v.value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.kind == SettingKind.Float ? (float)v.value : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.kind == SettingKind.Text ? (string)v.value : defaultValue;

    public void SetInt(string key, int value) => values[key] = (SettingKind.Int, value);
    public void SetFloat(string key, float value) => values[key] = (SettingKind.Float, value);
    public void SetString(string key, string value) => values[key] = (SettingKind.Text, value ?? "");
    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();
    public void Save() { }
    public SettingsNotice Notice => openProblem != null ? SettingsNotice.NotKept : SettingsNotice.None;

    public void AttachLog(Log log)
    {
        if (openProblem != null) log.Error(openProblem);
    }
}
