using System.Security.Cryptography;
using System.Text;

namespace Capsules.Framework.Bridge;

/// <summary>
/// A stable text that identifies this machine without revealing it: a hash of the machine id, or of an id
/// made once and kept in the data directory where the machine has none.
/// </summary>
public static class DeviceChecksum
{
    public const string GeneratedIdFile = "device-id";

    public static string Compute(string machineIdPath, string dataDirectory)
    {
        var id = ReadId(machineIdPath) ?? ReadId(Path.Combine(dataDirectory, GeneratedIdFile)) ?? MakeId(dataDirectory);
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes("capsules-device:" + id));
        return Convert.ToHexStringLower(hash, 0, 8);
    }

    static string? ReadId(string path)
    {
        if (!File.Exists(path)) return null;
        var text = File.ReadAllText(path).Trim();
        return text.Length == 0 ? null : text;
    }

    static string MakeId(string dataDirectory)
    {
        var id = Guid.NewGuid().ToString("N");
        Directory.CreateDirectory(dataDirectory);
        File.WriteAllText(Path.Combine(dataDirectory, GeneratedIdFile), id);
        return id;
    }
}
