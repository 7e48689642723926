using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Sharing;

namespace Capsules.Game.Scenes;

/// <summary>Sharing in the play scene: the capture on the camera, the share buttons and the notice of a share.</summary>
internal static class SharePanel
{
    static readonly Vector2 ButtonSize = new(112, 112);

    /// <summary>The capture that every share button of the scene triggers.</summary>
    public static ScreenCapture Capture(Camera camera) => camera.GameObject.AddComponent<ScreenCapture>();

    /// <summary>A share button, hidden until a shown item brings it in.</summary>
    public static TweetButton ShareButton(string name, RectTransform parent, Vector2 at, ScreenCapture capture)
    {
        var button = UiParts.Button(name, parent, "Button_Share", ButtonSize, at);
        return Attach(button, capture);
    }

    /// <summary>Makes an existing button the share button.</summary>
    public static TweetButton Attach(Button button, ScreenCapture capture)
    {
        var tweet = button.GameObject.AddComponent<TweetButton>();
        tweet.playOnShow = false;
        tweet.screenCapture = capture;
        button.Transform.LocalScale = Vector3.Zero;
        return tweet;
    }
}
