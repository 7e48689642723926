using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Effects;
using Capsules.Game.Machine;

namespace Capsules.Game.Controls;

/// <summary>The settings panel: waits one screen height above its place and slides down when asked.</summary>
public sealed class SettingMenu : Component, IClosablePanel
{
    public float height = 1500f;

    bool enabledOnce, isOpen;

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
        Rect.TweenAnchoredPosition(Vector2.Zero, Motion.Slide(Host, 0.5f)).WithEase(Ease.OutQuart);
        Presentation.PlaySound("se_click");
    }

    public void Close()
    {
        isOpen = false;
        height = ScreenHeight();
        Rect.KillTweens();
        Rect.TweenAnchoredPosition(new Vector2(0, height), Motion.Slide(Host, 0.5f));
        Presentation.PlaySound("se_click");
    }

    // The height of the panel's grandparent, the screen it slides over.
    float ScreenHeight() => (Transform.Parent?.Parent as RectTransform)?.Rect.Height ?? height;

    public bool IsPanelOpen => isOpen;

    public int PanelDepth => GetComponentInParent<Canvas>()?.SortingOrder ?? 0;

    public void ClosePanel() => Close();
}
