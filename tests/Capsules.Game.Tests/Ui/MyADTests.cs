/*
 * Covers when MyAD opens its box: on the play count of machine 5, and not while a MyDialog message
 * is pending. Time moves only through RunFor, so the waits step over the half-second guard on Ok.
 */
using Capsules.Engine;
using Capsules.Game.Machine;
using Capsules.Game.Ui;

namespace Capsules.Game.Tests.Ui;

public class MyADTests
{
    [Fact]
    public void Opens_on_the_eleventh_play_of_machine_five_and_offers_the_store_page()
    {
        using var host = new HeadlessHost();
        var ad = new GameObject("MyAD").AddComponent<MyAD>();
        for (int i = 0; i < 30; i++) ad.Show(4); // other machines never count
        for (int i = 0; i < 10; i++) ad.Show(5);
        Assert.False(ad.IsOpen);
        ad.Show(5);
        Assert.True(ad.IsOpen);

        // This early Ok must do nothing: no page opens, and the box stays up for the second Ok,
        // 0.55 s later.
        ad.Ok(); // guarded for half a second
        Assert.Empty(host.Platform.OpenedUrls);
        host.RunFor(0.55f);
        ad.Ok();
        Assert.False(ad.IsOpen);
        Assert.Equal(EditionSettings.Get(host.Host, EditionSettings.OtherGameStoreKey), Assert.Single(host.Platform.OpenedUrls));
        Assert.Contains("hl=ja", host.Platform.OpenedUrls[0]);
    }

    [Fact]
    public void A_pending_message_holds_the_box_back_while_plays_keep_counting()
    {
        using var host = new HeadlessHost();
        _ = new GameObject("Dialog");
        var dialog = new GameObject("DialogManager").AddComponent<MyDialog>();
        var ad = new GameObject("MyAD").AddComponent<MyAD>();
        dialog.Show("level up");
        // Twelve plays already pass the threshold of eleven, so one more after the message closes
        // is enough: the held-back plays were counted, and the box is not tied to exactly the
        // eleventh.
        for (int i = 0; i < 12; i++) ad.Show(5);
        Assert.False(ad.IsOpen);

        host.RunFor(0.6f);
        dialog.Ok();
        host.RunFor(0.8f);
        ad.Show(5); // the first play once the message box is idle
        Assert.True(ad.IsOpen);
    }
}
