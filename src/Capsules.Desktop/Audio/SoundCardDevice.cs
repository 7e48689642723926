using Capsules.Engine;
using Microsoft.Xna.Framework.Audio;

namespace Capsules.Desktop.Audio;

/// <summary>
/// The machine's sound card through MonoGame: one instance per voice, of a short clip's sound effect or of a long
/// clip streamed from disk.
/// </summary>
public sealed class SoundCardDevice : IAudioDevice
{
    readonly Dictionary<int, SoundEffectInstance> voices = new();
    readonly Dictionary<int, StreamingVoice> streams = new();
    readonly List<int> ended = new();
    readonly List<SoundEffect> effects = new();
    readonly Log log;
    int nextId = 1;
    bool reportedLimit;

    SoundCardDevice(Log log) => this.log = log;

    /// <summary>
    /// The sound card, or the silent device with one warning when there is none: MonoGame only finds
    /// out when the first sound is made, so a tiny one is made here.
    /// </summary>
    public static IAudioDevice OpenOrSilent(Host host)
    {
        try
        {
            using (new SoundEffect(new byte[4], 0, 4, 22050, AudioChannels.Mono, 0, 0)) { }
            return new SoundCardDevice(host.Log);
        }
        catch (Exception e) when (IsMissingHardware(e))
        {
            host.Log.Warning($"No sound device ({Innermost(e).Message}); the game plays silently.");
            return new SilentAudioDevice(() => host.Time.UnscaledTime);
        }
    }

    static bool IsMissingHardware(Exception e)
    {
        for (var x = e; x != null; x = x.InnerException)
            if (x is NoAudioHardwareException or DllNotFoundException) return true;
        return e is TypeInitializationException;
    }

    static Exception Innermost(Exception e)
    {
        while (e.InnerException != null) e = e.InnerException;
        return e;
    }

    /// <summary>Reads the clip's header; its samples go to the card when it first plays.</summary>
    public AudioClip? LoadClip(string path)
    {
        var sound = PendingSound.Read(path);
        return sound == null ? null : new AudioClip(Path.GetFileNameWithoutExtension(path), path, sound.LengthSeconds, sound);
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (clip.DeviceData is not PendingSound sound) return 0;
        ReleaseEnded();
        StreamingVoice? stream = null;
        SoundEffectInstance? instance = null;
        try
        {
            if (sound.Streams) instance = (stream = sound.Stream(log, loop))?.Instance;
            else if (sound.Effect(log, effects) is { } effect)
            {
                instance = effect.CreateInstance();
                instance.IsLooped = loop;
            }
            if (instance == null) return 0;
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.Pitch = PitchScale.ToOctaves(pitch);
            instance.Play();
            if (pitch <= 0f) instance.Pause();
        }
        catch (InstancePlayLimitException)
        {
            if (stream != null) stream.Dispose();
            else instance?.Dispose();
            if (!reportedLimit) log.Warning("Too many sounds at once; new ones are dropped until some end.");
            reportedLimit = true;
            return 0;
        }
        int id = nextId++;
        voices.Add(id, instance);
        if (stream != null) streams.Add(id, stream);
        return id;
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var instance)) instance.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!voices.TryGetValue(voice, out var instance) || instance.State == SoundState.Stopped) return;
        if (pitch <= 0f)
        {
            instance.Pause();
            return;
        }
        instance.Pitch = PitchScale.ToOctaves(pitch);
        if (instance.State == SoundState.Paused) instance.Resume();
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var instance)) return;
        if (streams.Remove(voice, out var stream)) stream.Dispose();
        else
        {
            instance.Stop();
            instance.Dispose();
        }
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var instance) && !HasEnded(voice, instance);

    // A streamed voice never stops by itself; it has ended once its last piece has played.
    bool HasEnded(int voice, SoundEffectInstance instance) =>
        instance.State == SoundState.Stopped || (streams.TryGetValue(voice, out var stream) && stream.Ended);

    // Instances hold a voice of the sound library until disposed, streams their file too.
    void ReleaseEnded()
    {
        foreach (var (id, instance) in voices)
            if (HasEnded(id, instance)) ended.Add(id);
        foreach (var id in ended) Stop(id);
        ended.Clear();
    }

    public void Dispose()
    {
        foreach (var stream in streams.Values) stream.Dispose();
        foreach (var (id, instance) in voices)
            if (!streams.ContainsKey(id)) instance.Dispose();
        streams.Clear();
        voices.Clear();
        foreach (var effect in effects) effect.Dispose();
        effects.Clear();
    }
}
