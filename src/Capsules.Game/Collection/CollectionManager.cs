using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Controls;
using Capsules.Game.Localization;
using Capsules.Game.Machine;
using Capsules.Game.Singletons;

namespace Capsules.Game.Collection;

/// <summary>
/// The collection panel: parked one panel height above the screen, it fills its grid with a machine's items and
/// slides down over the machines; its close button slides it back up.
/// </summary>
public sealed class CollectionManager : MySingletonComponent<CollectionManager>, IClosablePanel
{
    // Set by the scene builder.
    public Canvas? collectionCamera;
    public AddCollectionItem? addCollectionItem;
    public ZoomView? zoomView;
    /// <summary>Scrolled back to the first row at each opening.</summary>
    public ScrollRect? scrollView;
    /// <summary>Shown in place of the grid for a machine that sells nothing.</summary>
    public Label? emptyText;

    public static readonly LocalText Empty = new("この台はアイテムを売らない台です。\nガチャを回した回数だけを数えます。",
        "这台扭蛋机不出道具，\n只记录转动的次数。", "This machine sells no items:\nit only counts its turns.");

    RectTransform Panel => (RectTransform)Transform;
    Tween? slide;

    protected override void Start() => Initialize();

    public void Initialize() => Panel.LocalPosition = ParkedPosition;

    Vector3 ParkedPosition => new(0, Panel.Rect.Height, 0);

    /// <summary>Fills the grid with <paramref name="items"/>, blank cells closing the last row, and slides the panel in.</summary>
    public void Show(IReadOnlyList<Item> items)
    {
        if (addCollectionItem.Alive() is { } grid)
        {
            grid.DestroyInstance();
            for (int i = 0; i < items.Count; i++) grid.CreateInstance(items[i]);
            for (int i = AddCollectionItem.BlankCells(items.Count); i > 0; i--) grid.CreateInstance();
        }
        if (emptyText.Lives()) emptyText.Enabled = items.Count == 0;
        if (collectionCamera.Lives()) collectionCamera.Enabled = true;
        if (scrollView.Lives())
        {
            scrollView.StopMovement();
            if (scrollView.Content != null) scrollView.Content.AnchoredPosition = Vector2.Zero; // the content hangs from the top
        }
        Panel.KillTweens();
        slide = Panel.TweenLocalPosition(Vector3.Zero, 0.5f).WithEase(Ease.Linear).WithDelay(0.5f);
    }

    /// <summary>Bound to the panel's close button.</summary>
    public void Close()
    {
        Presentation.PlaySound("se_enter");
        GameManager.Find(Host)?.CloseCollection();
        Panel.KillTweens();
        slide = Panel.TweenLocalPosition(ParkedPosition, 0.5f).WithEase(Ease.Linear);
    }

    protected override void LateUpdate()
    {
        if (!IsPanelOpen) PanelParking.Follow(Panel, Panel.Rect.Height, slide);
    }

    public void ShowZoomView(Item item) => zoomView.Alive()?.Show(item);

    public bool IsPanelOpen => GameManager.Find(Host)?.IsShowCollection ?? false;

    public int PanelDepth => collectionCamera.Alive()?.SortingOrder ?? 0;

    public void ClosePanel() => Close();
}
