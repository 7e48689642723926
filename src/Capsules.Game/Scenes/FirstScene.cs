using Capsules.Engine;
using Capsules.Game.Publisher.Bootstrap;
using Capsules.Game.SceneFlow;

namespace Capsules.Game.Scenes;

/// <summary>What the first scene's builder made.</summary>
/// <param name="Bootstrap">The publisher's start-up, which lives on through every scene.</param>
public sealed record FirstSceneParts(Camera Camera, OstrelRec Bootstrap, TermsOfService Terms);

/// <summary>The scene the game opens on: the publisher's start-up, then the terms component leads on to "Play".</summary>
public static class FirstScene
{
    public const string Name = "First";

    public static void Build(Scene scene) => BuildParts();

    public static FirstSceneParts BuildParts()
    {
        var camera = SceneCamera.Build(5f, PlayScene.Background);
        var bootstrap = PublisherBootstrap.AddTo(camera.GameObject.Host);
        // Loads "Play" as soon as it is enabled, so everything the start needs is made before it.
        var terms = new GameObject(nameof(TermsOfService)).AddComponent<TermsOfService>();
        return new FirstSceneParts(camera, bootstrap, terms);
    }
}
