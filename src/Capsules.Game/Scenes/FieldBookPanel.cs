using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Field;
using Capsules.Game.Ui;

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
        var panel = UiParts.Picture(FieldNames.BookMenu, canvas, "Book_Panel", new Vector2(600, 760), raycast: true);
        var rect = panel.RectTransform!;
        rect.AnchoredPosition = Closed;
        var menu = panel.GameObject.AddComponent<Menu>();
        menu.closedPosition = Closed;

        var picture = UiParts.Picture(FieldNames.VelkoImage, rect, null, new Vector2(300, 300), new Vector2(0, 150), raycast: true);
        UiParts.Picture(FieldNames.NewImage, rect, "Collection_New", new Vector2(120, 60), new Vector2(-200, 290));
        var name = UiParts.Text(FieldNames.NameText, rect, new Vector2(520, 50), new Vector2(0, -40), 32, UiParts.Ink);
        name.Bold = true;
        var note = UiParts.Text(FieldNames.BookNoteText, rect, new Vector2(480, 170), new Vector2(0, -160), 24, UiParts.Ink, TextAnchor.UpperLeft);
        note.HorizontalOverflow = HorizontalWrapMode.Wrap;
        UiParts.Text(FieldNames.PageText, rect, new Vector2(160, 40), new Vector2(0, -300), 26, UiParts.Ink);

        var book = panel.GameObject.AddComponent<Book>();
        Chew(picture, book);
        Arrow("BackArrow", rect, "Zoom_ArrowLeft", new Vector2(-230, 150), static (b, held) => b.IsActiveBack = held, book);
        Arrow("ForwardArrow", rect, "Zoom_ArrowRight", new Vector2(230, 150), static (b, held) => b.IsActiveForward = held, book);
        UiParts.Button("CloseButton", rect, "Button_Close", new Vector2(96, 96), new Vector2(250, 330), book.ClosePanel);
        return book;
    }

    static void Chew(Image picture, Book book)
    {
        var trigger = picture.GameObject.AddComponent<EventTrigger>();
        trigger.PointerClick.AddListener(_ => book.StartAnimation());
    }

    // Held down the arrow pages on after a second; letting go pages once.
    static void Arrow(string name, RectTransform panel, string sprite, Vector2 at, Action<Book, bool> hold, Book book)
    {
        var arrow = UiParts.Picture(name, panel, sprite, new Vector2(96, 96), at, raycast: true);
        var trigger = arrow.GameObject.AddComponent<EventTrigger>();
        trigger.PointerDown.AddListener(_ => hold(book, true));
        trigger.PointerUp.AddListener(_ => hold(book, false));
    }
}
