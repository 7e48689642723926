namespace Capsules.Engine;

/// <summary>One started voice, as the recording device saw it.</summary>
public readonly record struct AudioPlay(string Clip, float Volume, float Pitch, bool Loop, double Time, int Voice);

/// <summary>A silent device for tests that also writes down every play, in order, with the time it started.</summary>
public class RecordingAudioDevice : SilentAudioDevice
{
    readonly Func<double> now;

    public RecordingAudioDevice(Func<double> now) : base(now) => this.now = now;

    public List<AudioPlay> Plays { get; } = new();

    public override int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var voice = base.Play(clip, volume, pitch, loop);
        Plays.Add(new AudioPlay(clip.Name, volume, pitch, loop, now(), voice));
        return voice;
    }

    /// <summary>How many times a clip of that name was started.</summary>
    public int CountOf(string clip)
    {
        int n = 0;
        foreach (var p in Plays)
            if (p.Clip == clip) n++;
        return n;
    }
}
