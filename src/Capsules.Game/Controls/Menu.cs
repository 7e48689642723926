using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Audio;
using Capsules.Game.Effects;

namespace Capsules.Game.Controls;

/// <summary>A panel that slides up into its open place and back down out of view.</summary>
public sealed class Menu : Component
{
    /// <summary>Where the panel rests when closed; a panel taller than 600 units needs a lower place to leave the screen.</summary>
    public Vector2 closedPosition = new(0, -600);

    public bool IsOpen { get; private set; }

    public void Show()
    {
        if (Transform is not RectTransform rect) return;
        IsOpen = true;
        Host.Tweens.KillTweensOf(rect);
        rect.TweenAnchoredPosition(Vector2.Zero, Motion.Slide(Host, 0.8f)).WithEase(Ease.OutQuart);
        AudioManager.Instance?.PlaySound("se_click");
    }

    public void Close()
    {
        if (Transform is not RectTransform rect) return;
        IsOpen = false;
        Host.Tweens.KillTweensOf(rect);
        rect.TweenAnchoredPosition(closedPosition, Motion.Slide(Host, 0.5f));
        AudioManager.Instance?.PlaySound("se_click");
    }
}
