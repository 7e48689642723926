using Capsules.Engine;
using Capsules.Game.SceneFlow;

namespace Capsules.Game.Scenes;

/// <summary>The camera every scene opens with: named "MainCamera", carrying the fade that covers scene changes.</summary>
internal static class SceneCamera
{
    public static Camera Build(float orthographicSize, Color background)
    {
        var obj = new GameObject(SceneNames.MainCamera) { Tag = "MainCamera" };
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = orthographicSize;
        camera.BackgroundColor = background;
        obj.AddComponent<SceneFade>();
        return camera;
    }
}
