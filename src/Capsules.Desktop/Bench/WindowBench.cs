/*
 * Measures the window in two ways and reports each as a line on standard output and an exit code.
 * Run sets up a host and platform over a temporary folder, lets BenchGame do the measuring, then
 * reads the figures off it and removes the folder. RunStartup goes through WindowEntry instead and
 * takes the time in a callback.
 */
using System.Diagnostics;
using System.Globalization;
using Capsules.Desktop.CommandLine;
using Capsules.Desktop.Diagnostics;
using Capsules.Desktop.Hosting;
using Capsules.Desktop.Platform;
using Capsules.Desktop.Rendering;
using Capsules.Engine;

namespace Capsules.Desktop.Bench;

/// <summary>The window's two figures: the renderer against a bare sprite loop, and the time to the first frame.</summary>
public static class WindowBench
{
    public static int Run(DesktopOptions options)
    {
        // The process id keeps two benchmarks running at once out of each other's folder.
        var temp = Path.Combine(Path.GetTempPath(), $"capsules-bench-{Environment.ProcessId}");
        using var platform = new DesktopPlatform(SystemLanguage.Japanese, new AppDirectories(temp, temp), ContentLocator.Find());
        var host = new Host(new HostOptions { Seed = options.Seed ?? 1, Platform = platform });
        // The host needs the platform when it is built and the log belongs to the host, so the
        // platform gets its log only afterwards.
        platform.Log = host.Log;
        host.Log.AddSink(new ConsoleLogSink());
        using var fonts = new FontLibrary(Path.Combine(platform.ContentDirectory, "fonts"), host.Log);
        Directory.CreateDirectory(temp);
        var atlas = Path.Combine(temp, "atlas.png");
        try
        {
            // Declared inside the try so that the game is disposed before the finally block
            // deletes the folder.
            using var game = new BenchGame(host, platform, fonts, atlas);
            game.Run();
            // Engine time over bare time: 3 ms against 2 ms prints 1.50. The invariant culture
            // keeps the decimal point whatever the system language.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"render_ratio_vs_bare: {game.EngineMs / game.BareMs:F2}"));
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"window bench: {game.QuadCount} quads and {game.TextCount} text runs, engine {game.EngineMs:F2} ms/frame, bare {game.BareMs:F2} ms/frame, {game.EngineBytesPerFrame:F0} bytes allocated per engine frame, {game.BareBytesPerFrame:F0} per bare frame"));
            return 0;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"capsules: the window benchmark could not run: {e.Message}");
            return 1;
        }
        finally
        {
            Directory.Delete(temp, recursive: true);
        }
    }

    /// <summary>Opens the window as a player would and prints the time from process start to the first presented frame.</summary>
    public static int RunStartup(DesktopOptions options)
    {
        double? ms = null;
        int code = WindowEntry.Run(options, () => ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds);
        // No time means the callback never ran, so an exit code of 0 becomes 1; a failing code is
        // passed on as it is.
        if (ms == null) return code == 0 ? 1 : code;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"startup_first_frame: {ms:F0} ms"));
        return code;
    }
}
