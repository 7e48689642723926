using Capsules.Engine;

namespace Capsules.Game.Scenes;

/// <summary>A screen canvas at the design resolution that takes taps.</summary>
internal static class SceneCanvas
{
    public static RectTransform Build(string name, int order)
    {
        var obj = RectTransform.CreateObject(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        obj.AddComponent<CanvasScaler>();
        obj.AddComponent<GraphicRaycaster>();
        return (RectTransform)obj.Transform;
    }
}
