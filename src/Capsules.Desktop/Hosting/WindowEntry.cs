using System.Runtime.InteropServices;
using Capsules.Desktop.CommandLine;
using Capsules.Desktop.Demo;
using Capsules.Desktop.Rendering;
using Capsules.Engine;
using Capsules.Game.Scenes;
using Capsules.Game.Showcase;

namespace Capsules.Desktop.Hosting;

/// <summary>Runs the game in its window until it is closed or the asked frames are done.</summary>
public static class WindowEntry
{
    public static int Run(DesktopOptions options, Action? firstFramePresented = null)
    {
        var host = HostFactory.Create(options, Environment.GetEnvironmentVariable, out var platform, out var logFile);
        using var fonts = new FontLibrary(Path.Combine(platform.ContentDirectory, "fonts"), host.Log);
        host.Graphics.TextMeasurer = new FontTextMeasurer(fonts);
        ShowTaps? shown = null;
        // Made first, so it is the first of the systems that start a frame, as when the window made it.
        var capture = new DesktopFrameCapture(host.Log);
        host.Graphics.FrameCapture = capture;
        host.AddSystem(FramePhase.Input, capture);
        var opening = new SceneOpening(host, () => shown = OpenFirstScene(host, options.Demo, options.Show));
        var run = new WindowRun
        {
            Host = host,
            Platform = platform,
            Frames = options.Frames,
            Screenshot = options.Screenshot,
            Opening = opening,
            CountFramesFrom = options.Show == null ? null : () => shown is { IsOpen: true } or { Failed: true },
            FirstFramePresented = firstFramePresented,
        };
        // Ctrl+C or a polite kill closes the game as the window's close button does.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        void Close(PosixSignalContext context)
        {
            context.Cancel = true;
            host.Quit();
        }
        try
        {
            using var game = new DesktopGame(run, fonts, capture);
            game.Run();
            return game.ExitCode;
        }
        catch (Exception e)
        {
            host.Log.Error($"The window could not go on: {e}");
            Console.Error.WriteLine($"capsules: the window could not go on: {e.Message}");
            return 1;
        }
        finally
        {
            opening.Settle();
            (host.Settings as IDisposable)?.Dispose();
            AudioSystem.Of(host).Device.Dispose();
            platform.Dispose();
            logFile?.Dispose();
        }
    }

    // On the opening's worker, once the sound device is in place: the game's persistent objects may load sounds as they are made.
    static ShowTaps? OpenFirstScene(Host host, bool demo, string? show)
    {
        if (demo)
        {
            DemoScene.Register(host);
            host.Scenes.LoadNow(DemoScene.Name);
            return null;
        }
        GameScenes.Register(host);
        host.Scenes.LoadNow(GameScenes.First);
        return show == null ? null : ShowScreen.Open(host, show);
    }
}
