using System.Diagnostics;

namespace Capsules.Tests;

/// <summary>
/// A small disk of its own: a tmpfs mounted on a fresh folder, where the machine lets the tests mount one (as
/// root). Filled to the last block, or made read-only, it is a full or read-only disk for real.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    public const string NotMountedReason = "No small disk could be mounted here (mounting a tmpfs needs root); the case is not exercised.";

    readonly string folder = Directory.CreateTempSubdirectory("capsules-small-disk-").FullName;

    public SmallDisk(string size = "2m") => Mounted = Run("mount", "-t", "tmpfs", "-o", $"size={size}", "tmpfs", folder) == 0;

    public bool Mounted { get; }

    public string Folder => folder;

    /// <summary>Writes a file at <paramref name="name"/> until the disk refuses another block; its path.</summary>
    public string Fill(string name = "filler")
    {
        var path = Path.Combine(folder, name);
        var block = new byte[4096];
        using var f = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 1);
        try
        {
            while (true) f.Write(block);
        }
        catch (IOException) { }
        return path;
    }

    /// <summary>Mounts the disk again read-only, or writable again.</summary>
    public void MakeReadOnly(bool readOnly) =>
        Assert.Equal(0, Run("mount", "-o", readOnly ? "remount,ro" : "remount,rw", folder));

    public void Dispose()
    {
        if (Mounted) Run("umount", "-l", folder);
        Directory.Delete(folder, true);
    }

    static int Run(string program, params string[] args)
    {
        try
        {
            var info = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in args) info.ArgumentList.Add(a);
            using var p = Process.Start(info)!;
            p.WaitForExit(10_000);
            return p.HasExited ? p.ExitCode : -1;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }
}
