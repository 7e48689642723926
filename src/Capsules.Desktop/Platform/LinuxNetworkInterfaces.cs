namespace Capsules.Desktop.Platform;

/// <summary>
/// What the system's own check asks on Linux (an interface up that is neither loopback nor a tunnel), read straight
/// from the kernel's files: the network classes would add their assemblies to the window for this one question.
/// </summary>
public static class LinuxNetworkInterfaces
{
    public const string Folder = "/sys/class/net";

    // Kernel link types (ARPHRD_*): loopback, and the tunnels that ride on another link (IPIP, IPv6, SIT, GRE,
    // IPv6 GRE) or have no link of their own (tun devices and the like, "none").
    static readonly HashSet<string> NotALink = ["772", "768", "769", "776", "778", "823", "65534"];

    /// <summary>Whether an interface of <paramref name="folder"/> is up; null when the folder cannot be listed.</summary>
    public static bool? AnyUp(string folder)
    {
        IEnumerable<string> devices;
        try
        {
            devices = Directory.GetDirectories(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        // One interface whose files cannot be read (gone while listed, or refused) says nothing about the others.
        return devices.Any(device => Read(device, "type") is { } type && !NotALink.Contains(type) && Read(device, "operstate") == "up");
    }

    // The files hold a word or a number; read through a small buffer, asking every few seconds costs next to nothing
    // (a text reader would make kilobytes of buffers each time).
    const int MostBytes = 64;

    static string? Read(string device, string file)
    {
        try
        {
            using var handle = File.OpenHandle(Path.Combine(device, file));
            Span<byte> bytes = stackalloc byte[MostBytes];
            int read = RandomAccess.Read(handle, bytes, 0);
            return System.Text.Encoding.UTF8.GetString(bytes[..read].Trim(" \n\r\t"u8));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
