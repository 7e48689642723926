using System.Numerics;
using Capsules.Engine;
using Capsules.Game.SceneFlow;

namespace Capsules.Game.Scenes;

/// <summary>The loading cover of "Play": a backdrop that catches taps and the cover picture, kept out of view until enabled.</summary>
internal static class LoadingCover
{
    static readonly Vector2 OutOfView = new(0, 3000);

    public static void Build(RectTransform canvas)
    {
        var root = UiParts.Fill("LoadingScreen", canvas);
        root.AnchoredPosition = OutOfView;
        var backdrop = UiParts.Picture("Backdrop", root, "Fade", Vector2.Zero, raycast: true);
        backdrop.RectTransform!.Stretch();
        backdrop.PreserveAspect = false;
        backdrop.Color = PlayScene.Background;
        var cover = UiParts.LetteredPicture("Cover", root, "LoadingCover", DesignResolution.Game.Size);
        var screen = root.GameObject.AddComponent<LoadingScreen>();
        screen.image1 = cover;
        screen.image2 = backdrop;
    }
}
