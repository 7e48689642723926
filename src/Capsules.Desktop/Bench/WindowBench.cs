using System.Diagnostics;
using System.Globalization;
using Capsules.Desktop.CommandLine;
using Capsules.Desktop.Diagnostics;
using Capsules.Desktop.Hosting;
using Capsules.Desktop.Rendering;
using Capsules.Engine;

namespace Capsules.Desktop.Bench;

/// <summary>The window's two figures: the renderer against a bare sprite loop, and the time to the first frame.</summary>
public static class WindowBench
{
    public static int Run(DesktopOptions options)
    {
        var host = new Host(new HostOptions { Seed = options.Seed ?? 1 });
        host.Log.AddSink(new ConsoleLogSink());
        using var fonts = new FontLibrary(Path.Combine(ContentLocator.Find(), "fonts"), host.Log);
        var atlas = Path.Combine(Path.GetTempPath(), $"capsules-bench-atlas-{Environment.ProcessId}.png");
        try
        {
            using var game = new BenchGame(host, fonts, atlas);
            game.Run();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"render_ratio_vs_bare: {game.EngineMs / game.BareMs:F2}"));
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"window bench: {BenchScene.SpriteCount} sprites and {BenchScene.LabelCount} labels, engine {game.EngineMs:F2} ms/frame, bare {game.BareMs:F2} ms/frame, {game.EngineBytesPerFrame:F0} bytes allocated per engine frame"));
            return 0;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"capsules: the window benchmark could not run: {e.Message}");
            return 1;
        }
        finally
        {
            File.Delete(atlas);
        }
    }

    /// <summary>Opens the window as a player would and prints the time from process start to the first presented frame.</summary>
    public static int RunStartup(DesktopOptions options)
    {
        double? ms = null;
        int code = WindowEntry.Run(options, () => ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds);
        if (ms == null) return code == 0 ? 1 : code;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"startup_first_frame: {ms:F0} ms"));
        return code;
    }
}
