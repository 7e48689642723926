using Capsules.Engine;
using Capsules.Game.Controls;
using Capsules.Game.Machine;
using Capsules.Game.Publisher;
using Capsules.Game.Scenes;

namespace Capsules.Game.Tests.Publisher;

/// <summary>The shipped game from its first scene, with a stand-in whose every video fails to play.</summary>
public sealed class FailingVideoTests : IDisposable
{
    readonly PublisherRig rig = new(framework: new() { ["adStandInVideoFails"] = "true" });

    public FailingVideoTests()
    {
        rig.Platform.IsNetworkReachable = false;
        GameScenes.Register(rig.Host);
        rig.H.LoadScene(GameScenes.First);
        rig.H.Step(2);
        GameManager.Instance!.IsLoaded = true;
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_luck_video_that_fails_to_play_is_told_in_a_notice_and_adds_no_luck()
    {
        var manager = GameManager.Instance!;
        int luck = manager.LuckyLv;
        var button = (RectTransform)GameObject.Find(LuckButton.Name)!.Transform;
        // Tapping the button's centre on the screen goes through the game's input, not straight to
        // a handler; the half second gives the notice time to appear.
        rig.H.Tap(RectTransformUtility.ScreenCenter(button));
        rig.H.RunFor(0.5f);

        var notice = Component.FindObjectOfType<Notice>()!;
        Assert.True(notice.IsShowing);
        Assert.Equal(AdManager.VideoFailed.Japanese, notice.Text);
        Assert.Equal(luck, manager.LuckyLv);
        Assert.True(rig.Logged("播放视频广告失败"));
    }
}
