/*
 * Sets up a platform, a host and fonts, runs the bench window until it closes, then prints how its
 * engine frames compare with its bare ones. The atlas lives in a temporary directory that is
 * removed on success and on failure alike. The result is an exit code: 0 after the figures are
 * printed, 1 when an exception stopped the run.
 */
using System.Globalization;
using Capsules.Desktop.Diagnostics;
using Capsules.Desktop.Platform;
using Capsules.Desktop.Rendering;
using Capsules.Engine;

namespace Capsules.WindowBench;

/// <summary>The renderer in the real window against a bare sprite loop drawing the same quads and text.</summary>
public static class RenderBench
{
    public static int Run(int seed)
    {
        // The process id keeps benchmarks running at the same time out of each other's directory.
        var temp = Path.Combine(Path.GetTempPath(), $"capsules-bench-{Environment.ProcessId}");
        var platform = new DesktopPlatform(SystemLanguage.Japanese, new AppDirectories(temp, temp), ContentLocator.Find());
        var host = new Host(new HostOptions { Seed = seed, Platform = platform });
        platform.Log = host.Log;
        host.Log.AddSink(new ConsoleLogSink());
        using var fonts = new FontLibrary(Path.Combine(platform.ContentDirectory, "fonts"), host.Log);
        // Must exist before the game runs, because loading its content writes the atlas here.
        Directory.CreateDirectory(temp);
        var atlas = Path.Combine(temp, "atlas.png");
        try
        {
            using var game = new BenchGame(host, platform, fonts, atlas);
            game.Run();
            // Only the ratio is written here, and the details go to the error stream. Above 1 the
            // engine is slower: 3 ms against 2 ms prints 1.50.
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
}
