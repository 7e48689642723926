/*
 * Checks when the box that offers the other game opens: enough plays of machine 5, a store address
 * in the edition and no message pending. HostWithStorePage writes the address into a settings file
 * before it creates the host, and Dispose removes the directory. The tests then call Show and Ok
 * directly and read IsOpen and the platform's list of opened addresses.
 */
using Capsules.Engine;
using Capsules.Game.Dialogs;
using Capsules.Game.Edition;

namespace Capsules.Game.Tests.Dialogs;

public sealed class MyADTests : IDisposable
{
    const string StorePage = "https://store.test/other-game?hl=ja";
    readonly string dataDir = Directory.CreateTempSubdirectory("capsules-myad-").FullName;

    public void Dispose() => Directory.Delete(dataDir, true);

    /// <summary>A host whose edition names the other game's store page (the shipped edition names none).</summary>
    HeadlessHost HostWithStorePage(string address)
    {
        // The address goes into the JSON as it is, so it must hold no character that needs
        // escaping.
        File.WriteAllText(Path.Combine(dataDir, GameSettings.FileName), $"{{\"{GameSettings.OtherGameStoreKey}\": \"{address}\"}}");
        return new HeadlessHost(platform: new HeadlessPlatform { DataDirectory = dataDir });
    }

    [Fact]
    public void Opens_on_the_eleventh_play_of_machine_five_and_offers_the_store_page()
    {
        using var host = HostWithStorePage(StorePage);
        var ad = new GameObject("MyAD").AddComponent<MyAD>();
        for (int i = 0; i < 30; i++) ad.Show(4); // other machines never count
        // Had the 30 plays of machine 4 counted, the box would be open by now.
        for (int i = 0; i < 10; i++) ad.Show(5);
        Assert.False(ad.IsOpen);
        ad.Show(5);
        Assert.True(ad.IsOpen);

        ad.Ok(); // guarded for half a second
        Assert.Empty(host.Platform.OpenedUrls);
        host.RunFor(0.55f);
        ad.Ok();
        Assert.False(ad.IsOpen);
        Assert.Equal(StorePage, Assert.Single(host.Platform.OpenedUrls));
    }

    [Fact]
    public void An_edition_without_a_store_page_never_offers_the_other_game()
    {
        using var host = HostWithStorePage("");
        var ad = new GameObject("MyAD").AddComponent<MyAD>();
        // Thirty plays are far beyond the eleventh, so the count cannot be what keeps the box
        // shut.
        for (int i = 0; i < 30; i++) ad.Show(5);
        Assert.False(ad.IsOpen);
    }

    [Fact]
    public void A_pending_message_holds_the_box_back_while_plays_keep_counting()
    {
        using var host = HostWithStorePage(StorePage);
        _ = new GameObject("Dialog");
        var dialog = new GameObject("DialogManager").AddComponent<MyDialog>();
        var ad = new GameObject("MyAD").AddComponent<MyAD>();
        dialog.Show("level up");
        // Twelve plays pass the limit while the message is up. They stay counted, so a single
        // further play is enough at the end.
        for (int i = 0; i < 12; i++) ad.Show(5);
        Assert.False(ad.IsOpen);

        // Outlasts the half second in which the message box ignores answers; the 0.8 s after Ok
        // outlasts its closing.
        host.RunFor(0.6f);
        dialog.Ok();
        host.RunFor(0.8f);
        ad.Show(5); // the first play once the message box is idle
        Assert.True(ad.IsOpen);
    }
}
