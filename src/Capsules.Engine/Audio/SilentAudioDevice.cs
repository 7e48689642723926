namespace Capsules.Engine;

/// <summary>
/// A device that outputs nothing but keeps every voice as a real one would: it reads each clip's length from
/// its WAV header and lets a voice end once that length has passed on the host's clock, faster or slower with
/// its pitch. Used headless and when the machine has no sound card.
/// </summary>
public class SilentAudioDevice : IAudioDevice
{
    struct Voice
    {
        public int Id;
        public float Length, Volume, Pitch;
        public bool Loop, Stopped;
        public double Position, LastTime;
    }

    readonly Func<double> now;
    readonly List<Voice> voices = new(32);
    int nextId = 1;

    /// <param name="now">Seconds on the clock the voices play on (the host's unscaled time).</param>
    public SilentAudioDevice(Func<double> now) => this.now = now;

    public virtual AudioClip? LoadClip(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            if (!WavHeader.TryRead(stream, out var header)) return null;
            return new AudioClip(System.IO.Path.GetFileNameWithoutExtension(path), path, header.LengthSeconds);
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    public virtual int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        RemoveEnded();
        var id = nextId++;
        voices.Add(new Voice { Id = id, Length = clip.Length, Volume = volume, Pitch = pitch, Loop = loop, LastTime = now() });
        return id;
    }

    public void SetVolume(int voice, float volume)
    {
        int i = IndexOf(voice);
        if (i < 0) return;
        var v = voices[i];
        v.Volume = volume;
        voices[i] = v;
    }

    public void SetPitch(int voice, float pitch)
    {
        int i = IndexOf(voice);
        if (i < 0) return;
        var v = Advanced(voices[i]);
        v.Pitch = pitch;
        voices[i] = v;
    }

    public void Stop(int voice)
    {
        int i = IndexOf(voice);
        if (i < 0) return;
        var v = voices[i];
        v.Stopped = true;
        voices[i] = v;
    }

    public bool IsPlaying(int voice)
    {
        int i = IndexOf(voice);
        return i >= 0 && !Ended(Advanced(voices[i]));
    }

    /// <summary>Volume the voice plays at now; 0 once it has ended.</summary>
    public float VolumeOf(int voice)
    {
        int i = IndexOf(voice);
        return i >= 0 && IsPlaying(voice) ? voices[i].Volume : 0f;
    }

    public float PitchOf(int voice)
    {
        int i = IndexOf(voice);
        return i >= 0 ? voices[i].Pitch : 0f;
    }

    /// <summary>Voices still playing.</summary>
    public int PlayingCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < voices.Count; i++)
                if (!Ended(Advanced(voices[i]))) n++;
            return n;
        }
    }

    public virtual void Dispose()
    {
        voices.Clear();
        GC.SuppressFinalize(this);
    }

    Voice Advanced(Voice v)
    {
        double t = now();
        if (v.Pitch > 0f) v.Position += (t - v.LastTime) * v.Pitch;
        v.LastTime = t;
        return v;
    }

    // A little slack so a clip that ends on a frame boundary counts as ended on that frame.
    static bool Ended(in Voice v) => v.Stopped || (!v.Loop && v.Position + 1e-5 >= v.Length);

    int IndexOf(int id)
    {
        for (int i = 0; i < voices.Count; i++)
            if (voices[i].Id == id) return i;
        return -1;
    }

    void RemoveEnded()
    {
        int kept = 0;
        for (int i = 0; i < voices.Count; i++)
        {
            var v = Advanced(voices[i]);
            if (!Ended(v)) voices[kept++] = v;
        }
        voices.RemoveRange(kept, voices.Count - kept);
    }
}
