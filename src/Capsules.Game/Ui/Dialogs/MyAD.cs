using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Ui;

/// <summary>
/// The box that offers the maker's other game: it opens on the eleventh counted play on machine 5 (or the first
/// one after that while no message is pending) and, if accepted, opens that game's store page.
/// </summary>
public sealed class MyAD : Component
{
    const int Page = 5;
    const int PlaysBeforeOffer = 10;

    float waitCounter;
    int count;
    bool isOpen;

    public bool IsOpen => isOpen;

    protected override void Awake() => Transform.LocalScale = Vector3.Zero;

    /// <summary>Played callback: counts plays on machine 5 and opens the box when their time has come.</summary>
    public void Show(int index)
    {
        if (index != Page) return;
        count++;
        if (DialogPending() || count <= PlaysBeforeOffer) return;
        count = 0;
        waitCounter = 0.5f;
        FadeIn();
    }

    public void Ok()
    {
        if (waitCounter > 0f || !isOpen) return;
        AudioManager.Instance?.PlaySound("se_click");
        var page = PresentationConfig.Of(Host).OtherGameStorePage;
        if (page.Length == 0) Log.Warning("MyAD: no store page is set for the other game.");
        else if (!Host.Platform.OpenUrl(page)) Log.Warning($"MyAD: the store page could not be opened: {page}");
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
        Transform.LocalScale = Vector3.One;
    }

    void FadeOut()
    {
        isOpen = false;
        Transform.LocalScale = Vector3.Zero;
    }
}
