using System.Text.Json;

namespace Capsules.Framework.Store;

public sealed partial class XPrefsStoreSaveModel
{
    const string DefaultBackup = "JTdCJTdE";

    // -255: the first save of a run always writes, even with nothing set.
    int lastCrc = -255;
    bool inFSWrite;

    /// <summary>
    /// Writes the store to the backup setting and to the file, unless nothing changed since the last save or the
    /// payload is the one written last. A failed save is logged and retried by the next one; onComplete then
    /// is not called.
    /// </summary>
    public void Save(string path, string fileName, Action? onComplete)
    {
        if (!isChanged || inFSWrite) return;
        isChanged = false;
        inFSWrite = true;
        int previousCrc = lastCrc;
        try
        {
            var payload = XPrefsPayload.Write(this);
            int crc = (int)CRC32.Compute(payload);
            if (crc != lastCrc)
            {
                lastCrc = crc;
                var image = XPrefsImage.Build(payload, crc);
                Directory.CreateDirectory(path);
                settings.SetString(fileName + BK_SUFFIX, EncodeBase64(image));
                settings.Save();
                AtomicFile.Write(Path.Combine(path, fileName), image);
            }
        }
        catch (Exception e)
        {
            lastCrc = previousCrc;
            isChanged = true;
            log.Error($"XPlayerPref save to {Path.Combine(path, fileName)} failed: {e.Message}");
            return;
        }
        finally
        {
            inFSWrite = false;
        }
        onComplete?.Invoke();
    }

    /// <summary>Name of the copy kept of a store file that could not be read, beside it.</summary>
    public const string BadSuffix = ".bad";

    /// <summary>
    /// Reads the store file; a cut-off, mis-tagged, corrupted or unreadable file is kept as "xplayerprefs.sav.bad"
    /// (before any save replaces it) and the store falls back to the backup. Every fallback is logged.
    /// </summary>
    public void LoadFromData(string path, string fileName)
    {
        isChanged = true;
        var file = Path.Combine(path, fileName);
        if (!File.Exists(file))
        {
            // A first run has neither; a lost file with a backup is restored from it.
            if (!settings.HasKey(fileName + BK_SUFFIX)) return;
            log.Warning($"XPlayerPref file {file} is missing; reading its backup in the settings.");
            LoadFromBackup(path, fileName);
            return;
        }
        string problem;
        try
        {
            var image = File.ReadAllBytes(file);
            var found = TryTake(image);
            if (found == null) return;
            problem = found;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        isLoaded = true;
        log.Warning($"XPlayerPref file {file} could not be read ({problem}); it is kept as {KeepBad(file)}, "
                + "and its backup in the settings is read instead.");
        LoadFromBackup(path, fileName);
    }

    string KeepBad(string file)
    {
        try
        {
            File.Copy(file, file + BadSuffix, overwrite: true);
            return file + BadSuffix;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"nothing (the copy failed: {e.Message})";
        }
    }

    /// <summary>Reads the Base64 copy of the file from the settings; when it is bad too the store stays empty.</summary>
    public void LoadFromBackup(string path, string fileName)
    {
        isChanged = true;
        var text = settings.GetString(fileName + BK_SUFFIX, DefaultBackup);
        if (string.IsNullOrEmpty(text)) return;
        string? problem;
        try
        {
            problem = TryTake(DecodeBase64(text));
        }
        catch (FormatException e)
        {
            problem = e.Message;
        }
        if (problem == null) return;
        isLoaded = true;
        if (text != DefaultBackup) log.Warning($"XPlayerPref backup {fileName + BK_SUFFIX} could not be read ({problem}); the store starts empty.");
    }

    public static string EncodeBase64(byte[] bytes) => Convert.ToBase64String(bytes);

    public static byte[] DecodeBase64(string text) => Convert.FromBase64String(text);

    /// <summary>Takes the pools of a sound image; null then, otherwise what is wrong with it.</summary>
    string? TryTake(byte[] image)
    {
        var problem = XPrefsImage.Check(image, out var payload);
        if (problem != null) return problem;
        XPrefsStoreSaveModel? read;
        try
        {
            read = XPrefsPayload.Read(payload);
        }
        catch (JsonException e)
        {
            return $"its contents are not the store's JSON ({e.Message})";
        }
        if (read == null) return "its contents are empty";
        TakePools(read);
        return null;
    }
}
