namespace Capsules.Desktop.Diagnostics;

/// <summary>
/// The logs of earlier runs beside the current one: "capsules.log.1" the last run, ".2" the one before, and so on.
/// At most <see cref="KeptRuns"/> are kept, and fewer when together they pass <see cref="KeptBytes"/>: the
/// oldest go first, so a few runs that logged a lot cannot fill the folder.
/// </summary>
public static class LogRotation
{
    public const int KeptRuns = 9;
    public const long KeptBytes = 32L * 1024 * 1024;

    /// <summary>Moves <paramref name="path"/> and its older runs one place back and deletes what falls outside the limits.</summary>
    public static void Rotate(string path, int keptRuns = KeptRuns, long keptBytes = KeptBytes)
    {
        File.Delete(Older(path, keptRuns));
        for (int run = keptRuns - 1; run >= 1; run--)
        {
            var older = Older(path, run);
            if (File.Exists(older)) File.Move(older, Older(path, run + 1), overwrite: true);
        }
        if (File.Exists(path)) File.Move(path, Older(path, 1), overwrite: true);
        long total = 0;
        for (int run = 1; run <= keptRuns; run++)
        {
            var file = new FileInfo(Older(path, run));
            if (!file.Exists) continue;
            total += file.Length;
            // The last run is kept whatever its size: it is the one asked about after a problem.
            if (run > 1 && total > keptBytes) file.Delete();
        }
    }

    public static string Older(string path, int run) => $"{path}.{run}";
}
