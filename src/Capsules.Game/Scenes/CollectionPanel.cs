using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Collection;
using Capsules.Game.Controls;
using Capsules.Game.Localization;
using Capsules.Game.Machine;
using Capsules.Game.Sharing;

namespace Capsules.Game.Scenes;

/// <summary>What the collection builder made that the rest of the scene holds on to.</summary>
internal sealed record CollectionPanelParts(CollectionManager Manager, ZoomView Zoom, TweetButton ShareButton, RectTransform Grid);

/// <summary>
/// The collection panel over the machines: a scrolling grid of the active machine's items three to a row, the
/// zoom view over it with its arrows, info panel, picture toggle and share button, and the handle hint.
/// </summary>
internal static class CollectionPanel
{
    static readonly Vector2 PanelSize = new(600, 900);
    static readonly Vector2 GridSize = new(540, 720);
    static readonly Vector2 ZoomCellAt = new(0, 210);
    const float ZoomCellSize = 420f, ArrowX = 262f;

    public static CollectionPanelParts Build(RectTransform canvas, ScreenCapture capture)
    {
        var root = UiParts.Fill("CollectionPanel", PanelParts.SizedAsScreen(canvas));
        var backdrop = UiParts.Picture("Backdrop", root, "Fade", Vector2.Zero, raycast: true); // the machines below take no taps
        backdrop.RectTransform!.Stretch();
        backdrop.PreserveAspect = false;
        backdrop.Color = PlayScene.Background.WithAlpha(0.92f);
        var panel = UiParts.Picture("Panel", root, "Panel_Collection", PanelSize, new Vector2(0, 10));
        panel.PreserveAspect = false;
        var title = UiParts.Text("Title", panel.Transform, new Vector2(400, 60), new Vector2(0, 400), 36, UiParts.Ink);
        title.Bold = true;
        PanelParts.Localized(title, new("コレクション", "收藏", "Collection"));

        var manager = root.GameObject.AddComponent<CollectionManager>();
        manager.collectionCamera = canvas.GameObject.GetComponent<Canvas>();
        var (scroll, grid) = Grid(panel.Transform);
        manager.scrollView = scroll;
        manager.addCollectionItem = grid.GameObject.GetComponent<AddCollectionItem>();
        var empty = UiParts.Text("EmptyText", panel.Transform, new Vector2(GridSize.X, 160), new Vector2(0, 120), 28, UiParts.Ink);
        PanelParts.Localized(empty, CollectionManager.Empty);
        empty.Enabled = false;
        manager.emptyText = empty;
        UiParts.Button("CloseButton", panel.Transform, "Button_Close", new Vector2(90, 90), new Vector2(268, 418), manager.Close);

        // Inside the panel, so the zoom view's share button leaves with it when a capsule's item shows the buttons.
        var zoom = Zoom(root, capture, out var share);
        manager.zoomView = zoom;
        return new CollectionPanelParts(manager, zoom, share, grid);
    }

    static (ScrollRect, RectTransform) Grid(Transform panel)
    {
        var view = UiParts.Element("Scroll", panel, GridSize, new Vector2(0, -20));
        var hit = view.GameObject.AddComponent<Image>(); // drags between cells scroll too
        hit.Color = Color.Clear;
        view.GameObject.AddComponent<RectMask>();
        var content = RectTransform.Create("Grid", view);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var layout = content.GameObject.AddComponent<GridLayoutGroup>();
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = AddCollectionItem.Columns;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var cells = content.GameObject.AddComponent<AddCollectionItem>();
        cells.contentsObject = CollectionCellPrefab.Create();
        cells.blankObject = CollectionCellPrefab.Blank();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.ScrollSensitivity = 60f; // a third of a row a notch
        return (scroll, content);
    }

    static ZoomView Zoom(RectTransform panel, ScreenCapture capture, out TweetButton share)
    {
        var root = UiParts.Fill("ZoomView", panel);
        var view = root.GameObject.AddComponent<ZoomView>();
        var smoke = UiParts.Button("Smoke", root, "Fade", Vector2.Zero, Vector2.Zero, view.Close);
        ((RectTransform)smoke.Transform).Stretch();
        smoke.Navigable = false; // a tap beside the picture closes it; the keys have Escape and the close button
        view.smokeImage = smoke.GameObject.GetComponent<Image>();
        view.smokeImage!.PreserveAspect = false;
        view.smokeImage.RaycastTarget = false;

        var cell = CollectionCellPrefab.Large(root, ZoomCellSize, ZoomCellAt);
        UiParts.Button("CloseButton", cell.Transform, "Button_Close", new Vector2(84, 84), new Vector2(ZoomCellSize / 2 - 20, ZoomCellSize / 2 - 20),
            view.Close);
        view.collectionItem = cell;
        view.leftButton = Arrow(root, "LeftArrow", "Zoom_ArrowLeft", -ArrowX, view.OnClickLeftButton);
        view.rightButton = Arrow(root, "RightArrow", "Zoom_ArrowRight", ArrowX, view.OnClickRightButton);

        var info = Component.Instantiate(InfoViewPrefab.Create(), root);
        ((RectTransform)info.Transform).AnchoredPosition = new Vector2(0, -140);
        view.infoView = info.GetComponent<InfoView>();

        var toggle = UiParts.Button("ImageChangeButton", root, "Toggle_Replica", new Vector2(240, 88), new Vector2(-60, -330));
        var change = toggle.GameObject.AddComponent<ImageChangeButton>();
        change.image = toggle.GameObject.GetComponent<Image>();
        // The toggle swaps its own pictures, so it holds them in every language.
        foreach (var language in TextLanguages.All)
        {
            change.onReplica[(int)language] = UiParts.Version(root, "Toggle_Replica", language);
            change.onOriginal[(int)language] = UiParts.Version(root, "Toggle_Original", language);
        }
        change.collectionItem = cell;
        toggle.OnClick.AddListener(change.OnClick);
        view.imageChangeButton = change;

        share = SharePanel.ShareButton("ShareButton", root, new Vector2(150, -330), capture);
        return view;
    }

    static Image Arrow(RectTransform parent, string name, string sprite, float x, Action onClick)
    {
        var button = UiParts.Button(name, parent, sprite, new Vector2(100, 100), new Vector2(x, ZoomCellAt.Y), onClick);
        button.Transform.LocalScale = Vector3.Zero;
        return button.GameObject.GetComponent<Image>()!;
    }

    /// <summary>The hint that points at the handle once the game has loaded; it follows the active machine.</summary>
    public static void BuildHint(RectTransform canvas)
    {
        var image = UiParts.LetteredPicture("HelpImage", canvas, "Hint_Handle", new Vector2(210, 150));
        image.RectTransform!.Pivot = new Vector2(0.5f, 0f); // sits above the handle, pointing down at it
        image.GameObject.AddComponent<HelpImage>().image = image;
    }
}
