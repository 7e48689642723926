using Capsules.Desktop.CommandLine;
using Capsules.Desktop.Diagnostics;
using Capsules.Desktop.Platform;
using Capsules.Engine;
using Capsules.Game.Localization;

namespace Capsules.Desktop.Hosting;

/// <summary>Builds the desktop's host: platform answers, stored settings and the log sinks, from the options.</summary>
public static class HostFactory
{
    /// <summary>The date a still run's clock starts at, a frame's step on each frame: a weekday noon, away from any day's turn.</summary>
    static readonly DateTime StillDate = new(2026, 6, 10, 12, 0, 0, DateTimeKind.Utc);

    public static Host Create(DesktopOptions options, Func<string, string?> environment, out DesktopPlatform platform, out IDisposable? logFile)
    {
        var system = SystemEnvironment.Current(environment);
        var directories = AppDirectories.Resolve(options.DataDirectory, system);
        var language = options.Language ?? LanguageDetector.FromEnvironment(environment, LanguageDetector.SystemCulture(system.System));
        var pictures = PicturesFolder.Resolve(options.DataDirectory, system, PicturesFolder.ReadIfThere);
        platform = new DesktopPlatform(language, directories, ContentLocator.Find(), pictures);
        // The size the window opens at, so scenes built before the first frame see a real screen.
        platform.SetScreen(WindowSetup.DefaultWidth, WindowSetup.DefaultHeight, DisplayDpi.Default);

        var host = new Host(new HostOptions
        {
            Seed = options.Seed ?? Environment.TickCount,
            Settings = new OpeningSettings(directories.Data),
            Clock = options.Still ? new ManualClock(StillDate) : new SystemClock(),
            Platform = platform,
        });
        platform.Log = host.Log;
        // The command line's language holds for this run over the language stored in the settings.
        if (options.Language is { } pinned) LocalizeManager.PinLanguage(host, pinned);
        host.Log.AddSink(new ConsoleLogSink());
        var file = FileLogSink.Open(directories.Logs, out var logProblem);
        if (file != null) host.Log.AddSink(file);
        else host.Log.Warning($"No log file in {directories.Logs} ({logProblem}); logging to the console only.");
        try { Directory.CreateDirectory(directories.Cache); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            host.Log.Warning($"The cache folder {directories.Cache} could not be made ({e.Message}).");
        }
        host.Log.Info($"Capsules {ProgramInfo.Version}: language {language}, data {directories.Data}, content {platform.ContentDirectory}");
        logFile = file;
        return host;
    }
}
