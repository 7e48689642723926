/*
 * Opens the field, and then its book, from the first scene through ShowScreen, and checks the end
 * state: field scene active, no dialog left up, the book menu open only in the "book" case, no
 * errors.
 */
using Capsules.Engine;
using Capsules.Game.Controls;
using Capsules.Game.Dialogs;
using Capsules.Game.Scenes;
using Capsules.Game.Showcase;

namespace Capsules.Game.Tests.Showcase;

public sealed class FieldShowTests
{
    [Theory]
    [InlineData("field", false)]
    [InlineData("book", true)]
    public void The_field_and_its_book_open_by_taps_past_the_first_visit_message(string screen, bool bookOpen)
    {
        using var h = new HeadlessHost();
        GameScenes.Register(h.Host);
        h.LoadScene(GameScenes.First);
        var show = ShowScreen.Open(h.Host, screen);
        // Stopping on Failed too saves waiting out the 30 seconds; the next assertion then prints
        // the "Show:" log lines as the reason.
        Assert.True(h.RunUntil(() => show.IsOpen || show.Failed, 30f));
        Assert.True(show.IsOpen, string.Join("\n", h.Log.Entries.Select(e => e.Message).Where(m => m.StartsWith("Show:", StringComparison.Ordinal))));
        Assert.Equal(FieldScene.Name, h.Scenes.ActiveScene.Name);
        Assert.False(MyDialog.Instance!.IsActive());
        Assert.Equal(bookOpen, GameObject.Find(SceneNames.BookMenu)!.GetComponent<Menu>()!.IsOpen);
        Assert.Empty(h.Errors);
    }
}
