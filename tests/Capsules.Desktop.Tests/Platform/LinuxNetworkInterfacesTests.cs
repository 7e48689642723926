/*
 * Checks LinuxNetworkInterfaces.AnyUp against a temporary folder laid out like the kernel's
 * interface list. Make builds the folder from short descriptions, AnyUp reads it, and Dispose
 * deletes it after the test. The answer has three values: true, false, and null when the folder
 * itself cannot be listed.
 */
using Capsules.Desktop.Platform;

namespace Capsules.Desktop.Tests.Platform;

/// <summary>The network check on a made-up /sys/class/net: one folder per interface with its "type" and "operstate".</summary>
public sealed class LinuxNetworkInterfacesTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("capsules-sys-net-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>Each interface is "name:type:state"; a type or state of "?" is a file that cannot be read (a folder in its place).</summary>
    void Make(string[] interfaces)
    {
        foreach (var described in interfaces)
        {
            // A description must have three parts, since a missing one would fail at the indexing
            // below.
            var parts = described.Split(':');
            var (name, type, state) = (parts[0], parts[1], parts[2]);
            var device = Directory.CreateDirectory(Path.Combine(dir, name)).FullName;
            foreach (var (file, text) in new[] { ("type", type), ("operstate", state) })
            {
                // A folder in the file's place makes reading it fail, while "-" leaves the file
                // out altogether. The added newline imitates sysfs, so the reader has to cope with
                // it.
                if (text == "?") Directory.CreateDirectory(Path.Combine(device, file));
                else if (text != "-") File.WriteAllText(Path.Combine(device, file), text + "\n");
            }
        }
    }

    /// <summary>
    /// Unreadable entries stand both before and after a working eth0, so one failure must neither
    /// end the search nor undo its result. The row without interfaces lists an empty folder, which
    /// is a plain false.
    /// </summary>
    [Theory]
    [InlineData(true, "lo:772:unknown", "eth0:1:up")]
    [InlineData(false, "lo:772:unknown", "eth0:1:down", "wlan0:1:dormant")]
    [InlineData(true, "bad0:1:?", "bad1:?:up", "eth0:1:up", "gone0:-:-")]
    [InlineData(true, "eth0:1:up", "bad0:1:?", "bad1:?:up")]
    [InlineData(false, "eth0:1:down", "tun0:65534:up", "wg0:65534:unknown", "gre0:778:up", "sit0:776:up", "ipip0:768:up", "ip6tnl0:769:up", "ip6gre0:823:up")]
    [InlineData(true, "eth0:1:down", "tun0:65534:up", "wlan0:1:up")]
    [InlineData(false)]
    public void An_interface_up_that_is_not_loopback_or_a_tunnel_is_a_network(bool expected, params string[] interfaces)
    {
        Make(interfaces);
        Assert.Equal(expected, LinuxNetworkInterfaces.AnyUp(dir));
    }

    [Fact]
    public void A_folder_that_cannot_be_listed_leaves_the_answer_to_the_system()
    {
        Assert.Null(LinuxNetworkInterfaces.AnyUp(Path.Combine(dir, "missing")));
    }
}
