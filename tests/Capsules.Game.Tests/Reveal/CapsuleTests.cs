/*
 * Plays capsules through their whole reveal in the real play scene and checks steps, looks, sounds
 * and counting. RevealRig.PutOut makes the machine drop a capsule, TapWhenReady steps frames until
 * it takes taps and then clicks, and RunFor moves time to just before or after an expected event.
 * A tapped capsule goes from drop to take, to shake and opening, to closing, and the play is
 * counted on closing. The times given to RunFor follow the animation lengths, so changing an
 * animation means changing the sums here.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Machine;

namespace Capsules.Game.Tests.Reveal;

public class CapsuleTests
{
    /// <summary>
    /// Zero-based item indexes, one for each rarity. Sprite names count from one, so index 27 shows
    /// "Device0_Item28".
    /// </summary>
    const int CItem = 0, BItem = 11, AItem = 21, SItem = 27;

    [Fact]
    public void Taps_during_each_animation_are_ignored_and_the_third_tap_closes_at_once_counting_once()
    {
        using var r = new RevealRig();
        var c = r.PutOut();
        Assert.True(r.Manager.IsShowCapsule);
        var stepsWhileAnimating = new List<int>();
        // The waits are the drop, the take, and the shake plus the opening, which run together as
        // one wait of 3.9 s.
        foreach (var expectedWait in new[] { 1f, 0.8f, 1.5f + 2.4f })
        {
            r.H.RunFor(0.3f);
            c.OnClick(); // still animating: ignored
            stepsWhileAnimating.Add(c.stepNo);
            // TapWhenReady reports only the time it waited itself, so the 0.3 s already run is
            // added: for the drop about 0.7 + 0.3 = 1.
            Assert.InRange(r.TapWhenReady() + 0.3f, expectedWait - 0.05f, expectedWait + 0.05f);
        }
        // The step number grows with accepted taps only; had the early taps counted, these values
        // would be higher.
        Assert.Equal(new[] { 0, 1, 2 }, stepsWhileAnimating);
        r.H.Step();
        Assert.True(c.IsClosed);
        Assert.Equal(1, r.Plays);
        Assert.False(r.Manager.IsShowCapsule);
        Assert.StartsWith("ガチャ数 00001回", r.Device.InfoText);
        // A tap on a capsule that is already closed must not count a second play while it fades
        // away.
        c.OnClick();
        r.H.RunFor(2f);
        Assert.Equal(1, r.Plays);
        Assert.False(c.GameObject.IsAlive);
        Assert.Empty(r.H.Errors);
    }

    [Fact]
    public void The_capsule_travels_to_the_middle_opens_its_halves_and_darkens_then_brightens_the_screen()
    {
        using var r = new RevealRig();
        var c = r.PutOut(SItem);
        Assert.Equal(Color.Black, c.itemImage!.Color); // a silhouette until revealed
        r.TapWhenReady();
        // Just past the 0.8 s take, when the move to the middle and the growth have finished.
        r.H.RunFor(0.85f);
        Assert.Equal("SubCanvas", c.Transform.Parent!.Name);
        Assert.Equal(2.5f, c.Transform.LocalScale.X, 2);
        r.TapWhenReady();
        r.H.RunFor(1.5f + 2.4f);
        Assert.Equal(512f, c.upperBack!.Transform.LocalPosition.Y, 1);
        Assert.Equal(-512f, c.bottomFront!.Transform.LocalPosition.Y, 1);
        Assert.Equal(Color.White, c.itemImage.Color);
        Assert.Equal(0f, c.upperFront!.Color.A, 3);
        Assert.Equal(0.5f, r.Manager.Smoke!.Color.A, 2);
        Assert.Equal(c.itemImage.RectTransform!.SizeDelta * 3f, c.baseImage!.RectTransform!.SizeDelta);
        Assert.Same(r.Manager.GetBaseSprite(RarityType.SRare), c.baseImage.Sprite);
        Assert.Equal("Device0_Item28", c.itemImage.Sprite?.Name);
        var panel = (RectTransform)c.InfoPanel!.Transform;
        Assert.Equal(new Vector2(0, -215), panel.AnchoredPosition); // slid up into view
        // This third tap closes the capsule, which shrinks it to nothing and takes the smoke from
        // half opaque back to clear.
        c.OnClick();
        r.H.RunFor(1.2f);
        Assert.Equal(0f, r.Manager.Smoke.Color.A, 2);
        Assert.Equal(0f, c.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void Motor_play_closes_by_itself_one_and_a_half_seconds_after_opening_and_a_tap_meanwhile_counts_once()
    {
        using var r = new RevealRig();
        var c = r.PutOut();
        // Automatic steps need the loading cover gone as well as motor life left.
        r.Manager.IsLoaded = true;
        r.Device.MotorLife = 3;
        // drop 1 s, take 0.7 s, shake 1.3 s, open 2.4 s, then 1.5 s of real time
        r.H.RunFor(1f + 0.7f + 1.3f + 2.4f + 1.4f);
        Assert.Equal(3, c.stepNo);
        Assert.Equal(0, r.Plays);
        r.H.RunFor(0.2f);
        Assert.Equal(1, r.Plays);

        // the motor turns the handle for the next capsule by itself
        Assert.True(r.H.RunUntil(() => r.Device.Capsule is { } next && next != c && next.stepNo == 3, 15f));
        var second = r.Device.Capsule!;
        second.OnClick();
        Assert.Equal(2, r.Plays);
        // Longer than the 1.5 s self-closing delay, so a timer that still counted after the tap
        // would raise the total to 3.
        r.H.RunFor(3f);
        Assert.Equal(2, r.Plays);
    }

    [Fact]
    public void Automatic_steps_wait_for_the_loading_cover_and_for_messages()
    {
        using var r = new RevealRig();
        r.Manager.IsLoaded = false; // as while the loading cover is still up
        var c = r.PutOut();
        r.Device.MotorLife = 1;
        // Three seconds are far more than the 1 s drop, so a step of 0 means held back, not merely
        // unfinished. The two conditions are tried in turn: first the cover, then a message with
        // the cover gone.
        r.H.RunFor(3f);
        Assert.Equal(0, c.stepNo);
        r.Manager.IsLoaded = true;
        r.Dialog.Show("level up");
        r.H.RunFor(3f);
        Assert.Equal(0, c.stepNo);
    }

    [Theory]
    [InlineData(SItem, true)]
    [InlineData(AItem, true)]
    [InlineData(BItem, true)]
    [InlineData(CItem, false)]
    public void Confetti_only_for_the_three_rarer_kinds(int item, bool confetti)
    {
        using var r = new RevealRig();
        r.PutOut(item);
        r.TapWhenReady();
        r.TapWhenReady();
        // The shake lasts 1.5 s, so this is just after the capsule opens.
        r.H.RunFor(1.6f);
        Assert.Equal(confetti, r.Confetti.IsPlaying);
        // The light plays for every kind, which shows the capsule has opened and that missing
        // confetti is not a matter of looking too early.
        Assert.True(r.Capsule.lightParticle!.IsPlaying);
        r.TapWhenReady();
        r.H.Step();
        Assert.False(r.Confetti.IsEmitting); // stopped on closing
    }

    [Fact]
    public void First_copy_shows_the_badge_and_a_second_copy_does_not_while_every_opening_sounds_new()
    {
        using var r = new RevealRig();
        r.Manager.UseJaanSe = false; // the settings' fanfare switch starts on; this is about the default sounds
        // Both rounds draw item 0 in the same rig, so the second finds one copy already owned.
        foreach (var (isNew, qtyText) in new[] { (true, "所持数：  1"), (false, "所持数：  2") })
        {
            var c = r.PutOut();
            Assert.Equal(isNew, c.isNew);
            Assert.Equal(qtyText, c.InfoPanel!.QtyText);
            Assert.Equal(r.Device.GetItem(0).Name, c.InfoPanel.NameText);
            int news = r.CountOf("se_new");
            r.TapWhenReady();
            r.TapWhenReady();
            r.H.RunFor(1.6f);
            Assert.Equal(isNew, GameObject.Find("NewEffect(Clone)") != null);
            Assert.Equal(isNew, r.NewPop.isActive);
            // The sound is due about 2.65 s after the second tap: none yet at 2.6 s, one more 0.05
            // s later.
            r.H.RunFor(1f);
            Assert.Equal(news, r.CountOf("se_new"));
            r.H.RunFor(0.05f);
            Assert.Equal(news + 1, r.CountOf("se_new"));
            // Brings the time since the second tap to 4.15 s, past the 3.9 s of shake and opening,
            // so the closing tap is accepted.
            r.H.RunFor(1.5f);
            r.TapWhenReady();
            r.H.RunFor(2f);
        }
        // Totals of two rounds: each has one fall, two takes and one opening sound.
        Assert.Equal(new[] { 2, 4, 2 }, new[] { r.CountOf("se_fall"), r.CountOf("se_take"), r.CountOf("se_paca") });
    }

    [Fact]
    public void Alternative_sounds_shake_at_a_pitch_from_the_shake_time_and_end_in_a_fanfare()
    {
        using var r = new RevealRig();
        r.Manager.UseJaanSe = true;
        r.PutOut();
        r.TapWhenReady();
        r.TapWhenReady();
        r.H.RunFor(1.5f + 1.2f);
        Assert.Equal(1f, r.Audio.Plays.Single(p => p.Clip == "se_shake").Pitch); // low-latency: no pitch
        Assert.Equal(1, r.CountOf("se_fanfare"));
        Assert.Equal(0, r.CountOf("se_paca"));
    }

    [Fact]
    public void Advertisement_capsule_opens_empty_shows_the_offers_and_is_not_counted()
    {
        using var r = new RevealRig();
        var c = r.PutOut(Device.INDEX_AD);
        Assert.Null(c.InfoPanel);
        Assert.False(c.baseImage!.Enabled);
        r.TapWhenReady();
        r.TapWhenReady();
        // Taken right after the second tap, as the place to compare with once the capsule has
        // opened.
        var shakenAt = c.Transform.LocalPosition;
        Assert.False(r.Dialog.IsActive());
        r.H.RunFor(1.55f);
        Assert.True(r.Dialog.IsActive()); // the offer of a video
        Assert.Equal(shakenAt.Y, c.Transform.LocalPosition.Y, 1); // opens where it was shaken
        // Only two taps were made: an advertisement capsule ends by itself, without the closing
        // tap that counts a play.
        Assert.False(r.Manager.IsShowCapsule);
        r.H.RunFor(2.5f);
        Assert.False(c.GameObject.IsAlive);
        Assert.Equal(0, r.Plays);
        Assert.Equal(0, r.CountOf("se_new"));
        Assert.Equal(Vector3.Zero, GameObject.Find("RarityMessage")!.Transform.LocalScale);
    }
}
