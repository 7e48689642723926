namespace Capsules.Engine;

public enum SettingKind { Int, Float, Text }

/// <summary>What the player is to be told about the settings file at start.</summary>
public enum SettingsNotice
{
    None,
    /// <summary>The file was damaged; it is kept aside and what could be read was carried into a fresh one.</summary>
    Recovered,
    /// <summary>The file was read but cannot be written yet (a full disk, a lock, a read-only folder); values wait in memory.</summary>
    NotWrittenYet,
    /// <summary>The file could not be read or opened at all; it is left alone and this run's progress is not kept.</summary>
    NotKept,
}

/// <summary>
/// The platform's typed key/value settings. A key holds one type at a time; reading a missing key,
/// or reading it as another type, gives the caller's default. Sets are answered from memory at once and
/// reach the disk together at the end of the frame (<see cref="Commit"/>).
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
    /// Runs <paramref name="writes"/> as one change: a process killed in the middle keeps all of them or none, and
    /// writes that throw are undone. Where sets are not written through one by one, running them is enough.
    /// </summary>
    void WriteTogether(Action writes) => writes();

    /// <summary>
    /// Writes what was set since the last commit without waiting on a busy disk; what cannot be written yet is kept
    /// and tried again.
    /// </summary>
    void Commit() { }

    /// <summary>Same as <see cref="Commit"/>: asked for by callers that want their values on the disk now.</summary>
    void Save() => Commit();

    /// <summary>
    /// Writes everything still waiting, giving a busy disk up to <paramref name="limit"/>; false when values are
    /// still not written.
    /// </summary>
    bool Flush(TimeSpan limit) => true;

    /// <summary>Where the store reports what happened to its file (also what happened before the host existed).</summary>
    void AttachLog(Log log) { }

    /// <summary>Where a damaged settings file was kept, when this run's file was rebuilt from it; otherwise null.</summary>
    string? RecoveredFrom => null;

    SettingsNotice Notice => SettingsNotice.None;

    /// <summary>
    /// Keeps a copy of the file as it is now, before a value the game could not read is overwritten; one a run.
    /// The copy's name, for the log line that reports the value.
    /// </summary>
    string KeepUnreadableCopy() => "nowhere (these settings have no file)";
}
