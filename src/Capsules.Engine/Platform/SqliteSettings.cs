using System.Globalization;

namespace Capsules.Engine;

/// <summary>
/// Settings in one SQLite file (write-ahead log). Reads come from memory; the values set during a frame are
/// written together in one transaction at the frame's end (<see cref="Commit"/>), so a kill loses at most the
/// frame in progress and a frame's keys always land together. A busy or full disk never holds a frame up: the
/// values stay in memory and go at a later frame, or at the bounded wait when the game closes. A damaged file
/// is kept aside and its readable values carried into a fresh one (<see cref="SqliteSettings(string)"/>).
/// </summary>
public sealed partial class SqliteSettings : ISettingsStore, IDisposable
{
    public const string FileName = "settings.db";
    /// <summary>The longest a frame's commit waits for another process's write to finish.</summary>
    public const int FrameWaitMilliseconds = 4;
    /// <summary>The longest the game waits at closing for a busy or full disk to take what is still pending.</summary>
    public static readonly TimeSpan CloseWait = TimeSpan.FromSeconds(3);
    /// <summary>How many frames' commits wait, after one the file refused, before it is asked again.</summary>
    public const int FramesBetweenRetries = 12;

    readonly DeferredLog log = new();
    // Null until the file lets a connection be made (a full disk or a read-only folder at start may not).
    SqliteDatabase? connection;
    SettingsBatchWriter? writer;
    string? unreadableCopy;
    bool unreadableCopyMade;
    readonly Dictionary<string, (SettingKind kind, string text)> cache = new();
    readonly Dictionary<string, (SettingKind kind, string? text)> pending = new();
    bool clearPending;
    // While writes go together: each key they touch with what it held before, in memory and in the batch, to undo them if they throw.
    Dictionary<string, ((SettingKind kind, string text)? cached, (SettingKind kind, string? text)? waiting)>? together;
    string? failure;
    int framesToRetry;
    bool disposed;
    // Set when closing gave up on the pending values and said so; with nothing set since, closing again does not wait again.
    bool givenUp;

    public string Path { get; }
    public string? RecoveredFrom { get; }
    public SettingsNotice Notice { get; private set; }
    /// <summary>Values set but not yet on the disk.</summary>
    public int PendingCount => pending.Count + (clearPending ? 1 : 0);

    public int GetInt(string key, int defaultValue = 0) =>
        cache.TryGetValue(key, out var v) && v.kind == SettingKind.Int &&
        int.TryParse(v.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        cache.TryGetValue(key, out var v) && v.kind == SettingKind.Float &&
        float.TryParse(v.text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        cache.TryGetValue(key, out var v) && v.kind == SettingKind.Text ? v.text : defaultValue;

    public void SetInt(string key, int value) => Write(key, SettingKind.Int, value.ToString(CultureInfo.InvariantCulture));
    public void SetFloat(string key, float value) => Write(key, SettingKind.Float, value.ToString("R", CultureInfo.InvariantCulture));
    public void SetString(string key, string value) => Write(key, SettingKind.Text, value ?? "");

    public bool HasKey(string key) => cache.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (!cache.TryGetValue(key, out var old)) return;
        Remember(key);
        givenUp = false;
        cache.Remove(key);
        pending[key] = (old.kind, null);
    }

    public void DeleteAll()
    {
        givenUp = false;
        cache.Clear();
        pending.Clear();
        clearPending = true;
    }

    void Write(string key, SettingKind kind, string text)
    {
        if (cache.TryGetValue(key, out var old) && old.kind == kind && old.text == text) return;
        Remember(key);
        givenUp = false;
        cache[key] = (kind, text);
        pending[key] = (kind, text);
    }

    /// <summary>The keys of one frame land together anyway; this keeps a commit from splitting them and undoes them if they throw.</summary>
    public void WriteTogether(Action writes)
    {
        if (together != null)
        {
            writes();
            return;
        }
        together = new();
        try
        {
            writes();
        }
        catch
        {
            foreach (var (key, (cached, waiting)) in together)
            {
                if (cached is { } value) cache[key] = value;
                else cache.Remove(key);
                if (waiting is { } entry) pending[key] = entry;
                else pending.Remove(key);
            }
            throw;
        }
        finally
        {
            together = null;
        }
    }

    void Remember(string key)
    {
        if (together == null || together.ContainsKey(key)) return;
        together[key] = (cache.TryGetValue(key, out var cached) ? cached : null, pending.TryGetValue(key, out var waiting) ? waiting : null);
    }

    public void AttachLog(Log log) => this.log.Attach(log);

    public void Commit()
    {
        if (PendingCount == 0 || disposed || together != null) return;
        // While the file refuses, it is asked again every few frames rather than every frame.
        if (failure != null && --framesToRetry > 0) return;
        TryWrite(FrameWaitMilliseconds);
    }

    public void Save() => Commit();

    public bool Flush(TimeSpan limit)
    {
        if (PendingCount == 0 || disposed) return true;
        var deadline = DateTime.UtcNow + limit;
        while (true)
        {
            var left = deadline - DateTime.UtcNow;
            if (TryWrite((int)Math.Clamp(left.TotalMilliseconds, 0, 250))) return true;
            if (DateTime.UtcNow >= deadline) break;
            // A full disk does not wait on a lock; give whatever fills it a moment.
            Thread.Sleep(TimeSpan.FromMilliseconds(Math.Clamp(left.TotalMilliseconds, 0, 100)));
        }
        log.Write(LogLevel.Error, $"Settings: {PendingCount} values could not be written to {Path} before closing ({failure}); they are lost.");
        givenUp = true;
        return false;
    }

    /// <summary>One attempt at writing what is pending; reports the first failure of a run of them and the recovery.</summary>
    bool TryWrite(int busyMilliseconds)
    {
        int count = PendingCount;
        var error = TryOpenConnection(busyMilliseconds, out var openError) ? writer!.TryWrite(pending, clearPending, busyMilliseconds) : openError;
        if (error == null)
        {
            pending.Clear();
            clearPending = false;
            if (failure != null) log.Write(LogLevel.Info, $"Settings: {Path} takes values again; the {count} that waited are written.");
            failure = null;
            return true;
        }
        NoteFailure(error);
        return false;
    }

    void NoteFailure(string error)
    {
        framesToRetry = FramesBetweenRetries;
        if (failure == null)
            log.Write(LogLevel.Warning,
            $"Settings: {Path} cannot be written now ({error}); the game keeps its values in memory and tries again every few frames.");
        failure = error;
    }

    public void Dispose()
    {
        if (disposed) return;
        // After closing gave up once, one more quick try: what waited lands if the trouble is gone, without a second wait.
        if (givenUp) TryWrite(FrameWaitMilliseconds);
        else Flush(CloseWait);
        disposed = true;
        writer?.Dispose();
        connection?.Dispose();
    }
}
