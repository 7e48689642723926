using Capsules.Engine;
using Capsules.Game.Scenes;

namespace Capsules.Bench;

/// <summary>The game's machine scene, idle on its first page, for the cost of a real frame.</summary>
public sealed class PlaySceneRun : IDisposable
{
    public PlaySceneRun()
    {
        Headless = new HeadlessHost();
        GameScenes.Register(Headless.Host);
        Headless.LoadScene(GameScenes.First);
        Headless.RunFor(12f); // past the first timer steps, fades and pop-ins
    }

    public HeadlessHost Headless { get; }

    public void Frame() => Headless.Step();

    public void Dispose() => Headless.Dispose();
}
