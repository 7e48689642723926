using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Controls;
using Capsules.Game.Field;

namespace Capsules.Game.Scenes;

/// <summary>
/// The evolution book "BookMenu": a panel that slides up from below the screen with the stage's picture, name,
/// note and page, the "new" marker, paging arrows that repeat while held, and the close button.
/// </summary>
internal static class FieldBookPanel
{
    /// <summary>Far enough below its open place that the whole panel is off the screen.</summary>
    static readonly Vector2 Closed = new(0, -1250);

    public static Book Build(RectTransform canvas)
    {
        // Placed on the panel's art: the picture frame, the name band, the ruled lines and the page corner.
        var panel = UiParts.LetteredPicture(SceneNames.BookMenu, canvas, "Book_Panel", new Vector2(600, 760), raycast: true);
        var rect = panel.RectTransform!;
        rect.AnchoredPosition = Closed;
        var menu = panel.GameObject.AddComponent<Menu>();
        menu.closedPosition = Closed;

        var picture = UiParts.Picture(SceneNames.VelkoImage, rect, null, new Vector2(300, 300), new Vector2(0, 125), raycast: true);
        UiParts.Picture(SceneNames.NewImage, rect, "Collection_New", new Vector2(120, 60), new Vector2(-150, 270));
        var name = UiParts.Text(SceneNames.NameText, rect, new Vector2(370, 56), new Vector2(0, -90), 30, UiParts.Ink);
        name.Bold = true;
        var note = Note(rect, panel.Sprite);
        var badge = UiParts.Picture("PageBadge", rect, "Book_PageBadge", new Vector2(84, 84), new Vector2(225, -318));
        var page = UiParts.Text(SceneNames.PageText, badge.Transform, new Vector2(84, 40), Vector2.Zero, 22, Color.White);
        page.Bold = true;
        page.HorizontalOverflow = HorizontalWrapMode.Overflow;

        var book = panel.GameObject.AddComponent<Book>();
        Chew(picture, book);
        Arrow("BackArrow", rect, "Zoom_ArrowLeft", new Vector2(-245, 125), static (b, held) => b.IsActiveBack = held, book);
        Arrow("ForwardArrow", rect, "Zoom_ArrowRight", new Vector2(245, 125), static (b, held) => b.IsActiveForward = held, book);
        UiParts.Button(SceneNames.CloseButton, rect, "Button_Close", new Vector2(96, 96), new Vector2(250, 330), book.ClosePanel);
        return book;
    }

    const int NoteFontSize = 24;
    const float NoteWidth = 420f;
    /// <summary>Design units between a text line's box and its rule: the rule is drawn two units thick.</summary>
    const float RuleClearance = 3f;

    // One line of text on each ruled line of the page: the lines' pitch and place come from the art's anchors, and
    // each text line's box ends on its rule, whatever the font's line height.
    static Label Note(RectTransform panel, Sprite? art)
    {
        Vector2 first = new(0, -170), last = new(0, -306);
        if (art == null || !art.TryGetAnchorFromCentre("FirstRule", out first) || !art.TryGetAnchorFromCentre("LastRule", out last))
            panel.GameObject.Host.Log.Warning("The book's picture has no ruled-line anchors.");
        const int rules = 5;
        float pitch = (first.Y - last.Y) / (rules - 1);
        float lineHeight = panel.GameObject.Host.Graphics.TextMeasurer.LineHeight(NoteFontSize);
        float top = first.Y + RuleClearance + lineHeight, height = rules * pitch;
        var note = UiParts.Text(SceneNames.BookNoteText, panel, new Vector2(NoteWidth, height), new Vector2(0, top - height / 2),
            NoteFontSize, UiParts.Ink, TextAnchor.UpperLeft);
        note.HorizontalOverflow = HorizontalWrapMode.Wrap;
        note.LineSpacing = pitch / lineHeight;
        return note;
    }

    static void Chew(Image picture, Book book)
    {
        var trigger = picture.GameObject.AddComponent<EventTrigger>();
        picture.GameObject.AddComponent<Tappable>();
        trigger.PointerClick.AddListener(_ => book.StartAnimation());
    }

    // Held down the arrow pages on after a second; letting go pages once.
    static void Arrow(string name, RectTransform panel, string sprite, Vector2 at, Action<Book, bool> hold, Book book)
    {
        var arrow = UiParts.Picture(name, panel, sprite, new Vector2(96, 96), at, raycast: true);
        var trigger = arrow.GameObject.AddComponent<EventTrigger>();
        arrow.GameObject.AddComponent<Tappable>(); // a press by the keys is a tap: it pages once
        trigger.PointerDown.AddListener(_ => hold(book, true));
        trigger.PointerUp.AddListener(_ => hold(book, false));
    }
}
