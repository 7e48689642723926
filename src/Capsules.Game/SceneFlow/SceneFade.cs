using Capsules.Engine;

namespace Capsules.Game.SceneFlow;

/// <summary>
/// The full-screen cover over scene changes, on the "MainCamera" object of every scene: it starts opaque and
/// fades away as the scene opens; asked to fade out, it covers the screen and then loads the next scene.
/// </summary>
public sealed class SceneFade : Component
{

    public enum ActionMode
    {
        ready = 0,
        fadeIn = -1,
        fadeOut = 1,
    }

    public Texture? fadeOutTexture;
    /// <summary>The cover's colour; its opacity is <see cref="alpha"/>.</summary>
    public Color coverColor = Color.Black;
    public float fadeSpeed = 1f;
    public float alpha = 1f;
    public int drawDepth = -1000;
    string sceneName = "";
    public ActionMode mode = ActionMode.fadeIn;

    public string SceneName
    {
        get => sceneName;
        set => sceneName = value ?? "";
    }

    /// <summary>The fade of the loaded scene, on its "MainCamera"; null when the scene has none.</summary>
    public static SceneFade? OfScene() => GameObject.Find(SceneNames.MainCamera)?.GetComponent<SceneFade>();

    public void fadeIn() => mode = ActionMode.fadeIn;

    public void fadeOut() => mode = ActionMode.fadeOut;

    protected override void LateUpdate()
    {
        if (mode == ActionMode.ready) return;
        alpha = Math.Clamp(alpha + (int)mode * fadeSpeed * Time.DeltaTime, 0f, 1f);
        Host.Graphics.Overlay.Draw(fadeOutTexture, coverColor with { A = alpha }, drawDepth);
        if (mode == ActionMode.fadeOut && alpha >= 1f && sceneName.Length > 0)
        {
            Host.Scenes.Load(sceneName);
            sceneName = "";
        }
        if (mode == ActionMode.fadeIn && alpha <= 0f) mode = ActionMode.ready;
    }
}
