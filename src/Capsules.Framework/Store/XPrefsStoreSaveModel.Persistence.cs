using System.Text;
using Capsules.Framework.Utils;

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
            var payload = Encoding.UTF8.GetBytes(FrameworkUtils.JsonSerialize(this, false));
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

    /// <summary>Reads the store file; a cut-off, mis-tagged, corrupted or unreadable file falls back to the backup.</summary>
    public void LoadFromData(string path, string fileName)
    {
        isChanged = true;
        var file = Path.Combine(path, fileName);
        if (!File.Exists(file))
        {
            // A first run has neither; a lost file with a backup is restored from it.
            if (settings.HasKey(fileName + BK_SUFFIX)) LoadFromBackup(path, fileName);
            return;
        }
        try
        {
            if (TryTake(File.ReadAllBytes(file))) return;
        }
        catch (Exception e)
        {
            log.Warning(e.Message);
        }
        isLoaded = true;
        LoadFromBackup(path, fileName);
    }

    /// <summary>Reads the Base64 copy of the file from the settings; when it is bad too the store stays empty.</summary>
    public void LoadFromBackup(string path, string fileName)
    {
        isChanged = true;
        var text = settings.GetString(fileName + BK_SUFFIX, DefaultBackup);
        if (string.IsNullOrEmpty(text)) return;
        try
        {
            if (!TryTake(DecodeBase64(text))) isLoaded = true;
        }
        catch (Exception e)
        {
            isLoaded = true;
            log.Warning(e.Message);
        }
    }

    public static string EncodeBase64(byte[] bytes) => Convert.ToBase64String(bytes);

    public static byte[] DecodeBase64(string text) => Convert.FromBase64String(text);

    bool TryTake(byte[] image)
    {
        if (!XPrefsImage.TryReadPayload(image, out var payload)) return false;
        var read = FrameworkUtils.JsonDeserialize<XPrefsStoreSaveModel>(Encoding.UTF8.GetString(payload));
        if (read == null) return false;
        TakePools(read);
        return true;
    }
}
