using Capsules.Engine;
using Capsules.Game.Audio;

namespace Capsules.Game.SceneFlow;

/// <summary>A scene-change button: through the scene's fade, or at once when <see cref="playFade"/> is off.</summary>
public sealed class MySceneChange : Component
{
    public string sceneName = "";
    public bool playFade = true;

    public void OnClick()
    {
        AudioManager.Instance?.PlaySound("se_click");
        var fade = playFade ? SceneFade.OfScene() : null;
        if (fade == null)
        {
            Host.Scenes.Load(sceneName);
            return;
        }
        fade.fadeOut();
        fade.SceneName = sceneName;
    }
}
