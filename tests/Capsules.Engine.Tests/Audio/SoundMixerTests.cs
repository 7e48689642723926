/*
 * Checks the mixer and the low-latency player of an AudioSystem by what reaches a
 * RecordingAudioDevice. Make wires host, system and device together; a test then loads sounds from
 * WavFixture files, plays them and reads volume, pitch and playing state back from the device by
 * voice number. Time passes only through host.RunFor, which also drives the fades.
 */
namespace Capsules.Engine.Tests.Audio;

public class SoundMixerTests : IClassFixture<WavFixture>
{
    readonly WavFixture wav;
    public SoundMixerTests(WavFixture wav) => this.wav = wav;

    /// <summary>
    /// Hands the host over to the caller, who must dispose it. The device is set before a sound is
    /// loaded because a later assignment is ignored.
    /// </summary>
    static (HeadlessHost, AudioSystem, RecordingAudioDevice) Make()
    {
        var host = new HeadlessHost();
        var audio = AudioSystem.Of(host.Host);
        var device = new RecordingAudioDevice(() => host.Time.UnscaledTime);
        audio.Device = device;
        return (host, audio, device);
    }

    [Fact]
    public void Group_volume_scales_playing_and_later_instances()
    {
        var (host, audio, device) = Make();
        using var _ = host;
        audio.Mixer.LoadGroup("bgm", wav.Write("bgm", 2f), volume: 0.5f, loop: true);

        int first = audio.Mixer.Play("bgm", 0.8f, 1.5f);
        // The device gets instance volume times group volume: 0.8 * 0.5 = 0.4.
        Assert.Equal(0.4f, device.VolumeOf(first), 4);
        Assert.Equal(1.5f, device.PitchOf(first));

        audio.Mixer.SetGroupVolume("bgm", 0.25f);
        // The instance keeps its own 0.8 apart from the group's share, so the new result is 0.8 *
        // 0.25 = 0.2 and not a scaling of the old 0.4.
        Assert.Equal(0.2f, device.VolumeOf(first), 4);
        int second = audio.Mixer.Play("bgm");
        Assert.Equal(0.25f, device.VolumeOf(second), 4);
    }

    [Fact]
    public void Fade_out_lowers_each_playing_instance_to_silence_then_stops_it()
    {
        var (host, audio, device) = Make();
        using var _ = host;
        // The clip loops, so a voice that stops within this test was stopped by the fade and did
        // not simply run out.
        audio.Mixer.LoadGroup("bgm", wav.Write("loop", 1f), loop: true);
        int a = audio.Mixer.Play("bgm"), b = audio.Mixer.Play("bgm", 0.5f);

        audio.Mixer.FadeOut("bgm", 1f);
        host.RunFor(0.5f);
        // Each voice fades from its own start: halfway through, a has gone from 1 to about 0.5 and
        // b from 0.5 to about 0.25.
        Assert.InRange(device.VolumeOf(a), 0.45f, 0.55f);
        Assert.InRange(device.VolumeOf(b), 0.2f, 0.3f);
        int late = audio.Mixer.Play("bgm"); // started after the call: not faded

        // Brings the total to 1.05 s, just past the 1 s fade.
        host.RunFor(0.55f);
        Assert.False(device.IsPlaying(a));
        Assert.False(device.IsPlaying(b));
        Assert.Equal(1f, device.VolumeOf(late));
        // The late voice alone keeps the group playing.
        Assert.True(audio.Mixer.IsPlaying("bgm"));
    }

    [Fact]
    public void Voice_limit_stops_the_oldest_and_unknown_groups_play_nothing()
    {
        var (host, audio, device) = Make();
        using var _ = host;
        audio.Mixer.LoadGroup("se_fall", wav.Write("fall", 1f), voiceLimit: 2);
        int a = audio.Mixer.Play("se_fall"), b = audio.Mixer.Play("se_fall"), c = audio.Mixer.Play("se_fall");

        // With a limit of two, the third play makes room by stopping a, the first one started.
        Assert.False(device.IsPlaying(a));
        Assert.True(device.IsPlaying(b) && device.IsPlaying(c));
        Assert.Equal(0, audio.Mixer.Play("nothing"));
        audio.Mixer.Play("nothing");
        // Two plays of the unknown group leave one log entry, so a wrong name used each frame does
        // not flood the log.
        Assert.Single(host.Log.Entries, e => e.Message.Contains("\"nothing\""));
    }

    [Fact]
    public void Low_latency_player_plays_by_id_at_full_volume_and_normal_speed()
    {
        var (host, audio, device) = Make();
        using var _ = host;
        int click = audio.LowLatency.Load(wav.Write("se_click", 0.1f));
        // A file that cannot be loaded still yields an id; playing that id returns 0, as does an
        // id that was never given out.
        int missing = audio.LowLatency.Load(Path.Combine(wav.Directory, "gone.wav"));

        Assert.NotEqual(0, audio.LowLatency.Play(click));
        Assert.Equal(0, audio.LowLatency.Play(missing));
        Assert.Equal(0, audio.LowLatency.Play(42));
        // Single also proves that the two failed plays never reached the device. Time and voice
        // are copied from the record itself, so only the other fields are tested.
        Assert.Equal(new AudioPlay("se_click", 1f, 1f, false, device.Plays[0].Time, device.Plays[0].Voice), device.Plays.Single());
        Assert.True(host.Log.Contains("gone.wav", LogLevel.Warning));
    }

    [Fact]
    public void Device_cannot_be_swapped_once_sounds_are_loaded()
    {
        var (host, audio, device) = Make();
        using var _ = host;
        audio.LowLatency.Load(wav.Write("x", 0.1f));
        // The assignment is ignored without an exception, so the loaded clip stays with the device
        // that loaded it.
        audio.Device = new SilentAudioDevice(() => 0);
        Assert.Same(device, audio.Device);
    }
}
