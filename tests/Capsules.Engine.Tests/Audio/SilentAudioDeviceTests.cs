/*
 * Runs SilentAudioDevice and RecordingAudioDevice on the simulated clock of a HeadlessHost, so no
 * test waits for real playback. Each test builds its own host and device, loads a clip that the
 * shared WavFixture wrote, plays it, and moves time on with RunFor before asking the device about
 * its voices. The clock reaches the device as a delegate to UnscaledTime, so a voice ages when the
 * host is stepped.
 */
namespace Capsules.Engine.Tests.Audio;

public class SilentAudioDeviceTests : IClassFixture<WavFixture>
{
    readonly WavFixture wav;
    public SilentAudioDeviceTests(WavFixture wav) => this.wav = wav;

    [Theory]
    [InlineData(1f, false, 0.45f, true)]
    [InlineData(1f, false, 0.55f, false)]
    [InlineData(2f, false, 0.3f, false)]   // twice as fast, ends after 0.25 s
    [InlineData(0.5f, false, 0.9f, true)]  // half speed lasts 1 s
    [InlineData(1f, true, 5f, true)]       // a loop never ends by itself
    public void Voice_ends_when_its_length_has_passed_on_simulated_time(float pitch, bool loop, float after, bool playing)
    {
        using var host = new HeadlessHost();
        var device = new SilentAudioDevice(() => host.Time.UnscaledTime);
        var clip = device.LoadClip(wav.Write("half", 0.5f))!;
        // Length is read from the file: 0.5 s at the fixture's 8000 Hz is 4000 samples.
        Assert.Equal(0.5f, clip.Length, 3);
        Assert.Equal("half", clip.Name);

        int voice = device.Play(clip, 0.8f, pitch, loop);
        // A voice that does not loop lasts length / pitch, so at pitch 1 the 0.5 s clip still
        // plays after 0.45 s and is over after 0.55 s.
        host.RunFor(after);
        Assert.Equal(playing, device.IsPlaying(voice));
    }

    [Fact]
    public void Stop_volume_and_held_pitch()
    {
        using var host = new HeadlessHost();
        var device = new SilentAudioDevice(() => host.Time.UnscaledTime);
        var clip = device.LoadClip(wav.Write("one", 1f))!;
        int a = device.Play(clip, 1f, 1f, false), b = device.Play(clip, 1f, 1f, false);

        device.SetVolume(a, 0.25f);
        device.Stop(b);
        Assert.Equal(0.25f, device.VolumeOf(a));
        Assert.False(device.IsPlaying(b));

        device.SetPitch(a, 0f); // held: time passes, the voice does not move
        host.RunFor(3f);
        Assert.True(device.IsPlaying(a));
        device.SetPitch(a, 1f);
        // Nothing of the 1 s clip was used up at pitch 0, so it needs its whole length from here,
        // and 1.05 s just passes it.
        host.RunFor(1.05f);
        Assert.False(device.IsPlaying(a));
        Assert.Equal(0, device.PlayingCount);
    }

    [Fact]
    public void Missing_or_foreign_files_give_no_clip_and_unknown_voices_are_harmless()
    {
        using var host = new HeadlessHost();
        var device = new SilentAudioDevice(() => host.Time.UnscaledTime);
        // The extension is right but the content has no RIFF header, so the refusal must come from
        // reading the file.
        var notWav = Path.Combine(wav.Directory, "text.wav");
        File.WriteAllText(notWav, "not a sound");

        Assert.Null(device.LoadClip(Path.Combine(wav.Directory, "absent.wav")));
        Assert.Null(device.LoadClip(notWav));
        // Neither number was handed out by this device; the calls must return without throwing.
        device.Stop(0); device.SetVolume(99, 1f);
        Assert.False(device.IsPlaying(0));
    }

    [Fact]
    public void Recording_device_notes_every_play_with_its_time()
    {
        using var host = new HeadlessHost();
        var device = new RecordingAudioDevice(() => host.Time.UnscaledTime);
        var clip = device.LoadClip(wav.Write("tick", 0.1f))!;
        device.Play(clip, 1f, 1f, false);
        host.RunFor(1f);
        device.Play(clip, 0.5f, 2f, true);

        Assert.Equal(2, device.CountOf("tick"));
        var last = device.Plays[1];
        Assert.Equal((0.5f, 2f, true), (last.Volume, last.Pitch, last.Loop));
        // One simulated second lies between the two plays, so the second is stamped 1.0.
        Assert.Equal(1.0, last.Time, 2);
    }
}
