using Capsules.Engine;
using Capsules.Game.Dialogs;

namespace Capsules.Game.Scenes;

/// <summary>The play scene's presentation objects: the reveal's banner, badge and confetti, and the message text.</summary>
public static class PlaySceneUi
{
    /// <summary>Call while the scene is built, before its objects wake; <paramref name="dialog"/> is the message box.</summary>
    public static void Build(RectTransform canvas, RectTransform dialog)
    {
        RevealLayer.Build(canvas);
        MessageField.Build(dialog);
        canvas.GameObject.AddComponent<RecoveredProgressNotice>();
    }
}
