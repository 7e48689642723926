/*
 * Builds the promotion panel in an upright and a sideways version from one shared recipe. Register
 * hands the host two prefabs, each pairing a SimpleWebview template name with a Shape of
 * measurements; the recipe creates the canvas, card, list and texts, then gives SimpleWebview
 * references to the parts it drives. The list starts empty: the panel receives Entry as its sample
 * and ItemContents as the parent for its pictures. Title, message, countdown and close texts get
 * no wording here.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Framework.Utils;
using Capsules.Game.Publisher.Panel;

namespace Capsules.Game.Scenes;

/// <summary>
/// The two templates of the promotion panel, registered as the app's resources "ZTWebview/WebviewPanel_portrait"
/// and "_landscape": a framed card with a title, a scrolling column of game pictures, a countdown and a close button.
/// </summary>
public static class WebviewPanelTemplates
{
    public const int DrawOrder = 50;
    static readonly Color Ink = new(0.23f, 0.16f, 0.28f);
    static readonly Color Ribbon = new(1f, 0.353f, 0.478f);

    /// <summary>
    /// The measurements that differ between the two versions. Positions are offsets within the
    /// card, so a change to CardSize or ListSize needs the others rechecked: in portrait the list
    /// ends at y = 10 - 310 = -300 and the close button, 88 high at -370, starts at -326.
    /// </summary>
    sealed record Shape(string Frame, Vector2 Reference, Vector2 CardSize, Vector2 ListSize, Vector2 ListPosition, float PictureScale,
        Vector2 ClosePosition, Vector2 CountPosition);

    static readonly Shape Portrait = new("Panel_PromoPortrait", DesignResolution.Game.Size, new(560, 860), new(480, 620), new(0, 10), 0.6f,
        new(0, -370), new(205, -370));
    /// <summary>
    /// The reference resolution is the game's design size with its sides swapped.
    /// </summary>
    static readonly Shape Landscape = new("Panel_PromoLandscape", new(DesignResolution.Game.Height, DesignResolution.Game.Width), new(1000, 560),
        new(900, 360), new(0, 0), 0.55f, new(0, -225), new(420, -225));

    public static void Register(Host host)
    {
        AppResources.RegisterTemplate(host, Template(SimpleWebview.PortraitTemplate, Portrait));
        AppResources.RegisterTemplate(host, Template(SimpleWebview.LandscapeTemplate, Landscape));
    }

    static Prefab Template(string name, Shape shape) => new(name, static (n, parent) => RectTransform.CreateObject(n, parent), root =>
    {
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = DrawOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = shape.Reference;
        scaler.ShrinkToFit = true;
        root.AddComponent<GraphicRaycaster>();
        var group = root.AddComponent<CanvasGroup>();
        var rt = (RectTransform)root.Transform;

        // With no sprite this is a flat tint over the whole canvas. It is a raycast target, so
        // taps beside the card land on it.
        var shade = UiParts.Picture("Shade", rt, null, Vector2.Zero, raycast: true);
        shade.RectTransform!.Stretch();
        shade.PreserveAspect = false;
        shade.Color = new Color(0f, 0f, 0f, 0.6f);

        var card = UiParts.Picture("Card", rt, shape.Frame, shape.CardSize, raycast: true).RectTransform!;
        // Half the card's height, as positions count from the card's centre: a portrait card 860
        // high puts the ribbon and title at 430 - 49 = 381.
        float top = shape.CardSize.Y / 2;
        // The frame's ribbon carries the title, written in the device's language over it.
        var ribbon = UiParts.Picture("TitleRibbon", card, null, new Vector2(272, 58), new Vector2(0, top - 49));
        ribbon.Color = Ribbon;
        ribbon.PreserveAspect = false;
        var title = UiParts.Text("TitleText", card, new Vector2(300, 66), new Vector2(0, top - 49), 28, Color.White);
        title.Bold = true;
        title.LineSpacing = 0.9f;

        var listBack = UiParts.Picture("List", card, null, shape.ListSize, shape.ListPosition, raycast: true);
        listBack.Color = new Color(1f, 1f, 1f, 0.55f);
        listBack.PreserveAspect = false;
        var list = listBack.RectTransform!;
        list.GameObject.AddComponent<RectMask>();
        var contents = RectTransform.Create("ItemContents", list);
        // Anchored and pivoted at its top edge, the column grows downwards from the top of the
        // list as pictures are added.
        contents.AnchorMin = contents.AnchorMax = contents.Pivot = new Vector2(0.5f, 1f);
        contents.SizeDelta = new Vector2(GViewButton.BaseWidth, 0);
        // Pictures keep their 800-unit layout and are scaled down as a whole: 800 * 0.6 = 480
        // fills the portrait list exactly. Spacing and padding shrink with them.
        contents.LocalScale = new Vector3(shape.PictureScale, shape.PictureScale, 1f);
        var column = contents.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 28;
        column.Padding = new RectOffset(0, 0, 20, 20);
        column.ChildAlignment = TextAnchor.UpperCenter;
        // The layout only places the entries; each keeps the size it sets for itself.
        column.ChildControlWidth = column.ChildControlHeight = false;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        // The height set to 0 above is replaced by the entries' total, which gives the scroll its
        // range.
        contents.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = list.GameObject.AddComponent<ScrollRect>();
        scroll.Content = contents;
        scroll.Viewport = list;
        scroll.Horizontal = false;

        // A child of the card, not of the masked list, so it stays centred over the list and does
        // not scroll.
        var content = UiParts.Text("ContentText", card, new Vector2(400, 40), shape.ListPosition, 24, Ink);
        var count = UiParts.Text("CountDownText", card, new Vector2(80, 60), shape.CountPosition, 40, Ink);
        count.Bold = true;

        var close = UiParts.Button("CloseButton", card, "Button_Pill", new Vector2(220, 88), shape.ClosePosition);
        var closeText = UiParts.Text("Text", close.Transform, new Vector2(200, 60), Vector2.Zero, 30, Color.White);
        closeText.Bold = true;

        var animator = root.AddComponent<DialogAnimator>();
        animator.group = group;
        animator.card = card;

        var panel = root.AddComponent<SimpleWebview>();
        panel.TitleText = title;
        panel.CloseButtonText = closeText;
        panel.ContentText = content;
        panel.CountDownText = count;
        panel.CloseButton = close;
        panel.WebviewCanvas = group;
        panel.WebviewAnimator = animator;
        panel.ItemContents = contents;
        panel.ItemSample = Entry;
    });

    /// <summary>One game's picture: hidden until it arrives, then 800 wide at its own aspect.</summary>
    static readonly Prefab Entry = new("WebBtn", static (n, parent) => RectTransform.CreateObject(n, parent), root =>
    {
        var rt = (RectTransform)root.Transform;
        rt.SizeDelta = new Vector2(GViewButton.BaseWidth, 266);
        var image = root.AddComponent<Image>();
        image.RaycastTarget = true;
        root.AddComponent<GViewButton>().webTexture = image;
        root.AddComponent<Tappable>();
    });
}
