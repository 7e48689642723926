using System.Runtime.InteropServices;
using Capsules.Desktop.CommandLine;
using Capsules.Engine;
using Capsules.Game.Scenes;
using Capsules.Game.Showcase;

namespace Capsules.Desktop.Hosting;

/// <summary>Runs the game in its window until it is closed or the asked frames are done.</summary>
public static class WindowEntry
{
    public static int Run(DesktopOptions options) => Run(options, host => OpenGame(host, options.Show));

    /// <summary>Runs the scene <paramref name="openScene"/> loads in the game's window, on the game's host.</summary>
    public static int Run(DesktopOptions options, Action<Host> openScene) => Run(options, host =>
    {
        openScene(host);
        return null;
    });

    static int Run(DesktopOptions options, Func<Host, Func<bool>?> openFirstScene)
    {
        var opening = new SceneOpening(() => OpenedGame.Make(options), openFirstScene);
        var run = new WindowRun
        {
            Opening = opening,
            Frames = options.Frames,
            Screenshot = options.Screenshot,
            Size = options.Size,
            Still = options.Still,
        };
        // Ctrl+C or a polite kill closes the game as the window's close button does.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        void Close(PosixSignalContext context)
        {
            context.Cancel = true;
            opening.Quit();
        }
        try
        {
            using var game = new DesktopGame(run);
            game.Run();
            return game.ExitCode;
        }
        catch (Exception e)
        {
            opening.Quit();
            opening.ReportFailure(e);
            return 1;
        }
        finally
        {
            opening.Close();
        }
    }

    // On the opening's worker, once the sound device is in place: the game's persistent objects may load sounds as they are made.
    static Func<bool>? OpenGame(Host host, string? show)
    {
        GameScenes.Register(host);
        host.Scenes.LoadNow(GameScenes.First);
        if (show == null) return null;
        var shown = ShowScreen.Open(host, show);
        return () => shown is { IsOpen: true } or { Failed: true };
    }
}
