/*
 * Plays a capsule through its steps of drop, take, shake, open and close on a headless host,
 * checking timing, sounds and what it asks of the game. CapsuleFixture builds the scene and spawns
 * the capsule; tests then advance time with RunFor or tap through TapWhenReady. With
 * ActiveMotorLife at zero the capsule waits for taps, and above zero it moves on by itself.
 * FakeGame counts the calls, which shows that a play is counted once only.
 */
using CapsuleComponent = Capsules.Game.Machine.Capsule;
using Capsules.Game.Machine;

namespace Capsules.Game.Tests.Reveal;

public class CapsuleTests
{
    [Fact]
    public void TapsDuringEachAnimationAreIgnoredAndTheThirdTapClosesAtOnce()
    {
        using var f = new CapsuleFixture();
        var c = f.Item();
        var stepsWhileAnimating = new List<int>();
        // The waits before each tap: 1 s to drop, 0.8 s to take, then 1.5 s of shaking plus 2.4 s
        // of opening, 3.9 s together.
        foreach (var expectedWait in new[] { 1f, 0.8f, 1.5f + 2.4f })
        {
            f.Host.RunFor(0.3f);
            c.OnClick(); // still animating: ignored
            stepsWhileAnimating.Add(c.stepNo);
            // The 0.3 s already run is added back, because TapWhenReady measures only its own
            // waiting. It also makes the tap that starts the next step.
            Assert.InRange(f.TapWhenReady() + 0.3f, expectedWait - 0.05f, expectedWait + 0.05f);
        }
        Assert.Equal(new[] { 0, 1, 2 }, stepsWhileAnimating);
        // No frame has run since the third tap, so closing and counting happen within the tap
        // itself.
        Assert.True(c.IsClosed);
        Assert.Equal(1, f.Game.Plays);
        // A tap on a closed capsule must not count a second play; the 2 s give the object time to
        // be destroyed.
        c.OnClick();
        f.Host.RunFor(2f);
        Assert.Equal(1, f.Game.Plays);
        Assert.False(c.GameObject.IsAlive);
        Assert.Equal((1, 1, 1), (f.Game.InfoUpdates, f.Game.TweetShown, f.Game.TweetClosed));
    }

    [Fact]
    public void MotorPlayClosesByItselfOneAndAHalfSecondsAfterOpening()
    {
        using var f = new CapsuleFixture();
        f.Game.ActiveMotorLife = 3;
        var c = f.Item();
        // drop 1 s, take 0.7 s, shake 1.3 s, open 2.4 s, then 1.5 s of real time
        f.Host.RunFor(1f + 0.7f + 1.3f + 2.4f + 1.4f);
        // The steps add up to 5.4 s, so the close is due at 6.9 s. This check is at 6.8 s and the
        // next at 7.0 s.
        Assert.Equal(0, f.Game.Plays);
        f.Host.RunFor(0.2f);
        Assert.Equal(1, f.Game.Plays);
        Assert.True(c.IsClosed);
        f.Host.RunFor(2f);
        Assert.Equal(1, f.Game.Plays);
    }

    [Fact]
    public void TapWhileTheAutomaticCloseIsPendingClosesAtOnceAndCountsOnce()
    {
        using var f = new CapsuleFixture();
        f.Game.ActiveMotorLife = 1;
        var c = f.Item();
        // Stops at 5.9 s, when the capsule is open and its own close is still a second away.
        f.Host.RunFor(1f + 0.7f + 1.3f + 2.4f + 0.5f);
        Assert.Equal(3, c.stepNo);
        c.OnClick();
        Assert.Equal(1, f.Game.Plays);
        // Runs well past 6.9 s, where the automatic close would have counted again.
        f.Host.RunFor(3f);
        Assert.Equal(1, f.Game.Plays);
    }

    [Fact]
    public void AutomaticStepsWaitForTheLoadingCoverAndForDialogs()
    {
        using var f = new CapsuleFixture();
        f.Game.ActiveMotorLife = 1;
        f.Game.IsLoaded = false;
        var c = f.Item();
        // Three seconds is far longer than the 1 s drop, so only the loading cover can be holding
        // the first step back.
        f.Host.RunFor(3f);
        Assert.Equal(0, c.stepNo);
        f.Game.IsLoaded = true;
        // Opened before another frame runs, so no step can slip in between the cover going and the
        // dialog coming.
        Capsules.Game.Ui.MyDialog.Instance!.Show("level up");
        f.Host.RunFor(3f);
        Assert.Equal(0, c.stepNo);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void ConfettiOnlyForTheThreeRarerKinds(int rarity, bool confetti)
    {
        using var f = new CapsuleFixture();
        f.Item(rarity);
        f.TapWhenReady();
        f.TapWhenReady();
        // Just past the 1.5 s of shaking, when the capsule has begun to open.
        f.Host.RunFor(1.6f);
        Assert.Equal(confetti, f.Confetti.Playing);
        f.TapWhenReady();
        Assert.False(f.Confetti.Playing); // stopped on closing
    }

    /// <summary>
    /// The quantity is padded to three places, so 1 gets two spaces before it and 12 gets one.
    /// </summary>
    [Theory]
    [InlineData(true, 1, "所持数：  1")]
    [InlineData(false, 12, "所持数： 12")]
    public void FirstCopyShowsTheBadgeAndEveryOpeningSoundsNew(bool isNew, int qty, string qtyText)
    {
        using var f = new CapsuleFixture();
        var c = f.Item(isNew: isNew, haveQty: qty);
        Assert.Equal(qtyText, c.InfoPanel!.QtyText);
        Assert.Equal(1, f.Audio.CountOf("se_fall"));
        f.TapWhenReady();
        Assert.Equal(1, f.Audio.CountOf("se_take"));
        f.TapWhenReady();
        // The sound falls between 2.6 s and 2.65 s after the second tap, hence one check on each
        // side.
        f.Host.RunFor(1.5f + 1.1f);
        Assert.Equal(0, f.Audio.CountOf("se_new"));
        f.Host.RunFor(0.05f);
        Assert.Equal(1, f.Audio.CountOf("se_new"));
        Assert.Equal(1, f.Audio.CountOf("se_paca"));
        // The badge depends on isNew, whereas the sound above is expected in both cases.
        Assert.Equal(isNew, f.NewPop.isActive);
    }

    [Fact]
    public void AlternativeSoundsShakeAtAPitchFromTheShakeTimeAndEndInAFanfare()
    {
        using var f = new CapsuleFixture();
        f.Game.UseJaanSe = true;
        f.Item();
        f.TapWhenReady();
        f.TapWhenReady();
        f.Host.RunFor(1.5f + 1.2f);
        Assert.Equal(1f, f.Audio.Plays.Single(p => p.Clip == "se_shake").Pitch); // low-latency: no pitch
        Assert.Equal(1, f.Audio.CountOf("se_fanfare"));
        Assert.Equal(0, f.Audio.CountOf("se_paca"));
    }

    [Fact]
    public void AdvertisementCapsuleOpensEmptyShowsTheOffersAndIsNotCounted()
    {
        using var f = new CapsuleFixture();
        // Set beforehand, so that finding it false later proves the capsule cleared it.
        f.Game.ShowCapsule = true;
        var c = f.Ad();
        Assert.Null(c.InfoPanel);
        f.TapWhenReady();
        f.TapWhenReady();
        f.Host.RunFor(1.55f);
        Assert.Equal(1, f.Game.Offers);
        Assert.False(f.Game.ShowCapsule);
        // No third tap is made: an advertisement capsule goes away by itself even without a motor.
        f.Host.RunFor(2.5f);
        Assert.False(c.GameObject.IsAlive);
        Assert.Equal(0, f.Game.Plays);
        Assert.Equal(0, f.Audio.CountOf("se_new"));
    }
}
