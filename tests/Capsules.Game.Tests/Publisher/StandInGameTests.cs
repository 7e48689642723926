using Capsules.Engine;
using Capsules.Framework.Bridge.AdStandIn;
using Capsules.Game.Audio;
using Capsules.Game.Dialogs;
using Capsules.Game.Fitting;
using Capsules.Game.Keys;
using Capsules.Game.Machine;
using Capsules.Game.Publisher;
using Capsules.Game.Scenes;

namespace Capsules.Game.Tests.Publisher;

/// <summary>The game as shipped, from its first scene, with the desktop's ad stand-in.</summary>
public sealed class StandInGameTests : IDisposable
{
    readonly PublisherRig rig = new();

    /// <summary>A silent sound card that notes every change of a voice's playback rate.</summary>
    sealed class PitchNotingDevice(Func<double> now) : IAudioDevice
    {
        readonly SilentAudioDevice inner = new(now);
        public readonly List<(int Voice, float Pitch)> Pitches = new();
        public AudioClip? LoadClip(string path) => inner.LoadClip(path);
        public int Play(AudioClip clip, float volume, float pitch, bool loop) => inner.Play(clip, volume, pitch, loop);
        public void SetVolume(int voice, float volume) => inner.SetVolume(voice, volume);
        /// <summary>
        /// Pausing and resuming music reaches the device as a change of pitch, so this list is
        /// where the video test sees it; the call is still passed on to the silent device.
        /// </summary>
        public void SetPitch(int voice, float pitch)
        {
            Pitches.Add((voice, pitch));
            inner.SetPitch(voice, pitch);
        }
        public void Stop(int voice) => inner.Stop(voice);
        public bool IsPlaying(int voice) => inner.IsPlaying(voice);
        public void Dispose() => inner.Dispose();
    }

    readonly PitchNotingDevice sound;

    public StandInGameTests()
    {
        rig.Platform.IsNetworkReachable = false;
        // Reads unscaled time, which goes on while an ad holds game time at zero. The device has
        // to be in place before the scene loads, so that the music starts on it.
        sound = new PitchNotingDevice(() => rig.Host.Time.UnscaledTime);
        AudioSystem.Of(rig.Host).Device = sound;
        GameScenes.Register(rig.Host);
        rig.H.LoadScene(GameScenes.First);
        rig.H.Step(2);
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_first_scene_hands_over_to_play_with_the_ads_started_and_the_banner_in_its_strip()
    {
        Assert.NotNull(GameManager.Instance);
        Assert.True(GameAdManager.Instance.IsInit);
        Assert.True(HostSlot<AdStandIn>.Get(rig.Host)!.IsBannerShown);
        // The screen fitting hears of it and keeps the banner's strip clear.
        Assert.True(BannerStrip.Of(rig.Host).IsShowing);
        // Removing the banner must also release the strip, which the fitting would otherwise keep
        // clear.
        GameAdManager.Instance.RemoveBanner();
        Assert.False(BannerStrip.Of(rig.Host).IsShowing);
        Assert.Empty(rig.H.Errors);
    }

    [Fact]
    public void A_rewarded_video_holds_game_time_and_the_music_still_until_it_is_closed()
    {
        Assert.True(AudioSystem.Of(rig.Host).Mixer.IsPlaying(SoundKeys.Music));
        var played = new List<bool>();
        AdManager.mInstance!.ShowRewardedAd(played.Add);
        var standIn = HostSlot<AdStandIn>.Get(rig.Host)!;
        Assert.Equal(0f, rig.Host.Time.TimeScale);
        Assert.NotEmpty(sound.Pitches);
        Assert.All(sound.Pitches, p => Assert.Equal(0f, p.Pitch));
        // Number of voice changes made by the pause. Closing must make as many again, each back to
        // 1: three changes to 0 would be followed by three to 1, six in all.
        int held = sound.Pitches.Count;
        double gameTime = rig.Host.Time.TimeSinceStart;
        // Frames go on while game time stands still, and 5.2 seconds are enough for the video to
        // become closable. The exact comparison below means that not even one frame's time was
        // added.
        rig.H.RunFor(5.2f);
        Assert.Equal(gameTime, rig.Host.Time.TimeSinceStart);
        standIn.VideoCloseButton.Press();
        Assert.Equal(new[] { true }, played);
        Assert.Equal(1f, rig.Host.Time.TimeScale);
        Assert.All(sound.Pitches.Skip(held), p => Assert.Equal(1f, p.Pitch));
        Assert.Equal(held * 2, sound.Pitches.Count);
    }

    [Fact]
    public void A_full_screen_ad_takes_the_keys_and_escape_closes_it_once_it_can_be_closed()
    {
        var manager = GameManager.Instance!;
        manager.IsLoaded = true;
        var dialog = MyDialog.Find(rig.Host)!;
        var standIn = HostSlot<AdStandIn>.Get(rig.Host)!;
        GameAdManager.Instance.ShowInterstitial();
        Assert.True(standIn.IsInterstitialShown);
        rig.H.PressKey(Key.Right);
        rig.H.PressKey(Key.Escape);
        Assert.False(standIn.IsInterstitialShown);
        rig.H.RunFor(1f);
        // Right would have turned the page and Escape would have opened the quit dialog. After a
        // second for either to show, the page is still 0 and the dialog closed, so neither key
        // reached the game.
        Assert.Equal((0, false), (manager.scrollRectSnap!.HorizontalCurrentPage, dialog.IsActive()));

        var played = new List<bool>();
        AdManager.mInstance!.ShowRewardedAd(played.Add);
        // Too early: neither key closes the video yet. After 5.2 seconds the same Escape does, and
        // the video counts as watched.
        rig.H.PressKey(Key.Escape);
        rig.H.PressKey(Key.Space);
        Assert.True(standIn.IsVideoShown);
        rig.H.RunFor(5.2f);
        rig.H.PressKey(Key.Escape);
        Assert.False(standIn.IsVideoShown);
        Assert.Equal(new[] { true }, played);
        rig.H.RunFor(1f);
        Assert.False(dialog.IsActive());

        // With the ad gone, Escape is the game's again.
        rig.H.PressKey(Key.Escape);
        Assert.Equal(BackKey.QuitJapanese, dialog.CurrentMessage);
    }
}
