/*
 * Covers sharing from the wording to the finished result. The first tests check pure functions:
 * the money text, the message in each language, the links and the captured region. The others
 * start a MachineRig through Played, press the share buttons and look at what came out: the
 * capture requests, the clipboard, the notice and the button's movement. A capture is answered by
 * a responder set in the test, so no real picture is needed.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Controls;
using Capsules.Game.Localization;
using Capsules.Game.Sharing;
using Capsules.Game.Tests.Machine;

namespace Capsules.Game.Tests.Sharing;

public sealed class ShareTests
{
    /// <summary>
    /// Each play counts as 300 yen, and 万 stands for 10,000: 34 plays are 10,200, written 1万200円,
    /// while 100 plays are 30,000 and leave no yen part. The last case comes to 3,000,000,000,
    /// which is also more than an int can hold.
    /// </summary>
    [Theory]
    [InlineData(0, "0円")]
    [InlineData(1, "300円")]
    [InlineData(34, "1万200円")]
    [InlineData(100, "3万円")]
    [InlineData(1234, "37万200円")]
    [InlineData(10_000_000, "300000万円")] // past what a float holds exactly
    public void Money_is_told_in_man_and_yen(int plays, string text) => Assert.Equal(text, ShareText.FormatMoney(plays));

    /// <summary>
    /// English has a singular for one play and groups digits by thousands, so 1,234 plays become
    /// ¥370,200; Chinese keeps the 万 form.
    /// </summary>
    [Theory]
    [InlineData(TextLanguage.Chinese, 0, "免费转了0次扭蛋！也就是说……大约省下了0日元！？")]
    [InlineData(TextLanguage.Chinese, 34, "免费转了34次扭蛋！也就是说……大约省下了1万200日元！？")]
    [InlineData(TextLanguage.English, 1, "I got 1 free gacha play! That means... I saved about ¥300!?")]
    [InlineData(TextLanguage.English, 34, "I got 34 free gacha plays! That means... I saved about ¥10,200!?")]
    [InlineData(TextLanguage.English, 1234, "I got 1,234 free gacha plays! That means... I saved about ¥370,200!?")]
    public void The_boast_is_written_the_way_of_its_language(TextLanguage language, int plays, string text) =>
        Assert.Equal(text, ShareText.Message(plays, language));

    [Fact]
    public void The_boast_and_its_links()
    {
        // Without a language the message is the Japanese one.
        Assert.Equal("タダでガチャを34 回まわせたよ！ってことは。。。1万200円くらい節約したって事！？", ShareText.Message(34));
        Assert.Equal("タダでガチャを0 回まわせたよ！ってことは。。。0円くらい節約したって事！？", ShareText.Message(0));
        // Each link brings its own line break in front, so leaving out an empty one leaves no
        // blank line.
        Assert.Equal("\nAndroid: https://a.example\niOS: https://i.example", ShareText.Links("https://a.example", "https://i.example"));
        Assert.Equal("\niOS: https://i.example", ShareText.Links("", "https://i.example"));
        Assert.Equal("", ShareText.Links("", ""));
        Assert.Equal("m", ShareSheet.Combined("m", ""));
        // The tab is put in only when there are links to divide from the message.
        Assert.Equal("m\tl", ShareSheet.Combined("m", "l"));
    }

    /// <summary>
    /// The vector holds the share of the height first and of the width second. Half of 1136 is 568,
    /// and (1136 - 568) / 2 = 284 centres it.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0, 0, 640, 1136)]
    [InlineData(0.5f, 1f, 0, 284, 640, 568)]
    public void The_capture_is_the_middle_of_the_screen(float ofHeight, float ofWidth, float x, float y, float w, float h) =>
        Assert.Equal(new Rect(x, y, w, h), ScreenCapture.Region(640, 1136, new Vector2(ofHeight, ofWidth)));

    /// <summary>
    /// The play count and whatever prepare writes must be there before Start, as the game reads
    /// them then. The cache folder is set afterwards and lies inside the rig's own content folder.
    /// </summary>
    static MachineRig Played(int plays, Action<MachineRig>? prepare = null)
    {
        var rig = new MachineRig();
        rig.Settings.SetInt("totalPlayCount", plays);
        prepare?.Invoke(rig);
        rig.Start();
        rig.H.Platform.CacheDirectory = Path.Combine(rig.ContentDirectory, "cache");
        return rig;
    }

    static TweetButton MainShareButton(MachineRig rig) => rig.Manager.mainTweetButton!;
    /// <summary>
    /// Looked up anew at each use, so it is never a notice from an earlier test's scene.
    /// </summary>
    static Notice Notice => Component.FindObjectOfType<Notice>()!;

    [Fact]
    public void Two_taps_before_the_frame_is_drawn_make_one_capture_and_one_share_of_the_picture_and_text()
    {
        using var rig = Played(34, r => File.WriteAllText(Path.Combine(r.ContentDirectory, "game.json"),
            """{ "shareLinkAndroid": "https://a.example/c", "shareLinkIos": "https://i.example/c" }"""));
        var capture = rig.H.Capture!;
        // Takes the place of the real capture: it leaves a file at the requested path and reports
        // success, which lets the share go on to the clipboard and the notice.
        capture.Responder = request =>
        {
            File.WriteAllBytes(request.Path, new byte[] { 0x89, 0x50, 0x4E, 0x47 });
            return new CaptureResult(request, true);
        };
        rig.Manager.ShowTweetButton();
        rig.H.RunFor(1.1f);
        var button = MainShareButton(rig);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);

        // No frame runs between the two calls, so the second comes while the first is still
        // waiting for its picture. Both still play the click, as the count of 2 further down
        // shows.
        button.onClick();
        button.onClick();
        rig.H.Step(2);
        var request = Assert.Single(capture.Requests);
        Assert.Equal(Path.Combine(rig.H.Platform.CacheDirectory, "ScreenCapture.png"), request.Path);
        Assert.Equal(CaptureFormat.Png, request.Format);
        Assert.Equal("タダでガチャを34 回まわせたよ！ってことは。。。1万200円くらい節約したって事！？\t\nAndroid: https://a.example/c\niOS: https://i.example/c",
            rig.H.Platform.ClipboardText);
        Assert.Contains(request.Path, Notice.Text);
        Assert.Contains("メッセージとリンクをクリップボードに", Notice.Text);
        rig.H.RunFor(0.5f);
        Assert.True(Notice.IsShowing);
        // Together with the half second before, this puts the notice's end somewhere between 0.5
        // and 4.5 seconds.
        rig.H.RunFor(4f);
        Assert.False(Notice.IsShowing);
        Assert.Equal(2, rig.Sounds.Count(s => s == "se_click"));

        rig.Manager.CloseTweetButton();
        rig.H.RunFor(0.6f);
        Assert.Equal(Vector3.Zero, button.Transform.LocalScale);
    }

    [Fact]
    public void Both_share_buttons_bob_five_units_while_the_layout_runs()
    {
        using var rig = Played(1);
        rig.Manager.ShowTweetButton();
        foreach (var button in new[] { MainShareButton(rig), rig.Manager.collectionTweetButton! })
        {
            var rt = (RectTransform)button.Transform;
            float low = float.MaxValue, high = float.MinValue;
            for (int frame = 0; frame < 150; frame++)
            {
                rig.H.Step();
                low = MathF.Min(low, rt.AnchoredPosition.Y);
                high = MathF.Max(high, rt.AnchoredPosition.Y);
            }
            // The difference is the whole travel from lowest to highest. Sampling once a frame can
            // miss the very ends, hence 4.8, and the 0.01 above 5 is for rounding.
            Assert.InRange(high - low, 4.8f, 5.01f);
        }
    }

    [Fact]
    public void A_share_button_shrunk_away_holds_still_until_it_is_shown_again()
    {
        using var rig = Played(1);
        var rt = (RectTransform)MainShareButton(rig).Transform;
        rig.Manager.ShowTweetButton();
        rig.H.RunFor(1.3f);
        rig.Manager.CloseTweetButton();
        rig.H.RunFor(0.5f);
        Assert.Equal(Vector3.Zero, rt.LocalScale);
        // Wherever the bobbing happened to stop, so the test compares with this and not with a
        // fixed position.
        var resting = rt.AnchoredPosition;
        for (int frame = 0; frame < 90; frame++)
        {
            rig.H.Step();
            // Checked in each of the 90 frames, because a button that still bobbed could be back
            // at the same place at the end.
            Assert.Equal(resting, rt.AnchoredPosition);
        }

        rig.Manager.ShowTweetButton();
        rig.H.RunFor(0.3f);
        Assert.NotEqual(resting, rt.AnchoredPosition);
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_written_is_told_to_the_player_and_the_text_is_still_shared()
    {
        using var rig = Played(1);
        var blocked = Path.Combine(rig.ContentDirectory, "not-a-folder");
        // A plain file now stands where the folder should be, so no folder can be made there and
        // no picture saved in it.
        File.WriteAllText(blocked, "");
        rig.H.Platform.CacheDirectory = blocked;

        MainShareButton(rig).onClick();
        rig.H.Step(2);
        // The capture is not even asked for, yet the text must still reach the clipboard.
        Assert.Empty(rig.H.Capture!.Requests);
        Assert.StartsWith("タダでガチャを1 回", rig.H.Platform.ClipboardText);
        Assert.Contains("画像は保存できませんでした", Notice.Text);
        // This edition names no store page: only the message went on the clipboard.
        Assert.Equal(ShareText.Message(1), rig.H.Platform.ClipboardText);
        // The wording differs from the test with links, where the notice names both message and
        // links.
        Assert.Contains("メッセージをクリップボードにコピーしました", Notice.Text);
        // The blocked folder is handled as an expected case and told to the player, not reported
        // as an error.
        Assert.Empty(rig.H.Errors);
        rig.H.RunFor(1f);
    }
}
