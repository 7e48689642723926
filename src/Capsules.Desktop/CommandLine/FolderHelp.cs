using Capsules.Desktop.Diagnostics;
using Capsules.Desktop.Platform;

namespace Capsules.Desktop.CommandLine;

/// <summary>The end of the help: where this system keeps the player's progress, the cache, the log and the pictures.</summary>
public static class FolderHelp
{
    public static string Write(string? dataDirOverride, SystemEnvironment system)
    {
        var folders = AppDirectories.Resolve(dataDirOverride, system);
        var pictures = PicturesFolder.Resolve(dataDirOverride, system, PicturesFolder.ReadIfThere);
        return "Files" + (dataDirOverride == null ? " (--data-dir DIR keeps them all in DIR)" : "") + ":\n\n"
            + Line("progress", folders.Data)
            + Line("cache", folders.Cache)
            + Line("log", Path.Combine(folders.Logs, FileLogSink.FileName))
            + Line("pictures (F12)", pictures);
    }

    static string Line(string what, string where) => "  " + what.PadRight(20) + where + "\n";
}
