using System.Runtime.Versioning;
using Capsules.Tests;

namespace Capsules.Engine.Tests.Core;

/// <summary>A settings file the player may not read: left exactly as it is, and this run keeps nothing in it.</summary>
[SupportedOSPlatform("linux")]
public sealed class UnreadableSettingsFileTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("capsules-unreadable-").FullName;
    string DbPath => Path.Combine(dir, SqliteSettings.FileName);

    public void Dispose()
    {
        File.SetUnixFileMode(DbPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Directory.Delete(dir, true);
    }

    [Fact]
    public void A_file_without_read_permission_is_never_moved_aside_or_written()
    {
        using (var s = new SqliteSettings(DbPath)) s.SetInt("totalPlayCount", 200);
        var before = File.ReadAllBytes(DbPath);
        File.SetUnixFileMode(DbPath, UnixFileMode.None);

        // Root reads any file; without its override of file permissions the child is refused as a player would be.
        string[] launcher = Environment.IsPrivilegedProcess
            ? ["setpriv", "--inh-caps=-dac_override,-dac_read_search", "--bounding-set=-dac_override,-dac_read_search"]
            : [];
        using var child = ChildRunner.StartThrough(launcher, "settings", "open", dir, "totalPlayCount");
        var said = child.StandardOutput.ReadToEnd().Trim();
        Assert.True(child.WaitForExit(60_000));
        Assert.Equal(0, child.ExitCode);

        Assert.Equal($"{SettingsNotice.NotKept} -1", said);
        Assert.Equal([SqliteSettings.FileName], Directory.GetFileSystemEntries(dir).Select(Path.GetFileName));
        File.SetUnixFileMode(DbPath, UnixFileMode.UserRead);
        Assert.Equal(before, File.ReadAllBytes(DbPath));
    }
}
