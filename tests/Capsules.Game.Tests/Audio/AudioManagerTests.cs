/*
 * Tests the sound components on a headless host whose audio device records each load and play
 * instead of making a sound. Make builds the usual set-up of host, device and AudioManager; the
 * music player and pause tests build their own objects. Time moves only when a test steps or runs
 * the host, so delays can be checked just before and just after they are due. The caller of Make
 * owns the host and disposes it.
 */
using Capsules.Engine;
using Capsules.Framework.Core;
using Capsules.Game.Audio;

namespace Capsules.Game.Tests.Audio;

public class AudioManagerTests
{
    /// <summary>
    /// The device goes in before the manager is added, so that the clips the manager registers are
    /// loaded through it and recorded.
    /// </summary>
    static (HeadlessHost host, AnyFileAudioDevice device, AudioManager audio) Make()
    {
        var host = new HeadlessHost();
        var device = AnyFileAudioDevice.InstallOn(host);
        var audio = new GameObject("AudioManager").AddComponent<AudioManager>();
        return (host, device, audio);
    }

    [Fact]
    public void Registers_the_eight_short_effects_from_the_assets_and_one_group_per_mixer_key()
    {
        var (host, device, _) = Make();
        using var _h = host;
        var content = host.Platform.ContentDirectory;
        // The comparison includes order: the files must be loaded in the order in which LowLatency
        // lists its keys.
        Assert.Equal(SoundKeys.LowLatency.Select(k => Path.Combine(content, "assets", "SE/" + k + ".wav")),
            device.LoadedPaths.Where(p => p.Contains("assets")));
        Assert.All(new[] { "se_new", "se_fall", "se_handle", "se_ban", "se_coin", "se_throw", "se_eat", "bgm" },
            key => Assert.NotNull(AudioSystem.Of(host.Host).Mixer.GetGroup(key)));
    }

    [Theory]
    [InlineData("se_shake", 1f)] // low-latency: pitch dropped
    [InlineData("se_fall", 2f)]  // mixer: pitch kept
    public void Only_mixer_keys_take_the_pitch(string key, float expected)
    {
        var (host, device, audio) = Make();
        using var _h = host;
        audio.PlaySound(key, 0f, 2f);
        // Clips are named after their file without its extension, so a play can be found by its
        // key. Single also fails if the sound was played twice.
        Assert.Equal(expected, device.Plays.Single(p => p.Clip == key).Pitch);
    }

    [Fact]
    public void Delayed_sound_plays_on_time_and_mute_is_read_at_the_call()
    {
        var (host, device, audio) = Make();
        using var _h = host;
        audio.PlaySound("se_new", 1.12f);
        // The sound is due at 1.12 s: silent at 1.1 s, played by 1.15 s.
        host.RunFor(1.1f);
        Assert.Equal(0, device.CountOf("se_new"));
        host.RunFor(0.05f);
        Assert.Equal(1, device.CountOf("se_new"));

        audio.IsMuteSE = false; // switched off
        audio.PlaySound("se_click", 2f);
        audio.IsMuteSE = true;  // on again before the sound is due
        // Runs past the 2 s delay with effects switched on again; the sound stays out because the
        // switch was off when PlaySound was called.
        host.RunFor(3f);
        Assert.Equal(0, device.CountOf("se_click"));
    }

    [Fact]
    public void Switches_store_the_opposite_of_what_is_assigned()
    {
        var (host, device, audio) = Make();
        using var _h = host;
        // Assigning true reads back as false, which means not muted, so the click below is heard.
        audio.IsMuteSE = true;
        Assert.False(audio.IsMuteSE);
        audio.PlaySound("se_click");
        Assert.Equal(1, device.CountOf("se_click"));

        audio.IsMuteBGM = false;
        Assert.True(audio.IsMuteBGM);
        host.RunFor(1.1f);
        Assert.False(AudioSystem.Of(host.Host).Mixer.IsPlaying("bgm"));
    }

    [Fact]
    public void Music_volume_sets_the_group_and_starts_it_even_while_music_is_off()
    {
        var (host, device, audio) = Make();
        using var _h = host;
        audio.IsMuteBGM = false;
        host.RunFor(1.1f);
        // Counted after the wait, so that music started earlier is not mistaken for the play that
        // the volume change causes.
        int before = device.CountOf("bgm");

        // The volume is given in percent and reaches the group as a fraction: 50 becomes 0.5. The
        // assignment alone starts the group, though music was switched off above.
        audio.BgmValume = 50;
        Assert.Equal(50, audio.BgmValume);
        Assert.Equal(0.5f, AudioSystem.Of(host.Host).Mixer.GetGroup("bgm")!.Volume);
        Assert.Equal(before + 1, device.CountOf("bgm"));
        Assert.True(AudioSystem.Of(host.Host).Mixer.IsPlaying("bgm"));
    }

    [Fact]
    public void Second_manager_removes_itself()
    {
        var (host, _, audio) = Make();
        using var _h = host;
        var second = new GameObject("Other").AddComponent<AudioManager>();
        // The removal is complete only after a frame, so the step must come before the check.
        host.Step();
        Assert.False(second.IsAlive);
        Assert.Same(audio, AudioManager.Instance);
    }

    [Fact]
    public void Music_player_starts_a_clip_once_and_survives_scene_loads()
    {
        using var host = new HeadlessHost();
        var device = AnyFileAudioDevice.InstallOn(host);
        // Each load of the scene creates another player, so the second load below tests that the
        // first one stays the instance and its song is not started again.
        host.Scenes.Register("A", _ => new GameObject("Bgm").AddComponent<MyBgmManager>());
        host.LoadScene("A");
        var bgm = MyBgmManager.Instance!;
        var clip = device.LoadClip("song.wav")!;
        bgm.bgmSound = new AudioClip?[] { clip };

        bgm.PlayBgmSound(0);
        bgm.PlayBgmSound(0);
        host.LoadScene("A");
        host.Step();
        Assert.Same(bgm, MyBgmManager.Instance);
        Assert.Equal(1, device.CountOf("song"));
        Assert.True(device.Plays.Single(p => p.Clip == "song").Loop);
        bgm.PlayBgmSound(3); // out of range: logged, no crash
        Assert.True(host.Log.Contains("no music clip 3", LogLevel.Warning));
    }

    [Fact]
    public void Pause_events_hold_the_listed_sources_until_the_game_goes_on()
    {
        using var host = new HeadlessHost();
        var device = AnyFileAudioDevice.InstallOn(host);
        var obj = new GameObject("Sounds");
        var source = obj.AddComponent<AudioSource>();
        var pause = obj.AddComponent<SoundPauseComponents>();
        // The empty slot checks that pausing skips missing sources and still reaches the ones
        // after them.
        pause.CAudiosources = new AudioSource?[] { null, source };
        source.Clip = device.LoadClip("loop.wav");
        source.Loop = true;
        source.Play();

        RuvuravoSystem.SetGamePauseActive(true);
        // A pause holds the voice by setting its pitch to 0 and leaves it loaded; going on
        // restores the pitch to 1.
        Assert.Equal(0f, device.PitchOf(device.Plays[0].Voice));
        Assert.True(host.Log.Contains("SoundPauseEvents::SEND_GAME_PAUSE", LogLevel.Warning));
        RuvuravoSystem.SetGamePauseActive(false);
        Assert.Equal(1f, source.Pitch);
        Assert.True(host.Log.Contains("SoundPauseEvents::SEND_GAME_LIVE", LogLevel.Warning));

        Component.Destroy(pause);
        // Destroying takes effect with the frame, so the next pause is sent only after this step.
        host.Step();
        RuvuravoSystem.SetGamePauseActive(true);
        Assert.Equal(1f, source.Pitch); // unsubscribed with its component
    }
}
