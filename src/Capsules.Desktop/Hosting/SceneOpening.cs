using Capsules.Desktop.Audio;
using Capsules.Engine;

namespace Capsules.Desktop.Hosting;

/// <summary>
/// The sound card, the first scene and its first frame, made on a worker thread while the window and its graphics
/// device are made (which take the main thread a good part of the start-up); the window waits for them before it
/// draws.
/// Nothing else touches the host until then.
/// </summary>
public sealed class SceneOpening
{
    const int MaxOpeningFrames = 4;
    readonly Task opening;

    /// <param name="openScene">Loads the first scene; clips load on the sound card as the scene's objects are made.</param>
    public SceneOpening(Host host, Action openScene)
    {
        opening = Task.Run(() => Open(host, openScene));
    }

    static void Open(Host host, Action openScene)
    {
        host.MakeCurrent();
        AudioSystem.Of(host).Device = SoundCardDevice.OpenOrSilent(host);
        openScene();
        // The scene's first frame (its starts, its first layout and draw list) is worked out here too, with no
        // time passed and no input yet, so the window's first frame can start on the pictures it draws; a scene
        // that hands on to another at once (the publisher's start-up to "Play") is followed to the one it opens.
        for (int i = 0; i < MaxOpeningFrames; i++)
        {
            var scene = host.Scenes.ActiveScene;
            host.Frame(0f);
            if (host.Scenes.ActiveScene == scene) break;
        }
    }

    /// <summary>Waits for the scene; what failed in making it is thrown here, on the window's thread.</summary>
    public void Wait() => opening.GetAwaiter().GetResult();

    /// <summary>Waits for the worker to leave the host alone, whatever became of it (the window failed first).</summary>
    public void Settle()
    {
        try { opening.Wait(); }
        catch (AggregateException) { }
    }
}
