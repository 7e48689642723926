using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Collection;
using Capsules.Game.Localization;
using Capsules.Game.Machine;

namespace Capsules.Game.Controls;

/// <summary>
/// The zoom view's switch between an item's picture and its original drawing: locked, at half brightness, until
/// the tenth copy; a locked tap says how to unlock it.
/// </summary>
public sealed class ImageChangeButton : Component
{
    /// <summary>Copies of an item that unlock its original drawing.</summary>
    public const int UnlockCopies = 10;

    static readonly Color LockedTint = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly LocalText LockedMessage = new("コレクションが10個以上タブったら原画がみられるよ！", "得到10个重复的收藏品可欣赏原画！",
        "Get 10 copies of an item to see its original drawing!");

    // Set by the scene builder.
    public Image? image;
    /// <summary>The toggle's two lettered pictures, one of each per language in the order of <see cref="TextLanguage"/>.</summary>
    public Sprite?[] onReplica = new Sprite?[3], onOriginal = new Sprite?[3];
    public CollectionItem? collectionItem;

    public Item? item;
    public bool isLock = true;

    protected override void Start() => Hide();

    public void Show(Item shown)
    {
        item = shown;
        Transform.LocalScale = Vector3.One;
        isLock = shown.HaveQty < UnlockCopies;
        if (image.Lives()) image.Color = isLock ? LockedTint : Color.White;
        collectionItem.Alive()?.ChangeImage();
        ShowPicture();
    }

    /// <summary>Bound to the button.</summary>
    public void OnClick()
    {
        if (item == null) return;
        if (isLock)
        {
            Presentation.ShowMessage(LockedMessage.In(Presentation.Language));
            return;
        }
        item.ShowOriginalSprite = !item.ShowOriginalSprite;
        ShowPicture();
        collectionItem.Alive()?.ChangeImage();
        Presentation.PlaySound("se_click");
    }

    public void Close()
    {
        Hide();
        if (image.Lives()) image.Sprite = onReplica[(int)Presentation.Language];
    }

    void Hide()
    {
        if (image.Lives()) image.Color = Color.White.WithAlpha(0f);
        Transform.LocalScale = Vector3.Zero;
    }

    void ShowPicture()
    {
        if (image.Lives() && item != null) image.Sprite = (item.ShowOriginalSprite ? onOriginal : onReplica)[(int)Presentation.Language];
    }
}
