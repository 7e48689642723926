using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Machine;

namespace Capsules.Game.Sharing;

/// <summary>
/// The share button: it bobs for its whole life and pops in or shrinks away when told; a tap asks for a capture.
/// Shrunk away, its bob keeps time without moving it, so an idle screen with the button hidden has nothing moving.
/// </summary>
public sealed class TweetButton : Component
{
    public bool playOnShow = true;
    public ScreenCapture? screenCapture;

    bool enabledOnce;
    Tween? bob;
    Action? hideBob;

    protected override void OnEnable()
    {
        if (enabledOnce) return;
        enabledOnce = true;
        GetComponent<Button>()?.OnClick.AddListener(onClick);
        if (Transform is RectTransform rt)
            bob = rt.TweenAnchoredPosition(rt.AnchoredPosition + new Vector2(0, 5), 1f).WithEase(Ease.InCirc).WithLoops(-1, LoopStyle.Yoyo);
        if (!playOnShow) Close();
    }

    public void Show()
    {
        bob?.Unseen = false;
        ScaleTo(Vector3.One, 0.5f).WithEase(Ease.OutBack).WithDelay(0.5f);
    }

    public void Close() => ScaleTo(Vector3.Zero, 0.5f).WithEase(Ease.Linear).WhenDone(hideBob ??= HideBob);

    void HideBob() => bob?.Unseen = true;

    // The bob moves the same object, so only the scale tween is replaced.
    PropertyTween<Transform, Vector3> ScaleTo(Vector3 scale, float duration)
    {
        Host.Tweens.KillById(this);
        return Transform.TweenScale(scale, duration).WithId(this);
    }

    public void onClick()
    {
        Presentation.PlaySound("se_click");
        if (screenCapture.Lives()) screenCapture.IsTake = true;
    }
}
