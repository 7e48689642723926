using Capsules.Engine;

namespace Capsules.Game.Ui;

/// <summary>The play scene's presentation objects: the reveal's banner, badge and confetti, and the message text.</summary>
public static class PlaySceneUi
{
    /// <summary>Call while the scene is built, before its objects wake.</summary>
    public static void Build(RectTransform canvas, RectTransform dialogCanvas)
    {
        RevealLayer.Build(canvas);
        var dialog = dialogCanvas.Find("Dialog");
        if (dialog != null) MessageField.Build(dialog);
        dialogCanvas.GameObject.AddComponent<RecoveredProgressNotice>();
    }
}
