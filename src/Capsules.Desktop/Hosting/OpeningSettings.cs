using Capsules.Engine;

namespace Capsules.Desktop.Hosting;

/// <summary>
/// The settings file, opened (checked, and recovered when damaged) on a worker thread while the window is made,
/// and waited for on first use, which comes when the first scene loads.
/// </summary>
internal sealed class OpeningSettings : ISettingsStore, IDisposable
{
    readonly Task<ISettingsStore> opening;
    Log? log;

    public OpeningSettings(string dataDirectory) => opening = Task.Run(() => SettingsFile.Open(dataDirectory));

    ISettingsStore Store
    {
        get
        {
            var store = opening.Result;
            if (log != null)
            {
                store.AttachLog(log);
                log = null;
            }
            return store;
        }
    }

    public int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public void SetInt(string key, int value) => Store.SetInt(key, value);
    public void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public void SetString(string key, string value) => Store.SetString(key, value);
    public bool HasKey(string key) => Store.HasKey(key);
    public void DeleteKey(string key) => Store.DeleteKey(key);
    public void DeleteAll() => Store.DeleteAll();
    public void WriteTogether(Action writes) => Store.WriteTogether(writes);
    public void Commit() => Store.Commit();
    public void Save() => Store.Save();
    public bool Flush(TimeSpan limit) => Store.Flush(limit);
    public string? RecoveredFrom => Store.RecoveredFrom;
    public SettingsNotice Notice => Store.Notice;
    public string KeepUnreadableCopy() => Store.KeepUnreadableCopy();

    /// <summary>Kept until the file is open, so building the host does not wait for it.</summary>
    public void AttachLog(Log target)
    {
        if (opening.IsCompleted) opening.Result.AttachLog(target);
        else log = target;
    }

    public void Dispose() => (Store as IDisposable)?.Dispose();
}
