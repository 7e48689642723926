/*
 * Moves the first scene on to the play scene, either directly on the first enable or through a
 * dialog that records the player's consent. Awake looks up the dialog's parts by name and hides
 * them, Show opens the box, and Ok stores the answer, closes it and schedules FadeToPlay. Show and
 * Ok share isActive, which blocks a second opening, and waitCounter, which Update runs down.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Audio;
using Capsules.Game.SaveData;

namespace Capsules.Game.SceneFlow;

/// <summary>
/// The terms component of the first scene: it loads "Play" as soon as it is enabled. Its dialog, when opened,
/// stores the player's acceptance and then fades to "Play".
/// </summary>
public sealed class TermsOfService : Component
{
    public const string AssentedKey = "isAssented";
    public const string PlaySceneName = "Play";

    public GameObject? okButton;
    Camera? dialogCamera;
    GraphicRaycaster? dialogHitTest;
    Transform? dialogObject;
    bool isActive;
    int index;
    float waitCounter;
    bool enabledOnce;

    protected override void Awake()
    {
        dialogCamera = GameObject.Find(SceneNames.DialogCamera)?.GetComponent<Camera>();
        dialogHitTest = GameObject.Find(SceneNames.DialogCanvas)?.GetComponent<GraphicRaycaster>();
        dialogObject = GameObject.Find(SceneNames.Dialog)?.Transform;
        // Zero scale hides the box without deactivating it, so the tween in Show can grow it from
        // nothing.
        if (dialogObject != null) dialogObject.LocalScale = Vector3.Zero;
        if (dialogHitTest.Lives()) dialogHitTest.Enabled = false;
        isActive = false;
        index = 0;
    }

    protected override void OnEnable()
    {
        if (enabledOnce) return;
        enabledOnce = true;
        Host.Scenes.Load(PlaySceneName);
    }

    protected override void Update()
    {
        if (waitCounter > 0f) waitCounter -= Time.DeltaTime;
    }

    public void Show()
    {
        if (isActive) return;
        okButton.Alive()?.SetActive(true);
        index++;
        // Ok ignores presses for this half second; the box finishes growing at about 0.6 s (0.1
        // delay plus 0.5).
        waitCounter = 0.5f;
        if (dialogCamera.Lives()) dialogCamera.Enabled = true;
        if (dialogHitTest.Lives()) dialogHitTest.Enabled = true;
        isActive = true;
        Host.Tweens.KillTweensOf(GameObject);
        dialogObject?.TweenScale(Vector3.One, 0.5f).WithDelay(0.1f);
    }

    public void Ok()
    {
        if (waitCounter > 0f) return;
        AudioManager.Instance?.PlaySound("se_click");
        SaveDataManager.Instance?.SetBool(AssentedKey, true);
        if (dialogHitTest.Lives()) dialogHitTest.Enabled = false;
        isActive = false;
        Host.Tweens.KillTweensOf(GameObject);
        dialogObject?.TweenScale(Vector3.Zero, 0.5f);
        // The delay equals the shrink time, so the cover starts once the box has closed.
        Host.Tweens.Schedule(0.5f, FadeToPlay, this);
    }

    void FadeToPlay()
    {
        if (SceneFade.OfScene() is not { } fade)
        {
            Host.Scenes.Load(PlaySceneName);
            return;
        }
        // SceneFade loads only when its cover is opaque and a scene name is set, so both calls are
        // needed.
        fade.fadeOut();
        fade.SceneName = PlaySceneName;
    }
}
