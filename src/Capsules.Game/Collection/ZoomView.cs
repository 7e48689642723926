using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Controls;
using Capsules.Game.Machine;

namespace Capsules.Game.Collection;

/// <summary>
/// One owned item enlarged over a white backdrop, with its info panel, arrows to the previous and next owned item
/// of the machine, the share buttons and, for items with an original drawing, the picture toggle.
/// </summary>
public sealed class ZoomView : Component, IClosablePanel
{
    const float BackdropAlpha = 0.6f;

    // Set by the scene builder.
    public Image? smokeImage;
    public Image? rightButton, leftButton;
    public InfoView? infoView;
    public CollectionItem? collectionItem;
    public ImageChangeButton? imageChangeButton;

    public int itemIndex;
    public bool isActive;
    public Color defaultColor = Color.White;

    public bool IsActive => isActive;
    public int ItemIndex => itemIndex;

    protected override void Start()
    {
        SetAlphaValue(0f);
        if (smokeImage.Lives()) smokeImage.RaycastTarget = false;
        infoView.Alive()?.Close(false);
        if (rightButton.Lives()) defaultColor = rightButton.Color;
        if (rightButton.Lives()) rightButton.Color = defaultColor.WithAlpha(0f);
        if (leftButton.Lives()) leftButton.Color = defaultColor.WithAlpha(0f);
    }

    /// <summary>Opens on <paramref name="item"/>, or switches to it while open.</summary>
    public void Show(Item item)
    {
        isActive = true;
        item.IsFirstLook = false;
        if (smokeImage.Lives())
        {
            smokeImage.RaycastTarget = true;
            Host.Tweens.Value(this, smokeImage.Color.A, BackdropAlpha, 1f, static (z, v) => { if (z.isActive) z.SetAlphaValue(v); });
        }
        if (infoView.Lives())
        {
            infoView.UpdateText(item);
            infoView.Show();
        }
        ShowArrow(rightButton);
        ShowArrow(leftButton);
        collectionItem.Alive()?.Show(item);
        GameManager.Find(Host)?.ShowTweetButton();
        itemIndex = item.ItemIndex;
        if (item.HasOriginalSprite) imageChangeButton.Alive()?.Show(item);
        else imageChangeButton.Alive()?.Close();
    }

    /// <summary>Bound to the zoom view's close control.</summary>
    public void Close()
    {
        isActive = false;
        if (smokeImage.Lives())
            Host.Tweens.Value(this, smokeImage.Color.A, 0f, 0.5f, static (z, v) => { if (!z.isActive) z.SetAlphaValue(v); });
        infoView.Alive()?.Close(false);
        if (rightButton.Lives())
        {
            Host.Tweens.KillTweensOf(rightButton);
            rightButton.TweenFade(0f, 0.2f).WhenDone(HideArrows);
        }
        if (leftButton.Lives())
        {
            Host.Tweens.KillTweensOf(leftButton);
            leftButton.TweenFade(0f, 0.2f);
        }
        collectionItem.Alive()?.CloseZoomView();
        GameManager.Find(Host)?.CloseTweetButton();
        imageChangeButton.Alive()?.Close();
        if (smokeImage.Lives()) smokeImage.RaycastTarget = false;
    }

    void HideArrows()
    {
        if (rightButton.Lives()) rightButton.Transform.LocalScale = Vector3.Zero;
        if (leftButton.Lives()) leftButton.Transform.LocalScale = Vector3.Zero;
    }

    public void OnClickRightButton() => Step(+1);

    public void OnClickLeftButton() => Step(-1);

    // To the nearest owned item in that direction; none there, nothing happens.
    void Step(int direction)
    {
        var device = GameManager.Find(Host)?.ActiveDevice;
        if (device == null) return;
        for (int i = itemIndex + direction; i >= 0 && i < device.ItemsLength; i += direction)
        {
            var item = device.GetItem(i);
            if (item.HaveQty <= 0) continue;
            Show(item);
            return;
        }
    }

    public void SetAlphaValue(float alpha)
    {
        if (smokeImage.Lives()) smokeImage.Color = Color.White.WithAlpha(alpha);
    }

    void ShowArrow(Image? arrow)
    {
        if (arrow == null) return;
        Host.Tweens.KillTweensOf(arrow);
        arrow.TweenFade(defaultColor.A, 0.5f).WithDelay(0.5f);
        arrow.Transform.LocalScale = Vector3.One;
    }

    public bool IsPanelOpen => isActive;

    // Over the collection panel, on the same canvas.
    public int PanelDepth => (GetComponentInParent<Canvas>()?.SortingOrder ?? 0) + 1;

    public void ClosePanel() => Close();
}
