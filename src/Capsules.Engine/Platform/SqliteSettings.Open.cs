using System.Globalization;

namespace Capsules.Engine;

public sealed partial class SqliteSettings
{
    /// <summary>
    /// Opens the file at <paramref name="path"/>, made when missing. A file that fails SQLite's check or cannot be
    /// opened (a folder in its place) is moved aside as "settings.db.damaged-&lt;UTC time&gt;" with its -wal and
    /// -shm, and every row that can still be read goes into a fresh file. A stored number that cannot be read is
    /// reported, and the file is copied as "settings.db.unreadable-&lt;UTC time&gt;" before anything overwrites it.
    /// Throws only when no usable file can be made at all.
    /// </summary>
    public SqliteSettings(string path)
    {
        Path = path;
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);

        string? damage = Directory.Exists(path) ? "a folder is in its place"
            : File.Exists(path) ? SettingsFileCheck.Read(path, cache) : null;
        if (damage != null)
        {
            SettingsFileCheck.Salvage(path, cache);
            RecoveredFrom = MoveAside(path, "damaged");
            log.Write(LogLevel.Error, $"Settings: {path} is damaged ({damage}); it is kept as {RecoveredFrom}, and the {cache.Count} values that could still be read go into a fresh file.");
        }

        connection = SettingsFileCheck.Connect(path, readOnly: false);
        try
        {
            connection.Execute("PRAGMA journal_mode=WAL;");
            // NORMAL keeps every committed frame across a process kill; only a power cut may lose the last ones.
            connection.Execute("PRAGMA synchronous=NORMAL;");
            connection.Execute(SettingsFileCheck.Schema);
            writer = new SettingsBatchWriter(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }

        if (damage != null) CarryOver();
        else ReportUnreadable();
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
        string? copy = null;
        foreach (var (key, kind, text) in SettingsFileCheck.Unreadable(cache))
        {
            copy ??= KeepCopy();
            log.Write(LogLevel.Error, $"Settings: \"{key}\" holds \"{text}\", which cannot be read as {Describe(kind)}; the game uses its default until it is set again. The file as it was is kept as {copy}.");
        }
    }

    static string Describe(SettingKind kind) => kind switch
    {
        SettingKind.Int => "a whole number",
        SettingKind.Float => "a number",
        SettingKind.Text => "text",
        _ => $"a value of kind {(int)kind}",
    };

    /// <summary>A consistent copy of the file as it is now, for restoring by hand.</summary>
    string KeepCopy()
    {
        var copy = FreeName(Path, "unreadable");
        try
        {
            using var vacuum = connection.Prepare("VACUUM INTO ?1;");
            vacuum.Bind(1, copy);
            vacuum.Step();
            return copy;
        }
        catch (SqliteResultException e)
        {
            log.Write(LogLevel.Warning, $"Settings: no copy of {Path} could be made as {copy} ({e.Message}).");
            return "nowhere (the copy failed)";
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
