using Capsules.Desktop.Audio;
using Capsules.Engine;

namespace Capsules.Desktop.Hosting;

/// <summary>
/// The host, the sound card, the first scene and its first frame, made on a worker thread while the main thread
/// makes the window and its graphics device, and the decoding of that frame's pictures started; the window waits
/// for them before it draws.
/// Nothing else touches the host until then.
/// </summary>
public sealed class SceneOpening
{
    const int MaxOpeningFrames = 4;
    readonly Task<OpenedGame> opening;
    readonly object gate = new();
    OpenedGame? made;
    bool quitAsked;

    /// <param name="make">Makes the host and what the window draws with.</param>
    /// <param name="openScene">Loads the first scene; clips load on the sound card as the scene's objects are made.
    /// What it returns tells when frames start to count.</param>
    public SceneOpening(Func<OpenedGame> make, Func<Host, Func<bool>?> openScene)
    {
        opening = Task.Run(() => Open(make, openScene));
    }

    OpenedGame Open(Func<OpenedGame> make, Func<Host, Func<bool>?> openScene)
    {
        var game = make();
        var host = game.Host;
        lock (gate)
        {
            made = game;
            if (quitAsked) host.Quit();
        }
        host.MakeCurrent();
        AudioSystem.Of(host).Device = SoundCardDevice.OpenOrSilent(host);
        game.CountFramesFrom = openScene(host);
        // The scene's first frame (its starts, its first layout and draw list) is worked out here too, with no
        // time passed and no input yet, so the window's first frame can start on the pictures it draws; a scene
        // that hands on to another at once (the publisher's start-up to "Play") is followed to the one it opens.
        for (int i = 0; i < MaxOpeningFrames; i++)
        {
            var scene = host.Scenes.ActiveScene;
            host.Frame(0f);
            if (host.Scenes.ActiveScene == scene) break;
        }
        game.Pictures.Start(host.DrawList.Commands);
        return game;
    }

    /// <summary>Waits for the game; what failed in making it is thrown here, on the window's thread.</summary>
    public OpenedGame Wait()
    {
        var game = opening.GetAwaiter().GetResult();
        game.Host.MakeCurrent();
        return game;
    }

    /// <summary>Asks the game to close, now or as soon as its host exists.</summary>
    public void Quit()
    {
        lock (gate)
        {
            quitAsked = true;
            made?.Host.Quit();
        }
    }

    /// <summary>Waits for the worker to leave the host alone, whatever became of it, and gives back what it made.</summary>
    public void Close()
    {
        WaitOut();
        made?.Dispose();
    }

    void WaitOut()
    {
        try { opening.Wait(); }
        catch (AggregateException) { }
    }

    /// <summary>The host's log once there is one, else the console.</summary>
    public void ReportFailure(Exception e)
    {
        if (e is Platform.NoDisplayException)
        {
            // Said in the log file too, which the worker may still be opening.
            WaitOut();
            made?.Host.Log.Error($"No window: {e.Message}");
            Console.Error.WriteLine($"capsules: {e.Message}");
            return;
        }
        made?.Host.Log.Error($"The window could not go on: {e}");
        Console.Error.WriteLine($"capsules: the window could not go on: {e.Message}");
    }
}
