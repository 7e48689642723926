using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Audio;
using Capsules.Game.Edition;
using Capsules.Game.Machine;

namespace Capsules.Game.Dialogs;

/// <summary>
/// The box that offers the maker's other game: it opens on the eleventh counted play on machine 5 (or the first
/// one after that while no message is pending) and, if accepted, opens that game's store page.
/// </summary>
public sealed class MyAD : Component
{
    const int Page = 5;
    const int PlaysBeforeOffer = 10;

    Image? backgroundImage;
    DialogHitTest? dialogHitTest;
    float waitCounter;
    int count;
    bool isOpen, registered;

    public bool IsOpen => isOpen;

    protected override void Awake()
    {
        backgroundImage = GameObject.Find(SceneNames.DialogBackground)?.GetComponent<Image>();
        dialogHitTest = DialogHitTest.Find();
        SetAlphaValue(0f);
        Transform.LocalScale = Vector3.Zero;
    }

    // The machines' hub counts the plays; it may wake after this box, so the first frame registers too.
    protected override void OnEnable() => Register();

    protected override void Start() => Register();

    void Register()
    {
        if (registered || GameManager.Instance is not { } manager) return;
        registered = true;
        manager.SetPlayedCallback(Show);
    }

    /// <summary>Played callback: counts plays on machine 5 and opens the box when their time has come.</summary>
    public void Show(int index)
    {
        if (index != Page) return;
        count++;
        if (DialogPending() || count <= PlaysBeforeOffer || !GameSettings.HasAddress(Host, GameSettings.OtherGameStoreKey)) return;
        count = 0;
        waitCounter = 0.5f;
        FadeIn();
    }

    public void Ok()
    {
        if (waitCounter > 0f || !isOpen) return;
        AudioManager.Instance?.PlaySound("se_click");
        GameSettings.Open(Host, GameSettings.OtherGameStoreKey);
        FadeOut();
    }

    public void Cancel()
    {
        if (waitCounter > 0f || !isOpen) return;
        AudioManager.Instance?.PlaySound("se_cancell");
        FadeOut();
    }

    protected override void Update()
    {
        if (waitCounter > 0f) waitCounter -= Time.DeltaTime;
    }

    bool DialogPending() => Host.Scenes.FindObjectOfType<MyDialog>()?.IsActive() ?? false;

    void FadeIn()
    {
        isOpen = true;
        dialogHitTest.Alive()?.SetOpen(this, true);
        Transform.KillTweens();
        DialogBackdrop.Fade(backgroundImage, 0.7f, 0.2f);
        Transform.TweenScale(Vector3.One, 0.5f).WithDelay(0.1f);
    }

    // The layer stops taking taps unless a message is still open on it.
    void FadeOut()
    {
        isOpen = false;
        dialogHitTest.Alive()?.SetOpen(this, false);
        Transform.KillTweens();
        DialogBackdrop.Fade(backgroundImage, 0f, 0.5f);
        Transform.TweenScale(Vector3.Zero, 0.5f);
    }

    public void SetAlphaValue(float alpha)
    {
        if (backgroundImage.Lives()) backgroundImage.Color = Color.Black.WithAlpha(alpha);
    }
}
