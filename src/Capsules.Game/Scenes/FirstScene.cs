using Capsules.Engine;
using Capsules.Game.Ui;

namespace Capsules.Game.Scenes;

/// <summary>What the first scene's builder made; start-up components join <see cref="Root"/>.</summary>
public sealed record FirstSceneParts(Camera Camera, GameObject Root, TermsOfService Terms);

/// <summary>The scene the app opens on: it holds the start-up components and leads on to "Play".</summary>
public static class FirstScene
{
    public const string Name = "First";

    public static void Build(Scene scene) => BuildParts();

    public static FirstSceneParts BuildParts()
    {
        var camera = SceneCamera.Build(5f, PlayScene.Background);
        var root = new GameObject("StartUp");
        // Loads "Play" as soon as it is enabled, so everything the start needs is made before it.
        var terms = new GameObject(nameof(TermsOfService)).AddComponent<TermsOfService>();
        return new FirstSceneParts(camera, root, terms);
    }
}
