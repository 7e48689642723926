using Capsules.Engine;
using Capsules.Game.Publisher.Bootstrap;

namespace Capsules.Game.Scenes;

/// <summary>The scene the game opens on: the publisher's start-up, then straight on to "Play".</summary>
public static class FirstScene
{
    public const string Name = "First";

    public static void Build(Scene scene)
    {
        var host = Host.Current!;
        new GameObject("Main Camera").AddComponent<Camera>().BackgroundColor = PlayScene.Background;
        PublisherBootstrap.AddTo(host);
        new GameObject("SceneStarter").AddComponent<LoadPlayOnStart>();
    }
}

/// <summary>Loads "Play" on its first frame.</summary>
public sealed class LoadPlayOnStart : Component
{
    protected override void Start() => Host.Scenes.Load(PlayScene.Name);
}
