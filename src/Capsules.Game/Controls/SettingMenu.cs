using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Effects;
using Capsules.Game.Machine;

namespace Capsules.Game.Controls;

/// <summary>The settings panel: waits one screen height above its place and slides down when asked.</summary>
public sealed class SettingMenu : Component, IClosablePanel
{
    public float height = 1500f;
    /// <summary>Set by the scene builder: the dimming behind the panel, kept as tall as the screen it covers.</summary>
    public RectTransform? backdrop;

    bool enabledOnce, isOpen;
    Tween? slide;

    RectTransform Rect => (RectTransform)Transform;

    public bool IsOpen => isOpen;

    protected override void OnEnable()
    {
        if (enabledOnce) return;
        enabledOnce = true;
        height = ScreenHeight();
        Rect.LocalPosition = new Vector3(0, height, 0);
    }

    public void Show()
    {
        // Not over an opened capsule: it holds the screen until it is put away.
        if (GameManager.Find(Host) is { IsShowCapsule: true }) return;
        isOpen = true;
        Rect.KillTweens();
        slide = Rect.TweenAnchoredPosition(Vector2.Zero, Motion.Slide(Host, 0.5f)).WithEase(Ease.OutQuart);
        Presentation.PlaySound("se_click");
    }

    public void Close()
    {
        isOpen = false;
        height = ScreenHeight();
        Rect.KillTweens();
        slide = Rect.TweenAnchoredPosition(new Vector2(0, height), Motion.Slide(Host, 0.5f));
        Presentation.PlaySound("se_click");
    }

    protected override void LateUpdate()
    {
        float screen = ScreenHeight();
        if (backdrop != null && backdrop.SizeDelta.Y != screen) backdrop.SizeDelta = new Vector2(backdrop.SizeDelta.X, screen);
        if (isOpen) return;
        height = screen;
        PanelParking.Follow(Rect, height, slide);
    }

    // The height of the panel's grandparent, the screen it slides over.
    float ScreenHeight() => (Transform.Parent?.Parent as RectTransform)?.Rect.Height ?? height;

    public bool IsPanelOpen => isOpen;

    public int PanelDepth => GetComponentInParent<Canvas>()?.SortingOrder ?? 0;

    public void ClosePanel() => Close();
}
