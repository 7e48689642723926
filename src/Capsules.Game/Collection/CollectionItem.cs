using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Controls;
using Capsules.Game.Localization;
using Capsules.Game.Machine;

namespace Capsules.Game.Collection;

/// <summary>
/// One collection cell: the item on its rarity plate, or the plate alone while the item is not owned, with the
/// "new" marker and the star. The same class is the zoom view's large cell.
/// </summary>
public sealed class CollectionItem : Component
{
    static readonly Vector3 MarkerScale = new(0.3f);

    // Set by the scene builder.
    public Image? newImage, itemImage, baseImage, starImage;
    /// <summary>The rarity tab drawn over the item.</summary>
    public Image? badgeImage;

    public const string BaseSpritePrefix = "Base_", BadgeSpritePrefix = "Badge_";

    public Item? item;
    public Sprite? itemSprite_Before, itemSprite_After;
    public bool isFirstLook, showOriginalSprite;

    public Item? Item => item;
    public bool ShowsNewMarker => newImage.Lives() && newImage.Transform.LocalScale != Vector3.Zero;
    public bool ShowsStar => starImage.Lives() && starImage.Color.A > 0f;

    protected override void Awake()
    {
        Transform.LocalScale = Vector3.Zero;
        if (starImage.Lives()) starImage.Color = Color.White.WithAlpha(0f);
    }

    /// <summary>Fills a grid cell. <paramref name="isNew"/> is kept for its callers and changes nothing.</summary>
    public void Show(bool isNew, Item shown)
    {
        item = shown;
        HideNewMarker();
        if (shown.HaveQty > 0)
        {
            ShowPicture(shown);
            isFirstLook = shown.IsFirstLook;
            if (isFirstLook && newImage.Lives()) newImage.Transform.LocalScale = MarkerScale;
            bool star = shown.HasOriginalSprite && shown.HaveQty > ImageChangeButton.UnlockCopies - 1;
            if (starImage.Lives()) starImage.Color = Color.White.WithAlpha(star ? 1f : 0f);
        }
        else if (itemImage.Lives()) itemImage.Color = Color.White.WithAlpha(0f);
        ShowBase(shown);
        Transform.LocalScale = Vector3.One;
        ChangeImage();
    }

    /// <summary>Fills the zoom view's large cell and springs it open.</summary>
    public void Show(Item shown)
    {
        item = shown;
        if (shown.HaveQty <= 0)
        {
            if (itemImage.Lives()) itemImage.Color = Color.White.WithAlpha(0f);
        }
        else ShowPicture(shown);
        ShowBase(shown);
        Transform.KillTweens();
        Transform.TweenScale(Vector3.One, 1f).WithEase(Ease.OutBack);
        Presentation.PlaySound("se_click");
        ChangeImage();
    }

    void ShowPicture(Item shown)
    {
        if (!itemImage.Lives()) return;
        itemImage.Color = Color.White;
        itemSprite_After = SpritesManager.LoadItemSprite(shown.SpriteName);
        itemSprite_Before = SpritesManager.LoadItemSprite(shown.SpriteName + "_Before");
        itemImage.Sprite = itemSprite_After;
    }

    void ShowBase(Item shown)
    {
        if (baseImage.Lives()) baseImage.Sprite = GameManager.Find(Host)?.GetBaseSprite(shown.Rarity);
        if (!badgeImage.Lives()) return;
        badgeImage.Sprite = Host.Sprites.Find(BadgeSpritePrefix + shown.Rarity);
        badgeImage.Color = Color.White;
    }

    /// <summary>The original drawing while the item asks for it, else the normal picture.</summary>
    public void ChangeImage()
    {
        if (!itemImage.Lives() || item == null) return;
        showOriginalSprite = item.ShowOriginalSprite;
        itemImage.Sprite = showOriginalSprite ? itemSprite_Before : itemSprite_After;
    }

    /// <summary>Bound to a tap on a grid cell.</summary>
    public void ZoomIn()
    {
        if (item == null || item.HaveQty <= 0) return;
        HideNewMarker();
        CollectionManager.Instance?.ShowZoomView(item);
    }

    public void CloseZoomView()
    {
        Transform.KillTweens();
        Transform.TweenScale(Vector3.Zero, 0.3f).WithEase(Ease.Linear);
        Presentation.PlaySound("se_click");
    }

    // Cells follow what the zoom view changes: a looked-at item loses its marker, a toggle swaps the picture.
    protected override void Update()
    {
        if (item == null) return;
        if (isFirstLook && !item.IsFirstLook)
        {
            isFirstLook = false;
            HideNewMarker();
        }
        if (item.ShowOriginalSprite != showOriginalSprite) ChangeImage();
    }

    void HideNewMarker()
    {
        if (newImage.Lives()) newImage.Transform.LocalScale = Vector3.Zero;
    }
}
