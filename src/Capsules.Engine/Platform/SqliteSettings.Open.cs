using System.Globalization;

namespace Capsules.Engine;

public sealed partial class SqliteSettings
{
    /// <summary>
    /// Opens the file at <paramref name="path"/>, made when missing. A file that SQLite finds corrupt, or no
    /// database, or a folder in its place, is moved aside as "settings.db.damaged-&lt;UTC time&gt;" with its -wal and
    /// -shm, and every row that can still be read goes into a fresh file. A file that can be read but not written
    /// yet (a full disk, a lock, a read-only folder) is left as it is; its values are written once it takes them.
    /// A stored number that cannot be read is reported, and the file is copied as
    /// "settings.db.unreadable-&lt;UTC time&gt;" before anything overwrites it. Throws
    /// <see cref="SettingsUnavailableException"/> when the file cannot be read at all (it is never written then),
    /// and other errors when no usable file can be made.
    /// </summary>
    public SqliteSettings(string path)
    {
        Path = path;
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);

        var (verdict, problem) = Directory.Exists(path) ? (FileVerdict.Damaged, "a folder is in its place")
            : File.Exists(path) ? SettingsFileCheck.Read(path, cache) : (FileVerdict.Sound, null);
        if (verdict == FileVerdict.Unavailable) throw new SettingsUnavailableException(path, problem);
        bool damaged = verdict == FileVerdict.Damaged;
        if (damaged)
        {
            SettingsFileCheck.Salvage(path, cache);
            RecoveredFrom = MoveAside(path, "damaged");
            Notice = SettingsNotice.Recovered;
            log.Write(LogLevel.Error, $"Settings: {path} is damaged ({problem}); it is kept as {RecoveredFrom}, "
                + $"and the {cache.Count} values that could still be read go into a fresh file.");
        }
        else if (problem != null)
        {
            log.Write(LogLevel.Warning,
                $"Settings: SQLite could not open {path} ({problem}); its values were read from a still copy, and the file is left as it is.");
        }

        if (!TryOpenConnection(SettingsFileCheck.OpenWaitMilliseconds, out var error))
        {
            if (!damaged) Notice = SettingsNotice.NotWrittenYet;
            NoteFailure(error);
        }
        if (damaged) CarryOver();
        else ReportUnreadable();
    }

    /// <summary>How many pages the write-ahead log takes before they are moved into the file.</summary>
    const int LogPages = 128;

    /// <summary>The connection the batches are written through, made when the file first lets it be made.</summary>
    bool TryOpenConnection(int busyMilliseconds, out string error)
    {
        error = "";
        if (writer != null) return true;
        SqliteDatabase? opened = null;
        try
        {
            opened = SqliteDatabase.Open(Path, readOnly: false, busyMilliseconds);
            opened.Execute("PRAGMA journal_mode=WAL;");
            // NORMAL keeps every committed frame across a process kill; only a power cut may lose the last ones.
            opened.Execute("PRAGMA synchronous=NORMAL;");
            // A log of at most half a megabyte, so that a nearly full disk still has room for it (the default is 4 MB).
            opened.Execute($"PRAGMA wal_autocheckpoint={LogPages}; PRAGMA journal_size_limit={LogPages * 4096};");
            opened.Execute(SettingsFileCheck.Schema);
            writer = new SettingsBatchWriter(opened);
            connection = opened;
        }
        catch (SqliteResultException e)
        {
            opened?.Dispose();
            error = e.Message;
            return false;
        }
        // A copy asked for while the file could not be opened is made before the first write can overwrite anything.
        if (unreadableCopy != null && !unreadableCopyMade) MakeUnreadableCopy();
        return true;
    }

    /// <summary>Writes the rows saved from a damaged file into the fresh one.</summary>
    void CarryOver()
    {
        foreach (var (key, row) in cache) pending[key] = row;
        if (!TryWrite(FrameWaitMilliseconds * 50))
            log.Write(LogLevel.Warning, $"Settings: the recovered values are not in {Path} yet; they are kept in memory.");
    }

    void ReportUnreadable()
    {
        foreach (var (key, kind, text) in SettingsFileCheck.Unreadable(cache))
        {
            var copy = KeepUnreadableCopy();
            log.Write(LogLevel.Error, $"Settings: \"{key}\" holds \"{text}\", which cannot be read as {Describe(kind)}; "
            + $"the game uses its default until it is set again. The file as it was is kept as {copy}.");
        }
    }

    static string Describe(SettingKind kind) => kind switch
    {
        SettingKind.Int => "a whole number",
        SettingKind.Float => "a number",
        SettingKind.Text => "text",
        _ => $"a value of kind {(int)kind}",
    };

    /// <summary>A consistent copy of the file as it is now, for restoring by hand; one a run, however many values need it.</summary>
    public string KeepUnreadableCopy()
    {
        if (unreadableCopy == null)
        {
            unreadableCopy = FreeName(Path, "unreadable");
            if (connection != null) MakeUnreadableCopy();
        }
        return unreadableCopy;
    }

    void MakeUnreadableCopy()
    {
        unreadableCopyMade = true;
        try
        {
            using var vacuum = connection!.Prepare("VACUUM INTO ?1;");
            vacuum.Bind(1, unreadableCopy!);
            vacuum.Step();
        }
        catch (SqliteResultException e)
        {
            log.Write(LogLevel.Warning, $"Settings: no copy of {Path} could be made as {unreadableCopy} ({e.Message}).");
        }
    }

    /// <summary>Moves the file or folder at <paramref name="path"/>, with the file's -wal and -shm, out of the way; its new name.</summary>
    static string MoveAside(string path, string why)
    {
        var aside = FreeName(path, why);
        if (Directory.Exists(path)) Directory.Move(path, aside);
        else File.Move(path, aside);
        foreach (var suffix in new[] { "-wal", "-shm" })
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
        return aside;
    }

    static string FreeName(string path, string why)
    {
        var stem = $"{path}.{why}-{DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture)}";
        var name = stem;
        for (int n = 2; File.Exists(name) || Directory.Exists(name); n++) name = $"{stem}-{n}";
        return name;
    }
}
